/*
 * Declares the looping background clip as a recipe that parses an embedded score and renders it
 * with a fixed seed.
 */
using TeaserHouse.Tools.SoundSynth.Music;

namespace TeaserHouse.Tools.SoundSynth.Clips.Families;

/// <summary>The home-screen music, played from its score.</summary>
public sealed class MusicClips : IClipFamily
{
    public IEnumerable<ClipRecipe> Clips =>
    [
        ClipRecipe.Loop("background", -3, 0, () => ScoreRenderer.Render(LoadScore("background"), 2024)),
    ];

    public static Score LoadScore(string name)
    {
        var resource = $"Scores.{name}.score";
        // The lookup returns null for an unknown name, so the throw reports which score is
        // missing.
        using var stream = typeof(MusicClips).Assembly.GetManifestResourceStream(resource)
            ?? throw new ScoreFormatException($"{name}.score is not built into the tool");
        using var reader = new StreamReader(stream);
        return ScoreParser.Parse(reader.ReadToEnd(), $"{name}.score");
    }
}
