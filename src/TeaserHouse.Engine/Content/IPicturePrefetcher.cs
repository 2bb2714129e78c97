namespace TeaserHouse.Engine.Content;

/// <summary>
/// Prepares pictures before they are needed (for example during a level-entry transition), so
/// their first frame on screen does not wait. The desktop renderer registers one in
/// World.Services; without a window there is none and nothing needs preparing.
/// </summary>
public interface IPicturePrefetcher
{
    void Prefetch(IEnumerable<string> pictures);
}
