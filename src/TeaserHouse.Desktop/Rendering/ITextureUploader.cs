namespace TeaserHouse.Desktop.Rendering;

/// <summary>Turns finished pixels into a GPU texture and frees it again (on the frame loop's thread).</summary>
public interface ITextureUploader<TTexture> where TTexture : class
{
    TTexture Upload(RasterPixels pixels);
    void Release(TTexture texture);
}
