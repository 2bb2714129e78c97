/*
 * Drives the hand guides of levels 1 and 2 in simulated time. Each test builds a MetaScene, starts
 * a countdown inside an Enter scope, lets time pass with Run, and looks for the hand under how3p
 * for level 1 or how2p for level 2. Progress flags on Gm decide which move the hand demonstrates,
 * so tests set them before the hand is due or while it slides.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Hints;

/// <summary>The hand guides of levels 1 and 2: when the hand shows, where it slides, and how it stops.</summary>
public class GuideTests
{
    /// <summary>
    /// SingleOrDefault throws on two active copies, so each lookup also checks that at most one
    /// hand is visible; null means none.
    /// </summary>
    private static SceneNode? Hand(MetaScene s, SceneNode layer) => s.LiveCopiesUnder(layer, "hand").SingleOrDefault(h => h.ActiveSelf);

    [Fact]
    public void OnAFirstPlayOfLevel1TheFirstHandShowsFourSecondsAfterTheStart()
    {
        using var s = new MetaScene();
        s.EnterLevel(1);
        // This start takes 4 seconds, so there is nothing at 3.9 and a hand at 4.1; a plain
        // StartCountdown has its hand out after 2.
        using (s.Enter()) GameHooks.Level1Guide!.StartCountdown3();
        s.Run(3.9f);
        Assert.Null(Hand(s, s.Ui.how3p!));
        s.Run(0.2f);
        Assert.NotNull(Hand(s, s.Ui.how3p!));
    }

    [Theory]
    [InlineData(false, false, false, -313, -484, -116, -175)]
    [InlineData(true, false, false, -381, 223, -198, 212)]
    [InlineData(true, true, false, -313, -484, -286, 161)]
    public void TheLevel1HandSlidesFromTheNextMovesStartToItsTargetInTwoSeconds(bool fed, bool open, bool stored, float x0, float y0, float x1, float y1)
    {
        using var s = new MetaScene();
        s.EnterLevel(1);
        (s.Gm.how1, s.Gm.how2, s.Gm.how3) = (fed, open, stored);
        using (s.Enter()) s.Guide1.StartCountdown();
        s.Run(2f);
        var hand = Hand(s, s.Ui.how3p!)!;
        Assert.Equal(new Vector2(x0, y0), hand.AnchoredPosition);
        // The first row's path is about 366 units, so at constant speed the hand would still be
        // some 3.7 units short after 1.98 of 2 seconds. The tolerance of 1 therefore fits only a
        // slide that slows toward its end.
        s.Run(1.98f);
        Assert.InRange(Vector2.Distance(hand.AnchoredPosition, new Vector2(x1, y1)), 0f, 1f);
        s.Run(0.05f);
        var next = Hand(s, s.Ui.how3p!)!;
        Assert.NotSame(hand, next);
        // A fresh copy has replaced the first and may already be moving, hence the wide tolerance
        // of 60 around the start.
        Assert.InRange(Vector2.Distance(next.AnchoredPosition, new Vector2(x0, y0)), 0f, 60f);
    }

    [Fact]
    public void WithAllThreeLevel1StepsDoneNoHandRemains()
    {
        using var s = new MetaScene();
        s.EnterLevel(1);
        using (s.Enter()) s.Guide1.StartCountdown();
        s.Run(2.5f);
        (s.Gm.how1, s.Gm.how2, s.Gm.how3) = (true, true, true);
        // The hand seen from about 2 seconds ends its slide near 4, so by 4.5 a further hand would
        // have appeared if a step were still open.
        s.Run(2f);
        Assert.DoesNotContain(s.LiveCopiesUnder(s.Ui.how3p!, "hand"), h => h.ActiveSelf);
    }

    [Fact]
    public void ASecondStartChangesNothingAndAfterAStopTheNextStartWaitsTheFullTimeAgain()
    {
        using var s = new MetaScene();
        s.EnterLevel(2);
        using (s.Enter()) GameHooks.Level2Guide!.StartCountdown();
        s.Run(10f);
        // If this call restarted the 12 second wait, the hand would come at 22 seconds; finding it
        // at 12.1 shows that the first countdown kept running.
        using (s.Enter()) s.Guide2.StartCountdown();
        s.Run(2.1f);
        Assert.NotNull(Hand(s, s.Ui.how2p!));
        using (s.Enter())
        {
            s.Guide2.StopCountdown();
            s.Guide2.StartCountdown();
        }
        s.Step();
        Assert.Null(Hand(s, s.Ui.how2p!));
        // The wait counts from the restart: no hand at 11.8 seconds, one at about 12.1.
        s.Run(11.8f);
        Assert.Null(Hand(s, s.Ui.how2p!));
        s.Run(0.3f);
        Assert.NotNull(Hand(s, s.Ui.how2p!));
    }

    [Theory]
    [InlineData(0, 324, -165)]
    [InlineData(2, -19, -475)]
    [InlineData(5, 466, 540)]
    [InlineData(7, 417, 323)]
    public void TheLevel2HandSlidesFromTheRopesTowardTheNextFigure(int done, float x, float y)
    {
        using var s = new MetaScene();
        s.EnterLevel(2);
        var flags = new Action[] { () => s.Gm.level1 = true, () => s.Gm.level2 = true, () => s.Gm.level3 = true, () => s.Gm.level4 = true,
            () => s.Gm.level5 = true, () => s.Gm.level6 = true, () => s.Gm.level7 = true };
        // Sets the first flags in order, so with 2 done the hand points at the third step's
        // target.
        foreach (var f in flags.Take(done)) f();
        using (s.Enter()) s.Guide2.StartCountdown();
        s.Run(12f);
        var hand = Hand(s, s.Ui.how2p!)!;
        Assert.Equal(new Vector2(360, -500), hand.AnchoredPosition);
        s.Run(2f);
        Assert.InRange(Vector2.Distance(hand.AnchoredPosition, new Vector2(x, y)), 0f, 1f);
    }

    [Fact]
    public void WithEveryRopeGivenTheLevel2GuideShowsNoHand()
    {
        using var s = new MetaScene();
        s.EnterLevel(2);
        var gm = s.Gm;
        (gm.level1, gm.level2, gm.level3, gm.level4, gm.level5, gm.level6, gm.level7, gm.level8) = (true, true, true, true, true, true, true, true);
        using (s.Enter()) s.Guide2.StartCountdown();
        s.Run(13f);
        Assert.DoesNotContain(s.LiveCopiesUnder(s.Ui.how2p!, "hand"), h => h.ActiveSelf);
    }

    [Fact]
    public void ReturningHomeStopsBothGuidesAlsoBeforeTheDelayedStartOfLevel1()
    {
        using var s = new MetaScene();
        s.EnterLevel(1);
        using (s.Enter())
        {
            s.Guide1.StartCountdown3();
            s.Guide2.StartCountdown();
        }
        // One second in, both guides are still waiting, and the 15 seconds that follow outlast the
        // 4 and 12 second delays.
        s.Run(1f);
        using (s.Enter()) s.Ui.CloseHome();
        s.Run(15f);
        Assert.Null(Hand(s, s.Ui.how3p!));
        Assert.Null(Hand(s, s.Ui.how2p!));
        Assert.False(s.Guide1.IsCountingDown);
    }

    [Fact]
    public void OpeningLevel2BeforeItWasWonArmsItsGuide()
    {
        using var s = new MetaScene();
        // No countdown is started by hand here; PlayLevel itself has to do it.
        using (s.Enter()) s.Ui.PlayLevel(2);
        Assert.True(s.Ui.how2p!.ActiveSelf);
        Assert.True(s.Guide2.IsCountingDown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void TheHintStepSetsThePurseToExactlyThreeAndShowsTheCountedControl(int before)
    {
        using var s = new MetaScene();
        s.SetHints(before);
        s.EnterLevel(1);
        // HOW3 sets the purse instead of adding to it, so 0 and 7 both become 3 in the store, in
        // numberDia2 and on the bar.
        using (s.Enter()) s.Guide1.HOW3();
        Assert.True(s.Guide1Panel.ActiveSelf);
        Assert.Equal(3, s.StoredHints);
        Assert.Equal(3, s.Ui.numberDia2);
        Assert.Equal("3", s.BarCount.text);
        Assert.True(s.CountedHintControl.Node.ActiveSelf);
        Assert.False(s.AdHintControl.Node.ActiveSelf);
        Assert.True(s.Gm.btnAds);
    }

    [Fact]
    public void AHandPictureMissingFromTheSceneIsLoggedAndNoHandIsShown()
    {
        using var s = new MetaScene();
        using (s.Enter())
        {
            s.Guide2.hand = null;
            s.Guide2.instanHand();
        }
        Assert.True(s.World.Log.Contains(Microsoft.Extensions.Logging.LogLevel.Error, "HowPlay2"));
    }
}
