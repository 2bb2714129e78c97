using Microsoft.Extensions.Logging;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TeaserHouse.Desktop.Input;
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Desktop.Windowing;

/// <summary>
/// The MonoGame window around one world: 9 : 16 letterboxed, resizable, 540 x 960 at first, F11 or
/// Alt+Enter for full screen. Each frame reads the pointer and keys, steps the world by the real
/// time that passed (none while minimized), draws it, and lets the frame hooks look on.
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
    private readonly ILogger _log;
    private readonly PointerBridge _pointer;
    private readonly KeyboardShortcuts _keys = new();
    private SceneRenderer? _renderer;
    private bool _resizing;
    private Rectangle? _windowedBounds;

    public GameWindowHost(World world, ILogger log, bool vsync = true)
    {
        _world = world;
        _log = log;
        _pointer = new PointerBridge(world.Input);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWidth,
            PreferredBackBufferHeight = DefaultHeight,
            GraphicsProfile = GraphicsProfile.HiDef,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = vsync,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = false;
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

    /// <summary>Where a key press that is the game's business goes (the back key); logged when nobody listens.</summary>
    public Action<string>? GameKey { get; set; }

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
        foreach (var key in _keys.Poll(IsActive)) PressKey(key);
        _pointer.Poll(Letterbox, IsActive);
        var seconds = paused ? 0f : Math.Clamp((float)gameTime.ElapsedGameTime.TotalSeconds, 0f, MaxStep);
        _world.Step(seconds);
        LastUpdateSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalSeconds;
        Hooks?.AfterStep(this, seconds);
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

    /// <summary>A key by its script name: "f11" switches full screen, "escape" is the back key, others go to the game.</summary>
    public void PressKey(string key)
    {
        var name = key.Trim().ToLowerInvariant();
        if (name == "f11") { ToggleFullScreen(); return; }
        if (name.StartsWith("resize ")) { var p = name.Split(' '); ResizeWindow(int.Parse(p[1]), int.Parse(p[2])); _log.LogInformation("resized: window {W} x {H}", Window.ClientBounds.Width, Window.ClientBounds.Height); return; }
        if (GameKey != null) GameKey(name);
        else _log.LogInformation("Key '{Key}' pressed; nothing in the game listens for it yet", name);
    }

    public void ToggleFullScreen()
    {
        if (X11WindowManagerProbe.NoWindowManager) ToggleBorderlessFullScreen();
        else _graphics.ToggleFullScreen();
        FollowBackBuffer();
        _log.LogInformation("Full screen {State}: window {Width} x {Height}", IsFullScreen ? "on" : "off", Window.ClientBounds.Width, Window.ClientBounds.Height);
    }

    public bool IsFullScreen => _graphics.IsFullScreen || _windowedBounds != null;

    // With nobody to carry out a full-screen request, cover the display with a borderless window instead.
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

    /// <summary>Resizes the window's client area (scripts, tests); the letterbox follows.</summary>
    public void ResizeWindow(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = Math.Max(1, width);
        _graphics.PreferredBackBufferHeight = Math.Max(1, height);
        _graphics.ApplyChanges();
        FollowBackBuffer();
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
