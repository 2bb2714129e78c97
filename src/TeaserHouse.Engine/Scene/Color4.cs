namespace TeaserHouse.Engine.Scene;

/// <summary>A colour with straight alpha, each channel 0 to 1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0, 1);
    public static readonly Color4 Clear = new(0, 0, 0, 0);

    public Color4 WithAlpha(float a) => this with { A = a };

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static Color4 Parse(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length == 3) s = string.Concat(s.Select(c => $"{c}{c}"));
        // Hex digits only: the number reader would take a sign as well.
        if ((s.Length != 6 && s.Length != 8) || !s.All(char.IsAsciiHexDigit)) throw new FormatException($"'{hex}' is not a colour (#rrggbb or #rrggbbaa)");
        float Channel(int i) => Convert.ToInt32(s.Substring(i * 2, 2), 16) / 255f;
        return new Color4(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : 1f);
    }
}
