/*
 * Runs a recipe's render, finishes it and encodes the result; the scan comes before encoding
 * because a NaN would pass through the encoder's clamp and be cast to a meaningless sample.
 */
namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>Renders recipes into WAV bytes.</summary>
public static class ClipRenderer
{
    public static RenderedClip Render(ClipRecipe recipe)
    {
        var finished = ClipFinisher.Finish(recipe.Render(), recipe);
        for (var i = 0; i < finished.Length; i++)
            if (!double.IsFinite(finished[i]))
                throw new InvalidOperationException($"clip '{recipe.Name}' has an invalid sample at {Sound.TimeOf(i):0.000} s");
        return new RenderedClip(recipe.Name, recipe.Kind, finished.Seconds, WavEncoder.Encode(finished));
    }
}
