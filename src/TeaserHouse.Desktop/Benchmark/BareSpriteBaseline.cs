using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TeaserHouse.Desktop.Rendering;

namespace TeaserHouse.Desktop.Benchmark;

/// <summary>
/// The yardstick: the same textured quads our renderer drew, handed straight to a bare SpriteBatch
/// (one batch, no scene walk, no caches), into an off-screen target so the window keeps its frame.
/// </summary>
public sealed class BareSpriteBaseline : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private RenderTarget2D? _target;

    public BareSpriteBaseline(GraphicsDevice device)
    {
        _device = device;
        _batch = new SpriteBatch(device);
    }

    /// <summary>Seconds it takes to clear and draw the quads.</summary>
    public double Measure(IReadOnlyList<RecordedQuad> quads)
    {
        var pp = _device.PresentationParameters;
        if (_target == null || _target.Width != pp.BackBufferWidth || _target.Height != pp.BackBufferHeight)
        {
            _target?.Dispose();
            _target = new RenderTarget2D(_device, pp.BackBufferWidth, pp.BackBufferHeight);
        }
        _device.SetRenderTarget(_target);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        _device.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var q in quads)
            _batch.Draw(q.Texture, q.At.Position.ToXna(), q.Source, q.Tint, q.At.Rotation, Vector2.Zero, q.At.Scale.ToXna(), SpriteEffects.None, 0f);
        _batch.End();
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        _device.SetRenderTarget(null);
        return seconds;
    }

    public void Dispose()
    {
        _batch.Dispose();
        _target?.Dispose();
    }
}
