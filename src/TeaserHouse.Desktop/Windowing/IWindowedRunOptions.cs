namespace TeaserHouse.Desktop.Windowing;

/// <summary>What the window needs from the command line.</summary>
public interface IWindowedRunOptions
{
    /// <summary>An automation script to run in the window, then exit.</summary>
    string? ScriptFile { get; }

    /// <summary>Folder of the preference file, the log and the analytics file; null for the per-user folder.</summary>
    string? DataDir { get; }

    /// <summary>Run the benchmark tour, print its figures and exit.</summary>
    bool Bench { get; }

    int? Seed { get; }
    string? Region { get; }
}
