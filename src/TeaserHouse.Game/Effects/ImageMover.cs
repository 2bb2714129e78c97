using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Effects;

/// <summary>Pans a wide picture sideways with the finger, unless a piece is being dragged.</summary>
public sealed class ImageMover : Component
{
    public SceneNode? img;
    public float moveSpeed = 2f;

    /// <summary>How far the picture may pan either way, in world units.</summary>
    public float limit = 1.5f;

    private Vector2 _origin;

    public override void Update()
    {
        if (GameManager.ins?.gameMove == true || img == null) return;
        var input = World.Input;
        if (input.GetMouseButtonDown(0)) _origin = input.MousePosition;
        if (!input.GetMouseButton(0)) return;
        var dx = input.MousePosition.X - _origin.X;
        _origin = input.MousePosition;
        var p = img.Position;
        img.Position = new Vector3(Math.Clamp(p.X + dx * moveSpeed * World.Time.DeltaTime, -limit, limit), p.Y, p.Z);
    }
}
