using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using TeaserHouse.Desktop.Rendering.Pictures;
using TeaserHouse.Engine.Particles;

namespace TeaserHouse.Desktop.Rendering.Drawers;

/// <summary>
/// Draws a particle effect's live particles in its node's space: each its picture (or a soft
/// round dot) on a square of its size, turned and tinted. One texture per effect size serves every
/// particle, however it grows or shrinks.
/// </summary>
public sealed class ParticleDrawer(PictureTextures pictures, GraphicsDevice device) : IDisposable
{
    public const int DotSide = 64;
    private Texture2D? _dot;

    public void Draw(ParticleEffect effect, DrawContext ctx)
    {
        var live = effect.Live;
        if (live.Count == 0) return;
        var toBuffer = ctx.ToBuffer(effect.Node);
        var texture = TextureFor(effect, toBuffer);
        if (texture is not { } tex) return;
        foreach (var p in live)
        {
            if (p.Color.A <= 0.001f || p.Size <= 0) continue;
            var local = Matrix3x2.CreateScale(p.Size) * Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.Position);
            var m = local * toBuffer;
            if (!ctx.IsVisible(m, -0.5f, -0.5f, 1f, 1f)) continue;
            var map = SpritePlacement.TexelMap(-0.5f, -0.5f, 1f, 1f, tex.Size.Width, tex.Size.Height, m);
            ctx.Surface.Draw(tex.Texture, SpritePlacement.FromTexelMap(map), p.Color.ToPremultiplied());
        }
    }

    private CachedTexture<Texture2D>? TextureFor(ParticleEffect effect, in Matrix3x2 toBuffer)
    {
        if (effect.picture == null) return new CachedTexture<Texture2D>(Dot(), new PixelSize(DotSide, DotSide));
        var axes = ViewTransform.AxisLengths(toBuffer);
        var side = Math.Max(effect.startSize, effect.endSize);
        return pictures.Get(effect.picture, PixelSize.Covering(side * axes.X, side * axes.Y));
    }

    // A white disc fading out to its edge, tinted per particle.
    private Texture2D Dot()
    {
        if (_dot != null) return _dot;
        var pixels = PixelCanvas.Draw(new PixelSize(DotSide, DotSide), canvas =>
        {
            var c = DotSide / 2f;
            using var shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c,
                new[] { SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0) }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shader, IsAntialias = true };
            canvas.DrawCircle(c, c, c, paint);
        });
        _dot = new Texture2D(device, DotSide, DotSide, false, SurfaceFormat.Color);
        _dot.SetData(pixels.Rgba);
        return _dot;
    }

    public void Dispose() => _dot?.Dispose();
}
