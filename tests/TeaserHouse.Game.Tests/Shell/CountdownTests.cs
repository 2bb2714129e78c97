/*
 * Checks PlayUI's level countdown through start, stop, time-out and extra time. Bar builds a
 * TestWorld with the two controllers and PlayUI on one node, links a text and runs one frame. The
 * tests then advance simulated time and read the text and flags.
 */
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Shell;

public class CountdownTests
{
    /// <summary>
    /// The caller owns the returned world, which is why each test puts it in a using variable.
    /// </summary>
    private static (TestWorld t, PlayUI bar, Text shown) Bar()
    {
        var t = new TestWorld();
        var node = t.Add("PopupPlay", default, new(1080, 1920));
        node.AddComponent<GameManager>();
        node.AddComponent<UiController>();
        var bar = node.AddComponent<PlayUI>();
        var text = t.Add("countdownText", default, new(200, 100), node).AddComponent<Text>();
        bar.countdownText = text;
        t.World.Step(TestWorld.Frame);
        return (t, bar, text);
    }

    [Fact]
    public void AFreshCountdownShows180AtOnceAndRunsDownInWholeSeconds()
    {
        var (t, bar, shown) = Bar();
        using var _ = t;
        bar.StartCountdown();
        Assert.Equal("180", shown.text);
        // The run ends on the 60 mark itself, so the flag must be set on reaching the mark and not
        // only below it.
        t.Run(120f);
        Assert.Equal("60", shown.text);
        Assert.True(bar.hasTriggered60);
        Assert.False(bar.hasTriggered30);
        t.Run(30f);
        Assert.Equal("30", shown.text);
        Assert.True(bar.hasTriggered30);
    }

    [Fact]
    public void StoppingKeepsTheShownValueAndNoGameOverFollows()
    {
        var (t, bar, shown) = Bar();
        using var _ = t;
        bar.StartCountdown();
        t.Run(10f);
        bar.StopCountdown();
        var value = shown.text;
        // This is longer than a full countdown, so one that was still running would reach zero
        // here.
        t.Run(200f);
        Assert.Equal(value, shown.text);
        Assert.False(bar.IsCountingDown);
    }

    [Fact]
    public void TimeOutShowsZeroAndExtraTimeResumesAtAbout180()
    {
        var (t, bar, shown) = Bar();
        using var _ = t;
        bar.StartCountdown();
        t.Run(181f);
        Assert.Equal("0", shown.text);
        Assert.False(bar.IsCountingDown);
        bar.addTimeRw();
        Assert.True(bar.IsCountingDown);
        // No frame runs between the call and this check, so addTimeRw must update the text itself.
        Assert.InRange(int.Parse(shown.text), 179, 180);
        Assert.True(bar.hasTriggered180);
    }

    [Fact]
    public void ExtraTimeThatWouldReach900AddsNothing()
    {
        var (t, bar, shown) = Bar();
        using var _ = t;
        // Extra time is worth 180 seconds, so 750 would become 930. The whole addition is refused;
        // the time is not capped at 900.
        bar.currentTime = 750;
        bar.addTimeRw();
        Assert.Equal(750, bar.currentTime);
    }
}
