/*
 * Moves the content by the pointer's whole travel since the drag began, not by steps from one
 * event to the next. OnBeginDrag stores both starting points, and OnDrag adds the travel to the
 * stored position before Clamp limits it. The pointer is converted to world units each time.
 */
using System.Numerics;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Ui;

/// <summary>Moves its content with the finger inside a clipped viewport; can be switched off.</summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 _startContent;
    private Vector2 _startPointer;

    public SceneNode? content { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || content == null) return;
        _startContent = content.AnchoredPosition;
        _startPointer = World.Camera.ScreenToWorld(e.position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || content == null) return;
        var d = World.Camera.ScreenToWorld(e.position) - _startPointer;
        content.AnchoredPosition = _startContent + new Vector2(horizontal ? d.X : 0, vertical ? d.Y : 0);
        Clamp();
    }

    public void OnEndDrag(PointerEventData e) { }

    private void Clamp()
    {
        if (content == null) return;
        var view = Node.Size;
        var size = content.Size;
        var p = content.AnchoredPosition;
        float Limit(float pos, float contentLen, float viewLen)
        {
            // Half the overhang is allowed either way: content 1000 wide in a view of 600 gives
            // 200, so positions run from -200 to 200. Content smaller than the view gives 0 and is
            // held at 0.
            var slack = Math.Max(0, contentLen - viewLen) / 2f;
            return Math.Clamp(pos, -slack, slack);
        }
        content.AnchoredPosition = new Vector2(Limit(p.X, size.X, view.X), Limit(p.Y, size.Y, view.Y));
    }
}
