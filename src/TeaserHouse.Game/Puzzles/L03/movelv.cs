using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Puzzles.L03;

/// <summary>A hidden object: it takes the press and finds itself when the finger is lifted.</summary>
public sealed class movelv : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData e) { }

    public void OnDrag(PointerEventData e) { }

    public void OnPointerUp(PointerEventData e)
    {
        if (Node.GetComponent<Image>() is { } item) Level2.ins?.Find(item);
    }
}
