using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Logging;
using TeaserHouse.Engine.Particles;
using TeaserHouse.Engine.Preferences;
using TeaserHouse.Engine.Randomness;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Services;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Core;

/// <summary>
/// One running game: its scene, clock, scheduler and facilities, and its own registry of the
/// controllers' singletons. Several worlds may run side by side (tests); <see cref="Current"/>
/// is the one entered on this thread.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] private static World? _current;

    private readonly Dictionary<Type, object> _singletons = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<SceneNode> _pendingDestroy = new();

    // Bumped whenever a waiting component might have become able to start; the scan runs only then.
    private long _activationVersion;
    private long _scannedVersion = -1;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Log = new GameLog(Options.LoggerFactory);
        Time = new GameClock();
        Scheduler = new Scheduler(Time, Log);
        Screen = new ScreenInfo(Options.ScreenWidth, Options.ScreenHeight);
        Camera = new Camera2D(Screen);
        Root = new SceneNode("Canvas") { SizeDelta = new(CanvasWidth, CanvasHeight) };
        Content = new ContentLibrary(Options.ContentRoot ?? ContentLibrary.FindContentRoot(), Log);
        Random = new GameRandom(Options.Seed);
        Prefs = new PreferenceStore(Options.PreferenceFile, Log);
        Tweens = new TweenManager(this);
        Input = new PointerInput(this);
        Audio = new AudioSystem(Options.AudioBackend ?? new SilentAudioBackend(Content), Log, Content, Time);
        Localization = new LocalizationService(this, Options.Region);
        Particles = new ParticleSystem(this);
        Services = new ServiceRegistry();
        _current = this;
        Root.AttachTo(this);
    }

    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    public static World Current => _current ?? throw new InvalidOperationException("No game world is running on this thread.");
    public static World? CurrentOrNull => _current;

    public WorldOptions Options { get; }
    public GameLog Log { get; }
    public GameClock Time { get; }
    public Scheduler Scheduler { get; }
    public ScreenInfo Screen { get; }
    public Camera2D Camera { get; }
    public SceneNode Root { get; }
    public ContentLibrary Content { get; }
    public GameRandom Random { get; }
    public PreferenceStore Prefs { get; }
    public TweenManager Tweens { get; }
    public PointerInput Input { get; }
    public AudioSystem Audio { get; }
    public LocalizationService Localization { get; }
    public ParticleSystem Particles { get; }
    public ServiceRegistry Services { get; }

    // ---- singletons ------------------------------------------------------------------------------

    public T? Singleton<T>() where T : class => _singletons.TryGetValue(typeof(T), out var o) ? (T)o : null;

    public void SetSingleton<T>(T? value) where T : class
    {
        if (value == null) _singletons.Remove(typeof(T));
        else _singletons[typeof(T)] = value;
    }

    /// <summary>Makes this world the current one on this thread until the scope ends.</summary>
    public Scope Enter()
    {
        var previous = _current;
        _current = this;
        return new Scope(previous);
    }

    // ---- frame loop ------------------------------------------------------------------------------

    /// <summary>One frame: the clock, first frames, every-frame work, delayed steps, tweens, effects, saving.</summary>
    public void Step(float realSeconds)
    {
        using var _ = Enter();
        Time.Advance(realSeconds);
        RunStarts();
        RunUpdates();
        Scheduler.Tick();
        Tweens.Tick();
        Particles.Tick();
        Audio.Tick();
        DestroyPending();
        Input.EndFrame();
        Prefs.FlushIfDirty();
    }

    internal void OnComponentAttached(Component c)
    {
        if (c.Awoken) return;
        c.Awoken = true;
        using (Enter()) Guard(c, "Awake", c.Awake);
        _pendingStart.Add(c);
        _activationVersion++;
    }

    /// <summary>A node was shown, hidden or moved, or a component enabled: waiting components are looked at again.</summary>
    internal void OnActivationChanged() => _activationVersion++;

    private void RunStarts()
    {
        // Start runs for components that are shown; the rest wait until they are. Hidden screens
        // hold many that wait, so they are looked at only after something could have changed.
        if (_scannedVersion == _activationVersion) return;
        _scannedVersion = _activationVersion;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsDestroyed) { _pendingStart.RemoveAt(i--); continue; }
            // A node taken out of the tree looks shown to itself; it starts once it is back.
            if (!c.IsActiveAndEnabled || c.Node.World != this) continue;
            _pendingStart.RemoveAt(i--);
            c.Started = true;
            Guard(c, "Start", c.Start);
        }
    }

    private readonly List<Component> _updateList = new();

    private void RunUpdates()
    {
        // One list kept across frames: the frame loop allocates nothing here.
        _updateList.Clear();
        CollectActive(Root, _updateList);
        for (var i = 0; i < _updateList.Count; i++)
        {
            var c = _updateList[i];
            if (c.Started && c.IsActiveAndEnabled) Guard(c, "Update", c.Update);
        }
        _updateList.Clear();
    }

    private static void CollectActive(SceneNode node, List<Component> into)
    {
        if (!node.ActiveSelf) return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++) into.Add(components[i]);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    private void Guard(Component c, string phase, Action a)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.{phase} on '{c.Node.Path}' failed: {e}"); }
    }

    // ---- objects ---------------------------------------------------------------------------------

    /// <summary>All shown, enabled components of a kind, in scene (drawing) order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var n in Root.SelfAndDescendants())
        {
            if (!n.ActiveInHierarchy) continue;
            foreach (var c in n.Components)
                if (c is T t && c.Enabled && !c.IsDestroyed) found.Add(t);
        }
        return found;
    }

    /// <summary>A copy of a template (its whole subtree and components) under a parent.</summary>
    public SceneNode Instantiate(SceneNode template, SceneNode? parent = null)
    {
        var copy = NodeCloner.Clone(template);
        copy.SetParent(parent ?? template.Parent ?? Root);
        return copy;
    }

    /// <summary>Hides the node now and removes it at the end of the frame.</summary>
    public void Destroy(SceneNode node)
    {
        node.SetActive(false);
        if (!_pendingDestroy.Contains(node)) _pendingDestroy.Add(node);
    }

    public void DestroyImmediate(SceneNode node) => node.DestroyNow();

    private void DestroyPending()
    {
        if (_pendingDestroy.Count == 0) return;
        var batch = _pendingDestroy.ToArray();
        _pendingDestroy.Clear();
        foreach (var n in batch) n.DestroyNow();
    }

    public void Dispose()
    {
        using (Enter())
        {
            foreach (var child in Root.Children.ToArray()) child.DestroyNow();
            // The last chance to save: no pause after an earlier failed write holds it back.
            Prefs.Save();
            Audio.Dispose();
        }
        if (_current == this) _current = null;
    }

    /// <summary>Puts the previously entered world back when disposed; a struct, so entering allocates nothing.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly World? _previous;

        internal Scope(World? previous) => _previous = previous;

        public void Dispose() => _current = _previous;
    }
}
