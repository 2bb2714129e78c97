namespace TeaserHouse.Engine.Automation;

/// <summary>
/// The ways to cut a script's text into two parts when names may hold spaces:
/// "rice 1 to robot" around " to ", or "hintTXT 3 hints" into a name and the rest.
/// </summary>
public static class NameSplits
{
    /// <summary>Every cut around a separator with text on both sides, leftmost first.</summary>
    public static IReadOnlyList<(string Left, string Right)> Around(string text, string separator)
    {
        var cuts = new List<(string, string)>();
        for (var at = text.IndexOf(separator, StringComparison.Ordinal); at >= 0; at = text.IndexOf(separator, at + 1, StringComparison.Ordinal))
        {
            var left = text[..at].Trim();
            var right = text[(at + separator.Length)..].Trim();
            if (left.Length > 0 && right.Length > 0) cuts.Add((left, right));
        }
        return cuts;
    }

    /// <summary>A name of one or more leading words and the rest of the text, longest name first.</summary>
    public static IReadOnlyList<(string Name, string Text)> LeadingWords(string text)
    {
        var cuts = new List<(string, string)> { (text.Trim(), "") };
        for (var at = text.LastIndexOf(' '); at > 0; at = text.LastIndexOf(' ', at - 1))
            cuts.Add((text[..at].Trim(), text[(at + 1)..]));
        return cuts.Where(c => c.Item1.Length > 0).ToList();
    }
}
