namespace TeaserHouse.Engine.Localization;

/// <summary>The display languages in the order the game counts them: a language's index here is what it stores.</summary>
public static class LanguageList
{
    private static readonly string[] Ordered = ["ar", "zh", "en", "fr", "id", "ja", "pt", "es", "vi"];

    public static IReadOnlyList<string> Codes => Ordered;

    /// <summary>The language shown until one is selected.</summary>
    public const string Default = "en";

    public static int IndexOf(string? code) => code == null ? -1 : Array.IndexOf(Ordered, code);
}
