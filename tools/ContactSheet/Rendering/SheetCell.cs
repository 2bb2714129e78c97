using SkiaSharp;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>One picture of a sheet: how to draw it into its square, and the caption under it.</summary>
internal sealed record SheetCell(string Label, Action<SKCanvas, SKRect> Draw);
