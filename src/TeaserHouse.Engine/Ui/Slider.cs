/*
 * Keeps a number between minValue and maxValue and moves a handle to match. Pointer presses and
 * drags go through SetFromPointer to the value setter, which clamps, stores, places the handle and
 * then tells the listeners. SetValueWithoutNotify takes the same path without the last step.
 */
using System.Numerics;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Ui;

/// <summary>A horizontal slider: the pointer's place across the node's rectangle sets the value.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public UiEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>The fill image, sized to the value by the renderer; and the handle moved along.</summary>
    public SceneNode? fillRect { get; set; }
    public SceneNode? handleRect { get; set; }

    public float value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, minValue, maxValue);
            // An unchanged value stops here, so a listener that writes the same value back does
            // not start a loop.
            if (v == _value) return;
            _value = v;
            PlaceHandle();
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetValueWithoutNotify(float v)
    {
        _value = Math.Clamp(v, minValue, maxValue);
        PlaceHandle();
    }

    /// <summary>
    /// An empty or reversed range gives 0 instead of dividing by zero.
    /// </summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    public override void Start() => PlaceHandle();

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e.position);
    public void OnDrag(PointerEventData e) => SetFromPointer(e.position);

    private void SetFromPointer(Vector2 screen)
    {
        if (!interactable) return;
        var world = World.Camera.ScreenToWorld(screen);
        var local = Node.WorldToLocal(world);
        var r = Node.LocalRect;
        // With a rectangle starting at -100 and 200 wide, a local X of 50 gives 0.75; in a range
        // of 0 to 10 that sets 7.5. Places outside the rectangle count as its nearest edge.
        var t = r.Width <= 0 ? 0 : Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }

    private void PlaceHandle()
    {
        if (handleRect == null) return;
        var t = normalizedValue;
        // Both anchors sit at the value's fraction of the parent's width, so the offset must be
        // zero for the handle to land there.
        handleRect.AnchorMin = handleRect.AnchorMax = new Vector2(t, 0.5f);
        handleRect.AnchoredPosition = Vector2.Zero;
    }

    public override Component CloneFor(SceneNode target)
    {
        var copy = (Slider)base.CloneFor(target);
        // A fresh event keeps the copy from sharing listeners with this slider.
        copy.onValueChanged = new UiEvent<float>();
        return copy;
    }
}
