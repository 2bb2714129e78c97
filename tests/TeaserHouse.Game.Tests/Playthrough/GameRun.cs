using TeaserHouse.Engine.Hosting;

namespace TeaserHouse.Game.Tests.Playthrough;

/// <summary>The real game in the headless host, with a fresh data folder of its own.</summary>
internal sealed class GameRun : IDisposable
{
    public GameRun(string? dataDir = null, string? region = null, AdFill ads = AdFill.Ready)
    {
        DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "teaserhouse-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = new HeadlessHost(new GameSetup(), new GameOptions
        {
            DataDir = DataDir, Seed = 11, Region = region, Ads = ads,
            ContentDir = Environment.GetEnvironmentVariable("TEASERHOUSE_CONTENT"),
        });
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public Engine.Core.World World => Host.World;
    public Engine.Automation.AutomationDriver Driver => Host.Driver;

    /// <summary>The repository folder, found above the test's output folder.</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "TeaserHouse.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("the repository root (TeaserHouse.slnx) is not above " + AppContext.BaseDirectory);
        }
    }

    public void Dispose()
    {
        Host.Dispose();
    }

    /// <summary>Deletes the data folder too (a second run may reuse it first).</summary>
    public void DeleteData()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
