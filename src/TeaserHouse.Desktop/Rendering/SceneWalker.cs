using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Desktop.Rendering;

/// <summary>What the walk over the shown scene graph reports, in drawing order.</summary>
public interface ISceneVisitor
{
    /// <summary>An enabled component of a shown node.</summary>
    void Visit(Component component);

    /// <summary>A shown node with a mask: its descendants are drawn clipped to it until the matching pop.</summary>
    void PushClip(SceneNode maskNode);

    void PopClip();
}

/// <summary>
/// Walks the shown part of a scene graph in sibling order (later siblings on top), depth first:
/// a node's own components first, then its children, clipped by its mask if it has one.
/// </summary>
public static class SceneWalker
{
    public static void Walk(SceneNode node, ISceneVisitor visitor)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var components = node.Components;
        var masked = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            visitor.Visit(c);
            if (c is RectMask) masked = true;
        }
        if (masked) visitor.PushClip(node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], visitor);
        if (masked) visitor.PopClip();
    }
}
