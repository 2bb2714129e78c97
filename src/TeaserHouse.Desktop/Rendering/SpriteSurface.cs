using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>
/// The SpriteBatch everything is composited with, plus a stack of scissor rectangles for masks.
/// A clip change ends the batch and starts a new one, since the scissor is device state.
/// </summary>
public sealed class SpriteSurface : IDisposable
{
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Stack<Rectangle> _clips = new();
    private bool _open;

    public SpriteSurface(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Color.White });
    }

    /// <summary>One white texel, stretched for plain rectangles.</summary>
    public Texture2D Pixel { get; }

    /// <summary>Every quad of the current frame, when someone wants to replay them (the benchmark baseline).</summary>
    public List<RecordedQuad>? Recording { get; set; }

    public int QuadCount { get; private set; }
    public int BatchCount { get; private set; }

    public void Begin(Rectangle clip)
    {
        _clips.Clear();
        _clips.Push(clip);
        QuadCount = 0;
        BatchCount = 0;
        Recording?.Clear();
        Open();
    }

    public void End()
    {
        Close();
        _clips.Clear();
    }

    /// <summary>Narrows drawing to a rectangle (intersected with the clip already in force).</summary>
    public void PushClip(Rectangle area)
    {
        var current = _clips.Peek();
        var next = Rectangle.Intersect(current, area);
        Close();
        _clips.Push(next);
        Open();
    }

    public void PopClip()
    {
        if (_clips.Count <= 1) return;
        Close();
        _clips.Pop();
        Open();
    }

    public Rectangle CurrentClip => _clips.Count > 0 ? _clips.Peek() : Rectangle.Empty;

    /// <summary>True when the clip in force has no area, so drawing would be wasted.</summary>
    public bool ClippedAway => _clips.Count > 0 && (_clips.Peek().Width <= 0 || _clips.Peek().Height <= 0);

    public void Draw(Texture2D texture, in SpritePlacement at, Color tint, Rectangle? source = null)
    {
        if (ClippedAway) return;
        _batch.Draw(texture, at.Position.ToXna(), source, tint, at.Rotation, Microsoft.Xna.Framework.Vector2.Zero, at.Scale.ToXna(), SpriteEffects.None, 0f);
        QuadCount++;
        Recording?.Add(new RecordedQuad(texture, at, tint, source));
    }

    private void Open()
    {
        if (_open) return;
        var clip = _clips.Peek();
        _device.ScissorRectangle = clip.Width > 0 && clip.Height > 0 ? clip : new Rectangle(clip.X, clip.Y, 0, 0);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissored);
        _open = true;
        BatchCount++;
    }

    private void Close()
    {
        if (!_open) return;
        _batch.End();
        _open = false;
    }

    public void Dispose()
    {
        _batch.Dispose();
        Pixel.Dispose();
    }
}
