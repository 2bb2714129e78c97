/*
 * Interprets a line-based script by turning each verb into calls on the script host. Check
 * validates the syntax of all lines without touching the host, while Run executes them in order
 * and stops at the first problem. Both strip comments and split lines with the same helpers, so
 * they agree on what a line says. Run does not call Check itself.
 */
using System.Globalization;
using System.Numerics;

namespace TeaserHouse.Desktop.Scripting;

/// <summary>
/// A small reader of automation scripts for the window (wait, tap, key, screenshot), standing in
/// until the shared script runner drives the window through <see cref="IScriptHost"/>.
/// </summary>
public static class InterimScriptRunner
{
    /// <summary>
    /// Game time in seconds let through after the press and again after the release of a tap.
    /// </summary>
    public const float TapStep = 1f / 30f;

    /// <summary>Runs the lines; 0 when all went through, 1 with the failing line written out otherwise.</summary>
    public static int Run(IScriptHost host, IReadOnlyList<string> lines, TextWriter output)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            // Blank and comment-only lines are skipped but still counted, so reported numbers
            // match the script as written.
            var line = StripComment(lines[i]);
            if (line.Length == 0) continue;
            var problem = RunLine(host, line);
            if (problem == null) continue;
            output.WriteLine($"line {i + 1}: {line}: {problem}");
            return 1;
        }
        return 0;
    }

    /// <summary>Checks every line before anything runs; the first bad one as a message, or null.</summary>
    public static string? Check(IReadOnlyList<string> lines)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            // A "#" starts a comment anywhere in the line, so an argument cannot contain one.
            var line = StripComment(lines[i]);
            if (line.Length == 0) continue;
            var (verb, rest) = Split(line);
            var ok = verb switch
            {
                "wait" => float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0,
                "tap" or "key" or "screenshot" or "resize" => rest.Length > 0,
                _ => false,
            };
            if (!ok) return $"line {i + 1}: '{line}' is not a script line this window understands (wait S, tap NAME, key KEY, screenshot FILE)";
        }
        return null;
    }

    /// <summary>
    /// Returns null on success or a message for the script's author. Exceptions from the host or
    /// from parsing are not caught here and leave Run as well.
    /// </summary>
    private static string? RunLine(IScriptHost host, string line)
    {
        var (verb, rest) = Split(line);
        switch (verb)
        {
            case "wait":
                // Parsed with the invariant culture, so "0.5" means the same on a machine that
                // writes decimals with a comma.
                host.Advance(float.Parse(rest, CultureInfo.InvariantCulture));
                return null;
            case "key":
                host.Key(rest);
                return null;
            case "resize":
                // Resizing travels through the key channel: the host receives the verb and its
                // argument as one key string.
                host.Key("resize " + rest);
                return null;
            case "screenshot":
                host.Screenshot(rest);
                return null;
            case "tap":
                // The position is found once, and the release uses the same point even if the
                // object moves during the press.
                var at = host.OnFrameLoop(() => CentreOnScreen(host, rest));
                if (at == null) return $"no shown object is named '{rest}'";
                host.OnFrameLoop(() => { host.World.Input.PointerDown(at.Value); return 0; });
                // Time passes between press and release so that the world steps with the pointer
                // down; the second wait lets it react before the next script line.
                host.Advance(TapStep);
                host.OnFrameLoop(() => { host.World.Input.PointerUp(at.Value); return 0; });
                host.Advance(TapStep);
                return null;
            default:
                return "unknown command";
        }
    }

    private static Vector2? CentreOnScreen(IScriptHost host, string name)
    {
        // Takes the first active match in traversal order, so a hidden object of the same name
        // does not block a shown one. It reads the scene tree and therefore runs through
        // OnFrameLoop.
        var node = host.World.Root.SelfAndDescendants().FirstOrDefault(n => n.Name == name && n.ActiveInHierarchy);
        if (node == null) return null;
        var r = node.LocalRect;
        var centre = node.LocalToWorld(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2));
        return host.World.Camera.WorldToScreen(centre);
    }

    private static string StripComment(string line)
    {
        var hash = line.IndexOf('#');
        return (hash >= 0 ? line[..hash] : line).Trim();
    }

    private static (string Verb, string Argument) Split(string line)
    {
        var space = line.IndexOf(' ');
        // Only the first space separates, so names may contain spaces: "TAP Big Door" gives "tap"
        // and "Big Door". The verb ignores case, the argument keeps it.
        return space < 0 ? (line.ToLowerInvariant(), "") : (line[..space].ToLowerInvariant(), line[(space + 1)..].Trim());
    }
}
