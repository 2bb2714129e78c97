using TeaserHouse.Tools.SoundSynth.Clips;

namespace TeaserHouse.Tools.SoundSynth.Cli;

/// <summary>Renders clips in memory and compares them, byte for byte, with the files in a folder.</summary>
public static class ClipChecker
{
    /// <summary>The clips whose file is missing or differs, each with the reason.</summary>
    public static IReadOnlyList<string> FindDifferences(IEnumerable<ClipRecipe> recipes, string folder)
    {
        var problems = new List<string>();
        foreach (var recipe in recipes)
        {
            var clip = ClipRenderer.Render(recipe);
            var path = Path.Combine(folder, clip.FileName);
            if (!File.Exists(path))
            {
                problems.Add($"{clip.FileName}: missing");
                continue;
            }
            var stored = File.ReadAllBytes(path);
            var firstDifference = FirstDifference(stored, clip.Wav);
            if (firstDifference >= 0)
                problems.Add($"{clip.FileName}: differs from byte {firstDifference} ({stored.Length} bytes stored, {clip.Wav.Length} rendered)");
        }
        return problems;
    }

    private static int FirstDifference(byte[] a, byte[] b)
    {
        var common = Math.Min(a.Length, b.Length);
        for (var i = 0; i < common; i++)
            if (a[i] != b[i]) return i;
        return a.Length == b.Length ? -1 : common;
    }
}
