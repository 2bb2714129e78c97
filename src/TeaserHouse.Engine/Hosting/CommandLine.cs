/*
 * Turns the program's arguments into one immutable GameOptions, or throws a CommandLineException
 * at the first fault. Parse walks the arguments from left to right: Split separates a name from an
 * inline value, the switch picks the option, and a small checker for that option validates and
 * normalizes its value. Paths come out absolute, so a later change of working directory does not
 * move them. When no data folder was named, DefaultDataFolder supplies one after the loop, so only
 * a help request returns with DataDir null.
 */
using System.Globalization;

namespace TeaserHouse.Engine.Hosting;

/// <summary>The program's options: parsed strictly, every fault a <see cref="CommandLineException"/>.</summary>
public static class CommandLine
{
    /// <summary>
    /// Parse does not read this text, so a new option needs a line here as well as an arm in its
    /// switch.
    /// </summary>
    public const string Usage = """
        Usage: TeaserHouse [options]
          --headless           no window and no audio device; simulated time runs as fast as it can
          --script FILE        run an automation script, then exit: 0 when every expect held,
                               1 with the failing line and what was found instead
          --data-dir DIR       folder of the preference file, the log and the analytics file
          --region XX          the device region seen at a first start (two-letter code)
          --ads MODE           rewarded ads: ready (default), nofill, offline
          --seed N             seed of every random choice, for repeatable runs
          --content DIR        the content folder (found next to the program by default)
          --bench              measure the game's speed and print the figures
          --help               this text
        A bad option, a missing file or a bad script line ends the program with exit code 2.
        """;

    /// <summary>
    /// Part of the path where preferences are kept between runs; with another name, existing ones
    /// would no longer be found.
    /// </summary>
    private const string AppFolder = "TeaserHouse";

    /// <summary>Parses the arguments; <paramref name="environment"/> reads variables (the process's by default).</summary>
    public static GameOptions Parse(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        // Help wins over everything else on the line, so it always answers.
        if (args.Contains("--help")) return new GameOptions { Help = true };
        var options = new GameOptions();
        // Holds names without their values, so "--seed=1 --seed 2" counts as a repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var (option, inlineValue) = Split(args[i]);
            if (!option.StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException($"unexpected argument '{args[i]}' (options start with --; see --help)");
            if (!seen.Add(option)) throw new CommandLineException($"{option} is given twice");
            // Reads the current option's value, from "--name=value" or from the next argument. It
            // may advance the loop's own index, so call it at most once per option.
            string Value(string what)
            {
                if (inlineValue != null) return inlineValue.Length > 0 ? inlineValue : throw new CommandLineException($"{option} needs a value ({what})");
                // Only a double dash marks a missing value, so "--seed -5" still reads -5.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new CommandLineException($"{option} needs a value ({what})");
                // Moving the index keeps the loop from reading the value as an option of its own.
                return args[++i];
            }
            void NoValue()
            {
                if (inlineValue != null) throw new CommandLineException($"{option} takes no value");
            }
            options = option switch
            {
                "--headless" => Flag(NoValue, options with { Headless = true }),
                "--bench" => Flag(NoValue, options with { Bench = true }),
                "--script" => options with { ScriptFile = ExistingFile(option, Value("FILE")) },
                "--data-dir" => options with { DataDir = DataFolder(option, Value("DIR")) },
                "--content" => options with { ContentDir = ExistingFolder(option, Value("DIR")) },
                "--region" => options with { Region = Region(option, Value("XX")) },
                "--ads" => options with { Ads = Ads(option, Value("ready, nofill or offline")) },
                "--seed" => options with { Seed = Seed(option, Value("N")) },
                _ => throw new CommandLineException($"unknown option '{option}' (see --help)"),
            };
        }
        // The environment is consulted only here, so an explicit --data-dir never depends on it.
        return options.DataDir != null ? options : options with { DataDir = DefaultDataFolder(environment ?? Environment.GetEnvironmentVariable) };
    }

    /// <summary>The per-user data folder: XDG_DATA_HOME or ~/.local/share on Linux, the application data folder elsewhere.</summary>
    public static string DefaultDataFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsLinux())
        {
            var xdg = environment("XDG_DATA_HOME");
            // A relative XDG_DATA_HOME is ignored, since it would make the folder depend on where
            // the program was started.
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
            var home = environment("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolder);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppFolder);
    }

    private static (string option, string? value) Split(string arg)
    {
        var eq = arg.IndexOf('=');
        // Cuts at the first "=", so "--script=a=b" gives the value "a=b". "--=x" has no name (its
        // "=" is at index 2) and stays whole, to be refused as an unknown option.
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Lets a flag run its check inside a switch expression; when the check throws, the copy in
    /// "set" is dropped.
    /// </summary>
    private static GameOptions Flag(Action check, GameOptions set)
    {
        check();
        return set;
    }

    private static string ExistingFile(string option, string path)
    {
        if (!File.Exists(path)) throw new CommandLineException($"{option}: the file '{path}' does not exist");
        return Path.GetFullPath(path);
    }

    private static string ExistingFolder(string option, string path)
    {
        if (!Directory.Exists(path)) throw new CommandLineException($"{option}: the folder '{path}' does not exist");
        return Path.GetFullPath(path);
    }

    /// <summary>
    /// Unlike the content folder, this one need not exist yet; it is enough that no file blocks its
    /// creation.
    /// </summary>
    private static string DataFolder(string option, string path)
    {
        string full;
        // An empty path, given as a separate argument, ends up here too: GetFullPath throws
        // ArgumentException for it.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { throw new CommandLineException($"{option}: '{path}' is not a usable folder name"); }
        if (FileInTheWay(full) is { } file) throw new CommandLineException($"{option}: '{file}' is a file, not a folder");
        return full;
    }

    /// <summary>The folder itself or the nearest folder above it, when that is a file: no folder can be made there.</summary>
    public static string? FileInTheWay(string folder)
    {
        // Climbs towards the root, where GetDirectoryName gives null. For "/a/f/x" with "/a/f" a
        // file, "x" is missing, then "/a/f" is returned.
        for (var dir = Path.GetFullPath(folder); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
        {
            // Everything above an existing folder is a folder too, so the climb can stop.
            if (Directory.Exists(dir)) return null;
            if (File.Exists(dir)) return dir;
        }
        return null;
    }

    private static string Region(string option, string value)
    {
        if (value.Length != 2 || !value.All(char.IsAsciiLetter)) throw new CommandLineException($"{option}: '{value}' is not a two-letter region code (for example US, VN, FR)");
        // Invariant casing gives "VI" for "vi" under a Turkish culture as well.
        return value.ToUpperInvariant();
    }

    /// <summary>
    /// Modes match in any letter case, while option names must be typed exactly.
    /// </summary>
    private static AdFill Ads(string option, string value) => value.ToLowerInvariant() switch
    {
        "ready" => AdFill.Ready,
        "nofill" => AdFill.NoFill,
        "offline" => AdFill.Offline,
        _ => throw new CommandLineException($"{option}: '{value}' is not an ad mode (ready, nofill or offline)"),
    };

    private static int Seed(string option, string value)
    {
        // Accepts "-5" and "+5"; spaces, thousands separators and values outside the int range,
        // such as 2147483648, are refused.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
            throw new CommandLineException($"{option}: '{value}' is not a whole number");
        return seed;
    }
}
