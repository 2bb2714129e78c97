/*
 * Checks what the shell does around a level: winning, failing, moving on and going home. Most
 * tests enter through OpenLevel, then call UiController directly and let time pass with
 * Driver.Wait, so the waits decide which stage of a sequence is being looked at. Controllers are
 * reached through static ins fields, which the tests read only after a run has been created. Each
 * test deletes its data folder at the end, while the using statement disposes the run.
 */
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Playthrough;

/// <summary>The shell's sequences on the real scene: a start, a win, a fatal move, next and home.</summary>
public class ShellFlowTests
{
    /// <summary>
    /// Passing reuse opens another level in a run already under way and returns that same object,
    /// so the caller who created it remains the one to dispose it. The position check makes a
    /// failed opening show up here and not in a later assert.
    /// </summary>
    private static GameRun OpenLevel(int position, GameRun? reuse = null)
    {
        var run = reuse ?? new GameRun();
        run.Driver.Open(position);
        run.Driver.Wait(1.2f);
        Assert.Equal(position, run.Host.Driver.Game.MenuPositionOnScreen());
        return run;
    }

    [Fact]
    public void ASecondStartLeavesTheFirstStartDateAlone()
    {
        string dataDir;
        using (var first = new GameRun())
        {
            dataDir = first.DataDir;
            first.Driver.Wait(0.5f);
            // A date in the past cannot be mistaken for one written by the second start, so an
            // overwrite would be noticed.
            first.World.Prefs.SetString(PrefKeys.FirstStartDate, "2001-02-03");
            first.World.Prefs.Save();
        }
        using var second = new GameRun(dataDir);
        second.Driver.Wait(0.5f);
        Assert.Equal("2001-02-03", second.World.Prefs.GetString(PrefKeys.FirstStartDate));
        Assert.Equal(10000, second.World.Prefs.GetInt(PrefKeys.FirstStartMark));
        second.DeleteData();
    }

    [Fact]
    public void AWinShowsTheTickThenThePopupWithTheCountUpAndTheNextLevelsPicture()
    {
        using var run = OpenLevel(4);
        var ui = UiController.ins!;
        ui.Wingame();
        run.Driver.ExpectShown("icon_V");
        // The popup must still be hidden while the tick shows; the 1.4 seconds that follow bring
        // it up.
        Assert.False(ui.PopupWin!.ActiveSelf);
        run.Driver.Wait(1.4f);
        run.Driver.ExpectShown("PopupWin");
        var win = WinGame.ins!;
        // The picture belongs to the level after the one won: position 4 gives folder 05.
        Assert.Equal("levels/05/icon", win.iconBase!.sprite);
        // The wait is worked out from the popup's own timings plus a margin of 0.2 seconds, so it
        // follows if those values are changed.
        run.Driver.Wait(win.tweenTime * 2 + win.duration + 0.2f);
        run.Driver.ExpectText("numberText", "10");
        Assert.Equal("10", UiController.ins!.diamo!.text);
        run.DeleteData();
    }

    [Fact]
    public void NextFromLevel24OpensLevel25AndNextFrom25GoesHome()
    {
        using var run = OpenLevel(24);
        var ui = UiController.ins!;
        ui.Wingame();
        run.Driver.Wait(1.5f);
        ui.BTNext();
        run.Driver.Wait(1.2f);
        Assert.Equal(25, run.Driver.Game.MenuPositionOnScreen());
        ui.Wingame();
        run.Driver.Wait(1.5f);
        // Without this check the next one could pass with the bracketed key on both sides, showing
        // no real text at all.
        Assert.NotEqual("[Comingsoon]", run.World.Localization.GetString("UI", "Comingsoon"));
        Assert.Equal(run.World.Localization.GetString("UI", "Comingsoon"), WinGame.ins!.textTitle!.text);
        ui.BTNext();
        run.Driver.Wait(0.2f);
        run.Driver.ExpectShown("Home");
        Assert.Null(run.Driver.Game.MenuPositionOnScreen());
        run.DeleteData();
    }

    [Fact]
    public void AFatalMoveRestartsWithAFreshCountdownAndResetsTheSceneASecondLater()
    {
        using var run = OpenLevel(7);
        run.Driver.Wait(10f);
        var bar = PlayUI.ins!;
        // The countdown must have dropped well below 180 first, or the 180 expected after the
        // restart would prove nothing.
        Assert.True(bar.currentTime < 171);
        UiController.ins!.ReplayGameNow();
        run.Driver.ExpectShown("icon_X");
        // The two waits split the sequence: at 1.55 seconds the countdown is full again, and by
        // 2.55 seconds the cross is gone with level 7 still open.
        run.Driver.Wait(1.55f);
        run.Driver.ExpectText("countdownText", "180");
        Assert.True(run.World.Singleton<GameManager>()!.gameplay1);
        run.Driver.Wait(1.0f);
        run.Driver.ExpectHidden("icon_X");
        Assert.Equal(7, run.Driver.Game.MenuPositionOnScreen());
        run.DeleteData();
    }

    [Fact]
    public void EveryReturnHomeLeavesTheCompletionMarkOnExactlyTheWonLevels()
    {
        using var run = OpenLevel(3);
        var ui = UiController.ins!;
        ui.Wingame();
        run.Driver.Wait(1.5f);
        ui.CloseHome();
        // Level 3 is won a second time, so the stored list must stay "3" and not gain a repeated
        // entry.
        OpenLevel(3, run);
        ui.Wingame();
        run.Driver.Wait(1.5f);
        ui.CloseHome();
        run.Driver.Wait(0.1f);
        Assert.Equal("3", run.World.Prefs.GetString(PrefKeys.Completed));
        // Button indexes start at 0 and menu positions at 1, so an active mark on index 2 is
        // reported as 3. Collecting the active marks of all buttons also catches one on a level
        // that was not won.
        var marks = LevelManager.ins!.btnLevel.Select((b, i) => (i + 1, b!.Node.FindDeep("ads2")!.ActiveSelf)).Where(x => x.Item2).Select(x => x.Item1);
        Assert.Equal(new[] { 3 }, marks);
        run.DeleteData();
    }

    [Fact]
    public void TheFirstLevelEverOpenedIsRememberedOnce()
    {
        using var run = OpenLevel(9);
        UiController.ins!.CloseHome();
        // Level 2 is opened after level 9 in the same run, and the stored value must remain 9.
        OpenLevel(2, run);
        Assert.Equal(9, run.World.Prefs.GetInt(PrefKeys.FirstLevelOpened));
        run.DeleteData();
    }
}
