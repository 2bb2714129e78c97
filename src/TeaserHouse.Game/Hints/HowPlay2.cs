using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Hints;

/// <summary>The level-2 guide: after 12 idle seconds a hand slides toward the figure that should get the next rope.</summary>
public sealed class HowPlay2 : HandGuide, ILevel2Guide
{
    public static HowPlay2? ins { get => World.Current.Singleton<HowPlay2>(); set => World.Current.SetSingleton(value); }

    private static readonly Vector2 From = new(360, -500);

    // Girl, horse, dog, dinosaur, boy, bird, cat, vase.
    private static readonly Vector2[] Targets =
    [
        new(324, -165), new(123, 518), new(-19, -475), new(-147, -116), new(-76, 133), new(466, 540), new(-392, 205), new(417, 323),
    ];

    protected override float IdleSeconds => 12f;

    public override void Awake()
    {
        ins = this;
        World.SetSingleton<ILevel2Guide>(this);
        base.Awake();
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
        if (World.Singleton<ILevel2Guide>() == this) World.SetSingleton<ILevel2Guide>(null);
    }

    protected override (Vector2 Start, Vector2 Target) NextMove()
    {
        var gm = GameManager.ins;
        if (gm == null) return default;
        for (var k = 1; k <= Targets.Length; k++)
            if (!gm.LevelFlag(k)) return (From, Targets[k - 1]);
        return (From, Vector2.Zero);
    }
}
