using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TeaserHouse.Desktop.Rendering.Drawers;
using TeaserHouse.Desktop.Rendering.Pictures;
using TeaserHouse.Desktop.Rendering.Text;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Particles;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Ui;
using UiText = TeaserHouse.Engine.Ui.Text;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>
/// Draws a world's shown scene graph into the letterboxed area of the back buffer, in sibling
/// order, one small drawer per kind of component, composited with SpriteBatch. Pictures and
/// texts become textures on demand (see the caches); <see cref="Prefetch"/> prepares pictures ahead.
/// </summary>
public sealed class SceneRenderer : ISceneVisitor, IPicturePrefetcher, IDisposable
{
    private const long PictureBudget = 384L << 20;
    private const long TextBudget = 96L << 20;

    private readonly GraphicsDevice _device;
    private readonly World _world;
    private readonly RasterWorker _worker = new();
    private readonly DeferredWarnings _warnings = new();
    private readonly SpriteSurface _surface;
    private readonly DrawContext _ctx;
    private readonly PictureTextures _pictures;
    private readonly TextTextures _texts;
    private readonly ImageDrawer _imageDrawer;
    private readonly TextDrawer _textDrawer;
    private readonly SkeletonDrawer _skeletonDrawer;
    private readonly ParticleDrawer _particleDrawer;
    private long _frame;
    private Letterbox _box;

    public SceneRenderer(GraphicsDevice device, World world, FontCatalog? fonts = null)
    {
        _device = device;
        _world = world;
        _surface = new SpriteSurface(device);
        _ctx = new DrawContext(_surface);
        var uploader = new GpuTextureUploader(device);
        _pictures = new PictureTextures(world.Content, _warnings, uploader, _worker, PictureBudget);
        _texts = new TextTextures(fonts ?? new FontCatalog(), _warnings, uploader, _worker, TextBudget);
        _imageDrawer = new ImageDrawer(_pictures);
        _textDrawer = new TextDrawer(_texts);
        _skeletonDrawer = new SkeletonDrawer(_pictures);
        _particleDrawer = new ParticleDrawer(_pictures, device);
        _worker.JobFailed += e => _warnings.Add($"rasterizing ahead failed: {e.Message}");
        world.Services.Register<IPicturePrefetcher>(this);
    }

    public SpriteSurface Surface => _surface;

    public RenderStats LastFrame { get; private set; }

    /// <summary>Clears the back buffer (black bars) and draws the scene into the letterboxed area.</summary>
    public void Draw(Letterbox box)
    {
        _frame++;
        _box = box;
        // After a resize the viewport can lag behind the back buffer; SpriteBatch projects onto the viewport.
        var pp = _device.PresentationParameters;
        _device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        _device.Clear(Color.Black);
        _pictures.Cache.BeginFrame(_frame);
        _texts.BeginFrame(_frame);
        var screen = new Rectangle(box.X, box.Y, box.Width, box.Height);
        var view = ViewTransform.From(_world.Camera, box);
        using (_world.Enter())
        {
            // What is missing is made together on every core, and the frame is drawn again with it.
            _pictures.Cache.DeferMisses = _texts.Cache.DeferMisses = true;
            DrawScene(screen, view);
            _pictures.Cache.DeferMisses = _texts.Cache.DeferMisses = false;
            if (_pictures.Cache.MissCount + _texts.Cache.MissCount > 0)
            {
                _pictures.Cache.MakeMisses();
                _texts.Cache.MakeMisses();
                _device.Clear(Color.Black);
                DrawScene(screen, view);
            }
        }
        _pictures.Cache.EndFrame();
        _texts.EndFrame();
        _warnings.HandOver(_world.Log);
        LastFrame = new RenderStats(_surface.QuadCount, _surface.BatchCount, _pictures.Cache.Count, _texts.Cache.Count,
            _pictures.Cache.Bytes + _texts.Cache.Bytes, _pictures.Cache.RasterizedNow + _texts.Cache.RasterizedNow,
            _pictures.Cache.RasterizedAhead + _texts.Cache.RasterizedAhead);
    }

    private void DrawScene(Rectangle screen, System.Numerics.Matrix3x2 view)
    {
        _ctx.BeginFrame(_world, view, screen, _frame);
        _surface.Begin(screen);
        SceneWalker.Walk(_world.Root, this);
        _surface.End();
    }

    /// <summary>
    /// Rasterizes pictures in the background at the sizes they will be drawn at: the sizes of the
    /// images in the scene that show them (hidden ones included), or their own size on this screen.
    /// </summary>
    public void Prefetch(IEnumerable<string> pictures)
    {
        var wanted = new HashSet<string>(pictures);
        if (wanted.Count == 0) return;
        var view = ViewTransform.From(_world.Camera, _box.Width > 0 ? _box : Letterbox.Fit(_world.Screen.Width, _world.Screen.Height));
        var found = new HashSet<string>();
        foreach (var node in _world.Root.SelfAndDescendants())
        {
            var image = node.GetComponent<Image>();
            if (image?.sprite == null || !wanted.Contains(image.sprite)) continue;
            var r = node.LocalRect;
            var axes = ViewTransform.AxisLengths(node.WorldMatrix * view);
            _pictures.Prefetch(image.sprite, PixelSize.Covering(r.Width * axes.X, r.Height * axes.Y));
            found.Add(image.sprite);
        }
        var unit = ViewTransform.AxisLengths(view);
        foreach (var picture in wanted)
        {
            if (found.Contains(picture) || _pictures.NativeSize(picture) is not { } native) continue;
            _pictures.Prefetch(picture, PixelSize.Covering(native.X * unit.X, native.Y * unit.Y));
        }
    }

    void ISceneVisitor.Visit(Component component)
    {
        switch (component)
        {
            case Image image: _imageDrawer.Draw(image, _ctx); break;
            case UiText text: _textDrawer.Draw(text, _ctx); break;
            case Slider slider: SliderFillMarker.Mark(slider, _ctx); break;
            case SkeletonView skeleton: _skeletonDrawer.Draw(skeleton, _ctx); break;
            case ParticleEffect particles: _particleDrawer.Draw(particles, _ctx); break;
        }
    }

    void ISceneVisitor.PushClip(SceneNode maskNode) => _surface.PushClip(_ctx.BufferBounds(maskNode));

    void ISceneVisitor.PopClip() => _surface.PopClip();

    public void Dispose()
    {
        _worker.Dispose();
        _pictures.Dispose();
        _texts.Dispose();
        _particleDrawer.Dispose();
        _surface.Dispose();
    }
}
