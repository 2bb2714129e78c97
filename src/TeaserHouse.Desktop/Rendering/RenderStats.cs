namespace TeaserHouse.Desktop.Rendering;

/// <summary>Figures of the last frame drawn, for the benchmark and the log.</summary>
public readonly record struct RenderStats(int Quads, int Batches, int PictureTextures, int TextTextures, long TextureBytes, int RasterizedNow, int RasterizedAhead);
