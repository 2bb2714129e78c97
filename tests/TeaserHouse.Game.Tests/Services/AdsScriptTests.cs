/*
 * Drives the ad coordinator in a MetaScene against a simulated network whose load, failure and
 * watch times are known. Tests advance the scene's clock with Run and compare load counts, reward
 * calls and notices before and after. An advertisement is loaded ahead and held until shown; a
 * request that finds none shows a notice and asks for a load. Direct calls into game code are
 * wrapped in Enter, while clicks and time go through the scene.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Services;

/// <summary>The ad coordinator: one advertisement held, the reward only when earned, the notice when none is ready.</summary>
public class AdsScriptTests
{
    [Fact]
    public void AStartLoadMakesAnAdvertisementReadyAndMarksThatOneWasLoaded()
    {
        using var s = new MetaScene();
        // Nothing is loaded yet; the flag may turn true only after the load time has passed.
        Assert.False(s.Gm.rwAOD);
        s.Run(s.Network.LoadSeconds + 0.1f);
        Assert.True(s.Ads.IsReady);
        Assert.True(s.Gm.rwAOD);
        Assert.Equal(["family puzzle"], s.Network.LastKeywords);
        Assert.True(s.Network.RaisesEventsOnMainThread);
        Assert.True(s.World.Log.Contains(LogLevel.Information, "Rewarded ad loaded !!"));
    }

    [Fact]
    public void AWatchedAdvertisementRunsTheRewardExactlyOnceAndLoadsTheNextOne()
    {
        using var s = new MetaScene();
        s.LoadAd();
        var rewards = 0;
        using (s.Enter()) s.Ads.ShowRewardedAd(() => rewards++);
        // Read after the show call, so the one extra load counted below belongs to the end of the
        // watch.
        var loadsBefore = s.Network.LoadsRequested;
        // Stops 0.2 seconds before the end, then runs to 0.1 after it, so the reward is tied to a
        // complete watch.
        s.Run(s.Network.WatchSeconds - 0.2f);
        Assert.Equal(0, rewards);
        s.Run(0.3f);
        Assert.Equal(1, rewards);
        Assert.Equal(loadsBefore + 1, s.Network.LoadsRequested);
        s.WatchAd();
        Assert.Equal(1, rewards);
        Assert.True(s.Gm.rwAOD);
        Assert.True(s.Ads.IsReady);
        Assert.True(s.World.Log.Contains(LogLevel.Information, "Rewarded ad full screen content closed."));
    }

    [Fact]
    public void ClosingEarlyGrantsNothingAndTheNextRequestShowsTheNoticeAndReloads()
    {
        using var s = new MetaScene();
        s.LoadAd();
        var rewards = 0;
        using (s.Enter()) s.Ads.ShowRewardedAd(() => rewards++);
        s.Run(1f);
        s.Click(s.Panel.closeButton!);
        // Long enough for a late reward to show itself, and no new advertisement becomes ready by
        // itself.
        s.Run(5f);
        Assert.Equal(0, rewards);
        Assert.False(s.Ads.IsReady);
        var loads = s.Network.LoadsRequested;
        using (s.Enter()) s.Ads.ShowRewardedAd(() => rewards++);
        Assert.Single(s.LiveCopiesUnder(s.Notices, "adNotice"));
        Assert.Equal(loads + 1, s.Network.LoadsRequested);
        // The load started by the refused request must not run that request's reward when it
        // completes.
        s.Run(5f);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void ASecondLoadWhileOneIsHeldReplacesIt()
    {
        using var s = new MetaScene();
        s.LoadAd();
        // Keeps the first advertisement, to show that the second load destroys it and does not
        // merely drop the reference.
        var held = s.Ads.rewardedAd as SimulatedRewardedAd;
        s.LoadAd();
        Assert.True(held!.IsDestroyed);
        Assert.NotSame(held, s.Ads.rewardedAd);
        Assert.True(s.Ads.IsReady);
    }

    [Fact]
    public void TheNoticeRises450UnitsInTwoSecondsAndEachPressHasItsOwn()
    {
        using var s = new MetaScene(AdFill.Offline);
        using (s.Enter())
        {
            s.Ads.ShowRewardedAd(() => { });
            s.Ads.ShowRewardedAd(() => { });
        }
        // The nodes are collected now, because they could no longer be found under the parent once
        // destroyed.
        var notices = s.LiveCopiesUnder(s.Notices, "adNotice");
        Assert.Equal(2, notices.Count);
        // At a steady speed 1.98 of 2 seconds gives 445.5 of 450 units. The next 0.1 seconds
        // passes the end, when the notices must be gone.
        s.Run(1.98f);
        Assert.All(notices, n => Assert.InRange(n.AnchoredPosition.Y, 445f, 450f));
        s.Run(0.1f);
        Assert.All(notices, n => Assert.True(n.IsDestroyed));
    }

    [Theory]
    [InlineData(AdFill.Offline)]
    [InlineData(AdFill.NoFill)]
    public void FailedLoadsAreRetriedWithAWaitThatDoublesUpToAMinute(AdFill fill)
    {
        RecordingNetwork recorder = null!;
        // The recorder must be registered before the scene is attached, so that the coordinator's
        // first load already goes through it.
        using var s = new MetaScene(fill, beforeAttach: m =>
        {
            recorder = new RecordingNetwork(m.World, m.Network);
            m.World.Services.Register<IRewardedAdNetwork>(recorder);
        });
        s.Run(400f);
        // Each gap is the time a failed load takes to answer plus the wait before the retry;
        // subtracting the answer time leaves the wait.
        var gaps = recorder.LoadTimes.Zip(recorder.LoadTimes.Skip(1), (a, b) => b - a).ToList();
        Assert.InRange(gaps.Count, 5, 20);
        var answer = fill == AdFill.Offline ? s.Network.OfflineSeconds : s.Network.LoadSeconds;
        var waits = gaps.Select(g => g - answer).ToList();
        Assert.InRange(waits[0], 0.9, 1.1);
        // Each wait is twice the one before, up to 60: 1, 2, 4, 8, 16, 32, then 60 since 64 is
        // over the cap. The first six add up to 63 seconds, so a 400-second run reaches several
        // waits at the cap.
        for (var i = 1; i < waits.Count; i++)
            Assert.InRange(waits[i], Math.Min(60, waits[i - 1] * 2) - 0.1, Math.Min(60, waits[i - 1] * 2) + 0.1);
        Assert.InRange(waits[^1], 59.9, 60.1);
        Assert.False(s.Gm.rwAOD);
        Assert.True(s.World.Log.Contains(LogLevel.Error, "Rewarded failed to load"));
    }

    [Fact]
    public void AfterASuccessTheRetryWaitStartsAgainFromOneSecond()
    {
        using var s = new MetaScene(AdFill.Offline);
        // Lets the wait grow well past one second, so that a wait kept after the success would be
        // noticed.
        s.Run(20f);
        s.Network.Fill = AdFill.Ready;
        s.Run(20f);
        Assert.True(s.Ads.IsReady);
        s.Network.Fill = AdFill.Offline;
        var loads = s.Network.LoadsRequested;
        using (s.Enter()) s.Ads.LoadRewardedAd();
        // Covers the failed answer and a one-second wait, so the direct load and one retry are
        // counted. Had the wait gone on from its old value, only the direct load would appear.
        s.Run(1.25f);
        Assert.Equal(loads + 2, s.Network.LoadsRequested);
    }

    [Fact]
    public void WithTheNetworkOfflineEveryRewardButtonShowsTheNoticeAndGrantsNothing()
    {
        using var s = new MetaScene(AdFill.Offline);
        s.SetHints(0);
        s.EnterLevel(1);
        s.Run(1f);
        s.Click(s.AdHintControl);
        s.Gm.btnAds = false;
        using (s.Enter())
        {
            s.Ui.ShowPopupHint();
            s.Ui.addtimePlayui();
            s.WheelPopup.btRotation();
        }
        s.Run(1f);
        s.Click(s.SpinButton);
        // Counted while the notices are still up, as each lasts only two seconds.
        Assert.Equal(4, s.LiveCopiesUnder(s.Notices, "adNotice").Count);
        // Gives any delayed reward time to arrive before hints, prize and added time are checked.
        s.Run(10f);
        Assert.False(s.HintPopupOpen);
        Assert.Equal(0, s.StoredHints);
        Assert.Null(s.Wheel.LastPrize);
        Assert.Equal(0f, s.Bar.currentTime);
        Assert.False(s.Panel.IsShowing);
    }

    [Fact]
    public void WithoutANoticeParentAnErrorIsLoggedAndALoadStillStarts()
    {
        using var s = new MetaScene(AdFill.NoFill);
        s.Ads.noticeParent = null;
        var loads = s.Network.LoadsRequested;
        s.Run(2f);
        // Read again after the start loads. No time runs between this and the check, so a
        // scheduled retry cannot be mistaken for the requested load.
        loads = s.Network.LoadsRequested;
        using (s.Enter()) s.Ads.ShowRewardedAd(() => { });
        Assert.True(s.World.Log.Contains(LogLevel.Error, "notice"));
        Assert.Equal(loads + 1, s.Network.LoadsRequested);
    }
}
