/*
 * Holds the fixed set of lower-case key names, filled once by BuildKnown, against which
 * ScriptParser checks a key command before any script line runs.
 */
namespace TeaserHouse.Engine.Automation;

/// <summary>The key names scripts may press, lower case ("escape" is the back key).</summary>
public static class KeyNames
{
    private static readonly HashSet<string> Known = BuildKnown();

    public static bool IsKnown(string key) => Known.Contains(key.ToLowerInvariant());

    /// <summary>
    /// Written by hand apart from BuildKnown, so a key added there must be added here too, or the
    /// parser's error message leaves it out.
    /// </summary>
    public static string Describe() => "escape, enter, space, tab, backspace, delete, up, down, left, right, home, end, pageup, pagedown, f1 to f12, a to z, 0 to 9";

    private static HashSet<string> BuildKnown()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal)
        {
            "escape", "enter", "space", "tab", "backspace", "delete", "up", "down", "left", "right", "home", "end", "pageup", "pagedown",
        };
        for (var i = 1; i <= 12; i++) keys.Add($"f{i}");
        for (var c = 'a'; c <= 'z'; c++) keys.Add(c.ToString());
        for (var c = '0'; c <= '9'; c++) keys.Add(c.ToString());
        return keys;
    }
}
