using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Hints;

/// <summary>
/// The level-1 guide: a hand shows the first three moves (feed the boy, open the fridge, a bowl
/// into the fridge); later a panel points at the hint control and the purse gets three hints.
/// </summary>
public sealed class HowPlay3 : HandGuide, ILevel1Guide
{
    public static HowPlay3? ins { get => World.Current.Singleton<HowPlay3>(); set => World.Current.SetSingleton(value); }

    /// <summary>The panel that points at the hint control.</summary>
    public SceneNode? HPL;

    protected override float IdleSeconds => 2f;

    public override void Awake()
    {
        ins = this;
        World.SetSingleton<ILevel1Guide>(this);
        base.Awake();
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
        if (World.Singleton<ILevel1Guide>() == this) World.SetSingleton<ILevel1Guide>(null);
    }

    protected override (Vector2 Start, Vector2 Target) NextMove()
    {
        var gm = GameManager.ins;
        if (gm == null) return default;
        if (!gm.how1) return (new(-313, -484), new(-116, -175));
        if (!gm.how2) return (new(-381, 223), new(-198, 212));
        if (!gm.how3) return (new(-313, -484), new(-286, 161));
        return default;
    }

    /// <summary>At the start of level 1: 2 s, then the idle countdown.</summary>
    public void StartCountdown3() => StartCountdownAfter(2f);

    /// <summary>The hint step: the panel points at the hint control and the purse holds exactly three hints.</summary>
    public void HOW3()
    {
        HPL?.SetActive(true);
        TutorialGift.GiveThreeHints(World);
    }

    public void CLHow3() => HPL?.SetActive(false);

    public void destroys() => DestroyHand();
}
