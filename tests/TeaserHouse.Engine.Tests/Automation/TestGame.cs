/*
 * Plays both the game and its automation side for the driver and script tests. Build lays out the
 * scene, the preferences and a first event, and the interface members answer what the driver and
 * scripts ask. Later nodes are drawn over earlier ones, so the order of the Node calls is part of
 * the fixture. A test may set LevelOnScreen or Position to change what is reported without
 * touching the scene.
 */
using System.Numerics;
using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tests.Automation;

/// <summary>
/// A small game built in code: a popup drawn first, then a level with a cat under a curtain, a
/// piece, a bowl, a labelled "rice 1" (a second "rice 1" sits in the popup), and a parked screen.
/// </summary>
public sealed class TestGame : IGameSetup, IGameAutomation
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Unset until Build has run.
    /// </summary>
    public SceneNode Level { get; private set; } = null!;
    public SceneNode? LevelOnScreen { get; set; }
    public int? Position { get; set; } = 2;

    public void Build(World world)
    {
        var popup = Node(world.Root, "Popup", Vector2.Zero, new(1080, 1920), image: false);
        Node(popup, "rice 1", new(400, -800), new(100, 100));
        Level = Node(world.Root, "Level", Vector2.Zero, new(1080, 1920), image: false);
        Node(Level, "cat", new(-200, 0), new(150, 150));
        // Same centre as the cat but twice as wide and high, so it covers the cat completely.
        Node(Level, "curtain", new(-200, 0), new(300, 300));
        Node(Level, "piece", new(200, -300), new(120, 120));
        Node(Level, "bowl", new(200, 300), new(200, 200));
        var rice = Node(Level, "rice 1", new(-300, -600), new(120, 120));
        // The text sits on a child, so expecting text on "rice 1" has to look below the named
        // node.
        Node(rice, "caption", Vector2.Zero, new(100, 40), image: false).AddComponent<Text>().text = "one bowl";
        Node(Level, "label", new(0, 700), new(400, 100), image: false).AddComponent<Text>().text = "Hi";
        // Far enough out that the ghost is off the screen while still active, which sets it apart
        // from a hidden object.
        var parked = Node(world.Root, "Parked", new(-2500, 4000), new(1080, 1920), image: false);
        Node(parked, "ghost", Vector2.Zero, new(100, 100));
        LevelOnScreen = Level;
        world.Prefs.SetInt("coins", 3);
        world.Prefs.SetFloat("volume", 0.5f);
        world.Prefs.SetString("name", "Bo Li");
        _events.Add("Lev_1");   // sent before any script begins
    }

    private static SceneNode Node(SceneNode parent, string name, Vector2 pos, Vector2 size, bool image = true)
    {
        var node = new SceneNode(name) { AnchoredPosition = pos, SizeDelta = size };
        parent.AddChild(node);
        // Containers and text nodes are made without a picture and so record nothing.
        if (image)
        {
            node.AddComponent<Image>();
            node.AddComponent<Recorder>();
        }
        return node;
    }

    public IGameAutomation Automation => this;
    public List<string> Keys { get; } = new();

    public SceneNode? LevelSceneOnScreen() => LevelOnScreen;
    public int? MenuPositionOnScreen() => Position;
    /// <summary>
    /// Throws for any position, so "open 4" is a valid line that fails when run.
    /// </summary>
    public void Open(int menuPosition, AutomationDriver driver) => throw new AutomationException("no level list here");
    public IReadOnlyList<string> SentEvents => _events;

    /// <summary>
    /// Kept twice: Keys for direct asserts, and an event so that scripts can expect it.
    /// </summary>
    public void PressKey(string key)
    {
        Keys.Add(key);
        _events.Add($"key_{key}");
    }
}
