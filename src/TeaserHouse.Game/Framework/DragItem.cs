using System.Numerics;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Framework;

/// <summary>
/// A piece the player picks up, carries and drops: grab, follow, release, then the scan over the
/// shown drop targets with the level's rule; a drop no target accepts sends the piece home.
/// Each level's drag class sets how it grabs, guards and returns.
/// </summary>
public abstract class DragItem : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public SceneNode? canvas;
    public Vector2 initialPosition;
    public int initialSiblingIndex;

    protected virtual GrabPlacement Placement => GrabPlacement.WorldPoint;
    protected virtual HomeTaken Home => HomeTaken.AtGrab;
    protected virtual GrabGuard Guard => GrabGuard.RaycastFlag;
    protected virtual float ReturnTime => 0.3f;

    /// <summary>Level 2's pieces put their sibling place back when the return ends, not at release.</summary>
    protected virtual bool RestoreSiblingAfterReturn => false;

    private bool _held;

    protected Image? OwnImage => Node.GetComponent<Image>();

    public override void Awake()
    {
        canvas ??= World.Root;
        if (Home != HomeTaken.AtGrab) initialPosition = Node.AnchoredPosition;
    }

    /// <summary>The level's rule for a drop of this piece onto a target.</summary>
    protected abstract DropVerdict Judge(UICollisionDetector target);

    /// <summary>Side effects of a grab (stopping a guide, a sound); runs after the grab took hold.</summary>
    protected virtual void OnGrabbed() { }

    /// <summary>Side effects of letting go of a held piece, before the drop test.</summary>
    protected virtual void OnReleased() { }

    public void OnPointerDown(PointerEventData e)
    {
        _held = false;
        initialSiblingIndex = Node.GetSiblingIndex();
        var gm = GameManager.ins;
        switch (Guard)
        {
            case GrabGuard.RaycastFlag:
                if (OwnImage is not { raycastTarget: true } img) return;
                img.raycastTarget = false;
                break;
            case GrabGuard.MoveLock:
                if (gm?.move == true) return;
                break;
            case GrabGuard.MoveLockClearedByGrab:
                if (gm != null) gm.move = false;
                break;
        }
        if (Home != HomeTaken.OnCreationOnly) initialPosition = Node.AnchoredPosition;
        _held = true;
        FollowPointer(e);
        Node.SetAsLastSibling();
        OnGrabbed();
    }

    public void OnDrag(PointerEventData e)
    {
        if (_held) FollowPointer(e);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!_held) return;
        _held = false;
        var gm = GameManager.ins;
        if (Guard is GrabGuard.MoveLock or GrabGuard.MoveLockClearedByGrab)
        {
            if (gm?.move == true) return;
            if (gm != null) gm.move = true;
        }
        if (!RestoreSiblingAfterReturn) Node.SetSiblingIndex(initialSiblingIndex);
        OnReleased();
        if (CheckCollisionWithOtherUI()) return;
        ReturnHome();
    }

    /// <summary>Tweens the piece back to its home; it cannot be grabbed until the return ends.</summary>
    protected void ReturnHome()
    {
        Node.AnchorTo(initialPosition, ReturnTime).OnComplete(OnReturned);
    }

    protected virtual void OnReturned()
    {
        if (RestoreSiblingAfterReturn) Node.SetSiblingIndex(initialSiblingIndex);
        if (Guard == GrabGuard.RaycastFlag && OwnImage is { } img) img.raycastTarget = true;
        if (Guard is GrabGuard.MoveLock or GrabGuard.MoveLockClearedByGrab && GameManager.ins is { } gm) gm.move = false;
    }

    private void FollowPointer(PointerEventData e)
    {
        var plane = canvas ?? World.Root;
        var world = (e.pressEventCamera ?? World.Camera).ScreenToWorld(e.position);
        if (Placement == GrabPlacement.WorldPoint)
        {
            Node.Position = new Vector3(world, Node.Position.Z);
            return;
        }
        Node.AnchoredPosition = plane.WorldToLocal(world);
    }

    /// <summary>The scan over every shown target: the first deciding verdict wins, reject ends it at once.</summary>
    public bool CheckCollisionWithOtherUI()
    {
        var targets = World.FindObjectsOfType<UICollisionDetector>();
        var accepted = false;
        foreach (var target in targets)
        {
            if (target.Node == Node) continue;
            if (!IsOverlapping(target.Node)) continue;
            switch (Judge(target))
            {
                case DropVerdict.AcceptAndStop: return true;
                case DropVerdict.AcceptAndGoOn: accepted = true; break;
                case DropVerdict.Reject: return false;
            }
        }
        return accepted;
    }

    public bool IsOverlapping(SceneNode target) => Overlap.GetWorldRect(Node).Overlaps(Overlap.GetWorldRect(target));

    public static WorldRect GetWorldRect(SceneNode rect) => Overlap.GetWorldRect(rect);
}
