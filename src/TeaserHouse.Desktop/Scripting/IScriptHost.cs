using TeaserHouse.Engine.Core;

namespace TeaserHouse.Desktop.Scripting;

/// <summary>
/// The running window as a script sees it. Calls come from the script's own thread and return
/// once the frame loop has done them, so the world is only ever touched by the frame loop.
/// </summary>
public interface IScriptHost
{
    World World { get; }

    /// <summary>Lets this much game time pass in real frames.</summary>
    void Advance(float seconds);

    /// <summary>Runs an action on the frame loop between two frames (pointer events, queries).</summary>
    T OnFrameLoop<T>(Func<T> action);

    /// <summary>Saves the next drawn frame as PNG.</summary>
    void Screenshot(string file);

    /// <summary>A key press by name ("escape", "f11").</summary>
    void Key(string key);
}
