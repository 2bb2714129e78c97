using System.Numerics;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Framework;

/// <summary>
/// A piece that acts when the finger is lifted, by its own name, often only after a long enough
/// swipe in one direction. The end position is written only by drag events.
/// </summary>
public abstract class TapPiece : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector2 startTouchPosition;
    public Vector2 endTouchPosition;
    public bool isSwiping;

    /// <summary>Whether a rule that acted disarms the piece until the next press.</summary>
    protected virtual bool DisarmAfterAct => false;

    /// <summary>Whether the release itself disarms the piece, acted or not.</summary>
    protected virtual bool DisarmOnRelease => false;

    /// <summary>Whether the release position counts as the end of the swipe (most pieces use the last drag).</summary>
    protected virtual bool EndAtRelease => false;

    public override void Start() => isSwiping = true;

    public void OnPointerDown(PointerEventData e)
    {
        startTouchPosition = e.position;
        isSwiping = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (isSwiping) endTouchPosition = e.position;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!isSwiping) return;
        if (EndAtRelease) endTouchPosition = e.position;
        var acted = Act(Node.Name, endTouchPosition - startTouchPosition);
        if (DisarmOnRelease || (acted && DisarmAfterAct)) isSwiping = false;
    }

    /// <summary>The level's rule for this piece and the swipe; true when a rule acted.</summary>
    protected abstract bool Act(string pieceName, Vector2 swipe);

    /// <summary>A swipe beyond the threshold in the wanted direction (strictly more).</summary>
    public static bool Swiped(Vector2 swipe, SwipeDirection direction, float threshold) => direction switch
    {
        SwipeDirection.Right => swipe.X > threshold,
        SwipeDirection.Left => -swipe.X > threshold,
        SwipeDirection.Up => swipe.Y > threshold,
        SwipeDirection.Down => -swipe.Y > threshold,
        _ => false,
    };
}

public enum SwipeDirection { Right, Left, Up, Down }
