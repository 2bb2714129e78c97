using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Desktop.Benchmark;

/// <summary>
/// The benchmark: start-up times, then a scripted tour of the first screen (still frames, a
/// pulsing and turning picture, a text that changes every frame, pointer moves, a window resize),
/// timing update and draw of every frame and, every few frames, a bare SpriteBatch drawing the
/// same quads. Prints the figures and closes the window; asserts nothing.
/// </summary>
public sealed class BenchRun : IFrameHooks
{
    public const int FramesPerPhase = 150;
    private static readonly string[] Phases = { "still", "pulse", "counting text", "pointer", "resized" };

    private readonly DateTime _started;
    private readonly TextWriter _out;
    private readonly FrameTimes _update = new();
    private readonly FrameTimes _draw = new();
    private readonly FrameTimes _ours = new();
    private readonly FrameTimes _bare = new();
    private readonly List<RecordedQuad> _recorded = new();
    private BareSpriteBaseline? _baseline;
    private double? _toFirstFrame;
    private double? _toHome;
    private int _frame;
    private bool _baselineDue;
    private double _recordedDrawSeconds;
    private SceneNode? _counter;
    private SceneNode? _pulsed;

    public BenchRun(DateTime processStart, TextWriter output)
    {
        _started = processStart;
        _out = output;
    }

    public void AfterStep(GameWindowHost window, float seconds)
    {
        _toFirstFrame ??= SinceStart();
        if (_toHome == null) return;
        if (_frame > 0) _update.Add(window.LastUpdateSeconds);
        Tour(window, _frame);
    }

    public void BeforeDraw(GameWindowHost window)
    {
        // The quads recorded last frame, drawn again by a bare SpriteBatch (off screen) before this frame is drawn.
        if (!_baselineDue) return;
        _baselineDue = false;
        if (_recorded.Count == 0 || _recorded.Any(q => q.Texture.IsDisposed)) return;
        _baseline ??= new BareSpriteBaseline(window.GraphicsDevice);
        _bare.Add(_baseline.Measure(_recorded));
        _ours.Add(_recordedDrawSeconds);
    }

    public void AfterDraw(GameWindowHost window)
    {
        var surface = window.Renderer.Surface;
        if (_toHome == null)
        {
            if (window.Renderer.LastFrame.Quads > 0) _toHome = SinceStart();
            return;
        }
        _draw.Add(window.LastDrawSeconds);
        if (surface.Recording != null)
        {
            // This frame was recorded: time the same quads the bare way next frame.
            surface.Recording = null;
            _recordedDrawSeconds = window.LastDrawSeconds;
            _baselineDue = true;
        }
        else if (_frame % 5 == 0)
        {
            _recorded.Clear();
            surface.Recording = _recorded;
        }
        _frame++;
        if (_frame >= FramesPerPhase * Phases.Length) Finish(window);
    }

    private void Tour(GameWindowHost window, int frame)
    {
        var world = window.World;
        var phase = frame / FramesPerPhase;
        var t = frame % FramesPerPhase / (float)FramesPerPhase;
        var pulsed = _pulsed ??= PickPulsed(world);
        switch (phase)
        {
            case 1 when pulsed != null:
                var s = 1f + 0.15f * MathF.Sin(t * MathF.Tau * 2);
                pulsed.LocalScale = new Vector3(s, s, 1);
                pulsed.RotationZ = 6f * MathF.Sin(t * MathF.Tau * 3);
                break;
            case 2:
                if (pulsed != null) { pulsed.LocalScale = Vector3.One; pulsed.RotationZ = 0; }
                _counter ??= MakeCounter(world);
                _counter.GetComponent<TeaserHouse.Engine.Ui.Text>()!.text = (frame * 7).ToString(CultureInfo.InvariantCulture);
                break;
            case 3:
                var p = new Vector2(world.Screen.Width * (0.2f + 0.6f * t), world.Screen.Height * (0.5f + 0.3f * MathF.Sin(t * MathF.Tau)));
                if (frame % FramesPerPhase == 10) world.Input.PointerDown(p);
                else if (frame % FramesPerPhase == 140) world.Input.PointerUp(p);
                else world.Input.PointerMove(p);
                break;
            case 4 when frame % FramesPerPhase == 0:
                window.ResizeWindow(720, 1280);
                break;
        }
    }

    /// <summary>A shown picture that is not a backdrop: the biggest one under half the screen.</summary>
    private static SceneNode? PickPulsed(TeaserHouse.Engine.Core.World world) =>
        world.Root.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<TeaserHouse.Engine.Ui.Image>()?.sprite != null)
            .Select(n => (Node: n, Area: n.Size.X * n.Size.Y * n.LossyScale.X * n.LossyScale.Y))
            .Where(x => x.Area < 0.5f * TeaserHouse.Engine.Core.World.CanvasWidth * TeaserHouse.Engine.Core.World.CanvasHeight)
            .OrderByDescending(x => x.Area)
            .Select(x => x.Node)
            .FirstOrDefault();

    private static SceneNode MakeCounter(TeaserHouse.Engine.Core.World world)
    {
        var node = new SceneNode("bench_counter") { AnchoredPosition = new Vector2(0, 120), SizeDelta = new Vector2(600, 120) };
        node.SetParent(world.Root);
        var text = node.AddComponent<TeaserHouse.Engine.Ui.Text>();
        text.fontSize = 96;
        text.bold = true;
        text.color = Color4.White;
        text.outline = Color4.Black;
        return node;
    }

    private void Finish(GameWindowHost window)
    {
        var stats = window.Renderer.LastFrame;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var pp = window.GraphicsDevice.PresentationParameters;
        string Ms(double s) => (s * 1000).ToString("0.00", CultureInfo.InvariantCulture) + " ms";
        _out.WriteLine($"Teaser House benchmark: {_frame} frames over {Phases.Length} phases ({string.Join(", ", Phases)}), window now {pp.BackBufferWidth} x {pp.BackBufferHeight}");
        _out.WriteLine($"  start to first frame:          {_toFirstFrame:0.000} s");
        _out.WriteLine($"  start to home screen drawn:    {_toHome:0.000} s");
        _out.WriteLine($"  update per frame:              median {Ms(_update.Median)}, p99 {Ms(_update.Percentile(99))}");
        _out.WriteLine($"  draw per frame:                median {Ms(_draw.Median)}, p99 {Ms(_draw.Percentile(99))}");
        var ratio = _bare.Median > 0 ? _ours.Median / _bare.Median : double.NaN;
        _out.WriteLine($"  bare SpriteBatch, same quads:  median {Ms(_bare.Median)} vs ours {Ms(_ours.Median)} over {_bare.Count} frames: ratio {ratio.ToString("0.00", CultureInfo.InvariantCulture)}");
        _out.WriteLine($"  peak working set:              {peak / (1024.0 * 1024.0):0} MB");
        _out.WriteLine($"  last frame: {stats.Quads} quads in {stats.Batches} batches; textures {stats.PictureTextures} pictures + {stats.TextTextures} texts, {stats.TextureBytes / (1024.0 * 1024.0):0.0} MB; rasterized {stats.RasterizedNow} on demand, {stats.RasterizedAhead} ahead");
        _baseline?.Dispose();
        window.ExitCode = 0;
        window.Exit();
    }

    private double SinceStart() => (DateTime.UtcNow - _started).TotalSeconds;
}
