using System.Numerics;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Framework;

namespace TeaserHouse.Game.Puzzles.L02;

/// <summary>
/// A tap that reveals: the television shows the dinosaur, the curtain the horse, the door the cat.
/// The same piece serves a window that changes on a downward swipe.
/// </summary>
public sealed class Level11clickup : TapPiece
{
    public Image? image1, image2;

    /// <summary>Screen pixels a downward swipe must exceed to change the window.</summary>
    public float swipeThreshold = 50f;

    protected override bool DisarmOnRelease => true;
    protected override bool EndAtRelease => true;

    protected override bool Act(string pieceName, Vector2 swipe)
    {
        var level = Level11.ins;
        switch (pieceName)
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
                if (Swiped(swipe, SwipeDirection.Down, swipeThreshold)) SwapPictures();
                break;
            default:
                return false;
        }
        return true;
    }

    private void SwapPictures()
    {
        if (image1 == null || image2 == null) return;
        image1.Node.SetActive(false);
        image2.Node.SetActive(true);
    }
}
