using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Services;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game;

/// <summary>
/// Builds the game into a world: the one scene, content/scenes/main.json, under the canvas; and
/// answers the automation driver about the level on screen, the level list and the events sent.
/// </summary>
public sealed class GameSetup : IGameSetup, IGameAutomation
{
    public const string MainScene = "main.json";

    /// <summary>How long Open waits, at most, for the splash to lift before it gives up.</summary>
    private const float SplashPatience = 5f;

    public void Build(World world) => new SceneLoader(world).Load(MainScene, world.Root);

    public IGameAutomation Automation => this;

    public SceneNode? LevelSceneOnScreen()
    {
        var ui = UiController.ins;
        if (ui == null || ui.Home is { ActiveSelf: true }) return null;
        return ui.level.FirstOrDefault(l => l is { ActiveSelf: true });
    }

    public int? MenuPositionOnScreen()
    {
        var scene = LevelSceneOnScreen();
        if (scene == null) return null;
        return Array.IndexOf(UiController.ins!.level, scene) + 1;
    }

    /// <summary>Like a player: waits for the splash, pages the list with its arrows, taps the level's button.</summary>
    public void Open(int menuPosition, AutomationDriver driver)
    {
        var lm = LevelManager.ins ?? throw new AutomationException("the level list is not in the scene");
        if (menuPosition < 1 || menuPosition > lm.btnLevel.Length || lm.btnLevel[menuPosition - 1] is not { } button)
            throw new AutomationException($"there is no level button {menuPosition}");
        WaitForSplash(driver);
        var swipe = lm.scrollView?.Node.GetComponent<SwipeController>();
        if (swipe != null)
        {
            var page = PageOf(button.Node, swipe);
            for (var guard = 0; swipe.currentPage != page && guard < swipe.maxPage; guard++)
            {
                driver.Tap(swipe.currentPage < page ? "nextPages" : "PreviousPages");
                driver.Wait(swipe.tweenTime + 0.1f);
            }
        }
        driver.Tap(button.Node.Name);
    }

    private static void WaitForSplash(AutomationDriver driver)
    {
        var splash = UiController.ins?.splash?.Node;
        for (var waited = 0f; splash is { ActiveInHierarchy: true } && waited < SplashPatience; waited += 0.25f)
            driver.Wait(0.25f);
    }

    /// <summary>The page a button sits on: pages are the children of the page container, 1-based.</summary>
    private static int PageOf(SceneNode button, SwipeController swipe)
    {
        var pages = swipe.levelPageRect?.Children;
        if (pages == null) return 1;
        for (var i = 0; i < pages.Count; i++)
            if (button.IsDescendantOf(pages[i])) return i + 1;
        return 1;
    }

    public IReadOnlyList<string> SentEvents => World.Current.Singleton<IEventRecord>()?.SentEventNames ?? [];

    public void PressKey(string key)
    {
        if (key == "escape") World.Current.Singleton<IBackKey>()?.OnBackKey();
    }
}
