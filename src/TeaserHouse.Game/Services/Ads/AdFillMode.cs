namespace TeaserHouse.Game.Services.Ads;

/// <summary>How the simulated network answers a load: with an advertisement, with none, or not at all.</summary>
public enum AdFillMode
{
    Ready,
    NoFill,
    Offline,
}
