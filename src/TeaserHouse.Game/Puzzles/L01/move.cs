using TeaserHouse.Engine.Tweening;
using TeaserHouse.Game.Framework;

namespace TeaserHouse.Game.Puzzles.L01;

/// <summary>The cheese: put down on its spot it brings out the rat; anywhere else it goes back.</summary>
public sealed class move : DragItem
{
    protected override DropVerdict Judge(UICollisionDetector target)
    {
        var level = Level1.ins;
        if (level == null || target.name != "ricePhomai" || Node.Name != "phomai") return DropVerdict.Reject;
        level.PlaySound(1);
        Node.Position = Level1.Off;
        level.rat_Ui?.Node.SetActive(true);
        level.Title2(5);
        level.Later(level.cheeseSpeechSeconds, level.HideSpeech);
        level.rat_Ui?.Node.ScaleTo(1f, 0.5f);
        level._imgFR2?.Node.SetActive(false);
        // Away from every target now, so nothing later in the scan sees it.
        return DropVerdict.AcceptAndGoOn;
    }
}
