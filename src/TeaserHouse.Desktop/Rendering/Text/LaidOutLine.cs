namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>One line as laid out: where it starts, its width and baseline, and its runs in visual order.</summary>
public sealed record LaidOutLine(int Start, int End, float X, float Baseline, float Width, IReadOnlyList<PlacedRun> Runs);
