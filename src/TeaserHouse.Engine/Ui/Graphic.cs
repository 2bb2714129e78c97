using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Ui;

/// <summary>Something drawn on its node's rectangle: a colour with alpha and the raycast target flag.</summary>
public abstract class Graphic : Component
{
    public Color4 color { get; set; } = Color4.White;

    /// <summary>Whether pointer events can land on this object.</summary>
    public bool raycastTarget { get; set; } = true;

    public float alpha
    {
        get => color.A;
        set => color = color.WithAlpha(value);
    }
}
