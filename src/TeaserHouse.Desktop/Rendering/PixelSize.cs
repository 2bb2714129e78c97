namespace TeaserHouse.Desktop.Rendering;

/// <summary>A texture's size in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    /// <summary>The largest side a texture may have (the GPU profile's limit).</summary>
    public const int MaxSide = 4096;

    public long Bytes => (long)Width * Height * 4;

    /// <summary>Whole pixels covering a drawn size, at least one, within the texture limit (proportions kept).</summary>
    public static PixelSize Covering(float width, float height)
    {
        if (!(width > 0) || !(height > 0)) return new PixelSize(1, 1);
        var shrink = Math.Min(1f, MaxSide / Math.Max(width, height));
        return new PixelSize(Side(width * shrink), Side(height * shrink));
    }

    /// <summary>
    /// The size rounded up to the next step of a 2^(1/8) ladder, so a size that keeps changing
    /// (a pulsing button) lands on a few shared textures instead of a new one every frame.
    /// </summary>
    public PixelSize RoundedUpToStep() => new(Step(Width), Step(Height));

    private static int Side(float v) => Math.Clamp((int)MathF.Ceiling(v - 1e-3f), 1, MaxSide);

    private static int Step(int v)
    {
        if (v <= 8) return v;
        var k = (int)Math.Ceiling(Math.Log2(v) * 8 - 1e-9);
        // Rungs are whole pixels, so the rung below may already reach v.
        while (k > 0 && Rung(k - 1) >= v) k--;
        return Math.Clamp(Rung(k), v, MaxSide);
    }

    private static int Rung(int k) => (int)Math.Ceiling(Math.Pow(2, k / 8.0) - 1e-9);

    /// <summary>Whether a texture of this size can stand in for the wanted one for a few frames (a little soft, or a little wasteful).</summary>
    public bool CanStandInFor(PixelSize wanted) =>
        Width >= wanted.Width * 0.67f && Height >= wanted.Height * 0.67f &&
        Width <= wanted.Width * 2.5f + 2 && Height <= wanted.Height * 2.5f + 2;

    public override string ToString() => $"{Width}x{Height}";
}
