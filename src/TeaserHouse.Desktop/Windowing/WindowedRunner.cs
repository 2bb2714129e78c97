/*
 * Carries one windowed run from options to exit code. The script is read first, then sound, world
 * and window are built in that order, because each is handed to the next. A script or the
 * benchmark takes part through the window's frame hooks, and Run blocks until the window closes.
 * The exit code is then worked out from how the script, the benchmark or the window ended, before
 * the using declarations release everything in reverse order.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Desktop.Audio;
using TeaserHouse.Desktop.Benchmark;
using TeaserHouse.Desktop.Scripting;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// The game in a window: opens the sound device (or runs silent), builds the world and the game,
/// and runs the window until it is closed, a script ends (its exit code is the program's) or the
/// benchmark is done.
/// </summary>
public static class WindowedRunner
{
    /// <summary>Exit code when no window can be opened (no display, no OpenGL).</summary>
    public const int NoWindow = 3;

    public static int Run(GameOptions options, ILoggerFactory logs) =>
        Run(options, logs, new GameSetup(), Console.Out, Console.Error);

    public static int Run(GameOptions options, ILoggerFactory logs, IGameSetup setup, TextWriter stdout, TextWriter stderr)
    {
        // Read first because its fallback is the current time, which would be further off the
        // later it was taken.
        var processStart = StartupClock.ProcessStart;
        var log = logs.CreateLogger("TeaserHouse.Window");
        string? script = null;
        if (options.ScriptFile != null && !TryReadScript(options.ScriptFile, stderr, out script)) return 2;

        using var audio = AudioBackends.Open(log);
        using var world = BuildWorld(options, logs, audio, setup);
        // A null script means none was asked for; an empty file still counts as a script and gets
        // steady pacing.
        var pacing = options.Bench || script != null ? WindowPacing.Steady : WindowPacing.Play;
        GameWindowHost window;
        try { window = new GameWindowHost(world, setup.Automation, log, pacing); }
        catch (Exception e) when (e is not OutOfMemoryException) { return CannotOpen(log, stderr, e); }
        using (window)
        {
            // Declared inside the window's using block, so it is disposed before the window and a
            // script thread still waiting for its turn is woken.
            using var scripted = script == null ? null
                : new WindowScript(world, setup.Automation, script, Path.GetRelativePath(Environment.CurrentDirectory, options.ScriptFile!), stdout, stderr, log);
            using var tour = options.Bench ? BenchTour(world, setup, log) : null;
            var bench = tour == null ? null : new BenchRun(processStart, tour);
            // The window has a single hook slot, and the benchmark takes it ahead of a script.
            window.Hooks = (IFrameHooks?)bench ?? scripted;
            // A failure before the first drawn frame counts as a window that could not be opened;
            // a later one passes through to the caller.
            try { window.Run(); }
            catch (Exception e) when (window.FramesDrawn == 0 && e is not OutOfMemoryException) { return CannotOpen(log, stderr, e); }
            return Outcome(window, scripted, bench, options, stdout, stderr);
        }
    }

    private static bool TryReadScript(string file, TextWriter stderr, out string? script)
    {
        script = null;
        try { script = File.ReadAllText(file); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"TeaserHouse: --script: cannot read '{file}': {e.Message}");
            return false;
        }
    }

    /// <summary>The world of a first window: 540 x 960 pixels until the window says otherwise, the game built into it.</summary>
    private static World BuildWorld(GameOptions options, ILoggerFactory logs, IAudioBackend audio, IGameSetup setup) =>
        GameWorld.Build(setup, options, options.ToWorldOptions(logs) with
        {
            ScreenWidth = GameWindowHost.DefaultWidth,
            ScreenHeight = GameWindowHost.DefaultHeight,
            AudioBackend = audio,
        });

    private static WindowScript BenchTour(World world, IGameSetup setup, ILogger log)
    {
        // Without the tour file, a one-line script takes its place. The null writers drop the
        // tour's own messages, so only the benchmark's report reaches standard output.
        var text = File.Exists(BenchRun.TourPath) ? File.ReadAllText(BenchRun.TourPath) : "wait 3\n";
        return new WindowScript(world, setup.Automation, text, BenchRun.TourFile, TextWriter.Null, TextWriter.Null, log);
    }

    private static int Outcome(GameWindowHost window, WindowScript? scripted, BenchRun? bench, GameOptions options, TextWriter stdout, TextWriter stderr)
    {
        // Ended must be read before the script is disposed, since Dispose sets the same flag and
        // would make a cut-short script look finished.
        if (scripted is { Ended: false })
        {
            stderr.WriteLine($"TeaserHouse: the window was closed before the script {options.ScriptFile} ended.");
            return 1;
        }
        // The window's code is the one the script's end stored there, or 0 if nothing set it.
        if (bench == null) return window.ExitCode;
        bench.Report(stdout);
        return 0;
    }

    private static int CannotOpen(ILogger log, TextWriter stderr, Exception e)
    {
        // The log gets the whole exception, while standard error gets only its message and a hint.
        log.LogError(e, "The window could not be opened");
        stderr.WriteLine($"TeaserHouse: the game window cannot be opened: {e.Message}. Is there a display (DISPLAY, or run under xvfb-run)? --headless runs without one.");
        return NoWindow;
    }
}
