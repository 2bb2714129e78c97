using TeaserHouse.Game.Framework;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Puzzles.L02;

/// <summary>A jump rope: dropped on a fat figure it starts that figure's exercise; anywhere else it slides back.</summary>
public sealed class Level11Click : DragItem
{
    protected override GrabPlacement Placement => GrabPlacement.LocalPoint;
    protected override float ReturnTime => 0.5f;
    protected override bool RestoreSiblingAfterReturn => true;

    protected override void OnGrabbed() => GameHooks.Level2Guide?.StopCountdown();

    protected override void OnReleased() => GameHooks.Level2Guide?.StartCountdown();

    /// <summary>Only the first overlapping target counts: a figure takes the rope, anything else sends it back.</summary>
    protected override DropVerdict Judge(UICollisionDetector target)
    {
        if (!IsRope(Node.Name)) return DropVerdict.Reject;
        var level = Level11.ins;
        return level != null && level.GiveRope(Node, target.name) ? DropVerdict.AcceptAndStop : DropVerdict.Reject;
    }

    /// <summary>"day1" … "day8".</summary>
    public static bool IsRope(string name) => name.Length == 4 && name.StartsWith("day", StringComparison.Ordinal) && name[3] is >= '1' and <= '8';
}
