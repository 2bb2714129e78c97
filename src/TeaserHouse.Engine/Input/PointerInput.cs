using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Engine.Input;

/// <summary>
/// Turns pointer presses, moves and releases (screen pixels, y up) into events on screen objects:
/// one raycast per event over shown raycast targets, topmost first. Down goes to the object hit;
/// drag and up go to the object that took the down; a click fires when the up lands on it again.
/// </summary>
public sealed class PointerInput
{
    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private PointerEventData? _press;
    private SceneNode? _downHandler;
    private SceneNode? _dragHandler;
    private SceneNode? _clickHandler;
    private bool _eligibleForClick;

    public PointerInput(World world) => _world = world;

    public Vector2 MousePosition { get; private set; }
    public bool IsPressed => _press != null;
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>Mouse-button polling in the style of the levels that poll it (button 0 only).</summary>
    public bool GetMouseButton(int button) => button == 0 && IsPressed;
    public bool GetMouseButtonDown(int button) => button == 0 && PressedThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && ReleasedThisFrame;

    /// <summary>Whether the pointer is over any shown raycast target.</summary>
    public bool IsPointerOverGameObject() => Raycast(MousePosition).Count > 0;

    /// <summary>Every shown raycast target under a screen point, topmost first.</summary>
    public List<SceneNode> Raycast(Vector2 screen)
    {
        var world = _world.Camera.ScreenToWorld(screen);
        var hits = new List<SceneNode>();
        Collect(_world.Root, world, hits);
        hits.Reverse();
        return hits;
    }

    private static void Collect(SceneNode node, Vector2 world, List<SceneNode> hits)
    {
        if (!node.ActiveSelf) return;
        var g = node.GetComponent<Graphic>();
        if (g is { raycastTarget: true, Enabled: true } && g.color.A > 0.001f && node.ContainsWorldPoint(world)) hits.Add(node);
        // A mask hides what lies outside it from the pointer as well as from the eye.
        if (node.GetComponent<RectMask>() is { Enabled: true } && !node.ContainsWorldPoint(world)) return;
        foreach (var c in node.Children) Collect(c, world, hits);
    }

    public void PointerDown(Vector2 screen)
    {
        using var _ = _world.Enter();
        if (_press != null) PointerUp(screen);
        MousePosition = screen;
        PressedThisFrame = true;
        var hit = Raycast(screen).FirstOrDefault();
        _press = new PointerEventData
        {
            position = screen, pressPosition = screen, pressEventCamera = _world.Camera, pointerCurrentRaycast = hit,
        };
        _downHandler = HandlerOf<IPointerDownHandler>(hit);
        _clickHandler = HandlerOf<IPointerClickHandler>(hit);
        _dragHandler = HandlerOf<IDragHandler>(hit) ?? HandlerOf<IBeginDragHandler>(hit);
        _press.pointerPress = _downHandler ?? _clickHandler;
        _eligibleForClick = true;
        Send<IPointerDownHandler>(_downHandler, h => h.OnPointerDown(_press));
    }

    public void PointerMove(Vector2 screen)
    {
        using var _ = _world.Enter();
        var last = MousePosition;
        MousePosition = screen;
        if (_press == null) return;
        _press.delta = screen - last;
        _press.position = screen;
        _press.pointerCurrentRaycast = Raycast(screen).FirstOrDefault();
        if (_dragHandler == null) return;
        if (!_press.dragging)
        {
            if (Vector2.Distance(screen, _press.pressPosition) < DragThreshold) return;
            _press.dragging = true;
            Send<IBeginDragHandler>(_dragHandler, h => h.OnBeginDrag(_press));
            if (_press.pointerPress != null && _press.pointerPress != _dragHandler)
            {
                // The drag belongs to an object above the pressed one (a scroll view over a button): the press ends.
                Send<IPointerUpHandler>(_press.pointerPress, h => h.OnPointerUp(_press));
                _eligibleForClick = false;
                _press.pointerPress = null;
                _downHandler = null;
            }
        }
        Send<IDragHandler>(_dragHandler, h => h.OnDrag(_press));
    }

    public void PointerUp(Vector2 screen)
    {
        using var _ = _world.Enter();
        if (_press == null) return;
        if (screen != MousePosition) PointerMove(screen);
        var e = _press;
        e.position = screen;
        ReleasedThisFrame = true;
        var hit = Raycast(screen).FirstOrDefault();
        e.pointerCurrentRaycast = hit;
        var pressed = e.pointerPress;
        Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(e));
        if (_eligibleForClick && _clickHandler != null && HandlerOf<IPointerClickHandler>(hit) == _clickHandler)
            Send<IPointerClickHandler>(_clickHandler, h => h.OnPointerClick(e));
        if (e.dragging) Send<IEndDragHandler>(_dragHandler, h => h.OnEndDrag(e));
        _press = null;
        _downHandler = _dragHandler = _clickHandler = null;
    }

    /// <summary>Clears the per-frame press and release marks; called at the end of every frame.</summary>
    public void EndFrame()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
    }

    /// <summary>The nearest object, from the hit upwards, with a component that handles the event.</summary>
    private static SceneNode? HandlerOf<T>(SceneNode? hit) where T : class
    {
        for (var n = hit; n != null; n = n.Parent)
            if (n.Components.Any(c => c is T && c.Enabled && !c.IsDestroyed)) return n;
        return null;
    }

    private void Send<T>(SceneNode? node, Action<T> call) where T : class
    {
        if (node == null) return;
        foreach (var c in node.Components.ToArray())
        {
            if (c is not T handler || !c.Enabled || c.IsDestroyed) continue;
            try { call(handler); }
            catch (Exception ex) { _world.Log.Error($"{c.GetType().Name} on '{node.Path}' failed on a pointer event: {ex}"); }
        }
    }
}
