/*
 * Carries the settings of one run as init-only values, with defaults for whatever was not given;
 * SheetBuilder takes the input, name filter, depth, cell size, columns and frame count from here.
 */
namespace TeaserHouse.Tools.ContactSheet;

/// <summary>What one run of the tool was asked to do.</summary>
internal sealed record SheetOptions
{
    public string? Input { get; init; }
    public string? Output { get; init; }
    public string? FiguresManifest { get; init; }
    public string? Measure { get; init; }
    public string? ContentRoot { get; init; }
    public int Frames { get; init; } = 4;
    public int CellSize { get; init; } = 220;
    public int Columns { get; init; } = 10;
    public bool SameScale { get; init; }
    public bool Shallow { get; init; }
    public IReadOnlyList<string> Match { get; init; } = [];
    public bool Help { get; init; }
}
