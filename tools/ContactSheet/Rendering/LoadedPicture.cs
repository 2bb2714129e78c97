using SkiaSharp;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>A drawable SVG with its native size (the viewBox).</summary>
internal sealed record LoadedPicture(SKPicture Picture, ViewBox ViewBox)
{
    /// <summary>Maps the picture's drawing (y down) onto a box of the given size centred at 0 with y up.</summary>
    public SKMatrix ToCentredBox(float width, float height)
    {
        var frame = Picture.CullRect;
        return SKMatrix.CreateTranslation(-frame.MidX, -frame.MidY)
            .PostConcat(SKMatrix.CreateScale(width / frame.Width, -height / frame.Height));
    }

    /// <summary>Maps the picture onto the unit square centred at 0, y up (what skeleton draw items place).</summary>
    public SKMatrix ToUnitSquare() => ToCentredBox(1, 1);
}
