using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Hosting;

/// <summary>
/// The game with no window and no audio device: a virtual 1080 x 1920 screen and fixed frames of
/// simulated time, stepped as fast as the machine allows. Scripts and playthrough tests drive it.
/// </summary>
public sealed class HeadlessHost : IAutomationHost, IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public HeadlessHost(IGameSetup setup, GameOptions? options = null, ILoggerFactory? logs = null)
    {
        Options = options ?? new GameOptions { Headless = true };
        if (Options.DataDir != null) Directory.CreateDirectory(Options.DataDir);
        // No audio backend given: the world plays through its silent one.
        World = GameWorld.Build(setup, Options, Options.ToWorldOptions(logs) with { ScreenWidth = 1080, ScreenHeight = 1920 });
        Driver = new AutomationDriver(World, setup.Automation, this);
    }

    public GameOptions Options { get; }
    public World World { get; }
    public AutomationDriver Driver { get; }

    /// <summary>One fixed frame of simulated time.</summary>
    public void StepFrame() => World.Step(FrameSeconds);

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) StepFrame();
    }

    /// <summary>Runs simulated time on, in whole frames.</summary>
    public void RunFor(float seconds) => Driver.Wait(seconds);

    /// <summary>Runs an automation script against this game; see <see cref="ScriptRunner"/>.</summary>
    public ScriptResult RunScript(string text, string source = "script") => new ScriptRunner(Driver).Run(text, source);

    bool IAutomationHost.TrySaveScreenshot(string file) => false;

    bool IAutomationHost.HandleKey(string key) => false;

    public void Dispose() => World.Dispose();
}
