namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>A titled group of cells that starts on a new row.</summary>
internal sealed record SheetSection(string Title, IReadOnlyList<SheetCell> Cells);
