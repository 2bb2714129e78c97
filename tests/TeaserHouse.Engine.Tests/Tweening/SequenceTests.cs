/*
 * Builds sequences of tweens, pauses and callbacks and checks where each part lands on the shared
 * timeline. A test first lays out the sequence, then lets the fixture step the world in frames of
 * 0.1 s and reads node positions, callback logs and counters at chosen moments. Linear easing is
 * set on the moves whose midway values are read, so that a position can be worked out from the
 * elapsed time.
 */
using TeaserHouse.Engine.Tweening;

namespace TeaserHouse.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendJoinAndCallbacksRunInOrderAndOnTime()
    {
        using var f = new TweenFixture();
        var other = f.AddNode("other");
        var log = new List<string>();
        // The layout is: move out and grow from 0 s, growth done at 0.5 s, move done at 1 s, pause
        // until 1.5 s, then the way back until 2.5 s. Join starts beside the tween before it and
        // adds no length here, being the shorter one.
        var sequence = f.World.Tweens.Sequence()
            .AppendCallback(() => log.Add("start"))
            .Append(f.Node.AnchorXTo(100f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("out")))
            .Join(other.ScaleTo(2f, 0.5f).OnComplete(() => log.Add("grown")))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("pause over"))
            .Append(f.Node.AnchorXTo(0f, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("back")));
        sequence.OnComplete(() => log.Add("done"));
        Assert.Equal(2.5f, sequence.Duration, 4);

        f.Run(0.1f);
        Assert.Equal(new[] { "start" }, log);
        Assert.Equal(10f, f.Node.AnchoredPosition.X, 3);
        f.Run(0.4f);
        Assert.Equal(new[] { "start", "grown" }, log);
        f.Run(1f);
        Assert.Equal(new[] { "start", "grown", "out", "pause over" }, log);
        Assert.Equal(100f, f.Node.AnchoredPosition.X, 3);
        f.Run(0.5f);
        Assert.Equal(50f, f.Node.AnchoredPosition.X, 3);   // the second move read its start at 1.5 s

        f.Run(0.5f);
        // The last tween's own action comes before that of the sequence, although both fall on the
        // same frame.
        Assert.Equal(new[] { "start", "grown", "out", "pause over", "back", "done" }, log);
        Assert.Equal(0f, f.Node.AnchoredPosition.X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void InsertAndPrependIntervalPlaceTweensOnTheTimeline()
    {
        using var f = new TweenFixture();
        var other = f.AddNode("other");
        // The order of calls matters. PrependInterval shifts the move already there to 0.5-1.5 s,
        // while the later Insert counts from the new start and takes 0.2-0.7 s.
        var sequence = f.World.Tweens.Sequence()
            .Append(f.Node.AnchorXTo(100f, 1f).SetEase(Ease.Linear))
            .PrependInterval(0.5f)
            .Insert(0.2f, other.AnchorXTo(100f, 0.5f).SetEase(Ease.Linear));
        Assert.Equal(1.5f, sequence.Duration, 4);

        f.Run(0.5f);
        Assert.Equal(0f, f.Node.AnchoredPosition.X, 3);
        // At 0.5 s the inserted tween has run 0.3 s of its 0.5 s, hence 60.
        Assert.Equal(60f, other.AnchoredPosition.X, 3);
        f.Run(0.5f);
        Assert.Equal(50f, f.Node.AnchoredPosition.X, 3);
        Assert.Equal(100f, other.AnchoredPosition.X);
        f.Run(0.5f);
        Assert.Equal(100f, f.Node.AnchoredPosition.X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void RestartLoopsRunEveryPassFromTheStartWithItsCallbacks()
    {
        using var f = new TweenFixture();
        var calls = 0;
        var passes = 0;
        var sequence = f.World.Tweens.Sequence()
            .AppendCallback(() => calls++)
            .AppendInterval(0.5f)
            .Append(f.Node.AnchorXTo(100f, 1f).SetEase(Ease.Linear))
            .SetLoops(3)
            .OnStepComplete(() => passes++);

        // A pass lasts 1.5 s, so 1.7 s is 0.2 s into the second pass. Its opening callback has run
        // again, but only one pass has ended.
        f.Run(1.7f);
        Assert.Equal(2, calls);
        Assert.Equal(1, passes);
        Assert.Equal(0f, f.Node.AnchoredPosition.X, 3);   // back at the start during the second pass's pause
        f.Run(0.8f);
        // At 2.5 s the second pass is 1 s old: 0.5 s of pause and half of the move.
        Assert.Equal(50f, f.Node.AnchoredPosition.X, 3);
        f.Run(2f);
        Assert.Equal(3, calls);
        Assert.Equal(3, passes);
        Assert.Equal(100f, f.Node.AnchoredPosition.X);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void YoyoSequencePlaysBackThroughItsTweens()
    {
        using var f = new TweenFixture();
        var sequence = f.World.Tweens.Sequence()
            .Append(f.Node.AnchorXTo(100f, 1f).SetEase(Ease.Linear))
            .Append(f.Node.AnchorYTo(50f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The forward pass takes 2 s. At 2.5 s the way back has undone 0.5 s, which puts the
        // timeline at 1.5 s: X is still at its end and Y is halfway.
        f.Run(2.5f);
        Assert.Equal(100f, f.Node.AnchoredPosition.X, 3);
        Assert.Equal(25f, f.Node.AnchoredPosition.Y, 3);
        f.Run(1f);
        // At 3.5 s the timeline is back at 0.5 s. Y has returned to its start before X began to
        // move, the reverse of the forward order.
        Assert.Equal(50f, f.Node.AnchoredPosition.X, 3);
        Assert.Equal(0f, f.Node.AnchoredPosition.Y, 3);
        f.Run(0.5f);
        Assert.Equal(0f, f.Node.AnchoredPosition.X, 3);
        Assert.False(sequence.IsActive);
    }
}
