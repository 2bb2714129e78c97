/*
 * Plays named animations on numbered tracks over a small arm rig and checks when a pass ends, what
 * follows it and what the bones show. Each test takes a fresh pose, track set and log from the
 * shared rig, starts animations, then moves time on by calling Step with the pose. Complete
 * handlers collect the ended entries, and bone rotations show which animation was applied last.
 * The expected counts and times rest on "wave" lasting one second.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Engine.Tests.Skeletal;

public class TrackCompletionTests
{
    [Fact]
    public void AOncePassCompletesOnceAndHoldsItsLastPose()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        var ended = new List<TrackEntry>();
        tracks.Complete += ended.Add;
        var entry = tracks.SetAnimation(2, "wave", false)!;
        // The pass ends on the second step. The third step and the long 3 s one run past the end,
        // so they would expose a repeated Complete or a pose that moves on.
        foreach (var step in new[] { 0.5f, 0.5f, 0.5f, 3f }) tracks.Step(pose, step);
        Assert.Same(entry, Assert.Single(ended));
        Assert.Equal((2, "wave"), (ended[0].TrackIndex, ended[0].AnimationName));
        Assert.Same(entry, tracks.GetCurrent(2));
        Assert.True(entry.IsComplete);
        Assert.Equal(130f, pose.FindBone("upper")!.Rotation, 3);
    }

    /// <summary>
    /// Passes are counted from the total time, not from the number of steps: three steps of 0.75
    /// reach 2.25 s and cross the ends at 1 s and 2 s. The last row adds a zero step, which must
    /// not raise Complete.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f, 0.5f, 0.5f }, 2)]
    [InlineData(new[] { 2.5f }, 2)]               // one long frame crosses two pass ends
    [InlineData(new[] { 0.75f, 0.75f, 0.75f }, 2)]
    [InlineData(new[] { 0.25f, 0f }, 0)]
    public void ALoopCompletesAtTheEndOfEveryPass(float[] steps, int passes)
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        var ended = new List<TrackEntry>();
        tracks.Complete += ended.Add;
        var entry = tracks.SetAnimation(0, "wave", true);
        foreach (var step in steps) tracks.Step(pose, step);
        Assert.Equal(passes, ended.Count);
        Assert.All(ended, e => Assert.Same(entry, e));
    }

    [Fact]
    public void AQueuedAnimationTakesOverAfterThePassAndItsDelay()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        tracks.SetAnimation(0, "wave", false);
        var next = tracks.AddAnimation(0, "nod", false, 0.25f)!;
        // The queued entry is due at 1.25 s, the end of the pass plus its 0.25 s delay, so at
        // 1.125 s "wave" is finished but still current.
        tracks.Step(pose, 1.125f);
        Assert.Equal("wave", tracks.GetCurrent(0)!.AnimationName);
        tracks.Step(pose, 0.625f);
        Assert.Same(next, tracks.GetCurrent(0));
        // The total is now 1.75 s. The 0.5 s left after the takeover at 1.25 s goes into the new
        // entry instead of being lost in the long step.
        Assert.Equal(0.5f, next.Time, 4);
        Assert.Equal(140f, pose.FindBone("upper")!.Rotation, 3);
    }

    [Fact]
    public void AHandlerMayPlayTheNextAnimationAndAFailingOneDoesNotSilenceOthers()
    {
        var (pose, tracks, log) = SkeletalFixtures.ArmRig();
        var heard = 0;
        tracks.Complete += _ => throw new InvalidOperationException("boom");
        // This handler is added after the throwing one, so it is reached only if the exception is
        // caught for each handler. The name check keeps it from restarting "grab" if that entry
        // completes too.
        tracks.Complete += e => { heard++; if (e.AnimationName == "wave") tracks.SetAnimation(0, "grab", true); };
        tracks.SetAnimation(0, "wave", false);
        tracks.Step(pose, 1f);
        Assert.Equal(1, heard);
        Assert.Equal("grab", tracks.GetCurrent(0)!.AnimationName);
        Assert.True(log.Contains(LogLevel.Error, "boom"));
    }

    [Fact]
    public void AnUnknownNameLogsOneErrorAndPlaysNothing()
    {
        var (pose, tracks, log) = SkeletalFixtures.ArmRig();
        Assert.Null(tracks.SetAnimation(0, "dance", true));
        Assert.Null(tracks.AddAnimation(1, "dance", true));
        Assert.Equal(2, log.Recent.Count(l => l.Level == LogLevel.Error && l.Message.Contains("'dance'")));
        Assert.Null(tracks.GetCurrent(0));
        // Stepping with no entry on the track must leave the setup rotation of 90 alone.
        tracks.Step(pose, 0.5f);
        Assert.Equal(90f, pose.FindBone("upper")!.Rotation);
    }

    [Fact]
    public void ClearingStopsTracksAndTheSetupPoseCanBeRestored()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        tracks.SetAnimation(0, "wave", true);
        tracks.SetAnimation(1, "grab", true);
        tracks.Step(pose, 0.25f);
        tracks.ClearTrack(1);
        Assert.Null(tracks.GetCurrent(1));
        Assert.NotNull(tracks.GetCurrent(0));
        tracks.ClearTracks();
        Assert.Null(tracks.GetCurrent(0));
        // a cleared skeleton keeps what it showed until it is set back
        tracks.Step(pose, 0.25f);
        // The 100 comes from "wave" at 0.25 s. The step after the clear has nothing to apply, so
        // neither clearing nor stepping puts the bone back to 90.
        Assert.Equal(100f, pose.FindBone("upper")!.Rotation, 3);
        pose.SetToSetupPose();
        tracks.Step(pose, 0.25f);
        Assert.Equal((100f, 0f, 90f), (pose.FindBone("upper")!.X, pose.FindBone("upper")!.Y, pose.FindBone("upper")!.Rotation));
        Assert.Equal("hand", pose.FindSlot("arm")!.Attachment?.Name);
        Assert.Equal(1f, pose.FindSlot("arm")!.Color.A);
    }
}
