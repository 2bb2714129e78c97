using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Hosting;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>The game in a window. (Placeholder until the window is built.)</summary>
public static class WindowedRunner
{
    public static int Run(GameOptions options, ILoggerFactory logs)
    {
        Console.Error.WriteLine("The window is not available in this build.");
        return 2;
    }
}
