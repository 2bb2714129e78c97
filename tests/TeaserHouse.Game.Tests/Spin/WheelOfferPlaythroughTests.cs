/*
 * Plays three levels through GameRun's driver and reads the popup from the game's static
 * instances, which exist only once a run has started. Wins one and two must leave the popup away
 * from the centre, and the third must bring it there.
 */
using System.Numerics;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.SpinWheel;
using TeaserHouse.Game.Tests.Playthrough;

namespace TeaserHouse.Game.Tests.Wheel;

/// <summary>The wheel offer in the real game: after the win popup's celebration of the third win of the run.</summary>
public class WheelOfferPlaythroughTests
{
    /// <summary>
    /// Wins by calling Wingame directly instead of solving the level; the 12 s let the celebration
    /// and any offer finish.
    /// </summary>
    private static void WinAndWait(GameRun run, int position)
    {
        run.Driver.Open(position);
        run.Driver.Wait(1.5f);
        UiController.ins!.Wingame();
        run.Driver.Wait(12f);
    }

    [Fact]
    public void TheThirdWinWithAnAdvertisementLoadedSlidesTheWheelIn()
    {
        using var run = new GameRun();
        run.Driver.Wait(3.5f);
        // Checked before any win, because without a loaded advertisement the third win would offer
        // nothing.
        Assert.True(GameManager.ins!.rwAOD);
        var popup = SpinPopup.ins!;
        for (var p = 1; p <= 2; p++)
        {
            WinAndWait(run, p);
            Assert.NotEqual(Vector2.Zero, popup.spinPopup!.AnchoredPosition);
            UiController.ins!.CloseHome();
            run.Driver.Wait(0.5f);
        }
        WinAndWait(run, 3);
        Assert.Equal(Vector2.Zero, popup.spinPopup!.AnchoredPosition);
        run.Driver.ExpectShown("vongquay");
        run.Driver.ExpectShown("closecongquay");
        run.DeleteData();
    }
}
