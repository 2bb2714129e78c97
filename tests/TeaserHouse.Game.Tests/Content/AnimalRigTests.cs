/*
 * Loads each animal rig from its JSON file and checks it against the rules the art has to keep:
 * its pictures exist, its animations have fitting lengths and close their loop, and its resting
 * pose fits the authored size. The rig paths come from AnimalArtFiles, one row per file. PoseAt
 * turns an animation and a time into comparable points, which the loop test uses for both ends of
 * a pass.
 */
using System.Numerics;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Game.Tests.Content;

public class AnimalRigTests
{
    [Theory]
    [MemberData(nameof(AnimalArtFiles.Rigs), MemberType = typeof(AnimalArtFiles))]
    public void ARigLoadsAndShowsOnlyPicturesThatExist(string file)
    {
        var data = SkeletonLoader.LoadFile(AnimalArtFiles.PathOf(file));
        Assert.NotEmpty(data.Slots);
        // Picture names are stored without folder root and extension: "a/b" is looked up as
        // art/a/b.svg.
        Assert.All(data.Attachments.Values, a =>
            Assert.True(File.Exists(AnimalArtFiles.PathOf($"art/{a.Picture}.svg")), $"{file}: '{a.Picture}' is missing"));
    }

    [Theory]
    [MemberData(nameof(AnimalArtFiles.Rigs), MemberType = typeof(AnimalArtFiles))]
    public void EveryAnimalIdlesTalksAndHopsForSensibleLengths(string file)
    {
        var data = SkeletonLoader.LoadFile(AnimalArtFiles.PathOf(file));
        // A rig that lacks one of these three names fails here too, since the null result is read
        // at once.
        Assert.InRange(data.FindAnimation("idle")!.Duration, 2f, 3f);
        Assert.InRange(data.FindAnimation("talk")!.Duration, 0.8f, 1.2f);
        Assert.InRange(data.FindAnimation("happy")!.Duration, 0.8f, 1.2f);
        Assert.All(data.Animations.Values, a => Assert.InRange(a.Duration, 0.5f, 4f));
    }

    [Theory]
    [MemberData(nameof(AnimalArtFiles.Rigs), MemberType = typeof(AnimalArtFiles))]
    public void LoopedAnimationsEndWhereTheyStart(string file)
    {
        var data = SkeletonLoader.LoadFile(AnimalArtFiles.PathOf(file));
        // the poses at both ends of a pass meet, so a looping animation has no jump
        foreach (var animation in data.Animations.Values)
        {
            var start = PoseAt(data, animation, 0f);
            var end = PoseAt(data, animation, animation.Duration);
            // Both lists come from the same skeleton data, so equal positions in them mean the
            // same point on the same bone.
            foreach (var (a, b) in start.Zip(end))
                Assert.True(Vector2.Distance(a, b) < 0.5f, $"{file}: '{animation.Name}' ends {Vector2.Distance(a, b):0.0} units away from its start");
        }
    }

    [Theory]
    [MemberData(nameof(AnimalArtFiles.Rigs), MemberType = typeof(AnimalArtFiles))]
    public void TheSetupPoseStaysInsideTheAuthoredSize(string file)
    {
        var data = SkeletonLoader.LoadFile(AnimalArtFiles.PathOf(file));
        // The origin is the middle of the figure, so half the size is the limit on either side,
        // plus 4 units of slack: a size of 200 by 300 allows 104 and 154.
        var half = data.Size / 2 + new Vector2(4, 4);
        foreach (var item in new SkeletonPose(data).BuildDrawList())
            foreach (var corner in new[] { new Vector2(-0.5f, -0.5f), new Vector2(0.5f, 0.5f) })
            {
                // The draw transform is applied to two opposite corners of a unit square centred
                // on zero, which gives their places in the skeleton's space.
                var p = Vector2.Transform(corner, item.Transform);
                Assert.True(Math.Abs(p.X) <= half.X && Math.Abs(p.Y) <= half.Y, $"{file}: slot '{item.Slot}' reaches {p}");
            }
    }

    private static List<Vector2> PoseAt(SkeletonData data, AnimationData animation, float time)
    {
        // A new pose for each call keeps one sample from leaking into the next. World matrices
        // have to be updated after Apply, or they would not show the animated values.
        var pose = new SkeletonPose(data);
        animation.Apply(pose, time);
        pose.UpdateWorldTransforms();
        // bones only: an attachment swap at the seam is a chew or a blink, not a jump
        return pose.Bones.SelectMany(b => new[] { Vector2.Transform(Vector2.Zero, b.WorldMatrix), Vector2.Transform(new Vector2(100, 100), b.WorldMatrix) }).ToList();
    }
}
