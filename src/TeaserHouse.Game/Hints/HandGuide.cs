using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Tweening;

namespace TeaserHouse.Game.Hints;

/// <summary>
/// A pointing hand that, after the player has been idle a while, slides again and again from a
/// start to the place of the next move, until stopped or until no move is left.
/// </summary>
public abstract class HandGuide : Component
{
    /// <summary>The hand picture; a fresh copy is made for every pass.</summary>
    public SceneNode? hand;
    public SceneNode? parentCanvas;
    public SceneNode? currentObject;
    public float moveDistance = 3f, moveSpeed = 1f;

    /// <summary>Time of one slide of the hand.</summary>
    public float passSeconds = 2f;

    private TimerHandle? _countdown;
    private TimerHandle? _armLater;
    private Tween? _slide;

    /// <summary>Seconds of idling before the hand shows.</summary>
    protected abstract float IdleSeconds { get; }

    /// <summary>Where the hand starts and where it points; a target of (0, 0) means there is nothing to show.</summary>
    protected abstract (Vector2 Start, Vector2 Target) NextMove();

    public bool IsCountingDown => _countdown != null;

    public override void Awake() => GuideLink.Attach(World);

    /// <summary>Arms the idle countdown, unless it is armed already (also while the hand slides).</summary>
    public void StartCountdown()
    {
        if (_countdown != null) return;
        _countdown = World.Scheduler.Delay(IdleSeconds, instanHand, owner: this);
    }

    /// <summary>Arms the countdown after a wait; a stop before then cancels it too.</summary>
    protected void StartCountdownAfter(float seconds)
    {
        _armLater?.Cancel();
        _armLater = World.Scheduler.Delay(seconds, () => { _armLater = null; StartCountdown(); }, owner: this);
    }

    public void StopCountdown()
    {
        // A guide stopped before its delayed start (the player left the level) must not wake up later.
        _armLater?.Cancel();
        _armLater = null;
        if (_countdown == null) return;
        _countdown.Cancel();
        _countdown = null;
        DestroyHand();
    }

    /// <summary>One pass of the hand; when it arrives the next pass starts at once.</summary>
    public void instanHand()
    {
        if (hand == null || parentCanvas == null)
        {
            World.Log.Error($"{GetType().Name} has no hand picture or no layer to put it on");
            return;
        }
        DestroyHand();
        var copy = World.Instantiate(hand, parentCanvas);
        currentObject = copy;
        var (start, target) = NextMove();
        if (target == Vector2.Zero)
        {
            DestroyHand();
            return;
        }
        copy.SetActive(true);
        copy.AnchoredPosition = start;
        _slide = copy.AnchorTo(target, passSeconds).SetEase(Ease.OutQuint).OnComplete(() =>
        {
            DestroyHand();
            // A stop in this frame has already cleared the countdown; then no new pass.
            if (_countdown != null) instanHand();
        });
    }

    protected void DestroyHand()
    {
        _slide?.Kill();
        _slide = null;
        if (currentObject != null) World.Destroy(currentObject);
        currentObject = null;
    }
}
