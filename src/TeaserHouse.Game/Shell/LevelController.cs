using TeaserHouse.Engine.Core;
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

    public override void Awake() => LevelControllers.Register(MenuPosition, this);

    public override void OnDestroy() => LevelControllers.Unregister(MenuPosition, this);
}
