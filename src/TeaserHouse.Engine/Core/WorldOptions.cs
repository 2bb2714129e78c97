using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Audio;

namespace TeaserHouse.Engine.Core;

/// <summary>How a world is set up: where its content and data live, its screen, seed and region.</summary>
public sealed record WorldOptions
{
    /// <summary>The content folder; found next to the program or above it when not given.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The preference file; null keeps preferences in memory only (tests).</summary>
    public string? PreferenceFile { get; init; }

    public int ScreenWidth { get; init; } = 1080;
    public int ScreenHeight { get; init; } = 1920;

    /// <summary>Seed of every random choice; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>The device region seen at a first start; null asks the operating system.</summary>
    public string? Region { get; init; }

    public IAudioBackend? AudioBackend { get; init; }
    public ILoggerFactory? LoggerFactory { get; init; }
}
