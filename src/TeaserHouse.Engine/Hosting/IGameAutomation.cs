using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Hosting;

/// <summary>
/// The game's side of automation. A member that the game cannot answer yet throws an
/// <see cref="AutomationException"/> saying why; the script then fails on that line.
/// </summary>
public interface IGameAutomation
{
    /// <summary>The root of the level scene on screen, or null when no level is shown.</summary>
    SceneNode? LevelSceneOnScreen();

    /// <summary>The menu position (1 to 25) of the level on screen, or null.</summary>
    int? MenuPositionOnScreen();

    /// <summary>On the home screen, pages the level list to button N with its arrows and taps it, through the driver.</summary>
    void Open(int menuPosition, AutomationDriver driver);

    /// <summary>The names of the analytics events sent so far, oldest first.</summary>
    IReadOnlyList<string> SentEvents { get; }

    /// <summary>A key press ("escape" is the back key); keys the game does not use are ignored.</summary>
    void PressKey(string key);
}
