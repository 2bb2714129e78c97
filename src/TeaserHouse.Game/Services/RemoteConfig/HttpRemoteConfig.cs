/*
 * Keeps remote settings in two stages, so that a download does not change the values in use.
 * FetchAsync stores the parsed body in _fetched and records the outcome in Info; ActivateAsync
 * then moves _fetched into _active, which ActiveValues exposes. Callers therefore await the fetch,
 * check Info and only then activate.
 */
using System.Text.Json;

namespace TeaserHouse.Game.Services.RemoteConfig;

/// <summary>
/// The remote configuration over plain HTTP: a GET of a JSON object of values from the address in
/// the game's settings. Without an address, or with one that is not http(s), the fetch fails.
/// </summary>
public sealed class HttpRemoteConfig : IRemoteConfigService, IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private readonly Uri? _address;
    private readonly string? _addressProblem;
    private readonly HttpClient _http;
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new();

    public HttpRemoteConfig(string? address, HttpMessageHandler? handler = null)
    {
        _http = handler == null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = Timeout;
        if (string.IsNullOrWhiteSpace(address)) _addressProblem = "no remote configuration address is set";
        else if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            _addressProblem = $"'{address}' is not an http or https address";
        else _address = uri;
        Info = new FetchInfo(FetchStatus.Pending, DateTimeOffset.MinValue, null);
    }

    public FetchInfo Info { get; private set; }

    public IReadOnlyDictionary<string, string> ActiveValues => _active;

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Only a successful fetch counts as cached, so a failed one is tried again at once. With
        // an expiration of one hour, a success 10 minutes ago returns here without a request.
        if (Info.LastFetchStatus == FetchStatus.Success && DateTimeOffset.UtcNow - Info.FetchTime < cacheExpiration) return;
        if (_address == null)
        {
            // Copying with "with" keeps the FetchTime of the last success, or MinValue if there
            // was none.
            Info = Info with { LastFetchStatus = FetchStatus.Failure, FailureReason = _addressProblem };
            return;
        }
        try
        {
            using var response = await _http.GetAsync(_address).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // Parsing comes before Info is set, so a malformed body leaves the earlier _fetched in
            // place and is recorded as a failure.
            _fetched = Parse(body);
            Info = new FetchInfo(FetchStatus.Success, DateTimeOffset.UtcNow, null);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or InvalidOperationException)
        {
            Info = Info with { LastFetchStatus = FetchStatus.Failure, FailureReason = e.Message };
        }
    }

    public Task<bool> ActivateAsync()
    {
        // Null means nothing was fetched since the last activation, so a second call in a row
        // returns false.
        if (_fetched == null) return Task.FromResult(false);
        _active = _fetched;
        _fetched = null;
        return Task.FromResult(true);
    }

    // Values are kept as text: nothing in the game reads them, they are only made active.
    private static Dictionary<string, string> Parse(string body)
    {
        using var doc = JsonDocument.Parse(body);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the remote configuration is not a JSON object");
        // Strings lose their quotes and other kinds keep their raw JSON: {"a":"x","b":5} gives x
        // and 5.
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText());
    }

    public void Dispose() => _http.Dispose();
}
