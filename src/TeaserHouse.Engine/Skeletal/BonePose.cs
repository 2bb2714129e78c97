using System.Numerics;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>A bone as it stands now: its local values and, after an update, its skeleton-space matrix.</summary>
public sealed class BonePose
{
    internal BonePose(BoneData data, BonePose? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public BonePose? Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space, as of the last <see cref="SkeletonPose.UpdateWorldTransforms"/>.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) *
        Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(X, Y);

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => WorldMatrix.Translation;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    // parents come first in the bone list, so theirs is already fresh
    internal void UpdateWorldMatrix() =>
        WorldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
}
