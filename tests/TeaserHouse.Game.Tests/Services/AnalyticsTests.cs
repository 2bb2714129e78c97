/*
 * Checks which analytics events game actions send, in what order and with which parameters, and
 * how they reach the disk. Most tests act on a MetaScene and read its list of sent events; the
 * last three work on the JSON lines file, with temporary folders that are removed afterwards. A
 * level start sends a general level-up event followed by one named after the level, and hint and
 * spin events share one click counter.
 */
using System.Text.Json;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Game.Services;
using TeaserHouse.Game.Services.Analytics;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Services;

/// <summary>The events the game sends, their parameters and counts, and where they are written.</summary>
public class AnalyticsTests
{
    /// <summary>
    /// Fails unless exactly one event has the name, so it also guards against double sending. It
    /// must be used before a second event of that name is sent.
    /// </summary>
    private static AnalyticsEvent Only(MetaScene s, string name) => Assert.Single(s.Analytics.Sent, e => e.Name == name);

    [Fact]
    public void StartingAndWinningLevel7SendTheLevelUpEventWithTheAnonymousPlayerAndTheLevelsOwnEvents()
    {
        using var s = new MetaScene();
        using (s.Enter()) s.Ui.PlayLevel(7);
        // Taken before the win, which sends a second level-up event.
        var up = Only(s, AnalyticsNames.LevelUp);
        Assert.Equal([AnalyticsNames.Character, AnalyticsNames.Level], up.Parameters.Select(p => p.Name));
        var player = up[AnalyticsNames.Character]!.Text!;
        // The player is a stored identifier, not the account name, and must match the one in the
        // preferences.
        Assert.NotEqual(Environment.UserName, player);
        Assert.Equal(player, s.World.Prefs.GetString(PlayerId.PrefKey));
        Assert.Equal(7, up[AnalyticsNames.Level]!.Number);
        // The level stands in the event's name; level_number is 1, not 7.
        Assert.Equal(1, Only(s, "Lev_7")["level_number"]!.Number);
        s.Run(1.2f);
        using (s.Enter()) s.Ui.Wingame();
        Assert.Equal(1, Only(s, "hoanthanhLev_7")["level_number"]!.Number);
        Assert.Equal([AnalyticsNames.LevelUp, "Lev_7", AnalyticsNames.LevelUp, "hoanthanhLev_7"], s.Analytics.Sent.Select(e => e.Name));
        // Index 2 is the level-up event sent on winning, and it must carry the same player as the
        // first.
        Assert.Equal(player, s.Analytics.Sent[2][AnalyticsNames.Character]!.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    [InlineData(30)]
    public void EveryPositionUpTo30HasItsOwnStartEvent(int position)
    {
        using var s = new MetaScene();
        using (s.Enter()) s.Ui.analyticsLog2(position);
        Assert.Equal([AnalyticsNames.LevelUp, $"Lev_{position}"], s.Analytics.Sent.Select(e => e.Name));
    }

    [Fact]
    public void APositionBeyond30SendsOnlyTheLevelUpEvent()
    {
        using var s = new MetaScene();
        // Position 31 is the first without an event of its own, just past the 30 tested above.
        using (s.Enter()) s.Ui.analyticsLog(31);
        Assert.Equal([AnalyticsNames.LevelUp], s.Analytics.Sent.Select(e => e.Name));
    }

    [Fact]
    public void ReplayingALevelSendsItsStartEventsAgain()
    {
        using var s = new MetaScene();
        using (s.Enter()) s.Ui.PlayLevel(3);
        s.Run(1.2f);
        using (s.Enter()) s.Ui.Replay();
        Assert.Equal(2, s.Analytics.Sent.Count(e => e.Name == "Lev_3"));
    }

    [Fact]
    public void AHintAndThenASpinCountTheirClicksTogether()
    {
        using var s = new MetaScene();
        // Gives the counted hint control hints to spend, so the click needs no advertisement.
        s.SetHints(3);
        s.EnterLevel(1);
        s.Click(s.CountedHintControl);
        using (s.Enter()) s.Ui.RWSpin();
        var hint = Only(s, "hint_click");
        Assert.Equal("Hint_Button", hint["hint_name"]!.Text);
        Assert.Equal(1, hint["click_count"]!.Number);
        var spin = Only(s, "Rotaition");
        Assert.Equal("RotaitionB", spin["RotaitionQ"]!.Text);
        // The spin's count is 2 because the hint click before it already used 1.
        Assert.Equal(2, spin["click_count"]!.Number);
    }

    [Fact]
    public void TheSingleHintControlWithAnEmptyPurseSendsTwoHintEventsWhenTheAdvertisementIsWatched()
    {
        using var s = new MetaScene();
        s.SetHints(0);
        s.EnterLevel(2);
        // An advertisement must be ready, or the request would end in a notice and nothing could
        // be watched.
        s.LoadAd();
        using (s.Enter()) s.Ui.ShowPopupHint();
        Assert.Single(s.Analytics.Sent, e => e.Name == "hint_click");
        s.WatchAd();
        // The first event comes with the request and the second after the watch, with counts 1 and
        // 2.
        Assert.Equal([1L, 2L], s.Analytics.Sent.Where(e => e.Name == "hint_click").Select(e => e["click_count"]!.Number!.Value));
    }

    [Fact]
    public void EventsGoToAJsonLinesFileInTheDataFolderAndThePlayerIdSurvivesARestart()
    {
        using var data = new TempFolder();
        var prefs = data.File("preferences.json");
        string player;
        // The first world is closed before the second opens on the same preference file, so the
        // player can only match if the identifier was saved.
        using (var w = new World(new WorldOptions { PreferenceFile = prefs }))
        using (w.Enter())
        {
            player = PlayerId.Of(w.Prefs);
            GameServices.AnalyticsService.LogEvent("hint_click", AnalyticsParameter.Of("hint_name", "Hint_Button"), AnalyticsParameter.Of("click_count", 1));
        }
        using (var w = new World(new WorldOptions { PreferenceFile = prefs }))
        using (w.Enter())
        {
            Assert.Equal(player, PlayerId.Of(w.Prefs));
            GameServices.AnalyticsService.LogEvent("Lev_2", AnalyticsParameter.Of("level_number", 1));
        }
        var lines = File.ReadAllLines(data.File(TeaserHouse.Engine.Hosting.GameOptions.AnalyticsFileName));
        // One line from each world: the second must append to the file and not replace it.
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("hint_click", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(1, first.RootElement.GetProperty("params").GetProperty("click_count").GetInt32());
        Assert.Equal("Hint_Button", first.RootElement.GetProperty("params").GetProperty("hint_name").GetString());
    }

    [Fact]
    public void TheFileRollsOverAtItsLimitSoAtMostTwiceTheLimitIsKept()
    {
        using var data = new TempFolder();
        var file = new JsonLinesFile(data.File("analytics.jsonl"), 2048, new GameLog());
        // Far more than two files of 2048 bytes can hold, so the file must roll over several
        // times.
        for (var i = 0; i < 500; i++) file.Append(new AnalyticsEvent("Lev_" + i, [AnalyticsParameter.Of("level_number", 1)]));
        Assert.InRange(new FileInfo(file.Path).Length, 1, 2048);
        Assert.InRange(new FileInfo(file.OlderPath).Length, 1, 2048);
        Assert.Contains("Lev_499", File.ReadAllText(file.Path));
        // Only the current file and one older one remain, because each rollover replaces the older
        // file. The newest event must be in the current one.
        Assert.Equal(2, Directory.GetFiles(data.Path).Length);
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsReportedOnceAndTheEventIsStillCounted()
    {
        using var data = new TempFolder();
        var log = new GameLog();
        // The folder "missing" does not exist, so writing fails for both events. Both still count
        // as sent, but the log gets a single message, so a lasting fault does not flood it.
        var recorder = AnalyticsRecorder.ToFile(Path.Combine(data.Path, "missing", "analytics.jsonl"), 4096, log);
        recorder.LogEvent("Lev_1");
        recorder.LogEvent("Lev_2");
        Assert.Equal(2, recorder.Sent.Count);
        Assert.Single(log.Recent, l => l.Message.Contains("analytics events cannot be written"));
    }
}
