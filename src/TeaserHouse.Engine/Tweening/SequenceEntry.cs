namespace TeaserHouse.Engine.Tweening;

/// <summary>One thing on a sequence's timeline: a tween, or an action at a point in time.</summary>
internal sealed class SequenceEntry(double start, Tween? tween, Action? callback)
{
    public double Start { get; set; } = start;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;
}
