using TeaserHouse.Engine.Core;

namespace TeaserHouse.Game.Shell;

/// <summary>
/// A level controller that stores itself in its own static `ins` when created, as every level
/// controller does; the level class only names itself: <c>class Level1 : LevelController&lt;Level1&gt;</c>.
/// </summary>
public abstract class LevelController<TSelf> : LevelController where TSelf : LevelController<TSelf>
{
    public static TSelf? ins { get => World.Current.Singleton<TSelf>(); set => World.Current.SetSingleton(value); }

    public override void Awake()
    {
        base.Awake();
        ins = (TSelf)this;
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        if (ins == this) ins = null;
    }
}
