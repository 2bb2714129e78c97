using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Hosting;

/// <summary>
/// How the program was asked to run (the command line, parsed). A world finds it in its
/// services, so the game can read the ad fill mode and the data folder.
/// </summary>
public sealed record GameOptions
{
    public const string PreferenceFileName = "preferences.json";
    public const string LogFileName = "teaserhouse.log";
    public const string AnalyticsFileName = "analytics.jsonl";

    public bool Headless { get; init; }
    public bool Help { get; init; }
    public bool Bench { get; init; }

    /// <summary>An automation script to run, then exit.</summary>
    public string? ScriptFile { get; init; }

    /// <summary>The folder of the preference file, the log and the analytics file; null keeps everything in memory (tests).</summary>
    public string? DataDir { get; init; }

    /// <summary>The content folder; null finds it next to the program or above it.</summary>
    public string? ContentDir { get; init; }

    /// <summary>The device region seen at a first start (two upper-case letters); null asks the system.</summary>
    public string? Region { get; init; }

    public AdFill Ads { get; init; } = AdFill.Ready;

    /// <summary>Seed of every random choice; null picks one.</summary>
    public int? Seed { get; init; }

    public string? PreferenceFile => DataDir == null ? null : Path.Combine(DataDir, PreferenceFileName);
    public string? LogFile => DataDir == null ? null : Path.Combine(DataDir, LogFileName);
    public string? AnalyticsFile => DataDir == null ? null : Path.Combine(DataDir, AnalyticsFileName);

    /// <summary>The world these options describe; hosts add their screen size and audio backend.</summary>
    public WorldOptions ToWorldOptions(ILoggerFactory? logs) => new()
    {
        ContentRoot = ContentDir,
        PreferenceFile = PreferenceFile,
        Seed = Seed,
        Region = Region,
        LoggerFactory = logs,
    };
}
