/*
 * Renders and saves one clip at a time, overwriting a file of the same name; a render that throws
 * ends the run but leaves the clips already written in place.
 */
using TeaserHouse.Tools.SoundSynth.Clips;

namespace TeaserHouse.Tools.SoundSynth.Cli;

/// <summary>Writes rendered clips into a folder.</summary>
public static class ClipWriter
{
    public static void WriteAll(IEnumerable<ClipRecipe> recipes, string folder, TextWriter report)
    {
        Directory.CreateDirectory(folder);
        foreach (var recipe in recipes)
        {
            var clip = ClipRenderer.Render(recipe);
            File.WriteAllBytes(Path.Combine(folder, clip.FileName), clip.Wav);
            report.WriteLine($"{clip.FileName,-24} {clip.Seconds,7:0.000} s");
        }
    }
}
