/*
 * Cloning takes two passes sharing one map from each original node or component to its copy.
 * CopyNodes builds the new tree and fills the map, then RemapFields uses it to redirect the cloned
 * components' fields. The second pass must wait for the full map, since a field may point to a
 * node copied later. The returned root has no parent; the caller attaches it.
 */
using System.Reflection;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Core;

/// <summary>Copies a subtree with its components; fields that point into the copied subtree point into the copy.</summary>
internal static class NodeCloner
{
    public static SceneNode Clone(SceneNode template)
    {
        // Keys compare by identity, so a field value matches only if it is the very object that
        // was copied, whatever its Equals says.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyNodes(template, map);
        foreach (var (original, clone) in map.ToArray())
            if (original is Component) RemapFields((Component)clone, map);
        return copy;
    }

    private static SceneNode CopyNodes(SceneNode source, Dictionary<object, object> map)
    {
        var node = new SceneNode(source.Name)
        {
            AnchorMin = source.AnchorMin, AnchorMax = source.AnchorMax, Pivot = source.Pivot,
            AnchoredPosition = source.AnchoredPosition, SizeDelta = source.SizeDelta,
            LocalScale = source.LocalScale, RotationZ = source.RotationZ, Tag = source.Tag,
        };
        node.SetActive(source.ActiveSelf);
        map[source] = node;
        foreach (var c in source.Components)
        {
            // The clone is only recorded here; it joins its node after the children are built.
            var cc = c.CloneFor(node);
            map[c] = cc;
        }
        foreach (var child in source.Children)
            CopyNodes(child, map).SetParent(node);
        // Components join after the whole copy exists, so Awake sees a complete subtree once attached.
        foreach (var c in source.Components) node.AddComponent((Component)map[c]);
        return node;
    }

    private static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        // Climbs the base classes one by one because reflection on a derived type does not return
        // private fields of its bases. It stops before Component, whose own fields are left alone.
        for (var t = clone.GetType(); t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(clone);
                if (value == null) continue;
                // A target outside the copied subtree is not in the map, so the clone keeps
                // pointing to the original object.
                if (map.TryGetValue(value, out var replaced) && f.FieldType.IsInstanceOfType(replaced)) f.SetValue(clone, replaced);
                else if (value is Array arr && arr.Length > 0 && (arr.GetType().GetElementType()!.IsAssignableTo(typeof(SceneNode)) || arr.GetType().GetElementType()!.IsAssignableTo(typeof(Component))))
                {
                    // The items are replaced in a fresh array, because writing into one shared
                    // with the template would redirect the template too. Unmapped items and nulls
                    // stay as they are.
                    var copy = (Array)arr.Clone();
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var r)) copy.SetValue(r, i);
                    f.SetValue(clone, copy);
                }
            }
        }
    }
}
