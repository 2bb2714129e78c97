namespace TeaserHouse.Game.Framework;

/// <summary>What a level's rule says about a drop onto one target.</summary>
public enum DropVerdict
{
    /// <summary>The rule does not care about this target; the scan goes on.</summary>
    Ignore,
    AcceptAndStop,
    AcceptAndGoOn,
    Reject,
}
