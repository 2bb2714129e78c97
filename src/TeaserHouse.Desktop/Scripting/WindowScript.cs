using Microsoft.Extensions.Logging;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;

namespace TeaserHouse.Desktop.Scripting;

/// <summary>
/// Runs an automation script in the window, with real frames. The script runner and its driver
/// keep their synchronous shape on a thread of their own, and take turns with the frame loop:
/// each frame the driver asks for is one real frame of 1/60 s (stepped, drawn, shown), a
/// screenshot is the next frame drawn without stepping, and while one side works the other
/// waits, so the world is never touched by both at once. When the script ends, its report is
/// printed, its exit code becomes the program's, and the window closes.
/// </summary>
public sealed class WindowScript : IFrameHooks, IAutomationHost, IDisposable
{
    public const float FrameSeconds = AutomationDriver.FrameSeconds;

    /// <summary>How long the frame loop waits for the script to take its turn before giving up on it.</summary>
    public static readonly TimeSpan TurnTimeout = TimeSpan.FromSeconds(120);

    private readonly World _world;
    private readonly IGameAutomation _game;
    private readonly string _text;
    private readonly string _source;
    private readonly TextWriter _stdout;
    private readonly TextWriter _stderr;
    private readonly ILogger _log;
    private readonly SemaphoreSlim _loopTurn = new(0);
    private readonly SemaphoreSlim _scriptTurn = new(0);
    private GameWindowHost? _window;
    private Thread? _thread;
    private Request? _request;
    private bool _awaitingDraw;
    private bool _done;

    public WindowScript(World world, IGameAutomation game, string text, string source, TextWriter stdout, TextWriter stderr, ILogger log)
    {
        _world = world;
        _game = game;
        _text = text;
        _source = source;
        _stdout = stdout;
        _stderr = stderr;
        _log = log;
    }

    public bool OwnsInput => true;

    /// <summary>How the script ended; null while it runs (or when it was cut short).</summary>
    public ScriptResult? Result { get; private set; }

    /// <summary>True once the script has ended or been given up on; false when the window closed under it.</summary>
    public bool Ended => _done;

    // ---- the frame loop's side -------------------------------------------------------------------

    public bool BeforeStep(GameWindowHost window, ref float seconds)
    {
        _window = window;
        if (_done || _awaitingDraw) return false;
        if (_thread == null && !StartScript()) return false;
        while (!_done)
        {
            switch (_request)
            {
                case { Kind: Kind.Frame }:
                    _awaitingDraw = true;
                    seconds = FrameSeconds;
                    return true;
                case { Kind: Kind.Screenshot }:
                    _awaitingDraw = true;
                    return false;
                case { Kind: Kind.Action } r:
                    try { r.Action!(); } catch (Exception e) when (e is not OutOfMemoryException) { r.Error = e; }
                    if (!Answer()) return false;
                    break;
                case { Kind: Kind.Finished } f:
                    Finish(f.ExitCode);
                    return false;
                default:
                    return false;
            }
        }
        return false;
    }

    public void AfterDraw(GameWindowHost window)
    {
        if (_done || !_awaitingDraw) return;
        _awaitingDraw = false;
        if (_request is { Kind: Kind.Screenshot } shot) shot.Error = Save(window, shot.File!);
        Answer();
    }

    private Exception? Save(GameWindowHost window, string file)
    {
        try
        {
            ScreenCapture.SavePng(window.GraphicsDevice, file);
            var pp = window.GraphicsDevice.PresentationParameters;
            _log.LogInformation("Screenshot {File}: the whole window, {Width} x {Height}", file, pp.BackBufferWidth, pp.BackBufferHeight);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new AutomationException($"the screenshot {file} cannot be written: {e.Message}");
        }
    }

    private bool StartScript()
    {
        _thread = new Thread(RunScript) { IsBackground = true, Name = "script" };
        _thread.Start();
        return AwaitScript();
    }

    private void RunScript()
    {
        var code = ScriptResult.Failed;
        try
        {
            using (_world.Enter())
            {
                var driver = new AutomationDriver(_world, _game, this);
                var result = new ScriptRunner(driver).Run(_text, _source);
                Result = result;
                (result.Succeeded ? _stdout : _stderr).WriteLine(result.Message);
                code = result.ExitCode;
            }
        }
        catch (ScriptAbortedException) { return; }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _stderr.WriteLine($"{_source}: the script stopped: {e.Message}");
        }
        _request = new Request(Kind.Finished) { ExitCode = code };
        _loopTurn.Release();
    }

    /// <summary>Gives the script the answer to its request and waits for its next one.</summary>
    private bool Answer()
    {
        _scriptTurn.Release();
        return AwaitScript();
    }

    private bool AwaitScript()
    {
        if (_loopTurn.Wait(TurnTimeout)) return true;
        _stderr.WriteLine($"{_source}: the script did not go on within {TurnTimeout.TotalSeconds:0} s; stopping.");
        Finish(ScriptResult.Failed);
        return false;
    }

    private void Finish(int code)
    {
        _done = true;
        if (_window == null) return;
        _window.ExitCode = code;
        _window.Exit();
    }

    // ---- the script's side (IAutomationHost) -----------------------------------------------------

    public void StepFrame() => Submit(new Request(Kind.Frame));

    public bool TrySaveScreenshot(string file)
    {
        Submit(new Request(Kind.Screenshot) { File = file });
        return true;
    }

    public bool HandleKey(string key)
    {
        if (key != "f11") return false;
        Submit(new Request(Kind.Action) { Action = () => _window!.ToggleFullScreen() });
        return true;
    }

    private void Submit(Request r)
    {
        if (_done) throw new ScriptAbortedException();
        _request = r;
        _loopTurn.Release();
        _scriptTurn.Wait();
        if (_done) throw new ScriptAbortedException();
        if (r.Error != null) throw r.Error;
    }

    public void Dispose()
    {
        // A script still waiting for its turn is woken so that its thread can end.
        _done = true;
        _scriptTurn.Release();
    }

    private enum Kind { Frame, Screenshot, Action, Finished }

    private sealed class Request(Kind kind)
    {
        public Kind Kind { get; } = kind;
        public string? File { get; init; }
        public Action? Action { get; init; }
        public int ExitCode { get; init; }
        public Exception? Error { get; set; }
    }

    private sealed class ScriptAbortedException : Exception;
}
