/*
 * Switches on the backgrounds, buttons and title of the game-over popup when overGamePlay is
 * called. Unassigned references are skipped, and the iconBase and animCup nodes are left as they
 * are.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Shell;

/// <summary>The game-over popup: extra time for an advertisement, replay, or home.</summary>
public sealed class OverGame : Component
{
    public Image? BgBlack, BgBlack2, iconBase;
    public Button? bt1, bt2, bt3;
    public Text? textTitle;
    public SkeletonView? animCup;

    public void overGamePlay()
    {
        foreach (var n in new[] { BgBlack?.Node, BgBlack2?.Node, bt1?.Node, bt2?.Node, bt3?.Node, textTitle?.Node })
            n?.SetActive(true);
    }
}
