using System.Text.RegularExpressions;

namespace TeaserHouse.Tools.ContactSheet;

/// <summary>Name patterns where * stands for any text; no pattern at all lets every name through.</summary>
internal static class NameMatch
{
    public static bool Any(IReadOnlyList<string> patterns, string name) =>
        patterns.Count == 0 || patterns.Any(p => Regex.IsMatch(name, "^" + Regex.Escape(p).Replace("\\*", ".*") + "$", RegexOptions.CultureInvariant));
}
