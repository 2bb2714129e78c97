namespace TeaserHouse.Engine.Content;

/// <summary>
/// A name that may end in "#k" (0-based) to pick one of several objects with the same name.
/// "rice 1#2" is the third "rice 1"; a '#' not followed by digits only is part of the name.
/// </summary>
public readonly record struct IndexedName(string Name, int? Index)
{
    public static IndexedName Parse(string text)
    {
        var hash = text.LastIndexOf('#');
        if (hash <= 0 || hash == text.Length - 1) return new IndexedName(text, null);
        var digits = text[(hash + 1)..];
        if (!digits.All(char.IsAsciiDigit) || !int.TryParse(digits, out var k)) return new IndexedName(text, null);
        return new IndexedName(text[..hash], k);
    }

    public override string ToString() => Index == null ? Name : $"{Name}#{Index}";
}
