using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Framework;

/// <summary>World rectangles of screen objects and the strict overlap test between them.</summary>
public static class Overlap
{
    /// <summary>From the world corners: x, y at bottom-left; the side lengths, laid out unrotated.</summary>
    public static WorldRect GetWorldRect(SceneNode rect)
    {
        var c = rect.GetWorldCorners();
        var width = System.Numerics.Vector3.Distance(c[0], c[3]);
        var height = System.Numerics.Vector3.Distance(c[0], c[1]);
        return new WorldRect(c[0].X, c[0].Y, width, height);
    }

    public static bool IsOverlapping(SceneNode a, SceneNode b) => GetWorldRect(a).Overlaps(GetWorldRect(b));
}
