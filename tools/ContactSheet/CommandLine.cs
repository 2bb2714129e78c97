/*
 * Turns the argument list into SheetOptions or throws a UsageException that says what is wrong.
 * Parse goes through the arguments once: an option replaces the options with a changed copy, and
 * anything else is collected as a file name. Only then does it apply the rules between arguments,
 * first for help, then for --figures and --measure, then for the ordinary sheet, which needs an
 * input and an output. It does not look at the disk.
 */
using System.Globalization;

namespace TeaserHouse.Tools.ContactSheet;

/// <summary>Reads the command line; anything it does not understand is a <see cref="UsageException"/>.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Kept in step by hand: a new option needs a case in Parse and a line here, and the default
    /// given for --frames has to match SheetOptions.
    /// </summary>
    public const string Usage = """
        usage: ContactSheet <folder-or-file> <out.png> [--frames N] [--cell PIXELS] [--columns N] [--same-scale] [--shallow]
                      [--match NAMES] [--content DIR]
               ContactSheet --figures <figures.json> [--content DIR]
               ContactSheet --measure <folder-or-skeleton.json> [--content DIR]

          Draws every SVG under the folder (recursively) on one PNG, each with its file name under it, and
          for skeleton JSON files a few frames (--frames, default 4) of every animation side by side.
          --figures assembles whole-figure SVGs from skeletons and their parts, as listed in the file.
          --shallow leaves out subfolders; --match keeps only files whose names (without extension) fit
          one of the comma-separated patterns, * standing for any text ("boy,girl_*").
          --same-scale draws every SVG at one scale (to compare sizes) instead of fitting each to its cell.
          --measure prints, for each skeleton, the box its setup pose paints: left bottom right top.
          --content is the content folder that picture names refer to (default: found above the input).
        """;

    public static SheetOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SheetOptions();
        var positional = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "-h" or "--help": options = options with { Help = true }; break;
                // Passing i by reference lets the helper use up the value as well, so the loop
                // goes on behind it. A repeated option overwrites the earlier one.
                case "--frames": options = options with { Frames = Count(args, ref i, 1, 24) }; break;
                case "--cell": options = options with { CellSize = Count(args, ref i, 60, 1200) }; break;
                case "--columns": options = options with { Columns = Count(args, ref i, 1, 60) }; break;
                case "--same-scale": options = options with { SameScale = true }; break;
                case "--shallow": options = options with { Shallow = true }; break;
                case "--match": options = options with { Match = Patterns(Value(args, ref i)) }; break;
                case "--content": options = options with { ContentRoot = Value(args, ref i) }; break;
                case "--figures": options = options with { FiguresManifest = Value(args, ref i) }; break;
                case "--measure": options = options with { Measure = Value(args, ref i) }; break;
                default:
                    // Checked after the known options; a lone "-x" has only one dash and is taken
                    // as a file name.
                    if (arg.StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"unknown option {arg}");
                    positional.Add(arg);
                    break;
            }
        }
        // Help needs no file names and overrides the rules below, but an unknown option or bad
        // value has already thrown in the loop.
        if (options.Help) return options;
        if (options.FiguresManifest != null || options.Measure != null)
        {
            // With this conflict ruled out, testing Measure alone is enough to name the right
            // option in the next message.
            if (options.FiguresManifest != null && options.Measure != null) throw new UsageException("--figures and --measure do not go together");
            if (positional.Count > 0) throw new UsageException($"{(options.Measure != null ? "--measure" : "--figures")} takes no other file names (got {positional[0]})");
            return options;
        }
        // Beyond this line both names exist, so indexes 0 and 1 can be read.
        if (positional.Count != 2) throw new UsageException(positional.Count < 2 ? "give a folder (or file) and an output PNG" : $"too many file names ({string.Join(' ', positional)})");
        if (!positional[1].EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new UsageException($"the output must be a .png file, not {positional[1]}");
        return options with { Input = positional[0], Output = positional[1] };
    }

    private static string[] Patterns(string text)
    {
        // "boy, ,girl_*" gives "boy" and "girl_*"; a text of nothing but commas leaves no pattern
        // and is refused.
        var patterns = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (patterns.Length == 0) throw new UsageException("--match needs at least one name pattern");
        return patterns;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // A following option counts as a missing value, so "--match --shallow" complains about
        // --match instead of taking "--shallow" as a pattern. A value such as "-5" passes here and
        // is left to the range check in Count.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new UsageException($"{args[i]} needs a value");
        return args[++i];
    }

    /// <summary>
    /// Both limits are allowed values: --frames accepts 1 and 24 but refuses 0 and 25.
    /// </summary>
    private static int Count(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        // Taken before Value moves i on; afterwards args[i] is the value, and the message would
        // name that instead of the option.
        var name = args[i];
        var text = Value(args, ref i);
        // A number too large for an int fails TryParse and gets the same message as one out of
        // range.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new UsageException($"{name} must be a whole number from {min} to {max}, not \"{text}\"");
        return n;
    }
}
