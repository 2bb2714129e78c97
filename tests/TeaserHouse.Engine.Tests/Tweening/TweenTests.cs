/*
 * Runs single tweens on scene nodes and images in a real world and checks their values, their
 * lifetime and the actions they call. The fixture supplies the world and a node. A test starts
 * tweens through extension-style calls on the node, lets frames of 0.1 s pass with Run, and reads
 * the node and the tween handle. Besides plain moves the tests cover delays, loops, kills,
 * rotation, the time scale, destroyed targets and actions that throw or start new tweens. Actions
 * run inside Run, so counters and logs are read after it returns.
 */
using System.Numerics;
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tests.Tweening;

public class TweenTests
{
    [Fact]
    public void AnchoredMoveEndsExactlyAtItsDurationWithTheDefaultEase()
    {
        using var f = new TweenFixture();
        var completed = 0;
        var tween = f.Node.AnchorTo(new Vector2(100, -50), 1f).OnComplete(() => completed++);

        f.Run(0.5f);
        // The remaining distance shrinks with the square of the remaining time: 1 - 0.5² = 0.75 of
        // 100.
        Assert.Equal(75f, f.Node.AnchoredPosition.X, 3);   // out-quad at half time
        f.Run(0.4f);
        Assert.True(tween.IsPlaying);
        Assert.NotEqual(100f, f.Node.AnchoredPosition.X);

        f.Run(0.1f);
        // The comparison is exact, without a precision, so the last frame must write the end value
        // itself and not a sum of steps that nearly reaches it.
        Assert.Equal(new Vector2(100, -50), f.Node.AnchoredPosition);
        Assert.False(tween.IsActive);
        f.Run(0.5f);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void TweenMadeDuringAFrameKeepsPaceWithADelayedStepMadeWithIt()
    {
        using var f = new TweenFixture();
        long tweenEnded = 0, stepRan = 0;
        // Both the tween and the delayed step are made inside a scheduler callback in mid-frame
        // and last 1 s. If one of them also counted the frame it was made in, they would end a
        // frame apart.
        f.World.Scheduler.Delay(0.5f, () =>
        {
            f.Node.AnchorXTo(100f, 1f).OnComplete(() => tweenEnded = f.World.Time.FrameCount);
            f.World.Scheduler.Delay(1f, () => stepRan = f.World.Time.FrameCount);
        });

        f.Run(2f);

        // Both counters start at 0, so without this check the equality below would also hold if
        // neither action had run.
        Assert.NotEqual(0, stepRan);
        Assert.Equal(stepRan, tweenEnded);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsReadWhenItEnds()
    {
        using var f = new TweenFixture();
        var tween = f.Node.AnchorXTo(100f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        f.Run(0.3f);
        Assert.Equal(0f, f.Node.AnchoredPosition.X);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // Moving the node during the delay shows when the start is read. After 1 s the move is
        // half done: from 50 that gives 75, while a start read at creation would give 50.
        f.Node.AnchoredPosition = new Vector2(50, 0);

        f.Run(0.7f);
        Assert.Equal(75f, f.Node.AnchoredPosition.X, 3);
        f.Run(0.5f);
        Assert.Equal(100f, f.Node.AnchoredPosition.X);
    }

    /// <summary>
    /// A pass takes 0.5 s and the scale runs from 1 to 2. At 0.7 s the second pass has run 0.2 s,
    /// so the scale is 2 - 0.4 = 1.6; at 1.2 s the third pass is going up again at 1.4. A time
    /// exactly on a pass end counts that pass.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0, 1.8f)]
    [InlineData(0.5f, 1, 2.0f)]
    [InlineData(0.7f, 1, 1.6f)]
    [InlineData(1.2f, 2, 1.4f)]
    [InlineData(2.0f, 4, 1.0f)]
    public void EndlessYoyoGoesBackAndForthCountingEveryPass(float seconds, int passes, float scale)
    {
        using var f = new TweenFixture();
        var steps = 0;
        var completed = false;
        var tween = f.Node.ScaleTo(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed = true);

        f.Run(seconds);

        Assert.Equal(passes, steps);
        Assert.Equal(scale, f.Node.LocalScale.X, 3);
        Assert.True(tween.IsActive);
        Assert.False(completed);
    }

    /// <summary>
    /// Two passes from 1 to 2: Restart ends at 2 again, Yoyo returns to 1, and Incremental adds the
    /// difference of 1 once more and ends at 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2f)]
    [InlineData(LoopType.Yoyo, 1f)]
    [InlineData(LoopType.Incremental, 3f)]
    public void FiniteLoopsEndWhereTheirKindSaysAndCompleteOnce(LoopType type, float endScale)
    {
        using var f = new TweenFixture();
        var completed = 0;
        f.Node.ScaleTo(2f, 0.5f).SetLoops(2, type).OnComplete(() => completed++);

        f.Run(0.7f);
        Assert.Equal(0, completed);
        f.Run(1f);

        Assert.Equal(endScale, f.Node.LocalScale.X, 4);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIsAndCompletesOnlyWhenAsked(bool complete)
    {
        using var f = new TweenFixture();
        var completed = 0;
        var tween = f.Node.AnchorXTo(100f, 1f).OnComplete(() => completed++);
        f.Run(0.3f);
        var x = f.Node.AnchoredPosition.X;

        tween.Kill(complete);
        f.Run(1f);

        Assert.False(tween.IsActive);
        // A plain kill leaves the node where the last frame put it. A completing kill jumps to the
        // end value and runs the completion action once.
        Assert.Equal(complete ? 100f : x, f.Node.AnchoredPosition.X);
        Assert.Equal(complete ? 1 : 0, completed);
    }

    [Fact]
    public void KillingATargetStopsItsTweensAndItsGraphicsButNoOthers()
    {
        using var f = new TweenFixture();
        var image = f.Node.AddComponent<Image>();
        var other = f.AddNode("other");
        var move = f.Node.AnchorXTo(100f, 1f);
        var fade = image.FadeTo(0f, 1f);
        var sequence = f.World.Tweens.Sequence().Append(f.Node.ScaleTo(2f, 1f)).Join(other.ScaleTo(2f, 1f));
        var untouched = other.AnchorXTo(100f, 1f);
        f.Run(0.2f);

        // The three are the move, the fade on the node's image and the scale nested in the
        // sequence. The sequence itself goes on, since its joined tween belongs to the other node
        // and still has to reach 2.
        Assert.Equal(3, f.World.Tweens.Kill(f.Node));
        f.Run(1f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        // Zero decimals are enough here: after 0.2 s of the default ease the scale is about 1.36,
        // which rounds to 1, while a tween that had run on would show 2.
        Assert.Equal(1f, f.Node.LocalScale.X, 0);
        Assert.Equal(2f, other.LocalScale.X);
        Assert.False(sequence.IsActive);
        Assert.Equal(100f, other.AnchoredPosition.X);
        Assert.False(untouched.IsActive);
        Assert.False(f.World.Tweens.HasTweensOn(f.Node));
    }

    /// <summary>
    /// Shortest takes the smaller turn and does not wrap the result: 10 to 350 is a turn of -20 and
    /// ends at -10, and 350 to 10 ends at 370. Two full turns shrink to no turn at all.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f, -10f)]
    [InlineData(10f, 350f, RotateMode.WholeDifference, 180f, 350f)]
    [InlineData(0f, 720f, RotateMode.WholeDifference, 360f, 720f)]
    [InlineData(0f, 720f, RotateMode.Shortest, 0f, 0f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 360f, 370f)]
    public void RotationGoesTheShortWayOrThroughTheWholeDifference(float start, float end, RotateMode mode, float halfway, float final)
    {
        using var f = new TweenFixture();
        f.Node.RotationZ = start;
        f.Node.LocalRotateTo(end, 1f, mode).SetEase(Ease.Linear);

        f.Run(0.5f);
        Assert.Equal(halfway, f.Node.RotationZ, 3);
        f.Run(0.5f);
        Assert.Equal(final, f.Node.RotationZ, 3);
    }

    [Fact]
    public void WorldRotationCountsTheParentsTurn()
    {
        using var f = new TweenFixture();
        f.Node.RotationZ = 90f;
        var child = new SceneNode("child");
        f.Node.AddChild(child);

        child.RotateTo(180f, 1f);
        f.Run(1f);

        Assert.Equal(180f, child.EulerAngles.Z, 3);
        // The target of 180 is a world angle, so under a parent turned by 90 the child's own
        // rotation has to end at 90.
        Assert.Equal(90f, child.RotationZ, 3);
    }

    [Fact]
    public void StoppedClockHoldsGameTimeTweensButNotRealTimeOnes()
    {
        using var f = new TweenFixture();
        var other = f.AddNode("other");
        var held = f.Node.AnchorXTo(100f, 1f);
        var real = other.AnchorXTo(100f, 1f).SetRealTime();
        // The scale is set after both tweens were made, so it must be looked up while they run,
        // not fixed at their creation.
        f.World.Time.TimeScale = 0f;

        f.Run(1f);
        Assert.Equal(0f, f.Node.AnchoredPosition.X);
        Assert.True(held.IsActive);
        Assert.Equal(100f, other.AnchoredPosition.X);
        Assert.False(real.IsActive);

        f.World.Time.TimeScale = 1f;
        f.Run(1f);
        Assert.Equal(100f, f.Node.AnchoredPosition.X);
    }

    [Fact]
    public void DestroyedTargetEndsQuietly()
    {
        using var f = new TweenFixture();
        var image = f.Node.AddComponent<Image>();
        var calls = 0;
        var move = f.Node.AnchorXTo(100f, 1f).OnComplete(() => calls++);
        var fade = image.FadeTo(0f, 1f).OnComplete(() => calls++);
        f.Run(0.3f);

        f.World.Destroy(f.Node);
        f.Run(0.1f);
        // The handles are used again after their target is gone. Adding an action to an ended
        // tween must neither throw nor lead to a call.
        move.OnUpdate(() => calls++);
        fade.OnUpdate(() => calls++);
        f.Run(1f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, calls);
        Assert.DoesNotContain(f.World.Log.Recent, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void FailingCompletionActionIsLoggedAndTheRestGoesOn()
    {
        using var f = new TweenFixture();
        var other = f.AddNode("other");
        var otherDone = false;
        var sequenceDone = false;
        // The throwing action sits in the middle of the sequence, so the second move and the
        // sequence's own completion show that the error stopped neither its parent nor the
        // unrelated tween.
        f.World.Tweens.Sequence()
            .Append(f.Node.AnchorXTo(100f, 0.5f).OnComplete(() => throw new InvalidOperationException("boom")))
            .Append(f.Node.AnchorYTo(50f, 0.5f))
            .OnComplete(() => sequenceDone = true);
        other.AnchorXTo(100f, 1f).OnComplete(() => otherDone = true);

        f.Run(1f);

        Assert.True(f.World.Log.Contains(LogLevel.Error, "boom"));
        Assert.Equal(50f, f.Node.AnchoredPosition.Y);
        Assert.True(sequenceDone);
        Assert.True(otherDone);
    }

    [Fact]
    public void TweensStartedInsideAnActionStartCleanlyFromWhereThingsAreThen()
    {
        using var f = new TweenFixture();
        var log = new List<string>();
        f.Node.AnchorXTo(100f, 0.5f).OnComplete(() =>
        {
            // This runs at 0.5 s, when the node stands at 100. The new move on the same property
            // must start from there and not be disturbed by the tween that is just ending.
            log.Add("first");
            f.Node.AnchorXTo(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("back"));
            f.World.Tweens.DelayedCall(0.3f, () => log.Add("later"));
        });

        f.Run(0.8f);
        Assert.Equal(new[] { "first", "later" }, log);
        Assert.Equal(40f, f.Node.AnchoredPosition.X, 3);   // from 100, 0.3 s of 0.5 s
        f.Run(0.2f);

        Assert.Equal(new[] { "first", "later", "back" }, log);
        Assert.Equal(0f, f.Node.AnchoredPosition.X);
        // Finished tweens and the used delayed call must leave nothing behind in the count.
        Assert.Equal(0, f.World.Tweens.ActiveCount);
    }
}
