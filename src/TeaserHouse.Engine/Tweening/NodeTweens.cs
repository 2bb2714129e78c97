using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tweening;

/// <summary>Tweens of a screen object's rect transform; the node is their target.</summary>
public static class NodeTweens
{
    public static Tween AnchorTo(this SceneNode node, Vector2 end, float duration) =>
        TweensOf(node).To(() => node.AnchoredPosition, v => node.AnchoredPosition = v, end, duration).TiedTo(node);

    public static Tween AnchorXTo(this SceneNode node, float x, float duration) =>
        TweensOf(node).To(() => node.AnchoredPosition.X, v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, x, duration)
            .TiedTo(node);

    public static Tween AnchorYTo(this SceneNode node, float y, float duration) =>
        TweensOf(node).To(() => node.AnchoredPosition.Y, v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, y, duration)
            .TiedTo(node);

    public static Tween LocalMoveTo(this SceneNode node, Vector3 end, float duration) =>
        TweensOf(node).To(() => node.LocalPosition, v => node.LocalPosition = v, end, duration).TiedTo(node);

    /// <summary>To a world position.</summary>
    public static Tween MoveTo(this SceneNode node, Vector3 end, float duration) =>
        TweensOf(node).To(() => node.Position, v => node.Position = v, end, duration).TiedTo(node);

    /// <summary>The same scale on every axis.</summary>
    public static Tween ScaleTo(this SceneNode node, float scale, float duration) =>
        node.ScaleTo(new Vector3(scale), duration);

    public static Tween ScaleTo(this SceneNode node, Vector3 end, float duration) =>
        TweensOf(node).To(() => node.LocalScale, v => node.LocalScale = v, end, duration).TiedTo(node);

    /// <summary>To a world angle about z, in degrees (read from 0 to 360 when it starts).</summary>
    public static Tween RotateTo(this SceneNode node, float z, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweensOf(node).ToAngle(() => node.EulerAngles.Z, v => node.EulerAngles = new Vector3(0, 0, v), z, duration, mode)
            .TiedTo(node);

    /// <summary>To a local angle about z, in degrees (read from 0 to 360 when it starts).</summary>
    public static Tween LocalRotateTo(this SceneNode node, float z, float duration, RotateMode mode = RotateMode.Shortest) =>
        TweensOf(node).ToAngle(() => node.LocalEulerAngles.Z, v => node.RotationZ = v, z, duration, mode).TiedTo(node);

    private static TweenManager TweensOf(SceneNode node) => (node.World ?? World.Current).Tweens;
}
