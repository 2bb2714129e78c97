/*
 * Finds content/audio by climbing from the test binaries to the folder that holds
 * TeaserHouse.slnx, and turns clip names into .wav paths there.
 */
namespace TeaserHouse.Tools.Tests.SoundSynth;

/// <summary>The committed content/audio folder of this checkout.</summary>
internal static class AudioFolder
{
    public static string Path { get; } = Find();

    /// <summary>
    /// System.IO.Path is spelled out because the Path property hides the class name here.
    /// </summary>
    public static string FileOf(string clip) => System.IO.Path.Combine(Path, clip + ".wav");

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "TeaserHouse.slnx")))
                return System.IO.Path.Combine(dir.FullName, "content", "audio");
        throw new InvalidOperationException("no TeaserHouse.slnx above the test folder");
    }
}
