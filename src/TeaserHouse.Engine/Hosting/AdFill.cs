namespace TeaserHouse.Engine.Hosting;

/// <summary>How the simulated ad network answers a rewarded-ad request.</summary>
public enum AdFill
{
    /// <summary>An ad is ready whenever one is asked for.</summary>
    Ready,

    /// <summary>The network answers, but has no ad to give.</summary>
    NoFill,

    /// <summary>The network cannot be reached.</summary>
    Offline,
}
