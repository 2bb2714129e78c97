/*
 * Checks scene loading from JSON text to live nodes: each test writes files into a SceneFolder,
 * loads them with a new loader and looks at the resulting tree or at the SceneLoadException. Main
 * and Home include and refer to each other, and serve both the load straight into the world and
 * the detached one. Probe offers a member for each kind of value and records in Awake what it
 * found, which shows that binding is finished before anything wakes. The fault tests feed in one
 * mistake at a time and check where the blame is put.
 */
using System.Numerics;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Tests.Content;

public class SceneLoaderTests
{
    /// <summary>
    /// Makes the components of this test assembly known to the loader by class name, so that
    /// "type": "Probe" in the JSON finds its class.
    /// </summary>
    private static SceneLoader LoaderFor(World world, SceneFolder folder)
    {
        var loader = new SceneLoader(world, folder.Root);
        loader.Types.Register(typeof(Probe).Assembly);
        return loader;
    }

    /// <summary>
    /// References come in several shapes here. "@/" starts at the scene root and spells out the
    /// root's name, "@./" starts at the node that holds the component, "@." is that node and ".."
    /// its parent. The two children named "item" are told apart by a zero-based suffix: "@./item"
    /// is the first and "@./item#1" the second. The label also starts with "@", but its field is a
    /// string, so it must stay plain text.
    /// </summary>
    private const string Main = """
        {
          "name": "Canvas",
          "children": [
            { "name": "Panel", "pos": [10, 20], "size": [300, 200], "rotation": 90, "scale": 2,
              "components": [ { "type": "Probe",
                "count": 3, "speed": 1.5, "label": "@not a ref", "mode": "Busy", "offset": [1, 2], "spot": [1, 2, 3],
                "tint": "#ff000080", "flag": true,
                "target": "@/Canvas/Home/btnNext",
                "picture": "@./item#1",
                "nodes": ["@./item", "@./item#1", "@./../Home"],
                "probes": ["@/Canvas/Home/btnNext", "@."] } ],
              "children": [
                { "name": "item", "active": false },
                { "name": "item", "components": [ { "type": "Image", "color": "#00ff00" } ] }
              ] },
            { "include": "screens/home.json", "pos": [0, -500] }
          ]
        }
        """;

    /// <summary>
    /// The leading // line makes each load of this text also a check that comments are accepted in
    /// scene files. The reference "@/Canvas/Panel" counts from the root of the including tree, not
    /// from Home, so it resolves only when this text is loaded as part of Main.
    /// </summary>
    private const string Home = """
        // the home screen, included by main
        { "name": "Home", "pos": [5, 5], "anchorMin": [0, 0], "anchorMax": [1, 1],
          "children": [ { "name": "btnNext", "components": [ { "type": "Probe", "count": 9, "target": "@/Canvas/Panel" } ] } ] }
        """;

    [Fact]
    public void BuildsNodesComponentsReferencesAndIncludesBeforeAnyAwake()
    {
        using var folder = new SceneFolder(("main.json", Main), ("screens/home.json", Home));
        using var world = new World();
        var root = LoaderFor(world, folder).Load("main.json", world.Root);

        var panel = root.Find("Panel")!;
        var home = root.Find("Home")!;
        var next = home.Find("btnNext")!;
        var items = panel.Children;
        Assert.Equal(new Vector2(10, 20), panel.AnchoredPosition);
        // The file gives a single number for the scale, and it is applied to all three axes.
        Assert.Equal(new Vector3(2, 2, 2), panel.LocalScale);
        Assert.Equal(90, panel.RotationZ);
        Assert.False(items[0].ActiveSelf);
        Assert.Equal(new Vector2(0, -500), home.AnchoredPosition);   // the include node's rect wins
        Assert.Equal(Vector2.One, home.AnchorMax);                   // the rest comes from the included file

        var p = panel.GetComponent<Probe>()!;
        Assert.Equal((3, 1.5f, "@not a ref", ProbeMode.Busy, true), (p.count, p.speed, p.label, p.mode, p.flag));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3)), (p.offset, p.spot));
        // The digits are red, green, blue and then alpha: 80 in hex is 128, so the alpha is 128 /
        // 255, about 0.5.
        Assert.Equal(new Color4(1, 0, 0, 128 / 255f), p.tint);
        Assert.Same(next, p.target);                                  // a forward reference into an included file
        Assert.Same(items[1].GetComponent<Image>(), p.picture);       // a component reference by the field's type, #k
        Assert.Equal(new[] { items[0], items[1], home }, p.nodes);
        // For a list of components, each reference names a node and the Probe on that node is
        // taken, in the order of the JSON; "@." therefore gives the probe itself.
        Assert.Equal(new[] { next.GetComponent<Probe>(), p }, p.probes);
        Assert.Same(panel, next.GetComponent<Probe>()!.target);       // a reference back into the including file

        // Awake ran once everything was bound, and only when the tree joined the world.
        Assert.Equal("3/btnNext/2", p.SeenInAwake);
        // Count 9, a target named Panel and no "probes" entry, hence the 0. Panel and btnNext
        // point at each other, so whichever woke first, both texts come out right only if the
        // whole tree was bound beforehand.
        Assert.Equal("9/Panel/0", next.GetComponent<Probe>()!.SeenInAwake);
        Assert.Same(world, next.World);
    }

    /// <summary>
    /// The detached tree is already complete, and only Awake is held back. No Step comes between
    /// SetParent and the last check, so joining the world must run Awake within that call.
    /// </summary>
    [Fact]
    public void ADetachedLoadWakesNothingUntilItJoinsTheWorld()
    {
        using var folder = new SceneFolder(("main.json", Main), ("screens/home.json", Home));
        using var world = new World();
        var root = LoaderFor(world, folder).LoadDetached("main.json");
        var probe = root.Find("Panel")!.GetComponent<Probe>()!;
        Assert.Null(probe.SeenInAwake);
        root.SetParent(world.Root);
        Assert.Equal("3/btnNext/2", probe.SeenInAwake);
    }

    /// <summary>
    /// The \n puts the doubled comma on the second line, which lets the tests check that the
    /// reported line number is counted and not just 1.
    /// </summary>
    private const string Broken = "{ \"name\": \"Broken\",\n  \"pos\": [1, 2,, }";

    /// <summary>
    /// Each row holds the text of main.json, then the file, node path and field that must be
    /// blamed, and a piece of the message. A component field is written as "Probe.count", but an
    /// unknown type has no class to name and is given by position, "components[0].type". The second
    /// of two siblings named A is reported as "Canvas/A#1", while a first or only one has no
    /// suffix. The tints "#-10000" and "#+f+f+f" have the right length of six after the hash, so a
    /// check of length alone would not stop them.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "A", "components": [ { "type": "Nope" } ] } ] }""", "main.json", "Canvas/A", "components[0].type", "no component class named 'Nope'")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "A", "components": [ { "type": "Probe", "cont": 1 } ] } ] }""", "main.json", "Canvas/A", "Probe.cont", "count")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "A", "components": [ { "type": "Probe", "readOnly": 1 } ] } ] }""", "main.json", "Canvas/A", "Probe.readOnly", "cannot be set")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "A" }, { "name": "A", "components": [ { "type": "Probe", "count": 1.5 } ] } ] }""", "main.json", "Canvas/A#1", "Probe.count", "whole number")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "mode": "Sleepy" } ] }""", "main.json", "Canvas", "Probe.mode", "Idle, Busy")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "tint": "red" } ] }""", "main.json", "Canvas", "Probe.tint", "colour")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "tint": "#-10000" } ] }""", "main.json", "Canvas", "Probe.tint", "colour")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "tint": "#+f+f+f" } ] }""", "main.json", "Canvas", "Probe.tint", "colour")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "offset": [1, 2, 3] } ] }""", "main.json", "Canvas", "Probe.offset", "[x, y]")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "nodes": ["@./x"] } ] }""", "main.json", "Canvas", "Probe.nodes", "no child 'x'")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "target": "@/Stage/A" } ] }""", "main.json", "Canvas", "Probe.target", "scene root 'Canvas'")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Probe", "picture": "@." } ] }""", "main.json", "Canvas", "Probe.picture", "no Image component")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "A", "poss": [0, 0] } ] }""", "main.json", "Canvas/A", "poss", "unknown node key")]
    [InlineData("""{ "name": "Canvas", "components": [ { "type": "Image", "sprite": "nowhere/cat" } ] }""", "main.json", "Canvas", "Image.sprite", "there is no picture 'nowhere/cat'")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "Home", "include": "nothere.json" } ] }""", "main.json", "Canvas/Home", "include", "'nothere.json' does not exist")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "Home", "include": "../outside.json" } ] }""", "main.json", "Canvas/Home", "include", "outside the scenes folder")]
    [InlineData("""{ "name": "Canvas", "children": [ { "name": "Home", "include": "broken.json" } ] }""", "main.json", "Canvas/Home", "include", "'broken.json' is not valid JSON at line 2")]
    [InlineData("""{ "name": "Canvas", "children": [ { "include": "parts/item.json" } ] }""", "parts/item.json", "Canvas/Item", "pos", "[x, y]")]
    public void EveryFaultNamesTheFileTheNodeAndTheField(string main, string file, string node, string field, string problem)
    {
        // The two extra files are written for all rows but matter only to those that include them.
        // A syntax error in broken.json is blamed on the include field in main.json, whereas a bad
        // value in parts/item.json is blamed on that file, with a node path that still runs from
        // Canvas.
        using var folder = new SceneFolder(("main.json", main), ("broken.json", Broken), ("parts/item.json", """{ "name": "Item", "pos": [1] }"""));
        using var world = new World();
        var e = Assert.Throws<SceneLoadException>(() => LoaderFor(world, folder).Load("main.json", world.Root));
        Assert.Equal((file, node, field), (e.File, e.NodePath, e.Field));
        Assert.Contains($"{file}: node '{node}', field '{field}': ", e.Message);
        Assert.Contains(problem, e.Message);
        Assert.Empty(world.Root.Children);   // nothing half-built is left in the world
    }

    /// <summary>
    /// With the top-level text unreadable there is no node to name, so the message gives the file
    /// and then the line and column.
    /// </summary>
    [Fact]
    public void ATopLevelFileThatIsNotJsonNamesTheFileAndThePlace()
    {
        using var folder = new SceneFolder(("main.json", Broken));
        using var world = new World();
        var e = Assert.Throws<SceneLoadException>(() => LoaderFor(world, folder).Load("main.json", world.Root));
        Assert.StartsWith("main.json: ", e.Message);
        Assert.Contains("line 2, column", e.Message);
    }

    /// <summary>
    /// The leading slash in "/a.json" counts from the scenes root, so from inside sub it still
    /// reaches the a.json that is already being loaded. The error belongs to sub/b.json, whose
    /// include closes the circle, and the chain lists the files from the top down to the repeated
    /// one.
    /// </summary>
    [Fact]
    public void AnIncludeCycleIsRefusedWithTheChain()
    {
        using var folder = new SceneFolder(
            ("main.json", """{ "name": "Canvas", "children": [ { "include": "a.json" } ] }"""),
            ("a.json", """{ "name": "A", "children": [ { "name": "Deeper", "include": "sub/b.json" } ] }"""),
            ("sub/b.json", """{ "name": "B", "children": [ { "include": "/a.json" } ] }"""));
        using var world = new World();
        var e = Assert.Throws<SceneLoadException>(() => LoaderFor(world, folder).Load("main.json", world.Root));
        Assert.Equal(("sub/b.json", "include"), (e.File, e.Field));
        Assert.Contains("include cycle: main.json -> a.json -> sub/b.json -> a.json", e.Message);
    }

    /// <summary>
    /// Using a file twice side by side is no cycle, because neither use lies inside the other. A
    /// name on the include node replaces the one in the file, so the second copy becomes "cat2",
    /// and "@./.." is resolved for each copy from its own place in the tree.
    /// </summary>
    [Fact]
    public void TheSameFileMayBeIncludedManyTimes()
    {
        using var folder = new SceneFolder(
            ("main.json", """{ "name": "Canvas", "children": [ { "include": "cat.json", "pos": [-100, 0] }, { "include": "cat.json", "name": "cat2" } ] }"""),
            ("cat.json", """{ "name": "cat", "components": [ { "type": "Probe", "target": "@./.." } ] }"""));
        using var world = new World();
        var root = LoaderFor(world, folder).Load("main.json", world.Root);
        Assert.Equal(new[] { "cat", "cat2" }, root.Children.Select(c => c.Name));
        Assert.All(root.Children, c => Assert.Same(root, c.GetComponent<Probe>()!.target));
    }
}
