/*
 * Appends one word per pointer event to a list, in order of arrival, so that a test can compare
 * the whole sequence an object received.
 */
using System.Numerics;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Automation;

/// <summary>Writes down every pointer event its object gets, and where.</summary>
public sealed class Recorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();
    public Vector2 LastPosition { get; private set; }

    /// <summary>
    /// The handlers all pass through here, so LastPosition belongs to the last entry in Events;
    /// before the first event it is (0, 0).
    /// </summary>
    private void Note(string what, PointerEventData e)
    {
        Events.Add(what);
        LastPosition = e.position;
    }

    public void OnPointerDown(PointerEventData e) => Note("down", e);
    public void OnPointerUp(PointerEventData e) => Note("up", e);
    public void OnPointerClick(PointerEventData e) => Note("click", e);
    public void OnBeginDrag(PointerEventData e) => Note("begin", e);
    public void OnDrag(PointerEventData e) => Note("drag", e);
    public void OnEndDrag(PointerEventData e) => Note("end", e);
}
