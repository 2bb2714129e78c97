using Microsoft.Extensions.Logging;
using TeaserHouse.Desktop.Windowing;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Desktop.Scripting;

/// <summary>
/// Runs a script on its own thread in lockstep with the window's frames: the script thread and
/// the frame loop take turns, never both at once. The script asks for something (time to pass,
/// an action, a screenshot); the frame loop does it over as many frames as it takes, then hands
/// the turn back. When the script ends, its exit code becomes the program's and the window closes.
/// </summary>
public sealed class LockstepScript : IFrameHooks, IScriptHost, IDisposable
{
    /// <summary>How long the frame loop waits for the script to take its turn before giving up on it.</summary>
    public static readonly TimeSpan TurnTimeout = TimeSpan.FromSeconds(60);

    private readonly Func<IScriptHost, int> _body;
    private readonly ILogger _log;
    private readonly SemaphoreSlim _loopTurn = new(0);
    private readonly SemaphoreSlim _scriptTurn = new(0);
    private Thread? _thread;
    private Request? _request;
    private GameWindowHost? _window;
    private bool _done;

    public LockstepScript(World world, Func<IScriptHost, int> body, ILogger log)
    {
        World = world;
        _body = body;
        _log = log;
    }

    public World World { get; }

    // ---- the frame loop's side ---------------------------------------------------------------------

    public void AfterStep(GameWindowHost window, float seconds)
    {
        if (_done) return;
        _window = window;
        if (_thread == null) { StartScript(); if (!AwaitScript()) return; }
        if (_request is { Kind: Kind.Advance } advance)
        {
            advance.Elapsed += seconds;
            advance.Frames++;
            if (advance.Elapsed + 1e-6 < advance.Seconds) return;
            if (!Complete()) return;
        }
        HandleImmediate();
    }

    public void AfterDraw(GameWindowHost window)
    {
        if (_done || _request is not { Kind: Kind.Screenshot } shot) return;
        try
        {
            ScreenCapture.SavePng(window.GraphicsDevice, shot.File!);
            _log.LogInformation("Screenshot {File} ({Width} x {Height}, whole window)", shot.File,
                window.GraphicsDevice.PresentationParameters.BackBufferWidth, window.GraphicsDevice.PresentationParameters.BackBufferHeight);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            shot.Error = new IOException($"screenshot {shot.File} cannot be written: {e.Message}", e);
        }
        if (Complete()) HandleImmediate();
    }

    // Actions and keys need no frames; do them now, one after another, until the script asks for time or a picture.
    private void HandleImmediate()
    {
        while (!_done && _request is { Kind: Kind.Action or Kind.Key } r)
        {
            try
            {
                if (r.Kind == Kind.Key) _window!.PressKey(r.File!);
                else r.Action!();
            }
            catch (Exception e) { r.Error = e; }
            if (!Complete()) return;
        }
        if (_request is { Kind: Kind.Finished } f) Finish(f.ExitCode);
    }

    private void StartScript()
    {
        _thread = new Thread(() =>
        {
            var code = 1;
            try { code = _body(this); }
            catch (ScriptAbortedException) { return; }
            catch (Exception e) { _log.LogError("The script stopped: {Message}", e.Message); code = 1; }
            _request = new Request(Kind.Finished) { ExitCode = code };
            _loopTurn.Release();
        }) { IsBackground = true, Name = "script" };
        _thread.Start();
    }

    /// <summary>Hands the turn to the script for its current request's answer and waits for its next request.</summary>
    private bool Complete()
    {
        _scriptTurn.Release();
        return AwaitScript();
    }

    private bool AwaitScript()
    {
        if (_loopTurn.Wait(TurnTimeout)) return true;
        _log.LogError("The script did not answer within {Seconds} s; stopping", TurnTimeout.TotalSeconds);
        Finish(1);
        return false;
    }

    private void Finish(int code)
    {
        _done = true;
        if (_window == null) return;
        _window.ExitCode = code;
        _window.Exit();
    }

    // ---- the script's side ---------------------------------------------------------------------------

    public void Advance(float seconds) => Submit(new Request(Kind.Advance) { Seconds = Math.Max(0, seconds) });

    public T OnFrameLoop<T>(Func<T> action)
    {
        T result = default!;
        Submit(new Request(Kind.Action) { Action = () => { using (World.Enter()) result = action(); } });
        return result;
    }

    public void Screenshot(string file) => Submit(new Request(Kind.Screenshot) { File = file });

    public void Key(string key) => Submit(new Request(Kind.Key) { File = key });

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
        // Wake a script still waiting for its turn so its thread can end.
        _done = true;
        _scriptTurn.Release();
    }

    private enum Kind { Advance, Action, Screenshot, Key, Finished }

    private sealed class Request(Kind kind)
    {
        public Kind Kind { get; } = kind;
        public float Seconds { get; init; }
        public float Elapsed { get; set; }
        public int Frames { get; set; }
        public string? File { get; init; }
        public Action? Action { get; init; }
        public int ExitCode { get; init; }
        public Exception? Error { get; set; }
    }

    private sealed class ScriptAbortedException : Exception;
}
