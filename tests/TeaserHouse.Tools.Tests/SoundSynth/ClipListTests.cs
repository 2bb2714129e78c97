/*
 * Compares the three parts of clips.json, arrays, shared and loops, with the audio folder and the
 * clip catalog. Names in the first two must have a .wav file, and the loops must equal the clips
 * the catalog marks as loops. The library effects are looked up on disk only, without the list.
 */
using System.Text.Json;
using TeaserHouse.Tools.SoundSynth.Clips;

namespace TeaserHouse.Tools.Tests.SoundSynth;

/// <summary>clips.json, the list the game's audio player is set up from, against the clips and the game's needs.</summary>
public sealed class ClipListTests
{
    /// <summary>
    /// The element reads from its JsonDocument, which is left undisposed so that the element stays
    /// valid for every test.
    /// </summary>
    private static readonly JsonElement List = JsonDocument.Parse(File.ReadAllText(Path.Combine(AudioFolder.Path, "clips.json"))).RootElement;

    /// <summary>
    /// The number is the least length the array may have: 4 means that indexes 0 to 3 must exist,
    /// and further clips are allowed.
    /// </summary>
    [Theory]
    [InlineData("level1", 4)]
    [InlineData("level4", 1)]
    [InlineData("level5", 3)]
    [InlineData("level8", 4)]
    [InlineData("level9", 1)]
    [InlineData("level11", 6)]
    [InlineData("level12", 6)]
    [InlineData("level13", 3)]
    [InlineData("level15", 3)]
    [InlineData("level17", 3)]
    [InlineData("level25", 5)]
    [InlineData("level26", 5)]
    public void Clip_array_holds_every_index_the_levels_play_and_each_clip_exists(string array, int needed)
    {
        Assert.True(List.GetProperty("arrays").TryGetProperty(array, out var clips), $"no array '{array}'");
        var names = clips.EnumerateArray().Select(e => e.GetString()!).ToList();
        Assert.True(names.Count >= needed, $"{array} holds {names.Count} clips, the levels use {needed}");
        // Assert.All checks each name before it fails, so one run reports all missing files of the
        // array.
        Assert.All(names, name => Assert.True(File.Exists(AudioFolder.FileOf(name)), $"{array} names '{name}', which has no file"));
    }

    [Theory]
    [InlineData("background")]
    [InlineData("lvcomplete")]
    [InlineData("click")]
    [InlineData("collect_item")]
    [InlineData("ding")]
    [InlineData("tach")]
    public void Shared_clip_is_listed_and_exists(string field)
    {
        // TryGetProperty lets a missing entry fail with the message here instead of a bare
        // KeyNotFoundException.
        Assert.True(List.GetProperty("shared").TryGetProperty(field, out var name), $"no shared clip '{field}'");
        Assert.True(File.Exists(AudioFolder.FileOf(name.GetString()!)), $"{field} names '{name}', which has no file");
    }

    [Theory]
    [InlineData("munch")]
    [InlineData("meow")]
    [InlineData("bark")]
    [InlineData("splash")]
    [InlineData("whoosh")]
    [InlineData("pop")]
    [InlineData("buzz")]
    [InlineData("drill")]
    [InlineData("fire")]
    [InlineData("spray")]
    [InlineData("door")]
    [InlineData("drawer")]
    [InlineData("fanfare")]
    [InlineData("fail")]
    public void Library_effect_exists(string clip) => Assert.True(File.Exists(AudioFolder.FileOf(clip)), $"{clip}.wav is missing");

    [Fact]
    public void Listed_loops_are_exactly_the_clips_made_as_loops()
    {
        // Both sides are sorted, so the order in the file is free, but a loop listed twice still
        // fails the comparison.
        var listed = List.GetProperty("loops").EnumerateArray().Select(e => e.GetString()!).Order();
        var made = ClipCatalog.All.Where(r => r.Kind == ClipKind.Loop).Select(r => r.Name).Order();
        Assert.Equal(made, listed);
    }
}
