/*
 * Turns the command line into one run of the game and an exit code. Run settles the options, the
 * data folder and the content folder in that order, and a failure in any of them ends with
 * ExitUsage before the log is opened. It then hands over to the window or to RunHeadless, and
 * turns faults from either into ExitFailed. The helpers print their own reason, so callers just
 * return the code.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Desktop.Logging;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game;

namespace TeaserHouse.Desktop;

/// <summary>
/// The program: reads the command line, sets up the log, and runs the game in a window or
/// headless (with a script, exiting 0, 1 or 2). Faults are one clear line, never a stack trace;
/// the details go to the log file.
/// </summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;

    /// <summary>Simulated time a headless run without a script plays, to see that the game starts.</summary>
    public const float SmokeRunSeconds = 5f;

    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Takes its writers as arguments, so a caller other than Main can collect the output; the
    /// windowed run is not given them.
    /// </summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        GameOptions options;
        try { options = CommandLine.Parse(args); }
        catch (CommandLineException e) { return Usage(stderr, e.Message); }
        if (options.Help)
        {
            stdout.WriteLine(CommandLine.Usage);
            return ExitOk;
        }
        // The data folder has to exist before the logger below opens its file there.
        if (!TryCreateDataFolder(options, stderr)) return ExitUsage;
        if (FindContent(options, stderr) is not { } content) return ExitUsage;
        // From here on the options carry the folder that was checked, whether it was given or
        // found.
        options = options with { ContentDir = content };

        // Disposed when Run returns, after the catch blocks, so the critical entry written there
        // is still flushed to the file.
        using var logs = GameLogging.Create(options.LogFile);
        try
        {
            return options.Headless ? RunHeadless(options, logs, stdout, stderr) : WindowedRunner.Run(options, logs);
        }
        catch (SceneLoadException e)
        {
            // Caught ahead of the general case, so a scene that cannot be loaded is reported by
            // its message, without the pointer to the log.
            stderr.WriteLine($"TeaserHouse: the game could not start: {e.Message}");
            return ExitFailed;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An OutOfMemoryException is let through by the filter and leaves Run uncaught.
            logs.CreateLogger("TeaserHouse").LogCritical(e, "The program stopped on an unexpected fault");
            stderr.WriteLine($"TeaserHouse: unexpected fault: {e.Message} (details in {options.LogFile})");
            return ExitFailed;
        }
    }

    private static int RunHeadless(GameOptions options, ILoggerFactory logs, TextWriter stdout, TextWriter stderr)
    {
        string? script = null;
        if (options.ScriptFile != null)
        {
            // Read before the host is created, so an unreadable script is a usage error and the
            // game is not started for it.
            try { script = File.ReadAllText(options.ScriptFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Usage(stderr, $"--script: cannot read '{options.ScriptFile}': {e.Message}"); }
        }
        using var host = new HeadlessHost(new GameSetup(), options, logs);
        if (script == null)
        {
            host.RunFor(SmokeRunSeconds);
            stdout.WriteLine($"The game ran {SmokeRunSeconds} s headless; give --script FILE to drive it.");
            return ExitOk;
        }
        // The script is named relative to the working folder: /work/tests/a.txt run from /work
        // becomes tests/a.txt. ScriptFile cannot be null here, because script was read from it.
        var result = host.RunScript(script, Path.GetRelativePath(Environment.CurrentDirectory, options.ScriptFile!));
        (result.Succeeded ? stdout : stderr).WriteLine(result.Message);
        // The script's result picks the exit code itself; Succeeded just chooses the stream for
        // the message.
        return result.ExitCode;
    }

    private static bool TryCreateDataFolder(GameOptions options, TextWriter stderr)
    {
        // Without a data folder there is nothing to create, which counts as success.
        if (options.DataDir == null) return true;
        try
        {
            // Creates missing parent folders too, and does nothing when the folder already exists.
            Directory.CreateDirectory(options.DataDir);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Names the file that blocks the path when there is one, and otherwise falls back on
            // the system's message.
            var problem = CommandLine.FileInTheWay(options.DataDir) is { } file ? $"'{file}' is a file, not a folder" : e.Message;
            stderr.WriteLine($"TeaserHouse: the data folder '{options.DataDir}' cannot be created: {problem}");
            return false;
        }
    }

    /// <summary>The content folder given or found next to the program; null, said why, when it does not hold the game.</summary>
    private static string? FindContent(GameOptions options, TextWriter stderr)
    {
        // A folder given on the command line is used as it is: if it fails the test below, no
        // search is made for another.
        var content = options.ContentDir ?? ContentLibrary.FindContentRoot();
        if (File.Exists(Path.Combine(content, "scenes", GameSetup.MainScene))) return content;
        stderr.WriteLine(options.ContentDir != null
            ? $"TeaserHouse: --content: '{content}' is not the game's content folder (it has no scenes/{GameSetup.MainScene})"
            : $"TeaserHouse: the game's content folder was not found next to the program ({AppContext.BaseDirectory}), above it or above the working folder; give --content DIR");
        return null;
    }

    /// <summary>
    /// Returns the code so that a caller can report and leave in one statement.
    /// </summary>
    private static int Usage(TextWriter stderr, string message)
    {
        stderr.WriteLine($"TeaserHouse: {message}");
        stderr.WriteLine("Run with --help to see the options.");
        return ExitUsage;
    }
}
