namespace TeaserHouse.Engine.Automation;

/// <summary>What drives the frames under the automation driver: the headless host, or a real window.</summary>
public interface IAutomationHost
{
    /// <summary>Runs one frame of 1/60 s of game time (and draws it, when there is a window).</summary>
    void StepFrame();

    /// <summary>Saves what the window shows as PNG; false when there is no window.</summary>
    bool TrySaveScreenshot(string file);

    /// <summary>Keys the host itself answers (f11 toggles full screen in a window); false passes the key to the game.</summary>
    bool HandleKey(string key);
}
