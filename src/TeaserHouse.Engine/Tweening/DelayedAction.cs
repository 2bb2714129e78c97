namespace TeaserHouse.Engine.Tweening;

/// <summary>A tween with no value: waits its delay, then runs its action (before any completion action).</summary>
internal sealed class DelayedAction : Tween
{
    private readonly Action _action;

    internal DelayedAction(TweenManager manager, float delay, Action action) : base(manager, 0f)
    {
        _action = action ?? throw new ArgumentNullException(nameof(action));
        Delay = NonNegative(delay);
    }

    protected override void Apply(float eased, int cycle) { }

    protected override void OnFinished() => Call(_action, "delayed");
}
