using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Hosting;

/// <summary>A world with the game built into it, the way every host starts one.</summary>
public static class GameWorld
{
    /// <summary>
    /// A world of these settings that knows the program's options, with the game built into it;
    /// when the build fails the world is let go before the fault goes on.
    /// </summary>
    public static World Build(IGameSetup setup, GameOptions options, WorldOptions settings)
    {
        var world = new World(settings);
        world.Services.Register(options);
        try
        {
            using (world.Enter()) setup.Build(world);
        }
        catch
        {
            world.Dispose();
            throw;
        }
        return world;
    }
}
