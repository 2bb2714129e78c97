namespace TeaserHouse.Game.Services.Ads;

/// <summary>What the game tells the network about the advertisement it asks for.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords);
