using TeaserHouse.Engine.Core;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Hints;

/// <summary>The shell's calls into the hand guides (start the level-2 guide, stop both).</summary>
public sealed class GuideLink : IGuides
{
    public static void Attach(World world)
    {
        if (world.Singleton<IGuides>() == null) world.SetSingleton<IGuides>(new GuideLink());
    }

    public void StartLevel2Guide() => HowPlay2.ins?.StartCountdown();

    public void StopGuides()
    {
        HowPlay2.ins?.StopCountdown();
        HowPlay3.ins?.StopCountdown();
    }
}
