/*
 * Drives the prize wheel through MetaScene, which runs the game's interface on simulated time, so
 * each wait is a sum of animation lengths and must grow if those grow. Calls into game code go
 * inside s.Enter(), and s.Run then advances the tweens and delayed steps they started. AimAt makes
 * a random spin predictable by seeding the wheel's generator and choosing its start angle. The
 * later tests add a win popup with a tiny celebration and play several wins in a row to reach the
 * wheel offer.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Randomness;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.SpinWheel;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Wheel;

/// <summary>The wheel: the offer after wins, the paid spin to its prize, and the slides in and out.</summary>
public class SpinWheelTests
{
    /// <summary>
    /// Shared by AimAt and the tick test, which both draw from a fresh generator with this seed to
    /// learn the turn the wheel will draw.
    /// </summary>
    private const int Seed = 42;

    /// <summary>
    /// Wraps into one turn, since predicted + Settle + r can pass 360.
    /// </summary>
    private static float Angle(float a) => Angles.Normalize360(a);

    /// <summary>Puts the wheel where the seeded spin's main turn will be predicted to stop at <paramref name="predicted"/>.</summary>
    private static void AimAt(MetaScene s, float predicted)
    {
        // Draws the number the wheel will draw, then hands the wheel a new generator with the same
        // seed so that its first draw is equal. This holds only while the spin's first draw is
        // Range(1, 361); an extra draw before it would shift the stop. The start angle is the
        // predicted stop with the random turn and the settle added back, because the spin takes
        // them off; the full turns change nothing.
        var r = new GameRandom(Seed).Range(1, 361);
        s.Wheel.random = new GameRandom(Seed);
        s.Wheel.spin1!.Node.RotationZ = Angle(predicted + TeaserHouse.Game.SpinWheel.Spin.Settle + r);
    }

    /// <summary>
    /// The final angle is the predicted one plus 8, as in 100 to 108. Near the empty band a further
    /// 180 is added: 10 gives 10 + 180 + 8 = 198, and 330 gives 518, which wraps to 158. The
    /// prediction of 0 is not moved and is the row that pays nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, SpinPrizeKind.None, 0)]
    [InlineData(10f, 198f, SpinPrizeKind.Diamonds, 10)]
    [InlineData(100f, 108f, SpinPrizeKind.Diamonds, 100)]
    [InlineData(40f, 48f, SpinPrizeKind.Hints, 1)]
    [InlineData(150f, 158f, SpinPrizeKind.Diamonds, 10)]
    [InlineData(280f, 288f, SpinPrizeKind.Diamonds, 50)]
    [InlineData(325f, 333f, SpinPrizeKind.Hints, 3)]
    [InlineData(330f, 158f, SpinPrizeKind.Diamonds, 10)]
    public void APaidSpinStopsWherePredictedMovedByHalfATurnNearTheEmptyBandAndPaysOnce(float predicted, float final, SpinPrizeKind kind, int amount)
    {
        // The starting counts differ, 2 hints and 5 diamonds, so a prize paid twice or into the
        // wrong count shows up. For 3 hints the end must be 5 and 5; a double payment would give 8
        // hints.
        using var s = new MetaScene();
        s.SetHints(2);
        s.SetDiamonds(5);
        AimAt(s, predicted);
        using (s.Enter()) s.Wheel.RotateZ1();
        Assert.False(s.SpinButton.interactable);
        // By 6.9 s the wheel must be at rest with its prize decided; the popup needs another 1.3 s
        // to reach full scale.
        s.Run(6f + 0.8f + 0.1f);
        Assert.Equal(final, s.Wheel.spin1!.Node.LocalEulerAngles.Z, 1);
        Assert.Equal(new SpinPrize(kind, amount), s.Wheel.LastPrize);
        s.Run(0.5f + 0.8f);
        Assert.True(s.Wheel.pop1!.ActiveSelf);
        Assert.Equal(Vector3.One, s.Wheel.pop1.LocalScale);
        Assert.Equal(kind == SpinPrizeKind.Hints, s.Wheel.ig1!.Node.ActiveSelf);
        Assert.Equal(kind == SpinPrizeKind.Diamonds, s.Wheel.ig2!.Node.ActiveSelf);
        Assert.Equal(kind == SpinPrizeKind.None, s.Wheel.ig3!.Node.ActiveSelf);
        Assert.Equal(kind != SpinPrizeKind.None, s.Wheel.txt1!.Node.ActiveSelf);
        if (kind != SpinPrizeKind.None) Assert.Equal("+" + amount, s.Wheel.txt1.text);
        var (hints, diamonds) = kind switch { SpinPrizeKind.Hints => (2 + amount, 5), SpinPrizeKind.Diamonds => (2, 5 + amount), _ => (2, 5) };
        // The stored counts, the counts held by the interface and the visible text are checked
        // separately, as a payment has to reach all of them.
        Assert.Equal(hints, s.StoredHints);
        Assert.Equal(diamonds, s.StoredDiamonds);
        Assert.Equal(hints, s.Ui.numberDia2);
        Assert.Equal(diamonds, s.Ui.numberDia);
        Assert.Equal(diamonds.ToString(), s.Ui.diamo!.text);
    }

    [Fact]
    public void TheWheelTicksAsItTurnsAboutEvery45DegreesAndIsSilentOnceSettled()
    {
        // Declared before the scene so that it is disposed after it, which keeps the clip folder
        // in place while the scene lives.
        using var content = TempFolder.WithClips("tach");
        using var s = new MetaScene(contentRoot: content.Path);
        AimAt(s, 200f);
        using (s.Enter()) s.Wheel.RotateZ1();
        s.Run(6.9f);
        var ticks = s.Audio.StartsOf("tach").Count;
        // Integer arithmetic gives a loose range. If the draw were 100, turned would be 3700, 3700
        // / 45 is 82, and the tick count must lie between 61 and 82 + 10 + 2 = 94.
        var turned = 3600 + new GameRandom(Seed).Range(1, 361);
        Assert.InRange(ticks, turned / 45 * 3 / 4, turned / 45 + turned / 360 + 2);
        s.Run(2f);
        Assert.Equal(ticks, s.Audio.StartsOf("tach").Count);
    }

    [Fact]
    public void TwoPressesOfTheSpinButtonAskForOneAdvertisementAndSendOneSpinEvent()
    {
        using var s = new MetaScene();
        s.LoadAd();
        using (s.Enter()) s.WheelPopup.btRotation();
        // Waits out the 0.8 s slide and the 0.5 s fade, because the spin button can be pressed
        // only after both.
        s.Run(1.5f);
        s.Click(s.SpinButton);
        s.Run(0.2f);
        s.Click(s.SpinButton);
        Assert.Single(s.Analytics.Sent, e => e.Name == "Rotaition");
        Assert.True(s.Panel.IsShowing);
        // Taken while the advertisement is still showing, so the change of angle after WatchAd
        // proves that watching it is what starts the wheel.
        var before = s.Wheel.spin1!.Node.RotationZ;
        s.WatchAd();
        Assert.NotEqual(before, s.Wheel.spin1.Node.RotationZ);
        s.Run(8f);
        Assert.NotNull(s.Wheel.LastPrize);
        Assert.True(s.Gm.rwspin);
    }

    [Fact]
    public void WithNoAdvertisementTheSpinButtonShowsTheNoticeAndTheWheelStays()
    {
        using var s = new MetaScene(AdFill.Offline);
        s.Run(1f);
        using (s.Enter()) s.WheelPopup.btRotation();
        s.Run(1.5f);
        s.Click(s.SpinButton);
        s.Step();
        Assert.Single(s.LiveCopiesUnder(s.Notices, "adNotice"));
        var angle = s.Wheel.spin1!.Node.RotationZ;
        // Longer than the 6.9 s a spin takes, so a spin started late would also be caught; the
        // notice must have gone by then too.
        s.Run(8f);
        Assert.Equal(angle, s.Wheel.spin1.Node.RotationZ);
        Assert.Null(s.Wheel.LastPrize);
        Assert.True(s.Gm.rwspin);
        Assert.Empty(s.LiveCopiesUnder(s.Notices, "adNotice"));
    }

    [Fact]
    public void TheWheelSlidesInAndTheCloseControlComesWhenItArrives()
    {
        using var s = new MetaScene();
        using (s.Enter()) s.WheelPopup.btRotation();
        // The popup itself jumps to the centre at once, while the wheel inside it starts 2000
        // units up and travels for 0.8 s.
        Assert.Equal(Vector2.Zero, s.WheelPopup.spinPopup!.AnchoredPosition);
        Assert.Equal(new Vector2(0, 2000), s.WheelPopup.vongquay!.AnchoredPosition);
        Assert.False(s.WheelPopup.closecongquay!.ActiveSelf);
        s.Run(0.8f);
        Assert.Equal(Vector2.Zero, s.WheelPopup.vongquay.AnchoredPosition);
        Assert.True(s.WheelPopup.closecongquay.ActiveSelf);
        // The spin button fades in only after the wheel has landed, and takes presses once it is
        // opaque.
        s.Run(0.5f);
        Assert.Equal(1f, s.SpinButton.Node.GetComponent<Image>()!.alpha, 3);
        Assert.True(s.SpinButton.interactable);
    }

    [Fact]
    public void ClosingWithoutASpinDropsTheWheelAndParksThePopup()
    {
        using var s = new MetaScene();
        using (s.Enter()) s.WheelPopup.btRotation();
        s.Run(1.4f);
        using (s.Enter()) s.Ui.closeX();
        Assert.False(s.SpinButton.interactable);
        // The button is disabled at once, but the popup is parked only after the wheel has left.
        // Parking moves the popup and leaves it active, so its position, not ActiveSelf, tells
        // whether it is open.
        s.Run(0.5f + 0.8f + 0.1f);
        Assert.Equal(SpinPopup.Parked, s.WheelPopup.spinPopup!.AnchoredPosition);
        Assert.True(s.WheelPopup.spinPopup.ActiveSelf);
        Assert.False(s.WheelPopup.vongquay!.ActiveSelf);
        Assert.False(s.WheelPopup.bgvongquay!.ActiveSelf);
    }

    [Fact]
    public void ClosingThePrizeRefreshesTheBarCountAndSlidesTheWheelAway()
    {
        using var s = new MetaScene();
        s.SetHints(4);
        using (s.Enter()) s.WheelPopup.btRotation();
        s.Run(1.4f);
        // Must come after the slide in and just before RotateZ1. A prediction of 40 stops at 48
        // and pays 1 hint, so the 4 stored hints become 5.
        AimAt(s, 40f);
        using (s.Enter()) s.Wheel.RotateZ1();
        s.Run(8.5f);
        using (s.Enter()) s.Wheel.ClosePop();
        // Checked without running a frame: closing the prize updates the count at once, and only
        // the slide away takes time.
        Assert.Equal("5", s.BarCount.text);
        Assert.False(s.Wheel.pop1!.ActiveSelf);
        Assert.False(s.Wheel.ig1!.Node.ActiveSelf);
        s.Run(2.4f);
        Assert.Equal(SpinPopup.Parked, s.WheelPopup.spinPopup!.AnchoredPosition);
        Assert.False(s.WheelPopup.vongquay!.ActiveSelf);
    }

    // ---- the offer after wins ----------------------------------------------------------------------

    private const string Celebration = """{"bones":[{"name":"root"}],"animations":{"animation":{"duration":0.3}}}""";

    /// <summary>
    /// Builds the scene with a win popup whose animation lasts 0.3 s. The caller owns both the
    /// scene and the folder and must dispose them, scene first; the tests get that order by
    /// declaring the folder's using first.
    /// </summary>
    private static (MetaScene s, WinGame win, TempFolder content) WithWinPopup(AdFill fill)
    {
        var content = new TempFolder();
        Directory.CreateDirectory(content.File("anims"));
        File.WriteAllText(content.File("anims/celebration.json"), Celebration);
        WinGame win = null!;
        // The popup is wired in this callback, so WinGame has its references before the scene is
        // attached; win stays null until the callback has run.
        var s = new MetaScene(fill, contentRoot: content.Path, beforeAttach: m =>
        {
            var popup = m.Ui.PopupWin!;
            win = popup.AddComponent<WinGame>();
            win.fr = MetaScene.Node("fr", popup);
            win.tweenTime = 0.2f;
            win.parentTransform = MetaScene.Node("celebrationLayer", popup);
            var template = MetaScene.Node("celebration", popup, active: false);
            template.AddComponent(new SkeletonView { skeletonFile = "anims/celebration" });
            win.celebrationTemplate = template;
        });
        return (s, win, content);
    }

    /// <summary>
    /// Plays one win and waits 2 s in all, past the celebration, to the point where an offer would
    /// have appeared. The 0.2 matches the tweenTime set in WithWinPopup.
    /// </summary>
    private static void Win(MetaScene s, int position)
    {
        s.EnterLevel(position);
        s.Gm.gameplay1 = true;
        using (s.Enter()) s.Ui.Wingame();
        s.Run(0.7f + 0.6f + 0.2f + 0.5f);
    }

    [Theory]
    [InlineData(AdFill.Ready, 2, false)]
    [InlineData(AdFill.Ready, 3, true)]
    [InlineData(AdFill.NoFill, 3, false)]
    [InlineData(AdFill.Offline, 3, false)]
    public void TheWheelIsOfferedOnTheThirdWinOfARunOnlyWithAnAdvertisementLoaded(AdFill fill, int wins, bool offered)
    {
        var (s, _, content) = WithWinPopup(fill);
        using var _1 = content;
        using var _2 = s;
        s.Run(2f);
        for (var p = 1; p <= wins; p++) Win(s, p);
        // Both conditions are needed, since a parked popup is still active.
        Assert.Equal(offered, s.WheelPopup.spinPopup!.ActiveSelf && s.WheelPopup.spinPopup.AnchoredPosition == Vector2.Zero);
    }

    [Fact]
    public void AfterTheOfferTheNextOfferComesThreeWinsLater()
    {
        var (s, _, content) = WithWinPopup(AdFill.Ready);
        using var _1 = content;
        using var _2 = s;
        s.Run(2f);
        for (var p = 1; p <= 3; p++) Win(s, p);
        // The offer has to be closed and parked first, or the check after wins 4 and 5 would see
        // the popup still open from win 3.
        using (s.Enter()) s.Ui.closeX();
        s.Run(2f);
        Win(s, 4);
        Win(s, 5);
        Assert.Equal(SpinPopup.Parked, s.WheelPopup.spinPopup!.AnchoredPosition);
        Win(s, 6);
        Assert.Equal(Vector2.Zero, s.WheelPopup.spinPopup.AnchoredPosition);
    }
}
