namespace TeaserHouse.Game.Shell;

/// <summary>The highlight of a staged hint, which blinks one marker of the level on screen.</summary>
public interface IHintHighlights
{
    /// <summary>Stops the running highlight and hides marker <paramref name="id"/>.</summary>
    void StopFadeEffect(int id);
}
