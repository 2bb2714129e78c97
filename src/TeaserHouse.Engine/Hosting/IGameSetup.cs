using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Hosting;

/// <summary>What a host needs from the game: build it into a world, and answer the automation driver.</summary>
public interface IGameSetup
{
    /// <summary>Loads the game's scene into the world (the world is entered on this thread).</summary>
    void Build(World world);

    /// <summary>What only the game knows about itself, for scripts and playthrough tests.</summary>
    IGameAutomation Automation { get; }
}
