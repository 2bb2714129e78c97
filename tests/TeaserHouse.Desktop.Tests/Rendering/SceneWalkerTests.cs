/*
 * Walks a small scene with SceneWalker and compares the order of calls with an expected list. The
 * Recorder writes visits and clip changes into one list, so their order relative to each other is
 * checked too.
 */
using TeaserHouse.Desktop.Rendering;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Tests.Rendering;

public class SceneWalkerTests
{
    private sealed class Recorder : ISceneVisitor
    {
        public List<string> Seen { get; } = new();
        public void Visit(Component c) => Seen.Add($"{c.Node.Name}.{c.GetType().Name}");
        public void PushClip(SceneNode maskNode) => Seen.Add($"clip {maskNode.Name}");
        public void PopClip() => Seen.Add("unclip");
    }

    private static SceneNode Add(SceneNode parent, string name, params Type[] components)
    {
        var n = new SceneNode(name);
        n.SetParent(parent);
        foreach (var t in components) n.AddComponent((Component)Activator.CreateInstance(t)!);
        return n;
    }

    [Fact]
    public void ShownNodesAreVisitedInSiblingOrderWithMasksAroundTheirDescendants()
    {
        using var world = new World();
        var back = Add(world.Root, "back", typeof(Image));
        var hidden = Add(world.Root, "hidden", typeof(Image));
        Add(hidden, "underHidden", typeof(Text));
        // Only the parent is switched off; its active child must be left out with it.
        hidden.SetActive(false);
        var list = Add(world.Root, "list", typeof(Image), typeof(RectMask));
        Add(list, "row1", typeof(Text));
        var off = Add(list, "row2", typeof(Image), typeof(Text));
        // Switches off one component, so the node's Image must still be visited.
        off.GetComponent<Text>()!.Enabled = false;
        Add(world.Root, "front", typeof(Text));
        back.SetSiblingIndex(2); // now: hidden, list, back, front

        var r = new Recorder();
        SceneWalker.Walk(world.Root, r);

        // The mask's own components come before its clip, so a mask doesn't cut its own picture;
        // the clip ends before the next sibling.
        Assert.Equal(new[]
        {
            "list.Image", "list.RectMask", "clip list", "row1.Text", "row2.Image", "unclip",
            "back.Image", "front.Text",
        }, r.Seen);
    }
}
