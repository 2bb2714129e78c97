using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Hints;

/// <summary>
/// One operation per level controller that picks the hint text from the level's sub-goal flags
/// (the operation is named after the controller, not the menu position) and puts it on the panel.
/// </summary>
public sealed class HintG : Component
{
    public static HintG? ins { get => World.Current.Singleton<HintG>(); set => World.Current.SetSingleton(value); }

    public override void Awake() => ins = this;

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void Level1() => ShowFor(1);
    public void Level2() { }
    public void Level3() => ShowFor(14);
    public void Level4() => ShowFor(5);
    public void Level5() => ShowFor(6);
    public void Level6() { }
    public void Level7() => ShowFor(8);
    public void Level8() => ShowFor(9);
    public void Level9() { }
    public void Level10() => ShowFor(15);
    public void Level11() => ShowFor(2);
    public void Level12() => ShowFor(12);
    public void Level14() => ShowFor(11);
    public void Level15() => ShowFor(13);
    public void Level16() => ShowFor(16);
    public void Level17() => ShowFor(17);
    public void Level18() => ShowFor(18);
    public void Level19() => ShowFor(19);
    public void Level20() => ShowFor(20);
    public void Level21() => ShowFor(21);
    public void Level22() => ShowFor(22);
    public void Level23() => ShowFor(23);
    public void Level24() => ShowFor(24);
    public void Level25() => ShowFor(25);

    /// <summary>The text-hint operation of a menu position, as the hint dispatch calls it.</summary>
    public static Action<HintG>? MethodFor(int position) => position switch
    {
        1 => g => g.Level1(), 2 => g => g.Level11(), 5 => g => g.Level4(), 6 => g => g.Level5(), 8 => g => g.Level7(),
        9 => g => g.Level8(), 11 => g => g.Level14(), 12 => g => g.Level12(), 13 => g => g.Level15(), 14 => g => g.Level3(),
        15 => g => g.Level10(), 16 => g => g.Level16(), 17 => g => g.Level17(), 18 => g => g.Level18(), 19 => g => g.Level19(),
        20 => g => g.Level20(), 21 => g => g.Level21(), 22 => g => g.Level22(), 23 => g => g.Level23(), 24 => g => g.Level24(),
        25 => g => g.Level25(),
        _ => null,
    };

    // With every step done the panel keeps the text it had.
    private static void ShowFor(int position)
    {
        var gm = GameManager.ins;
        if (gm == null) return;
        var key = HintKeyTable.KeyFor(position, gm.LevelFlag);
        if (key != null) HingGameCon.ins?.ChangeDialogue(key);
    }
}
