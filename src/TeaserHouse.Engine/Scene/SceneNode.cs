using System.Numerics;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Scene;

/// <summary>
/// A screen object: a name, a shown flag, a rect transform, children in drawing order and components.
/// Canvas units, y up; world transforms are derived and cached until something above or here changes.
/// </summary>
public sealed class SceneNode
{
    private readonly List<SceneNode> _children = new();
    private readonly List<Component> _components = new();
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _localScale = Vector3.One;
    private float _rotationZ;
    private float _localZ;
    private bool _activeSelf = true;
    private bool _dirty = true;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private Matrix3x2 _worldInverse = Matrix3x2.Identity;

    public SceneNode(string name) => Name = name;

    public string Name { get; set; }
    public SceneNode? Parent { get; private set; }
    public IReadOnlyList<SceneNode> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The world this node belongs to, once it hangs under a world's root.</summary>
    public World? World { get; private set; }

    /// <summary>Free-form marks that loaders and tools may attach (never read by rules).</summary>
    public string? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (Parent == null || Parent.ActiveInHierarchy);

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        World?.OnActivationChanged();
    }

    public bool IsDestroyed { get; private set; }

    // ---- hierarchy -------------------------------------------------------------------------------

    public void AddChild(SceneNode child) => child.SetParent(this);

    public void SetParent(SceneNode? parent, int index = -1)
    {
        if (parent == this) throw new InvalidOperationException("A node cannot be its own parent.");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot move under its own descendant '{parent!.Name}'.");
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent != null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
        }
        MarkDirty();
        AttachTo(parent?.World);
        World?.OnActivationChanged();
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Child by name, or by a path of names separated by '/'.</summary>
    public SceneNode? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node._children.FirstOrDefault(c => c.Name == part);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>First node of that name in this subtree, depth first, this node included.</summary>
    public SceneNode? FindDeep(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This node and all below it, in drawing order.</summary>
    public IEnumerable<SceneNode> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public bool IsDescendantOf(SceneNode ancestor)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    // ---- components ------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Bind(this);
        _components.Add(component);
        World?.OnComponentAttached(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type) =>
        _components.FirstOrDefault(c => type.IsInstanceOfType(c) && !c.IsDestroyed);

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        foreach (var n in SelfAndDescendants())
        {
            if (!includeHidden && !n.ActiveInHierarchy) continue;
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ---- rect transform --------------------------------------------------------------------------

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }
    public Vector3 LocalScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float RotationZ { get => _rotationZ; set { _rotationZ = value; MarkDirty(); } }

    /// <summary>Local Euler angles; only z turns a flat screen object, x and y read as 0.</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, Angles.Normalize360(_rotationZ));
        set => RotationZ = value.Z;
    }

    /// <summary>World Euler angles (z is the sum of the rotations up the tree, 0 to 360).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            float z = 0;
            for (var n = this; n != null; n = n.Parent) z += n._rotationZ;
            return new Vector3(0, 0, Angles.Normalize360(z));
        }
        set
        {
            float parentZ = 0;
            for (var n = Parent; n != null; n = n.Parent) parentZ += n._rotationZ;
            RotationZ = value.Z - parentZ;
        }
    }

    /// <summary>The size of the node's rectangle, taking stretched anchors into account.</summary>
    public Vector2 Size
    {
        get
        {
            var parentSize = Parent?.Size ?? Vector2.Zero;
            return parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        }
        set
        {
            var parentSize = Parent?.Size ?? Vector2.Zero;
            SizeDelta = value - parentSize * (_anchorMax - _anchorMin);
        }
    }

    /// <summary>The local rectangle: its bottom-left corner relative to the pivot, and its size.</summary>
    public WorldRect LocalRect
    {
        get
        {
            var s = Size;
            return new WorldRect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>The pivot's position in the parent's space (z kept as set).</summary>
    public Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + _anchoredPosition;
            return new Vector3(p, _localZ);
        }
        set
        {
            _localZ = value.Z;
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
        }
    }

    private Vector2 AnchorReference()
    {
        if (Parent == null) return Vector2.Zero;
        var pr = Parent.LocalRect;
        var min = new Vector2(pr.X, pr.Y) + new Vector2(pr.Width, pr.Height) * _anchorMin;
        var max = new Vector2(pr.X, pr.Y) + new Vector2(pr.Width, pr.Height) * _anchorMax;
        return min + (max - min) * _pivot;
    }

    public Vector3 Position
    {
        get { var t = WorldMatrix.Translation; return new Vector3(t.X, t.Y, WorldZ()); }
        set
        {
            var local = Parent == null ? new Vector2(value.X, value.Y) : Vector2.Transform(new Vector2(value.X, value.Y), Parent.WorldInverse);
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ() ?? 0));
        }
    }

    private float WorldZ() => _localZ + (Parent?.WorldZ() ?? 0);

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) *
        Matrix3x2.CreateRotation(_rotationZ * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    public Matrix3x2 WorldMatrix { get { Refresh(); return _world; } }
    public Matrix3x2 WorldInverse { get { Refresh(); return _worldInverse; } }

    /// <summary>The product of the scales up the tree (x and y).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    private void Refresh()
    {
        if (!_dirty) return;
        _world = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
        if (!Matrix3x2.Invert(_world, out _worldInverse)) _worldInverse = Matrix3x2.Identity;
        _dirty = false;
    }

    private void MarkDirty()
    {
        if (_dirty && _children.Count == 0) return;
        _dirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>World corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = LocalRect;
        var m = WorldMatrix;
        var z = WorldZ();
        Vector3 W(float x, float y) { var p = Vector2.Transform(new Vector2(x, y), m); return new Vector3(p, z); }
        return new[] { W(r.X, r.Y), W(r.X, r.YMax), W(r.XMax, r.YMax), W(r.XMax, r.Y) };
    }

    /// <summary>World point to this node's local space (relative to its pivot).</summary>
    public Vector2 WorldToLocal(Vector2 world) => Vector2.Transform(world, WorldInverse);

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>Whether a world point falls inside this node's rectangle (its rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var l = WorldToLocal(world);
        return LocalRect.Contains(l.X, l.Y);
    }

    // ---- world membership and destruction --------------------------------------------------------

    internal void AttachTo(World? world)
    {
        if (World == world) return;
        World = world;
        foreach (var c in _components) world?.OnComponentAttached(c);
        foreach (var child in _children) child.AttachTo(world);
    }

    /// <summary>Removes the node from the tree and tells its components, deepest first.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var child in _children.ToArray()) child.DestroyNow();
        foreach (var c in _components.ToArray()) c.DestroyNow();
        IsDestroyed = true;
        _activeSelf = false;
        Parent?._children.Remove(this);
        Parent = null;
        World = null;
    }

    public override string ToString() => Path;
}
