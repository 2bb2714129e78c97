using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tweening;

/// <summary>
/// Runs every tween of a world, once a frame after the delayed steps. A tween made during a frame
/// (in a component's frame work or in another tween's action) starts moving on the next frame,
/// as delayed steps do.
/// </summary>
public sealed class TweenManager
{
    /// <summary>The easing of every tween that names none.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly World _world;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _arriving = new();

    public TweenManager(World world) => _world = world;

    internal GameLog Log => _world.Log;
    internal long FrameCount => _world.Time.FrameCount;

    /// <summary>Tweens that are neither killed nor completed, sequences counted once.</summary>
    public int ActiveCount => CountActive(_running) + CountActive(_arriving);

    // ---- making tweens ---------------------------------------------------------------------------

    public Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float, FloatBlend>(this, get, set, end, duration);

    public Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2, Vector2Blend>(this, get, set, end, duration);

    public Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Blend>(this, get, set, end, duration);

    public Tween To(Func<Color4> get, Action<Color4> set, Color4 end, float duration) =>
        new ValueTween<Color4, ColorBlend>(this, get, set, end, duration);

    /// <summary>An angle in degrees, the short way round or through the whole difference.</summary>
    public Tween ToAngle(Func<float> get, Action<float> set, float end, float duration, RotateMode mode = RotateMode.Shortest) =>
        new AngleTween(this, get, set, end, duration, mode);

    /// <summary>Runs an action after a delay in game time (or real time with SetRealTime).</summary>
    public Tween DelayedCall(float delay, Action action) => new DelayedAction(this, delay, action);

    public Sequence Sequence() => new(this);

    internal void Register(Tween tween) => _arriving.Add(tween);

    // ---- killing ---------------------------------------------------------------------------------

    /// <summary>
    /// Kills every tween of a target (a node also stands for its components, so a node's fades go
    /// too), inside sequences as well; returns how many.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillIn(_running, target, complete) + KillIn(_arriving, target, complete);
    }

    public void StopEverything(bool complete = false)
    {
        for (var i = 0; i < _running.Count; i++) _running[i].Kill(complete);
        for (var i = 0; i < _arriving.Count; i++) _arriving[i].Kill(complete);
    }

    public bool HasTweensOn(object target) => AnyOf(_running, target) || AnyOf(_arriving, target);

    internal static bool BelongsTo(object? tweenTarget, object target) =>
        tweenTarget != null && (ReferenceEquals(tweenTarget, target) ||
                                (tweenTarget is Component c && target is SceneNode n && ReferenceEquals(c.Node, n)));

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var killed = 0;
        // Indexed, because a completion action may add tweens while this runs.
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (BelongsTo(t.Target, target)) { t.Kill(complete); killed++; }
            else killed += t.KillChildrenOf(target);
        }
        return killed;
    }

    private static bool AnyOf(List<Tween> list, object target)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsActive && BelongsTo(list[i].Target, target)) return true;
        return false;
    }

    private static int CountActive(List<Tween> list)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i].IsActive && list[i].Parent == null) n++;
        return n;
    }

    // ---- frame -----------------------------------------------------------------------------------

    /// <summary>Moves every running tween on by this frame's time; called once a frame by the world.</summary>
    public void Tick()
    {
        AdmitArrivals();
        var scaled = _world.Time.DeltaTime;
        var real = _world.Time.UnscaledDeltaTime;
        // Tweens made while this loop runs wait in the arrivals, so the list does not change under it.
        for (var i = 0; i < _running.Count; i++)
        {
            var t = _running[i];
            if (t.IsActive && t.Parent == null) Step(t, t.RealTime ? real : scaled);
        }
        _running.RemoveAll(static t => !t.IsActive || t.Parent != null);
    }

    private void AdmitArrivals()
    {
        var frame = FrameCount;
        var kept = 0;
        for (var i = 0; i < _arriving.Count; i++)
        {
            var t = _arriving[i];
            if (!t.IsActive || t.Parent != null) continue;
            if (t.CreatedFrame < frame) _running.Add(t);
            else _arriving[kept++] = t;
        }
        _arriving.RemoveRange(kept, _arriving.Count - kept);
    }

    private void Step(Tween tween, float seconds)
    {
        try { tween.Advance(seconds); }
        catch (Exception e)
        {
            // A value that cannot be read or set would fail every frame: stop that tween only.
            Log.Error($"A tween on {Describe(tween.Target)} failed and was stopped: {e}");
            tween.EndQuietly();
        }
    }

    private static string Describe(object? target) => target switch
    {
        SceneNode n => $"'{n.Path}'",
        Component c => $"{c.GetType().Name} of '{c.Node.Path}'",
        null => "a value",
        _ => target.GetType().Name,
    };
}
