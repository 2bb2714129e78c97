namespace TeaserHouse.Game.Services.Ads;

/// <summary>The reward the network reports when the viewer has watched to the end.</summary>
public sealed record AdReward(string Type, double Amount);
