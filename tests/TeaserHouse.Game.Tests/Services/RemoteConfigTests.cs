/*
 * Runs remoteConfigScript inside a MetaScene and judges the fetch by its log lines, the service's
 * values and the requests made. Where a test supplies HttpRemoteConfig, an Answer handler takes
 * the place of the network. Fetching registers that service and adds the component before the
 * scene is attached, then steps frames until Logged sees an outcome.
 */
using System.Net;
using Microsoft.Extensions.Logging;
using TeaserHouse.Game.Services;
using TeaserHouse.Game.Services.RemoteConfig;

namespace TeaserHouse.Game.Tests.Services;

/// <summary>The start-up fetch of the remote configuration and what it logs.</summary>
public class RemoteConfigTests
{
    /// <summary>
    /// Completes at once with the same status and body for every request, and keeps the addresses,
    /// so an empty Asked shows that no request got this far.
    /// </summary>
    private sealed class Answer(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public List<Uri> Asked { get; } = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Asked.Add(request.RequestUri!);
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    private static MetaScene Fetching(IRemoteConfigService service)
    {
        var s = new MetaScene(beforeAttach: m =>
        {
            m.World.Services.Register(service);
            MetaScene.Node("remoteConfig", m.Root).AddComponent<remoteConfigScript>();
        });
        // The fetch may finish outside the frame loop, so each round sleeps briefly in real time
        // before stepping. After 200 rounds the loop gives up, and the caller's assertion fails
        // instead of the test hanging.
        for (var i = 0; i < 200 && !Logged(s); i++)
        {
            Thread.Sleep(5);
            s.Step();
        }
        return s;
    }

    /// <summary>
    /// Either outcome ends the wait. If these log texts change, each wait runs to its limit.
    /// </summary>
    private static bool Logged(MetaScene s) =>
        s.World.Log.Contains(LogLevel.Error, "was unsuccessful") || s.World.Log.Contains(LogLevel.Information, "Remote data loaded");

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void WithoutAnUsableAddressTheFetchFailsWithItsErrorLineAndNothingElse(string? address)
    {
        var answer = new Answer(HttpStatusCode.OK, "{}");
        using var s = Fetching(new HttpRemoteConfig(address, answer));
        Assert.True(s.World.Log.Contains(LogLevel.Information, "Fetching data..."));
        Assert.True(s.World.Log.Contains(LogLevel.Error, "FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
        // The failure has to be reported once, not on every frame that follows it.
        Assert.Single(s.World.Log.Recent, l => l.Level == LogLevel.Error && l.Message.Contains("FetchComplete"));
        // The handler stands ready with a 200 answer, so the failure must come from the address
        // alone, before any request is sent.
        Assert.Empty(answer.Asked);
    }

    [Fact]
    public void AnAnswerFromTheConfiguredAddressIsActivatedAndLogged()
    {
        var answer = new Answer(HttpStatusCode.OK, """{"welcome": "hi", "coins": 3}""");
        var service = new HttpRemoteConfig("http://config.example.test/house.json", answer);
        using var s = Fetching(service);
        Assert.Equal([new Uri("http://config.example.test/house.json")], answer.Asked);
        Assert.True(s.World.Log.Contains(LogLevel.Information, "Remote data loaded and ready for use. Last fetch time"));
        Assert.Equal("hi", service.ActiveValues["welcome"]);
        // Values are kept as text: the JSON number 3 comes back as "3".
        Assert.Equal("3", service.ActiveValues["coins"]);
    }

    /// <summary>
    /// The 404 row carries a valid body, so its status alone must cause the failure. The other two
    /// succeed as HTTP but do not hold a JSON object.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, "{}")]
    [InlineData(HttpStatusCode.OK, "[1, 2]")]
    [InlineData(HttpStatusCode.OK, "not json")]
    public void AFailedAnswerLogsTheFailureLine(HttpStatusCode status, string body)
    {
        using var s = Fetching(new HttpRemoteConfig("https://config.example.test/", new Answer(status, body)));
        Assert.True(s.World.Log.Contains(LogLevel.Error, "FetchComplete was unsuccessful\nLastFetchStatus: Failure"));
    }

    [Fact]
    public void TheDefaultSettingsNameNoAddressSoTheFetchFails()
    {
        // No configuration service is registered in this scene. Fetching requires one, so its
        // waiting loop is repeated here.
        using var s = new MetaScene(beforeAttach: m => MetaScene.Node("remoteConfig", m.Root).AddComponent<remoteConfigScript>());
        for (var i = 0; i < 200 && !Logged(s); i++)
        {
            Thread.Sleep(5);
            s.Step();
        }
        Assert.Null(GameSettings.Default.RemoteConfigUrl);
        Assert.True(s.World.Log.Contains(LogLevel.Error, "FetchComplete was unsuccessful"));
    }
}
