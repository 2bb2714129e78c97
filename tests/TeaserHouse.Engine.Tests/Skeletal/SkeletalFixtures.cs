using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Engine.Tests.Skeletal;

/// <summary>The two small skeletons under Fixtures/anims and a world whose content root holds them.</summary>
internal static class SkeletalFixtures
{
    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "Skeletal", "Fixtures");

    public static string FileOf(string name) => Path.Combine(ContentRoot, "anims", name + ".json");

    public static SkeletonData Arm() => SkeletonLoader.LoadFile(FileOf("arm"));

    public static World NewWorld() => new(new WorldOptions { ContentRoot = ContentRoot, Seed = 1 });

    /// <summary>The arm skeleton with its pose and tracks, outside any world.</summary>
    public static (SkeletonPose pose, AnimationTracks tracks, GameLog log) ArmRig()
    {
        var data = Arm();
        var log = new GameLog();
        return (new SkeletonPose(data), new AnimationTracks(data, log), log);
    }

    /// <summary>Moves the tracks on and poses the skeleton, as a view does each frame.</summary>
    public static void Step(this AnimationTracks tracks, SkeletonPose pose, float seconds)
    {
        tracks.Update(seconds);
        tracks.Apply(pose);
        pose.UpdateWorldTransforms();
    }
}
