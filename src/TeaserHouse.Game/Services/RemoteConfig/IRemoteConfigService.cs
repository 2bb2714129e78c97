namespace TeaserHouse.Game.Services.RemoteConfig;

/// <summary>The remote configuration: fetched values become active only when activated.</summary>
public interface IRemoteConfigService
{
    /// <summary>Fetches anew unless the cached values are younger than the expiration; never faults.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    FetchInfo Info { get; }

    /// <summary>Makes the fetched values the active ones; false when there was nothing new.</summary>
    Task<bool> ActivateAsync();

    IReadOnlyDictionary<string, string> ActiveValues { get; }
}
