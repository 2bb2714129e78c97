namespace TeaserHouse.Desktop.Rendering;

/// <summary>A texture to draw now and its size, which may differ a little from the size asked for.</summary>
public readonly record struct CachedTexture<TTexture>(TTexture Texture, PixelSize Size) where TTexture : class;
