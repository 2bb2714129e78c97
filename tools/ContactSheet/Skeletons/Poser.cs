using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>Poses a skeleton with the engine's own runtime: the setup pose, or a moment of one animation.</summary>
internal static class Poser
{
    public static IReadOnlyList<PosedAttachment> Evaluate(SkeletonData skeleton, AnimationData? animation, float time)
    {
        var pose = new SkeletonPose(skeleton);
        pose.SetToSetupPose();
        animation?.Apply(pose, Math.Clamp(time, 0f, animation.Duration));
        pose.UpdateWorldTransforms();
        return pose.BuildDrawList().Select(item => new PosedAttachment(item.Slot, item.Picture, item.Transform, item.Color)).ToList();
    }

    /// <summary>A skeleton's name for captions: its file name without the extension.</summary>
    public static string NameOf(SkeletonData skeleton) => Path.GetFileNameWithoutExtension(skeleton.File);
}
