/*
 * Checks how animation keys turn into bone and slot values, and the easing curves between keys.
 * ArmRig supplies a fresh pose and tracks without a world, and the Step helper advances the
 * tracks, applies them to the pose and updates the world transforms. Steps add up, so a second
 * call continues from the time the first one reached. Bone keys are relative to the setup pose,
 * which is why expected values include the setup.
 */
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Engine.Tests.Skeletal;

public class AnimationPlaybackTests
{
    /// <summary>
    /// Expected values include the setup rotation of 90. The nod cases are therefore offsets of 50,
    /// 100 and 0.
    /// </summary>
    [Theory]
    [InlineData("wave", 0.25f, 100f)]        // linear, a quarter of 40 added to the setup 90
    [InlineData("nod", 0.5f, 140f)]          // in-out-sine is halfway at the middle
    [InlineData("nod", 1.5f, 190f)]          // stepped holds the key's value until the next key
    [InlineData("nod", 2f, 90f)]
    public void RotationBetweenKeysFollowsTheCurve(string animation, float time, float expected)
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        tracks.SetAnimation(0, animation, false);
        tracks.Step(pose, time);
        Assert.Equal(expected, pose.FindBone("upper")!.Rotation, 3);
    }

    [Fact]
    public void AnEasedCurveIsNotAStraightLine()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        tracks.SetAnimation(0, "nod", false);
        tracks.Step(pose, 0.25f);
        var offset = pose.FindBone("upper")!.Rotation - 90f;
        // In-out-sine a quarter of the way through a 100 degree segment gives about 14.6, where a
        // straight line would give 25.
        Assert.Equal(100f * (1f - MathF.Cos(MathF.PI / 4f)) / 2f, offset, 3);
        Assert.True(offset < 25f);
    }

    [Fact]
    public void TranslateAddsToAndScaleMultipliesTheSetupPose()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        tracks.SetAnimation(0, "wave", false);
        tracks.Step(pose, 0.5f);
        var upper = pose.FindBone("upper")!;
        Assert.Equal((100f, 10f), (upper.X, upper.Y));
        // This replaces wave on the same track. The bone object stays the same, so the variable
        // above shows the new pose.
        tracks.SetAnimation(0, "nod", false);
        tracks.Step(pose, 1f);
        Assert.Equal(2f, upper.ScaleX, 3);
        Assert.Equal(0.75f, upper.ScaleY, 3);
    }

    [Fact]
    public void SlotKeysSwitchAttachmentsAndBlendColourAndAlpha()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        var arm = pose.FindSlot("arm")!;
        tracks.SetAnimation(0, "grab", false);
        tracks.Step(pose, 0.125f);
        Assert.Equal("fist", arm.Attachment?.Name);
        Assert.Equal(0.75f, arm.Color.R, 3);
        Assert.Equal(0.25f, arm.Color.B, 3);
        Assert.Equal(0.875f, arm.Color.A, 3);
        // The time is now 0.25 s, where the slot has been emptied; attachments switch at their
        // keys and do not blend as colour does.
        tracks.Step(pose, 0.125f);
        Assert.Null(arm.Attachment);
    }

    [Fact]
    public void ALaterTrackOverridesOnlyWhatItKeys()
    {
        var (pose, tracks, _) = SkeletalFixtures.ArmRig();
        // Track 1 is filled before track 0 on purpose: the track number decides which animation
        // wins, not the order of the calls.
        tracks.SetAnimation(1, "nod", true);
        tracks.SetAnimation(0, "wave", true);
        tracks.Step(pose, 0.5f);
        var upper = pose.FindBone("upper")!;
        Assert.Equal(140f, upper.Rotation, 3);   // nod, on track 1, wins the rotation
        Assert.Equal(10f, upper.Y, 3);           // only wave keys the position
    }

    /// <summary>
    /// The names mix hyphens, underscores, capitals and an ease prefix, so the cases also fix which
    /// spellings Find has to accept.
    /// </summary>
    [Theory]
    [InlineData("linear")]
    [InlineData("in-quad")]
    [InlineData("out-cubic")]
    [InlineData("in-out-sine")]
    [InlineData("InOutExpo")]
    [InlineData("in_out_circ")]
    [InlineData("easeOutBack")]
    [InlineData("in-out-elastic")]
    [InlineData("out-bounce")]
    [InlineData("in-out-bounce")]
    public void EveryCurveStartsAtZeroAndEndsAtOne(string curve)
    {
        Assert.NotNull(SkeletalEasing.Find(curve));
        Assert.Equal(0f, SkeletalEasing.Evaluate(curve, 0f), 4);
        Assert.Equal(1f, SkeletalEasing.Evaluate(curve, 1f), 4);
    }

    [Fact]
    public void OutBackOvershootsBeforeSettling()
    {
        // Back curves leave the 0 to 1 range between their ends, so clamping the eased value would
        // break them.
        Assert.True(SkeletalEasing.Evaluate("out-back", 0.7f) > 1f);
        Assert.True(SkeletalEasing.Evaluate("in-back", 0.2f) < 0f);
    }
}
