using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TeaserHouse.Desktop.Audio;
using TeaserHouse.Desktop.Input;
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// The MonoGame window around one world: 9 : 16 letterboxed, resizable, 540 x 960 at first, F11 or
/// Alt+Enter for full screen, Escape as the phone's back key. Each frame reads the pointer and
/// keys, steps the world by the real time that passed (none while minimized), draws it, and lets
/// the frame hooks (a script, the benchmark) take part.
/// </summary>
public sealed class GameWindowHost : Microsoft.Xna.Framework.Game
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Teaser House";

    /// <summary>The longest step one frame may take, so a stall does not leap the game ahead.</summary>
    public const float MaxStep = 0.25f;

    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly IGameAutomation _game;
    private readonly ILogger _log;
    private readonly PointerBridge _pointer;
    private readonly KeyboardShortcuts _keys = new();
    private SceneRenderer? _renderer;
    private bool _resizing;
    private bool _wasPaused;
    private Rectangle? _windowedBounds;

    public GameWindowHost(World world, IGameAutomation game, ILogger log, WindowPacing pacing = WindowPacing.Play)
    {
        _world = world;
        _game = game;
        _log = log;
        _pointer = new PointerBridge(world.Input);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = pacing == WindowPacing.Play,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = pacing == WindowPacing.Steady;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        if (pacing != WindowPacing.Play) InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = Title;
        Window.ClientSizeChanged += (_, _) => FollowWindowSize();
    }

    public World World => _world;
    public SceneRenderer Renderer => _renderer ?? throw new InvalidOperationException("The window has not loaded yet.");
    public Letterbox Letterbox { get; private set; } = Letterbox.Fit(DefaultWidth, DefaultHeight);
    public IFrameHooks? Hooks { get; set; }
    public int ExitCode { get; set; }
    public long FramesDrawn { get; private set; }

    /// <summary>Seconds the last frame's update and draw took (work only, not waiting for the screen).</summary>
    public double LastUpdateSeconds { get; private set; }
    public double LastDrawSeconds { get; private set; }

    /// <summary>True while the window is minimized (or, where that cannot be told, not active): the game clock stands still.</summary>
    public bool IsPaused
    {
        get
        {
            var flags = SdlNative.WindowFlags(Window.Handle);
            if (flags is { } f) return (f & SdlNative.WindowMinimized) != 0;
            return !IsActive;
        }
    }

    public bool IsFullScreen => _graphics.IsFullScreen || _windowedBounds != null;

    protected override void Initialize()
    {
        base.Initialize();
        var problem = WindowIcon.Apply(Window.Handle);
        if (problem != null) _log.LogWarning("No window icon: {Problem}", problem);
        FollowWindowSize();
    }

    protected override void LoadContent() => _renderer = new SceneRenderer(GraphicsDevice, _world);

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _renderer = null;
    }

    protected override void Update(GameTime gameTime)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        FollowBackBuffer();
        var paused = IsPaused;
        FollowPause(paused);
        if (Hooks is not { OwnsInput: true })
        {
            foreach (var key in _keys.Poll(IsActive)) PressKey(key);
            _pointer.Poll(Letterbox, IsActive);
        }
        var seconds = paused ? 0f : Math.Clamp((float)gameTime.ElapsedGameTime.TotalSeconds, 0f, MaxStep);
        var step = Hooks?.BeforeStep(this, ref seconds) ?? true;
        if (step) _world.Step(seconds);
        LastUpdateSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        if (step) Hooks?.AfterStep(this, seconds);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Hooks?.BeforeDraw(this);
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Renderer.Draw(Letterbox);
        LastDrawSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        FramesDrawn++;
        Hooks?.AfterDraw(this);
        base.Draw(gameTime);
    }

    /// <summary>A key by its script name: "f11" switches full screen; the rest ("escape", the back key) go to the game.</summary>
    public void PressKey(string key)
    {
        var name = key.Trim().ToLowerInvariant();
        if (name == "f11") { ToggleFullScreen(); return; }
        try { _game.PressKey(name); }
        catch (Exception e) when (e is not OutOfMemoryException) { _world.Log.Error($"the game failed on the key '{name}': {e.Message}"); }
    }

    public void ToggleFullScreen()
    {
        if (X11WindowManagerProbe.NoWindowManager) ToggleBorderlessFullScreen();
        else _graphics.ToggleFullScreen();
        FollowBackBuffer();
        _log.LogInformation("Full screen {State}: window {Width} x {Height}", IsFullScreen ? "on" : "off", Window.ClientBounds.Width, Window.ClientBounds.Height);
    }

    /// <summary>Resizes the window's client area; the letterbox follows.</summary>
    public void ResizeWindow(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = Math.Max(1, width);
        _graphics.PreferredBackBufferHeight = Math.Max(1, height);
        _graphics.ApplyChanges();
        FollowBackBuffer();
    }

    // With nobody to carry out a full-screen request (a bare X server), cover the display with a borderless window.
    private void ToggleBorderlessFullScreen()
    {
        if (_windowedBounds is { } back)
        {
            _windowedBounds = null;
            Window.IsBorderless = false;
            ResizeWindow(back.Width, back.Height);
            Window.Position = back.Location;
            return;
        }
        _windowedBounds = Window.ClientBounds;
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Window.IsBorderless = true;
        Window.Position = Point.Zero;
        ResizeWindow(mode.Width, mode.Height);
    }

    private void FollowPause(bool paused)
    {
        if (paused == _wasPaused) return;
        _wasPaused = paused;
        if (_world.Audio.Backend is MonoGameAudioBackend device) device.SetPaused(paused);
        _log.LogInformation(paused ? "Window minimized: the game waits" : "Window restored: the game goes on");
    }

    // The back buffer should match the window's client area; some platforms leave that to us.
    private void FollowWindowSize()
    {
        if (_resizing) return;
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return;
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth != client.Width || pp.BackBufferHeight != client.Height)
        {
            _resizing = true;
            try
            {
                _graphics.PreferredBackBufferWidth = client.Width;
                _graphics.PreferredBackBufferHeight = client.Height;
                _graphics.ApplyChanges();
            }
            finally { _resizing = false; }
        }
        FollowBackBuffer();
    }

    private void FollowBackBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var box = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (box == Letterbox && _world.Screen.Width == box.Width && _world.Screen.Height == box.Height) return;
        Letterbox = box;
        _world.Screen.Resize(box.Width, box.Height);
    }
}
