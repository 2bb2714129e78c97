using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>What every drawer needs during one frame's walk.</summary>
public sealed class DrawContext
{
    private readonly Dictionary<SceneNode, float> _fills = new(ReferenceEqualityComparer.Instance);

    public DrawContext(SpriteSurface surface) => Surface = surface;

    public SpriteSurface Surface { get; }
    public World World { get; private set; } = null!;
    public Matrix3x2 View { get; private set; }
    public Rectangle Screen { get; private set; }
    public long Frame { get; private set; }

    public void BeginFrame(World world, Matrix3x2 view, Rectangle screen, long frame)
    {
        World = world;
        View = view;
        Screen = screen;
        Frame = frame;
        _fills.Clear();
    }

    /// <summary>A node's transform from its local space to back-buffer pixels.</summary>
    public Matrix3x2 ToBuffer(SceneNode node) => node.WorldMatrix * View;

    /// <summary>Marks an image as a slider's fill showing only the given fraction of its width.</summary>
    public void SetFill(SceneNode node, float fraction) => _fills[node] = Math.Clamp(fraction, 0f, 1f);

    public float FillOf(SceneNode node) => _fills.TryGetValue(node, out var f) ? f : 1f;

    /// <summary>Whether a local rectangle, once on the back buffer, would touch the visible area at all.</summary>
    public bool IsVisible(in Matrix3x2 toBuffer, float x, float y, float width, float height)
    {
        var a = Vector2.Transform(new Vector2(x, y), toBuffer);
        var b = Vector2.Transform(new Vector2(x + width, y), toBuffer);
        var c = Vector2.Transform(new Vector2(x, y + height), toBuffer);
        var d = Vector2.Transform(new Vector2(x + width, y + height), toBuffer);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var clip = Surface.CurrentClip;
        return maxX > clip.Left && minX < clip.Right && maxY > clip.Top && minY < clip.Bottom;
    }

    /// <summary>The back-buffer rectangle covering a node's rectangle (for masks), whole pixels.</summary>
    public Rectangle BufferBounds(SceneNode node)
    {
        var m = ToBuffer(node);
        var r = node.LocalRect;
        var pts = new[]
        {
            Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            Vector2.Transform(new Vector2(r.X, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.YMax), m),
        };
        var minX = (int)MathF.Floor(pts.Min(p => p.X));
        var maxX = (int)MathF.Ceiling(pts.Max(p => p.X));
        var minY = (int)MathF.Floor(pts.Min(p => p.Y));
        var maxY = (int)MathF.Ceiling(pts.Max(p => p.Y));
        return new Rectangle(minX, minY, Math.Max(0, maxX - minX), Math.Max(0, maxY - minY));
    }
}
