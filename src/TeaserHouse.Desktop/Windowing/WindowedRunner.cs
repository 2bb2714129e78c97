using Microsoft.Extensions.Logging;
using TeaserHouse.Desktop.Audio;
using TeaserHouse.Desktop.Benchmark;
using TeaserHouse.Desktop.Sample;
using TeaserHouse.Desktop.Scripting;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// The program with a window: opens the sound device (or runs silent), builds the world and its
/// first screen, and runs the window until it is closed, a script ends or the benchmark is done.
/// </summary>
public static class WindowedRunner
{
    /// <summary>Exit code when no window can be opened (no display, no OpenGL).</summary>
    public const int NoWindow = 3;

    public static int Run(IWindowedRunOptions options, ILoggerFactory logs)
    {
        var log = logs.CreateLogger("TeaserHouse.Window");
        var started = StartupClock.Now;
        string[]? script = null;
        if (options.ScriptFile != null)
        {
            if (ReadScript(options.ScriptFile, out script) is { } problem) { Console.Error.WriteLine(problem); return 2; }
        }

        var contentRoot = ContentLibrary.FindContentRoot();
        using var audio = AudioBackends.Open(contentRoot, log);
        using var world = new World(new WorldOptions
        {
            ContentRoot = contentRoot,
            PreferenceFile = options.DataDir == null ? null : Path.Combine(options.DataDir, "preferences.json"),
            Seed = options.Seed,
            Region = options.Region,
            AudioBackend = audio,
            LoggerFactory = logs,
        });
        SampleScene.Build(world);

        GameWindowHost window;
        try { window = new GameWindowHost(world, log, vsync: script == null && !options.Bench); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return CannotOpen(log, e);
        }
        using (window)
        {
            using var scriptRun = script == null ? null : new LockstepScript(world, host => InterimScriptRunner.Run(host, script, Console.Out), log);
            var bench = options.Bench ? new BenchRun(started, Console.Out) : null;
            window.Hooks = (IFrameHooks?)bench ?? scriptRun;
            if (script != null || bench != null) window.InactiveSleepTime = TimeSpan.Zero;
            try { window.Run(); }
            catch (Exception e) when (window.FramesDrawn == 0 && e is not OutOfMemoryException)
            {
                return CannotOpen(log, e);
            }
            return window.ExitCode;
        }
    }

    private static string? ReadScript(string file, out string[]? lines)
    {
        lines = null;
        try { lines = File.ReadAllLines(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"The script {file} cannot be read: {e.Message}";
        }
        return InterimScriptRunner.Check(lines);
    }

    private static int CannotOpen(ILogger log, Exception e)
    {
        log.LogDebug(e, "Window failure");
        Console.Error.WriteLine($"The game window cannot be opened: {e.Message}. Is there a display (DISPLAY, or run under xvfb-run)? --headless runs without one.");
        return NoWindow;
    }
}
