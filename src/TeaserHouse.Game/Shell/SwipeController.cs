/*
 * Turns the pages of a level list by moving one wide node in steps of pageStep. The arrow buttons
 * and OnEndDrag both go through Next and Previous, which check the page limits, change currentPage
 * and targetPos together, and let MovePage tween the node and refresh the bar.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Shell;

/// <summary>The paged level list: arrows step a page, a long enough drag turns one, a short one snaps back.</summary>
public sealed class SwipeController : Component, IEndDragHandler, IDragHandler
{
    public int maxPage = 1;
    public int currentPage;
    /// <summary>
    /// Where the node should come to rest. It is stepped by itself, not read back from the node, so
    /// a press in the middle of a tween still ends on a whole page.
    /// </summary>
    public Vector3 targetPos;
    public Vector3 pageStep;
    public SceneNode? levelPageRect;
    public float tweenTime = 0.5f;
    public Ease tweenType = Ease.OutCubic;
    public Text? pageNumberText;
    public Button? nextPages, PreviousPages;
    public float dragThreshould;

    public override void Awake()
    {
        currentPage = 1;
        if (levelPageRect != null) targetPos = levelPageRect.LocalPosition;
        // A fifteenth of the screen width: 72 on a screen 1080 wide.
        dragThreshould = World.Screen.Width / 15;
        UpdateBar();
    }

    public override void Start()
    {
        nextPages?.onClick.AddListener(Next);
        PreviousPages?.onClick.AddListener(Previous);
    }

    public void Next()
    {
        if (currentPage >= maxPage) return;
        currentPage++;
        targetPos += pageStep;
        MovePage();
    }

    public void Previous()
    {
        if (currentPage <= 1) return;
        currentPage--;
        targetPos -= pageStep;
        MovePage();
    }

    private void MovePage()
    {
        levelPageRect?.LocalMoveTo(targetPos, tweenTime).SetEase(tweenType);
        UpdateBar();
    }

    private void UpdateBar()
    {
        if (pageNumberText != null) pageNumberText.text = $"{currentPage}/{maxPage}";
        if (nextPages != null) nextPages.interactable = true;
        if (PreviousPages != null) PreviousPages.interactable = true;
        if (currentPage == 1) { if (PreviousPages != null) PreviousPages.interactable = false; }
        else if (currentPage == maxPage && nextPages != null) nextPages.interactable = false;
    }

    /// <summary>
    /// Empty, but IDragHandler requires it; the drag is judged only when it ends.
    /// </summary>
    public void OnDrag(PointerEventData e) { }

    public void OnEndDrag(PointerEventData e)
    {
        var d = e.position.X - e.pressPosition.X;
        if (Math.Abs(d) > dragThreshould)
        {
            // Dragging to the right, a positive d, brings back the page before.
            if (d > 0) Previous();
            else Next();
        }
        else MovePage();
    }
}
