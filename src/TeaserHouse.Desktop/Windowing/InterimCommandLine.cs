/*
 * Turns the argument array into an options object, prepares the data folder and logging, and hands
 * over to the window runner, whose exit code it returns. One loop reads the arguments from left to
 * right, sharing its index with a local function that takes an option's value. A bad argument ends
 * the run with 2 before any folder or logger is made.
 */
using System.Globalization;
using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Extensions.Logging;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// A stand-in command line for the window (--script, --data-dir, --bench, --seed, --region) until
/// the program's own command line calls <see cref="WindowedRunner"/>.
/// </summary>
public static class InterimCommandLine
{
    public static int Run(string[] args)
    {
        var options = new Options();
        for (var i = 0; i < args.Length; i++)
        {
            // Moves the loop's own index, so a value is not read again as an option: for "--seed
            // 7", i goes from 0 to 1 and the loop resumes at 2. At the end of the array i stays
            // put, so the message names the option.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--script": options.ScriptFile = Next(); break;
                    case "--data-dir": options.DataDir = Next(); break;
                    case "--bench": options.Bench = true; break;
                    case "--seed": options.Seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--region": options.Region = Next(); break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
            {
                Console.Error.WriteLine($"TeaserHouse: {e.Message}");
                return 2;
            }
        }
        if (options.DataDir != null) Directory.CreateDirectory(options.DataDir);
        // The Verbose threshold sends log lines of every level to standard error, which keeps them
        // out of standard output.
        var serilog = new LoggerConfiguration().MinimumLevel.Information().WriteTo.Console(standardErrorFromLevel: Serilog.Events.LogEventLevel.Verbose).CreateLogger();
        using ILoggerFactory logs = new SerilogLoggerFactory(serilog, dispose: true);
        return WindowedRunner.Run(options, logs);
    }

    private sealed class Options : IWindowedRunOptions
    {
        public string? ScriptFile { get; set; }
        public string? DataDir { get; set; }
        public bool Bench { get; set; }
        public int? Seed { get; set; }
        public string? Region { get; set; }
    }
}
