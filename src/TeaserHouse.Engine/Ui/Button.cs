using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Ui;

/// <summary>Runs its listeners when clicked, while interactable. Darkens a little while pressed.</summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public bool interactable { get; set; } = true;
    public UiEvent onClick { get; private set; } = new();

    /// <summary>True between press and release, for the renderer's press tint.</summary>
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData e) => IsPressed = interactable;
    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (!interactable || !IsActiveAndEnabled) return;
        onClick.Invoke();
    }

    public override Component CloneFor(SceneNode target)
    {
        var copy = (Button)base.CloneFor(target);
        copy.onClick = new UiEvent();
        return copy;
    }
}
