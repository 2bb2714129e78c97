/*
 * Works out which attachments a skeleton shows at a given time, and where. Evaluate gets the bone
 * matrices from BoneWorlds, then walks the slots in stored order, taking attachment and alpha from
 * the animation's keys or else from the setup values. System.Numerics matrices act on row vectors,
 * so in each product the left factor applies first; swapping factors changes the pose.
 */
using System.Numerics;

namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>Poses a skeleton at a moment of one of its animations (or in its setup pose), back to front.</summary>
internal static class PoseEvaluator
{
    public static IReadOnlyList<PosedAttachment> Evaluate(SkeletonData skeleton, AnimationData? animation, float time)
    {
        var world = BoneWorlds(skeleton, animation, time);
        var drawn = new List<PosedAttachment>();
        foreach (var slot in skeleton.Slots)
        {
            SlotTimeline? keys = null;
            // Without an animation the call is skipped and keys stays null, so the slot shows its
            // setup values.
            animation?.Slots.TryGetValue(slot.Name, out keys);
            var attachmentName = slot.Attachment;
            // A held key may itself be null, which hides the slot; before the first key the setup
            // attachment remains.
            if (keys != null && Timeline.TryHeld(keys.Attachment, time, out var keyed)) attachmentName = keyed;
            if (attachmentName is null || !skeleton.Attachments.TryGetValue(attachmentName, out var attachment)) continue;
            var color = keys is null ? slot.Color : Timeline.Sample(keys.Color, time, slot.Color);
            // Keyed alpha replaces the colour's alpha instead of multiplying it: colour alpha 0.5
            // with keyed alpha 1 gives 1.
            var alpha = keys is null ? color.A : Timeline.Sample(keys.Alpha, time, color.A);
            if (alpha <= 0) continue;
            var placement = Matrix3x2.CreateRotation(Radians(attachment.Rotation))
                * Matrix3x2.CreateTranslation(attachment.X, attachment.Y)
                * world[slot.Bone];
            drawn.Add(new PosedAttachment(slot.Name, attachment, placement, alpha));
        }
        return drawn;
    }

    /// <summary>Each bone's transform into skeleton space: scale, then rotation, then offset, then the parent's.</summary>
    public static Matrix3x2[] BoneWorlds(SkeletonData skeleton, AnimationData? animation, float time)
    {
        var world = new Matrix3x2[skeleton.Bones.Count];
        for (var i = 0; i < skeleton.Bones.Count; i++)
        {
            var bone = skeleton.Bones[i];
            float x = bone.X, y = bone.Y, rotation = bone.Rotation, sx = bone.ScaleX, sy = bone.ScaleY;
            if (animation != null && animation.Bones.TryGetValue(bone.Name, out var keys))
            {
                // The fallbacks are neutral, 0 for added channels and 1 for multiplied scale, so a
                // channel without keys leaves the setup pose as it is.
                rotation += Timeline.Sample(keys.Rotate, time, 0f);
                var (dx, dy) = Timeline.Sample(keys.Translate, time, (0f, 0f));
                x += dx;
                y += dy;
                var (kx, ky) = Timeline.Sample(keys.Scale, time, (1f, 1f));
                sx *= kx;
                sy *= ky;
            }
            var local = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(Radians(rotation)) * Matrix3x2.CreateTranslation(x, y);
            // The parent's matrix must already be filled in, which holds because SkeletonReader
            // only accepts parents listed earlier. With a root parent at x = 10 turned by 90
            // degrees, unscaled, a child at x = 5 lands at (10, 5).
            world[i] = bone.Parent < 0 ? local : local * world[bone.Parent];
        }
        return world;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
