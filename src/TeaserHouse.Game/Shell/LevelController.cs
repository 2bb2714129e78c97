using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Shell;

/// <summary>
/// The controller of one level scene. Each registers itself by its menu position so the shell can
/// run its start operation.
/// </summary>
public abstract class LevelController : Component
{
    /// <summary>The level's place in the level list, 1 to 25.</summary>
    public abstract int MenuPosition { get; }

    /// <summary>The level's own start operation, run at every level start after the layout reset.</summary>
    public abstract void StartLevel();

    /// <summary>Switches every piece of the scene back on while it is parked (only level 1 has any).</summary>
    public virtual void StartGamePlayOff() { }

    // Steps still pending from this attempt; a new start drops them, so none lands in the next one.
    private readonly List<TimerHandle> _pending = new();

    /// <summary>A delayed step of this attempt; it is dropped when the level starts again or is no longer on screen.</summary>
    public void Later(float seconds, Action action)
    {
        _pending.RemoveAll(static h => h.IsDone);
        _pending.Add(World.Scheduler.Delay(seconds, () =>
        {
            if (Node.ActiveInHierarchy) action();
        }, owner: this));
    }

    /// <summary>Drops every step of the attempt that has not run yet.</summary>
    protected void CancelPending()
    {
        foreach (var h in _pending) h.Cancel();
        _pending.Clear();
    }

    public override void Awake() => LevelControllers.Register(MenuPosition, this);

    public override void OnDestroy() => LevelControllers.Unregister(MenuPosition, this);
}
