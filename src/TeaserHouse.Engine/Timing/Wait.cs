namespace TeaserHouse.Engine.Timing;

/// <summary>What a stepped routine can yield: null waits one frame.</summary>
public abstract record Wait
{
    public static Wait Seconds(float s) => new WaitSeconds(s, false);
    public static Wait RealSeconds(float s) => new WaitSeconds(s, true);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}

public sealed record WaitSeconds(float Duration, bool RealTime) : Wait;
public sealed record WaitUntil(Func<bool> Condition) : Wait;
