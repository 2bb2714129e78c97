/*
 * Maps menu positions to live level controllers in a registry that is stored in the current world
 * and created on first use.
 */
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Game.Shell;

/// <summary>The level controllers of the running game, by menu position.</summary>
public sealed class LevelControllers
{
    private readonly Dictionary<int, LevelController> _byPosition = new();

    private static LevelControllers Registry
    {
        get
        {
            var world = World.Current;
            var r = world.Singleton<LevelControllers>();
            if (r == null) world.SetSingleton(r = new LevelControllers());
            return r;
        }
    }

    /// <summary>
    /// A later registration for the same position replaces the earlier one.
    /// </summary>
    public static void Register(int position, LevelController controller) => Registry._byPosition[position] = controller;

    public static void Unregister(int position, LevelController controller)
    {
        // If B has replaced A at position 3, A's late removal leaves B registered.
        if (Registry._byPosition.TryGetValue(position, out var c) && c == controller) Registry._byPosition.Remove(position);
    }

    public static LevelController? At(int position) => Registry._byPosition.GetValueOrDefault(position);
}
