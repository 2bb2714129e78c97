using System.Numerics;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Puzzles.L02;

/// <summary>
/// A tap that reveals: the television shows the dinosaur, the curtain the horse, the door the cat.
/// The same piece serves a window that changes on a downward swipe.
/// </summary>
public sealed class Level11clickup : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public Vector2 startTouchPosition, endTouchPosition;
    public bool isSwiping = true;
    public Image? image1, image2;

    /// <summary>Screen pixels a downward swipe must exceed to change the window.</summary>
    public float swipeThreshold = 50f;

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
        endTouchPosition = e.position;
        CheckSwipe();
        isSwiping = false;
    }

    private void CheckSwipe()
    {
        var level = Level11.ins;
        switch (Node.Name)
        {
            case "tivi":
                SwapPictures();
                level?.longbeo_anim?.Node.SetActive(true);
                break;
            case "curtain":
                SwapPictures();
                level?.nguabeo_anim?.Node.SetActive(true);
                break;
            case "door":
                level?.door?.Node.SetActive(false);
                level?.meobeo?.Node.SetActive(true);
                break;
            case "Cuaso1":
                if (startTouchPosition.Y - endTouchPosition.Y > swipeThreshold) SwapPictures();
                break;
        }
    }

    private void SwapPictures()
    {
        if (image1 == null || image2 == null) return;
        image1.Node.SetActive(false);
        image2.Node.SetActive(true);
    }
}
