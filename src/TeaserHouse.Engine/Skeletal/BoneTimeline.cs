using System.Numerics;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>What an animation does to one bone: offsets from its setup pose.</summary>
public sealed class BoneTimeline
{
    public required BoneData Bone { get; init; }

    /// <summary>Degrees added to the setup rotation.</summary>
    public KeyTimeline<float>? Rotate { get; init; }

    /// <summary>Added to the setup position.</summary>
    public KeyTimeline<Vector2>? Translate { get; init; }

    /// <summary>Multiplies the setup scale.</summary>
    public KeyTimeline<Vector2>? Scale { get; init; }

    public void Apply(BonePose bone, float time)
    {
        var setup = Bone;
        if (Rotate != null) bone.Rotation = setup.Rotation + Rotate.ValueAt(time);
        if (Translate != null)
        {
            var offset = Translate.ValueAt(time);
            bone.X = setup.X + offset.X;
            bone.Y = setup.Y + offset.Y;
        }
        if (Scale != null)
        {
            var factor = Scale.ValueAt(time);
            bone.ScaleX = setup.ScaleX * factor.X;
            bone.ScaleY = setup.ScaleY * factor.Y;
        }
    }
}
