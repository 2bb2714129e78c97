/*
 * Checks what UiController records when a level is won, when the next button is refused and when
 * the game first starts. Shell puts the controllers on one node of a new TestWorld and runs a
 * frame. WinLevel then sets a position and calls Wingame, and the tests read the preferences and
 * the controller's fields.
 */
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Shell;

/// <summary>The bookkeeping of a win, with the shell's controllers and no screens.</summary>
public class OutcomeTests
{
    private static (TestWorld t, UiController ui, GameManager gm) Shell()
    {
        var t = new TestWorld();
        var node = t.Add("GameControllers", default, new(10, 10));
        var gm = node.AddComponent<GameManager>();
        var ui = node.AddComponent<UiController>();
        // This frame lets the controllers start up, which already stores a progress of 1 and the
        // first start date.
        t.World.Step(TestWorld.Frame);
        return (t, ui, gm);
    }

    private static void WinLevel(TestWorld t, UiController ui, GameManager gm, int position)
    {
        ui.idLevel = ui.pastSimple = position;
        // Here too idlevel2 counts from zero: a win at position 5 sets it to 4.
        ui.idlevel2 = position - 1;
        gm.gameplay1 = true;
        ui.Wingame();
        // A few frames run so that work left for after the call is done before the checks.
        t.Run(0.1f);
    }

    [Fact]
    public void TheFirstWinOfLevelOneOnAFreshInstallRecordsEverything()
    {
        var (t, ui, gm) = Shell();
        using var _ = t;
        WinLevel(t, ui, gm, 1);
        var prefs = t.World.Prefs;
        Assert.Equal(10, prefs.GetInt(PrefKeys.Diamonds));
        Assert.Equal("1", prefs.GetString(PrefKeys.Completed));
        Assert.Equal("2", prefs.GetString(PrefKeys.Unlocked));
        Assert.Equal(2, prefs.GetInt(PrefKeys.Progress));
    }

    [Fact]
    public void WinningLevelOneAgainPaysAgainAndKeepsTheCompletedListUnique()
    {
        var (t, ui, gm) = Shell();
        using var _ = t;
        WinLevel(t, ui, gm, 1);
        WinLevel(t, ui, gm, 1);
        var prefs = t.World.Prefs;
        Assert.Equal(20, prefs.GetInt(PrefKeys.Diamonds));
        Assert.Equal("1", prefs.GetString(PrefKeys.Completed));
        // The second win adds 2 to the unlocked list again, while progress stays at 2 because
        // level 1 is no longer the frontier.
        Assert.Equal("2,2", prefs.GetString(PrefKeys.Unlocked));
        Assert.Equal(2, prefs.GetInt(PrefKeys.Progress));
    }

    [Fact]
    public void WinningALevelOtherThanTheFrontierMovesOnlyTheRecordedPosition()
    {
        var (t, ui, gm) = Shell();
        using var _ = t;
        // The frontier of a new world is level 1, so a win at 5 leaves progress alone, but
        // pastSimple still goes from 5 to 6.
        WinLevel(t, ui, gm, 5);
        Assert.Equal(1, t.World.Prefs.GetInt(PrefKeys.Progress));
        Assert.Equal(6, ui.pastSimple);
    }

    [Fact]
    public void WinningTheLastLevelUnlocksNothing()
    {
        var (t, ui, gm) = Shell();
        using var _ = t;
        // Level 25 has no successor, so the unlocked key is not even created, while the win itself
        // is still recorded.
        WinLevel(t, ui, gm, 25);
        Assert.False(t.World.Prefs.HasKey(PrefKeys.Unlocked));
        Assert.Equal("25", t.World.Prefs.GetString(PrefKeys.Completed));
    }

    [Fact]
    public void NextDuringALevelStartIsRefusedWithTheErrorLine()
    {
        var (t, ui, gm) = Shell();
        using var _ = t;
        ui.vemoA = 3;
        gm.gameplay1 = false;
        ui.BTNext();
        // The counter goes from 3 to 4 even though the press is refused.
        Assert.Equal(4, ui.vemoA);
        Assert.True(t.World.Log.Contains(Microsoft.Extensions.Logging.LogLevel.Error, "23232332"));
    }

    [Fact]
    public void AFirstStartRecordsTheDateOnceAndTheProgressRecord()
    {
        var (t, ui, gm) = Shell();
        using var _ = t;
        var prefs = t.World.Prefs;
        Assert.Equal(10000, prefs.GetInt(PrefKeys.FirstStartMark));
        Assert.Equal(DateTime.Now.ToString("yyyy-MM-dd"), prefs.GetString(PrefKeys.FirstStartDate));
        Assert.Equal(1, prefs.GetInt(PrefKeys.Progress));
        // An old date replaces today's, because a second write of today's date over itself would
        // go unnoticed. The new controller then starts up on the same preferences.
        prefs.SetString(PrefKeys.FirstStartDate, "2020-01-01");
        var again = new SceneNode("again");
        t.World.Root.AddChild(again);
        again.AddComponent<UiController>();
        t.World.Step(TestWorld.Frame);
        Assert.Equal("2020-01-01", prefs.GetString(PrefKeys.FirstStartDate));
    }
}
