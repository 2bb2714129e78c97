/*
 * Holds a colour as four floats and reads it from hex text. SkeletonReader turns a failed TryParse
 * into a format error, and Timeline blends keyed colours with Lerp.
 */
using System.Globalization;

namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A colour with channels from 0 to 1, read from "#rrggbb" or "#rrggbbaa".</summary>
internal readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba White = new(1, 1, 1, 1);

    public static bool TryParse(string? text, out Rgba color)
    {
        color = White;
        if (text is null || text.Length is not (7 or 9) || text[0] != '#') return false;
        // Alpha starts at 1 because six-digit text fills only the first three channels.
        var channels = new float[4] { 1, 1, 1, 1 };
        for (var i = 0; i < (text.Length - 1) / 2; i++)
        {
            // "#ff8000" gives 1, about 0.502 and 0. A bad digit pair leaves color at White, since
            // it is only assigned after the loop.
            if (!byte.TryParse(text.AsSpan(1 + 2 * i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b)) return false;
            channels[i] = b / 255f;
        }
        color = new Rgba(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>
    /// t is not clamped, so a curve that overshoots can push channels outside 0 to 1.
    /// </summary>
    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
