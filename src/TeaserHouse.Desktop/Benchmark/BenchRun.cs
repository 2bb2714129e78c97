/*
 * Gathers frame timings through the frame hooks while the tour script drives the window, then
 * prints them. The comparison with the bare SpriteBatch is spread over three calls: AfterDraw
 * hands the surface a list to record into, the next AfterDraw takes it back with that frame's draw
 * time, and the following BeforeDraw replays the quads. The two times are added together, so _ours
 * and _bare stay paired. Report comes last, because it disposes the baseline that BeforeDraw uses.
 */
using System.Diagnostics;
using System.Globalization;
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Desktop.Scripting;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Desktop.Benchmark;

/// <summary>
/// The benchmark: start-up times, then the scripted tour (Benchmark/tour.txt) played in the
/// unpaced window, timing the update and draw of every frame and, every few frames, a bare
/// SpriteBatch drawing the same quads. <see cref="Report"/> prints the figures; nothing is asserted.
/// </summary>
public sealed class BenchRun : IFrameHooks
{
    public const string TourFile = "bench-tour.txt";
    public const string HomeScreen = "Home";

    private readonly DateTime _started;
    private readonly WindowScript _tour;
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
    private RenderStats _lastStats;

    /// <summary>
    /// The start time must be in UTC, since SinceStart subtracts it from DateTime.UtcNow.
    /// </summary>
    public BenchRun(DateTime processStart, WindowScript tour)
    {
        _started = processStart;
        _tour = tour;
    }

    public static string TourPath => Path.Combine(AppContext.BaseDirectory, TourFile);

    public bool OwnsInput => true;

    public bool BeforeStep(GameWindowHost window, ref float seconds) => _tour.BeforeStep(window, ref seconds);

    public void AfterStep(GameWindowHost window, float seconds)
    {
        // _frame goes up in AfterDraw, so updates before the first finished draw stay out of the
        // figures, as does the first draw itself.
        if (_frame > 0) _update.Add(window.LastUpdateSeconds);
    }

    public void BeforeDraw(GameWindowHost window)
    {
        // The quads recorded last frame, drawn again by a bare SpriteBatch (off screen) before this frame is drawn.
        if (!_baselineDue) return;
        // Cleared before the checks below, so a skipped recording is dropped rather than tried
        // again on later frames.
        _baselineDue = false;
        // A texture may have been disposed since it was recorded, and a disposed one cannot be
        // drawn. Leaving here adds to neither list, which keeps the pairs matched.
        if (_recorded.Count == 0 || _recorded.Any(q => q.Texture.IsDisposed)) return;
        // Made on first use, because the graphics device is reached through the window, which the
        // constructor does not get.
        _baseline ??= new BareSpriteBaseline(window.GraphicsDevice);
        _bare.Add(_baseline.Measure(_recorded));
        _ours.Add(_recordedDrawSeconds);
    }

    public void AfterDraw(GameWindowHost window)
    {
        _toFirstFrame ??= SinceStart();
        if (_toHome == null && IsHomeShown(window)) _toHome = SinceStart();
        if (_frame > 0) _draw.Add(window.LastDrawSeconds);
        var surface = window.Renderer.Surface;
        // Ending a recording is tested before starting one: recording begins after frame 0 and
        // ends after frame 1, then begins after 5 and ends after 6. The list is cleared just
        // before its next use, so the quads survive until BeforeDraw has replayed them.
        if (surface.Recording != null)
        {
            surface.Recording = null;
            _recordedDrawSeconds = window.LastDrawSeconds;
            _baselineDue = true;
        }
        else if (_frame % 5 == 0)
        {
            _recorded.Clear();
            surface.Recording = _recorded;
        }
        // Kept here because Report has no window to ask.
        _lastStats = window.Renderer.LastFrame;
        _frame++;
        _tour.AfterDraw(window);
    }

    /// <summary>
    /// The home screen takes a press at its centre (nothing such as the splash covers it), as a
    /// player would find it; a game without one counts its first drawn frame.
    /// </summary>
    private static bool IsHomeShown(GameWindowHost window)
    {
        var world = window.World;
        var home = world.Root.FindDeep(HomeScreen);
        if (home == null) return window.Renderer.LastFrame.Quads > 0;
        if (!home.ActiveInHierarchy) return false;
        var centre = world.Camera.WorldToScreen(new System.Numerics.Vector2(home.Position.X, home.Position.Y));
        // A centre outside the screen counts as not shown, whatever a raycast there would hit.
        if (centre.X < 0 || centre.Y < 0 || centre.X > world.Screen.Width || centre.Y > world.Screen.Height) return false;
        var top = world.Input.Raycast(centre).FirstOrDefault();
        // The first hit decides: the home node or something inside it counts, while a node
        // elsewhere in the tree means home is covered.
        return top != null && (top == home || top.IsDescendantOf(home));
    }

    /// <summary>Prints the figures (after the window has closed).</summary>
    public void Report(TextWriter output)
    {
        var stats = _lastStats;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        string Ms(double s) => (s * 1000).ToString("0.00", CultureInfo.InvariantCulture) + " ms";
        string Sec(double? s) => s == null ? "not reached" : s.Value.ToString("0.000", CultureInfo.InvariantCulture) + " s";
        var tour = _tour.Result is { } r ? r.Succeeded ? "the whole tour" : "the tour stopped early: " + r.Message.Replace('\n', ' ') : "the tour did not finish";
        output.WriteLine($"Teaser House benchmark: {_frame} frames, {tour}");
        output.WriteLine($"  start to first frame:          {Sec(_toFirstFrame)}");
        output.WriteLine($"  start to home screen drawn:    {Sec(_toHome)}");
        output.WriteLine($"  update per frame:              median {Ms(_update.Median)}, p99 {Ms(_update.Percentile(99))}");
        output.WriteLine($"  draw per frame:                median {Ms(_draw.Median)}, p99 {Ms(_draw.Percentile(99))}");
        // Above 1 our renderer is slower: 4 ms against 2 ms gives 2.00. Without samples the median
        // is 0, and the ratio is printed as NaN instead of being divided by zero.
        var ratio = _bare.Median > 0 ? _ours.Median / _bare.Median : double.NaN;
        output.WriteLine($"  bare SpriteBatch, same quads:  median {Ms(_bare.Median)} vs ours {Ms(_ours.Median)} over {_bare.Count} frames: ratio {ratio.ToString("0.00", CultureInfo.InvariantCulture)}");
        output.WriteLine($"  peak working set:              {peak / (1024.0 * 1024.0):0} MB");
        output.WriteLine($"  last frame: {stats.Quads} quads in {stats.Batches} batches; textures {stats.PictureTextures} pictures + {stats.TextTextures} texts, {stats.TextureBytes / (1024.0 * 1024.0):0.0} MB; rasterized {stats.RasterizedNow} on demand, {stats.RasterizedAhead} ahead");
        // The field keeps the disposed object, so BeforeDraw must not run after this.
        _baseline?.Dispose();
    }

    private double SinceStart() => (DateTime.UtcNow - _started).TotalSeconds;
}
