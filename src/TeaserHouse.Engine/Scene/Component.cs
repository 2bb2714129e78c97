using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Scene;

/// <summary>
/// Behaviour attached to a screen object. Lifecycle: Awake when it joins a world (created),
/// Start before its first frame, Update every frame while shown and enabled, OnDestroy at the end.
/// </summary>
public abstract class Component
{
    private SceneNode? _node;
    private bool _enabled = true;

    public SceneNode Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
    public World World => Node.World ?? World.Current;
    public string name => Node.Name;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            _node?.World?.OnActivationChanged();
        }
    }
    public bool IsDestroyed { get; private set; }
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }

    /// <summary>Shown and enabled: the state in which it gets its frames.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && _node != null && _node.ActiveInHierarchy;

    internal void Bind(SceneNode node)
    {
        if (_node != null && _node != node) throw new InvalidOperationException($"{GetType().Name} already belongs to '{_node.Name}'.");
        _node = node;
    }

    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnDestroy() { }

    /// <summary>A copy for a cloned node; references to nodes inside the copied subtree are remapped by the cloner.</summary>
    public virtual Component CloneFor(SceneNode target)
    {
        var copy = (Component)MemberwiseClone();
        copy._node = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.IsDestroyed = false;
        return copy;
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (Awoken)
        {
            try { OnDestroy(); }
            catch (Exception e) { World.Current.Log.Error($"{GetType().Name}.OnDestroy failed: {e.Message}"); }
        }
        _node?.RemoveComponent(this);
    }
}
