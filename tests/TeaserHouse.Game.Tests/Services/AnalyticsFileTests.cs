/*
 * Runs the whole game through its driver and checks that opening level 7 writes its events to the
 * analytics file.
 */
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Game.Tests.Playthrough;

namespace TeaserHouse.Game.Tests.Services;

public class AnalyticsFileTests
{
    [Fact]
    public void TheRealGameWritesItsEventsToTheDataFolder()
    {
        using var run = new GameRun();
        run.Driver.Wait(3.5f);
        run.Driver.Open(7);
        run.Driver.Wait(0.2f);
        var lines = File.ReadAllLines(Path.Combine(run.DataDir, GameOptions.AnalyticsFileName));
        Assert.Contains(lines, l => l.Contains("\"event\":\"Lev_7\""));
        Assert.Contains(lines, l => l.Contains("\"event\":\"level_up\"") && l.Contains("\"level\":7"));
        // Looks for the user name at the end of a quoted value, as a player field would hold it.
        Assert.DoesNotContain(lines, l => l.Contains(Environment.UserName + "\""));
        Assert.Equal(["level_up", "Lev_7"], run.Driver.Game.SentEvents);
        // Reached only when the checks pass, so a failed run keeps its data.
        run.DeleteData();
    }
}
