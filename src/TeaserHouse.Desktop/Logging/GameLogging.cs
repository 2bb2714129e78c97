using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;

namespace TeaserHouse.Desktop.Logging;

/// <summary>
/// The program's log: warnings and errors on the console (standard error), everything from debug
/// up in a size-bounded file in the data folder. Dispose the factory to flush the file.
/// </summary>
public static class GameLogging
{
    private const long FileSizeLimit = 8 * 1024 * 1024;

    public static ILoggerFactory Create(string? logFile)
    {
        var config = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.Console(
                restrictedToMinimumLevel: LogEventLevel.Warning,
                standardErrorFromLevel: LogEventLevel.Verbose,
                outputTemplate: "[{Level:u3}] {Message:lj}{NewLine}{Exception}",
                formatProvider: System.Globalization.CultureInfo.InvariantCulture);
        if (logFile != null)
        {
            config = config.WriteTo.File(
                logFile,
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}",
                fileSizeLimitBytes: FileSizeLimit,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2,
                shared: true,
                formatProvider: System.Globalization.CultureInfo.InvariantCulture);
        }
        return new SerilogLoggerFactory(config.CreateLogger(), dispose: true);
    }
}
