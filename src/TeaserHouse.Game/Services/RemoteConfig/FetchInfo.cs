namespace TeaserHouse.Game.Services.RemoteConfig;

/// <summary>What the service knows about its last fetch.</summary>
public sealed record FetchInfo(FetchStatus LastFetchStatus, DateTimeOffset FetchTime, string? FailureReason);
