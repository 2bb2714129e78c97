/*
 * Checks that a clip library finds clips by name in the audio folder, keeps them for later
 * requests, and answers null when it has nothing to give. The tests write files through
 * TempContent, ask for a name twice where repetition matters, and read the GameLog for warnings.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Logging;

namespace TeaserHouse.Engine.Tests.Audio;

public class ClipLibraryTests
{
    [Fact]
    public void ClipsLoadByNameOnceIncludingSubfolders()
    {
        using var content = new TempContent();
        content.AddClip("voices/l14_01", WavBytes.Silence(0.25));
        var library = new ClipLibrary(new ContentLibrary(content.Root, new GameLog()), new GameLog());

        var clip = library.Get("voices/l14_01");

        Assert.NotNull(clip);
        Assert.Equal("voices/l14_01", clip.Name);
        Assert.Equal(0.25f, clip.Length, 4);
        // The same instance shows that the second request is answered from memory and does not
        // load the file again.
        Assert.Same(clip, library.Get("voices/l14_01"));
    }

    [Theory]
    [InlineData("nothere", "missing")]
    [InlineData("broken", "cannot be read")]
    [InlineData("../secrets", "not a plain name")]
    [InlineData("/etc/passwd", "not a plain name")]
    public void AMissingOrBadClipIsOneWarningAndNull(string name, string expected)
    {
        using var content = new TempContent();
        content.AddClip("broken", "RIFF...."u8.ToArray());
        var log = new GameLog();
        var library = new ClipLibrary(new ContentLibrary(content.Root, log), log);

        Assert.Null(library.Get(name));
        // The repeated request must stay null without adding a second warning, so a clip asked for
        // again and again cannot flood the log.
        Assert.Null(library.Get(name));

        var warnings = log.Recent.Where(l => l.Level == LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains(name, warnings[0].Message);
        Assert.Contains(expected, warnings[0].Message);
    }

    [Fact]
    public void NoNameIsQuietlyNoClip()
    {
        // Unlike an unknown name, no name at all leaves the log wholly empty.
        var log = new GameLog();
        var library = new ClipLibrary(new ContentLibrary(Path.GetTempPath(), log), log);
        Assert.Null(library.Get(null));
        Assert.Null(library.Get(""));
        Assert.Empty(log.Recent);
    }
}
