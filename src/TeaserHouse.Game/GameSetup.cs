using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game;

/// <summary>
/// Builds the game into a world: the one scene, content/scenes/main.json, under the canvas.
/// Until the shell exists it also answers the automation driver with what little it knows.
/// </summary>
public sealed class GameSetup : IGameSetup, IGameAutomation
{
    public const string MainScene = "main.json";
    private const string NoLevelList = "the level list is not built yet";

    public void Build(World world) => new SceneLoader(world).Load(MainScene, world.Root);

    public IGameAutomation Automation => this;

    SceneNode? IGameAutomation.LevelSceneOnScreen() => null;

    int? IGameAutomation.MenuPositionOnScreen() => throw new AutomationException(NoLevelList);

    void IGameAutomation.Open(int menuPosition, AutomationDriver driver) => throw new AutomationException(NoLevelList);

    IReadOnlyList<string> IGameAutomation.SentEvents => [];

    void IGameAutomation.PressKey(string key) { }
}
