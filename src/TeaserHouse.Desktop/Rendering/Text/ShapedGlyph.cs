namespace TeaserHouse.Desktop.Rendering.Text;

/// <summary>One glyph as shaped: its id, the text index it came from, its advance and offset (y down).</summary>
public readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);
