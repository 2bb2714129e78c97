using TeaserHouse.Engine.Core;

namespace TeaserHouse.Game.Shell;

/// <summary>
/// Calls from the shell and the levels into the first-play guides and the hint highlights, which
/// attach themselves here (as world singletons) when they exist; until then every call does nothing.
/// </summary>
public static class GameHooks
{
    public static void StartLevel2Guide() => Guides?.StartLevel2Guide();

    public static void StopGuides() => Guides?.StopGuides();

    /// <summary>The hand guide of level 1's first play.</summary>
    public static ILevel1Guide? Level1Guide => World.Current.Singleton<ILevel1Guide>();

    /// <summary>The idle hand guide of level 2.</summary>
    public static ILevel2Guide? Level2Guide => World.Current.Singleton<ILevel2Guide>();

    /// <summary>The blinking marker of a staged hint.</summary>
    public static IHintHighlights? Highlights => World.Current.Singleton<IHintHighlights>();

    private static IGuides? Guides => World.Current.Singleton<IGuides>();
}

public interface IGuides
{
    void StartLevel2Guide();
    void StopGuides();
}
