/*
 * Follows the hint purse through its uses: paying for a hint, watching an advertisement instead,
 * trading diamonds and receiving spin prizes. Most tests start from InLevel, press the counted or
 * the advertisement control, and compare the stored number with the bar text, the popup and the
 * btnAds flag. The exchange and prize tests call the Ui methods directly inside an Enter scope,
 * without entering a level.
 */
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Hints;

/// <summary>Spending, advertising and exchanging hints, and the popup each path opens.</summary>
public class HintPurseTests
{
    /// <summary>
    /// The returned scene belongs to the caller, which disposes it through its using declaration.
    /// </summary>
    private static MetaScene InLevel(int position, int hints, AdFill fill = AdFill.Ready, Action<MetaScene>? build = null)
    {
        var s = new MetaScene(fill, beforeAttach: build);
        s.SetHints(hints);
        s.EnterLevel(position);
        return s;
    }

    [Fact]
    public void SpendingAHintChargesOneOpensTheTextPanelAndKeepsTheCountedControl()
    {
        using var s = InLevel(1, 3);
        s.Click(s.CountedHintControl);
        // Gives the popup time to reach full scale and its background to reach alpha 0.8, both
        // checked below.
        s.Run(0.6f);
        Assert.Equal(2, s.StoredHints);
        Assert.Equal("2", s.BarCount.text);
        Assert.Equal("2", s.Ui.hintTXT!.text);
        Assert.True(s.HintPopupOpen);
        Assert.True(s.Ui.hint1!.Node.ActiveSelf);
        Assert.False(s.Ui.hint2!.Node.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, s.Ui.obhint!.LocalScale);
        Assert.Equal(0.8f, s.Ui.bgHint!.alpha, 3);
        Assert.True(s.CountedHintControl.Node.ActiveSelf);
        Assert.True(s.Gm.btnAds);
    }

    [Fact]
    public void TheLastHintSwitchesTheBarToTheAdvertisementControl()
    {
        using var s = InLevel(1, 1);
        // Going from 1 to 0 swaps the two controls and clears btnAds; with 2 left, as in the test
        // above, the counted control stays and btnAds is true.
        s.Click(s.CountedHintControl);
        Assert.Equal(0, s.StoredHints);
        Assert.Equal("0", s.BarCount.text);
        Assert.False(s.CountedHintControl.Node.ActiveSelf);
        Assert.True(s.AdHintControl.Node.ActiveSelf);
        Assert.False(s.Gm.btnAds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void AnEmptyPurseIsNeverChargedButStillShowsTheHint(int stored)
    {
        using var s = InLevel(1, 0);
        using (s.Enter())
        {
            // With an empty purse the bar offers the advertisement control, so the value is
            // written straight to the preferences and the counted control is switched on by hand.
            // The press must then leave -4 at -4 instead of going lower.
            s.World.Prefs.SetInt(PrefKeys.Hints, stored);
            s.CountedHintControl.Node.SetActive(true);
        }
        s.Click(s.CountedHintControl);
        Assert.Equal(stored, s.StoredHints);
        Assert.True(s.HintPopupOpen);
        Assert.True(s.AdHintControl.Node.ActiveSelf);
        Assert.False(s.Gm.btnAds);
    }

    [Fact]
    public void TheAdvertisementControlShowsTheHintOnlyOnceTheAdvertisementIsWatched()
    {
        using var s = InLevel(1, 0);
        s.LoadAd();
        s.Click(s.AdHintControl);
        s.Run(1f);
        // The advertisement is on screen but the hint is withheld until it has been watched.
        // Watching opens the hint directly and adds nothing to the purse, which stays at 0.
        Assert.True(s.Panel.IsShowing);
        Assert.False(s.HintPopupOpen);
        s.WatchAd();
        Assert.True(s.HintPopupOpen);
        Assert.Equal(0, s.StoredHints);
        Assert.False(s.Panel.IsShowing);
    }

    [Fact]
    public void ClosingTheAdvertisementEarlyGrantsNothingAndTheNextPressShowsTheNotice()
    {
        using var s = InLevel(1, 0);
        s.LoadAd();
        s.Click(s.AdHintControl);
        s.Run(1f);
        s.Click(s.Panel.closeButton!);
        s.Run(4f);
        Assert.False(s.HintPopupOpen);
        // LoadAd was called once and that advertisement was closed early, so this press ends in
        // the notice and not in a hint.
        s.Click(s.AdHintControl);
        s.Step();
        Assert.Single(s.LiveCopiesUnder(s.Notices, "adNotice"));
        Assert.False(s.HintPopupOpen);
    }

    [Theory]
    [InlineData(149, 149, 2, true)]
    [InlineData(150, 0, 3, false)]
    [InlineData(420, 270, 3, false)]
    public void TheExchangeTakes150DiamondsForOneHintOrShowsTheShortageNotice(int diamonds, int diamondsAfter, int hintsAfter, bool notice)
    {
        using var s = new MetaScene();
        s.SetDiamonds(diamonds);
        s.SetHints(2);
        // One call makes at most one exchange: 420 diamonds would cover two, yet 270 remain and
        // the purse gains one. The limit is inclusive, since 150 is accepted and leaves 0, while
        // 149 is refused and untouched.
        using (s.Enter()) s.Ui.addHint();
        s.Step();
        Assert.Equal(diamondsAfter, s.StoredDiamonds);
        Assert.Equal(diamondsAfter, s.Ui.numberDia);
        Assert.Equal(hintsAfter, s.StoredHints);
        Assert.Equal(hintsAfter.ToString(), s.Ui.hintTXT!.text);
        Assert.Equal(notice, s.LiveCopiesUnder(s.Notices, "notEnoughNotice").Count == 1);
    }

    [Fact]
    public void TheShortageNoticeRises900UnitsInTwoSecondsAndIsThenRemoved()
    {
        using var s = new MetaScene();
        s.SetDiamonds(10);
        using (s.Enter()) s.Ui.addHint();
        var copy = s.LiveCopiesUnder(s.Notices, "notEnoughNotice").Single();
        Assert.True(copy.ActiveSelf);
        s.Run(1.95f);
        // At constant speed the copy would be at 877.5 after 1.95 seconds, so this range expects a
        // rise that slows toward the end.
        Assert.InRange(copy.AnchoredPosition.Y, 890f, 900f);
        s.Run(0.2f);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void WithoutAParentLayerTheShortageIsLoggedAndNothingIsCreated()
    {
        using var s = new MetaScene();
        s.SetDiamonds(10);
        using (s.Enter())
        {
            s.Ui.parentCanvas = null;
            s.Ui.addHint();
        }
        Assert.True(s.World.Log.Contains(Microsoft.Extensions.Logging.LogLevel.Error, "Parent canvas is not assigned."));
        // The failed notice must not cost anything either.
        Assert.Equal(10, s.StoredDiamonds);
    }

    [Theory]
    [InlineData(10, 10, 0)]
    [InlineData(100, 100, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(1, 0, 1)]
    public void ASpinPrizeAbove9GoesToTheDiamondsAndTheRestToTheHints(int prize, int diamonds, int hints)
    {
        using var s = new MetaScene();
        using (s.Enter())
        {
            // Gameadds reads the prize from quatang, so it has to be set first. A prize of 10 goes
            // to the diamonds and 3 to the hints, with the other balance left at 0.
            s.Gm.quatang = prize;
            s.Ui.Gameadds();
        }
        Assert.Equal(diamonds, s.StoredDiamonds);
        Assert.Equal(hints, s.StoredHints);
    }

    [Fact]
    public void MenuPosition4OpensThePopupOnItsSecondPanel()
    {
        using var s = InLevel(4, 2);
        // Only the panel differs at this position; the press still costs one hint, from 2 to 1.
        s.Click(s.CountedHintControl);
        Assert.True(s.HintPopupOpen);
        Assert.False(s.Ui.hint1!.Node.ActiveSelf);
        Assert.True(s.Ui.hint2!.Node.ActiveSelf);
        Assert.Equal(1, s.StoredHints);
    }

    [Fact]
    public void TheFirstHintEverEndsTheTutorialPanel()
    {
        using var s = InLevel(1, 0);
        // The purse starts empty, but HOW3 fills it to 3, which is why the counted control can be
        // pressed and 2 remain.
        using (s.Enter()) s.Guide1.HOW3();
        Assert.True(s.Guide1Panel.ActiveSelf);
        s.Click(s.CountedHintControl);
        Assert.False(s.Guide1Panel.ActiveSelf);
        Assert.Equal(1, s.World.Prefs.GetInt(PrefKeys.HintTutorialDone));
        Assert.Equal(1, s.World.Prefs.GetInt(PrefKeys.HintTutorialStep));
        Assert.Equal(2, s.StoredHints);
    }

    [Fact]
    public void TheSingleControlOffersAnAdvertisementWhenThePurseIsEmptyAndShowsTheHintWhenWatched()
    {
        using var s = InLevel(1, 0);
        s.LoadAd();
        // With no hints left this call leads to the advertisement, so the popup stays closed until
        // WatchAd.
        using (s.Enter()) s.Ui.ShowPopupHint();
        s.Run(0.5f);
        Assert.False(s.HintPopupOpen);
        s.WatchAd();
        Assert.True(s.HintPopupOpen);
        Assert.Equal(0, s.StoredHints);
    }

    [Fact]
    public void ClosingThePopupParksItWhereItWasAuthored()
    {
        using var s = InLevel(1, 2);
        s.Click(s.CountedHintControl);
        // No time passes before the checks, so hiding and moving back must both happen within this
        // call.
        using (s.Enter()) s.Ui.HidePopupHInt();
        Assert.False(s.Ui.PopupHint!.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(0, -3000), s.Ui.PopupHint.AnchoredPosition);
    }
}
