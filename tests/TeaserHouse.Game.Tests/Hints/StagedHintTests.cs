/*
 * Covers the levels whose hint blinks a marker in the scene instead of opening the popup.
 * StagedLevelScene builds a StagedLevel with one hidden marker per step, and SetFlags marks
 * leading steps as done, so the number of finished steps is also the index of the marker expected
 * to blink. The tests then press the counted control or call ShowPopupHint, and end the blinking
 * through StopFadeEffect.
 */
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;
using TeaserHouse.Game.Tests.Services;

namespace TeaserHouse.Game.Tests.Hints;

/// <summary>The hints of menu positions 3, 7 and 10: no popup, the marker of the first unfinished step blinks.</summary>
public class StagedHintTests
{
    private static (MetaScene s, Image[] markers) StagedLevelScene(int position, int hints)
    {
        Image[] markers = [];
        // The level and its markers are added in the beforeAttach callback, which also fills the
        // captured array returned to the test.
        var s = new MetaScene(beforeAttach: m =>
        {
            var node = MetaScene.Node($"levelScene{position}", m.Root);
            var level = new StagedLevel { position = position };
            markers = Enumerable.Range(0, UiController.StagedSteps(position))
                .Select(i => MetaScene.Node($"marker{i}", node, active: false).AddComponent<Image>()).ToArray();
            level.img22 = markers;
            node.AddComponent(level);
        });
        s.SetHints(hints);
        s.EnterLevel(position);
        return (s, markers);
    }

    private static void SetFlags(MetaScene s, int doneSteps)
    {
        var gm = s.Gm;
        var flags = new Action<bool>[] { v => gm.level1 = v, v => gm.level2 = v, v => gm.level3 = v, v => gm.level4 = v, v => gm.level5 = v,
            v => gm.level6 = v, v => gm.level7 = v, v => gm.level8 = v, v => gm.level9 = v, v => gm.level10 = v, v => gm.level11 = v, v => gm.level12 = v };
        // Sets flags from level1 upward; 5 sets level1 to level5, leaving the marker with index 5
        // as the next one. The array allows at most 12.
        for (var k = 0; k < doneSteps; k++) flags[k](true);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 5)]
    [InlineData(7, 4)]
    [InlineData(7, 11)]
    [InlineData(10, 2)]
    [InlineData(10, 7)]
    public void TheCountedControlCostsOneHintOpensNoPopupAndBlinksTheFirstUnfinishedStep(int position, int done)
    {
        var (s, markers) = StagedLevelScene(position, 2);
        using var _ = s;
        SetFlags(s, done);
        s.Click(s.CountedHintControl);
        Assert.Equal(1, s.StoredHints);
        Assert.False(s.HintPopupOpen);
        Assert.True(s.Gm.hint);
        // Collects the indexes of all visible markers, so a second visible marker fails the test
        // as surely as a wrong one.
        Assert.Equal([done], markers.Select((m, i) => (m, i)).Where(x => x.m.Node.ActiveSelf).Select(x => x.i));
        // The blink takes one second each way: alpha is 1 after one second, 0 after two and 1
        // again after three.
        s.Run(1f);
        Assert.Equal(1f, markers[done].alpha, 2);
        s.Run(1f);
        Assert.Equal(0f, markers[done].alpha, 2);
        s.Run(1f);
        Assert.Equal(1f, markers[done].alpha, 2);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(10)]
    public void TheSingleControlAtAStagedLevelCostsNothing(int position)
    {
        var (s, markers) = StagedLevelScene(position, 2);
        using var _ = s;
        s.Gm.btnAds = true;
        // This path is free, leaving 2 hints at 2, whereas the counted control takes one at the
        // same levels.
        using (s.Enter()) s.Ui.ShowPopupHint();
        Assert.Equal(2, s.StoredHints);
        Assert.False(s.HintPopupOpen);
        Assert.True(markers[0].Node.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(10)]
    public void WithEveryStepDoneNothingIsShown(int position)
    {
        var (s, markers) = StagedLevelScene(position, 2);
        using var _ = s;
        SetFlags(s, UiController.StagedSteps(position));
        s.Click(s.CountedHintControl);
        Assert.All(markers, m => Assert.False(m.Node.ActiveSelf));
        Assert.False(s.HintPopupOpen);
        // The request is still recorded in the flag even though no marker is left to show.
        Assert.True(s.Gm.hint);
    }

    [Fact]
    public void TheWinChecksStopOfEveryMarkerEndsTheBlinkAndHidesThemAll()
    {
        var (s, markers) = StagedLevelScene(10, 3);
        using var _ = s;
        s.Click(s.CountedHintControl);
        s.Run(1.5f);
        // Finishing step 1 between the presses makes the second press use marker 1, so two markers
        // have been highlighted before the stop.
        SetFlags(s, 1);
        s.Click(s.CountedHintControl);
        s.Run(1.5f);
        using (s.Enter())
            for (var i = 0; i < markers.Length; i++) GameHooks.Highlights!.StopFadeEffect(i);
        Assert.All(markers, m => Assert.False(m.Node.ActiveSelf));
        Assert.All(markers, m => Assert.Equal(1f, m.alpha));
        // A blink still running would move alpha away from 1 during these two seconds.
        s.Run(2f);
        Assert.All(markers, m => Assert.Equal(1f, m.alpha));
    }

    [Fact]
    public void AskingTwiceForTheSameStepLeavesOneBlinkOnItsMarker()
    {
        var (s, markers) = StagedLevelScene(3, 3);
        using var _ = s;
        s.Click(s.CountedHintControl);
        s.Run(1.5f);
        s.Click(s.CountedHintControl);
        s.Run(1.5f);
        // A single stop must be enough; had the second press stacked another blink, a tween would
        // remain on the marker.
        using (s.Enter()) s.Ui.StopFadeEffect(0);
        s.Run(1f);
        Assert.Equal(1f, markers[0].alpha);
        Assert.False(s.World.Tweens.HasTweensOn(markers[0]));
    }

    [Fact]
    public void AStopBeforeAnyHighlightDoesNothing()
    {
        var (s, markers) = StagedLevelScene(3, 3);
        using var _ = s;
        // The marker is shown by hand, without a hint request, so the stop has nothing to end and
        // must not hide it.
        using (s.Enter()) markers[2].Node.SetActive(true);
        using (s.Enter()) s.Ui.StopFadeEffect(2);
        Assert.True(markers[2].Node.ActiveSelf);
    }
}
