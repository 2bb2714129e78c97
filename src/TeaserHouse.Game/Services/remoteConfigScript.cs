/*
 * Runs one fetch when the component awakes and brings its outcome back to the main loop. The
 * continuations run on the default task scheduler and only post work to _mainThread; Update drains
 * that queue, so FetchComplete runs there. On success it activates the values and posts the final
 * log line the same way.
 */
using System.Globalization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Services.RemoteConfig;

namespace TeaserHouse.Game.Services;

/// <summary>Fetches and activates the remote configuration once at start-up; the game reads none of its values.</summary>
public sealed class remoteConfigScript : Component
{
    private readonly MainThreadQueue _mainThread = new();

    public IRemoteConfigService Service => GameServices.RemoteConfig;

    public override void Awake() => CheckRemoteConfigValues();

    public override void Update() => _mainThread.Drain();

    public void CheckRemoteConfigValues()
    {
        World.Log.Info("Fetching data...");
        // A zero expiration means no earlier success is young enough to be reused.
        var fetch = Service.FetchAsync(TimeSpan.Zero);
        fetch.ContinueWith(t => _mainThread.Post(() => FetchComplete(t)), TaskScheduler.Default);
    }

    public void FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            World.Log.Error("Retrieval hasn't finished.");
            return;
        }
        // Success is judged by Info, because a failed request is recorded there while its task
        // still completes normally.
        var info = Service.Info;
        if (info.LastFetchStatus != FetchStatus.Success)
        {
            if (info.FailureReason != null) World.Log.Debug($"remote configuration: {info.FailureReason}");
            World.Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", info.LastFetchStatus));
            return;
        }
        Service.ActivateAsync().ContinueWith(_ => _mainThread.Post(() =>
            World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", info.FetchTime))),
            TaskScheduler.Default);
    }
}
