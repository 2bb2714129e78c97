namespace TeaserHouse.Game.Shell;

/// <summary>
/// Calls from the shell into the first-play guides, which attach themselves here when they exist.
/// </summary>
public static class GameHooks
{
    public static void StartLevel2Guide() => Guides?.StartLevel2Guide();

    public static void StopGuides() => Guides?.StopGuides();

    private static IGuides? Guides => TeaserHouse.Engine.Core.World.Current.Singleton<IGuides>();
}

public interface IGuides
{
    void StartLevel2Guide();
    void StopGuides();
}
