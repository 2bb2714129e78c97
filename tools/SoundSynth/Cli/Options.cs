/*
 * Turns the arguments into an Options record in one left-to-right pass. Parse stops at the first
 * problem, so it returns either a record with a null error or null with a message. Clip names in
 * Only are not compared with the catalog here.
 */
namespace TeaserHouse.Tools.SoundSynth.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record Options(string Folder, bool Check, IReadOnlyList<string> Only)
{
    public const string Usage =
        "usage: SoundSynth [--check] [--only name,name…] <audio folder>\n" +
        "  writes every clip as <name>.wav into the folder, or with --check renders them in memory\n" +
        "  and reports every file that is missing or differs (exit code 1).";

    /// <summary>Reads the arguments; null with a message for anything it does not understand.</summary>
    public static Options? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        string? folder = null;
        var check = false;
        var only = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg == "--check") check = true;
            else if (arg == "--only")
            {
                if (i + 1 >= args.Count) { error = "--only needs a list of clip names"; return null; }
                // Advancing i consumes the list so that it isn't read as the folder. Blank entries
                // vanish and repeated --only options add up: "a, b,,c" yields a, b and c.
                only.AddRange(args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            }
            else if (arg.StartsWith('-')) { error = $"unknown option '{arg}'"; return null; }
            else if (folder != null) { error = $"only one folder, please (got '{folder}' and '{arg}')"; return null; }
            else folder = arg;
        }
        if (folder == null) { error = "no audio folder given"; return null; }
        return new Options(folder, check, only);
    }
}
