/*
 * Plays through the game with GameRun's driver, tapping the wheel, hint and extra-time buttons in
 * turn. After each tap it checks for the notice, waits, and then checks the prize, popup, stored
 * hints or countdown for a reward.
 */
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.SpinWheel;
using TeaserHouse.Game.Tests.Playthrough;

namespace TeaserHouse.Game.Tests.Services;

/// <summary>The real game with the ad network offline (--ads offline): every reward control shows the notice and grants nothing.</summary>
public class OfflineRunTests
{
    [Fact]
    public void EveryRewardButtonShowsTheNoticeAndGrantsNothing()
    {
        using var run = new GameRun(ads: AdFill.Offline);
        var d = run.Driver;
        d.Wait(3.5f);
        Assert.False(GameManager.ins!.rwAOD);

        d.Tap("btRotation");
        d.Wait(1.4f);
        d.Tap("btvongquay111");
        d.ExpectShown("adNotice");
        // The wait gives a spin time to finish, so a null LastPrize shows that none was awarded
        // and not merely that one is pending.
        d.Wait(9f);
        Assert.Null(Spin.ins!.LastPrize);
        d.Tap("closecongquay");
        d.Wait(1.5f);

        d.Open(1);
        d.Wait(2f);
        d.Tap("btHint1_reward");
        d.ExpectShown("adNotice");
        d.Wait(7f);
        d.ExpectHidden("PopupHint");
        d.ExpectHidden("SponsoredAd");
        Assert.Equal(0, run.World.Prefs.GetInt(PrefKeys.Hints));

        // The level countdown lasts 180 seconds, so this wait is sure to pass its end.
        d.Wait(181f);
        d.ExpectShown("PopupOver");
        d.Tap("addtimePlayui");
        d.ExpectShown("adNotice");
        d.Wait(7f);
        d.ExpectShown("PopupOver");
        Assert.False(PlayUI.ins!.IsCountingDown);
        Assert.False(GameManager.ins.rwAOD);
        run.DeleteData();
    }
}
