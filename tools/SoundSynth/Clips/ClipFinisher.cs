/*
 * Finish applies its steps in an order that matters. Folding and offset removal change the peak,
 * so they come before Normalize; trimming compares samples with a fixed level, so it comes after;
 * the fades come last because they must act on the final ends. Loops are folded and centred on
 * their mean, while one-shots get a high-pass filter and are trimmed.
 */
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>
/// Turns a raw render into the samples that are stored: folds loops, removes any offset,
/// sets the peak, trims the silent end of one-shots and fades both ends so nothing clicks.
/// </summary>
public static class ClipFinisher
{
    private const double FadeInSeconds = 0.0015;
    private const double FadeOutSeconds = 0.008;
    private const double LoopSeamSeconds = 0.003;
    private static readonly double SilenceAfterPeak = DetMath.FromDb(-60);

    public static Sound Finish(Sound raw, ClipRecipe recipe)
    {
        var sound = raw.Copy();
        if (recipe.Kind == ClipKind.Loop)
        {
            if (recipe.LoopSeconds > 0) sound = Fold(sound, Sound.ToSamples(recipe.LoopSeconds));
            RemoveMean(sound);
        }
        else
        {
            sound.HighPass(18);
        }
        Normalize(sound, DetMath.FromDb(recipe.PeakDb));
        if (recipe.Kind == ClipKind.OneShot) TrimSilentEnd(sound);
        var fadeIn = recipe.Kind == ClipKind.Loop ? LoopSeamSeconds : FadeInSeconds;
        var fadeOut = recipe.Kind == ClipKind.Loop ? LoopSeamSeconds : FadeOutSeconds;
        FadeEnds(sound, Sound.ToSamples(fadeIn), Sound.ToSamples(fadeOut));
        return sound;
    }

    /// <summary>Cuts to the loop length and adds everything after it back onto the start.</summary>
    public static Sound Fold(Sound sound, int loopLength)
    {
        // With a loop length of 8, samples 8 and 9 of a 10-sample render are added to samples 0
        // and 1.
        var folded = new Sound(loopLength);
        for (var i = 0; i < sound.Length; i++) folded[i % loopLength] += sound[i];
        return folded;
    }

    private static void RemoveMean(Sound sound)
    {
        var sum = 0.0;
        for (var i = 0; i < sound.Length; i++) sum += sound[i];
        var mean = sum / Math.Max(1, sound.Length);
        sound.Map(x => x - mean);
    }

    private static void Normalize(Sound sound, double peak)
    {
        var current = sound.Peak();
        // A silent clip has peak 0 and is left alone, which avoids dividing by zero.
        if (current > 0) sound.Gain(peak / current);
    }

    private static void TrimSilentEnd(Sound sound)
    {
        var last = sound.Length - 1;
        while (last > 0 && Math.Abs(sound[last]) < SilenceAfterPeak) last--;
        // The cut falls 4 ms past the last audible sample, half the 8 ms fade-out, so the fade
        // reaches only about 4 ms into audible sound.
        sound.Truncate(last + 1 + Sound.ToSamples(FadeOutSeconds / 2));
    }

    private static void FadeEnds(Sound sound, int fadeIn, int fadeOut)
    {
        // Limiting each fade to half the length keeps the two from overlapping in a very short
        // clip.
        fadeIn = Math.Min(fadeIn, sound.Length / 2);
        fadeOut = Math.Min(fadeOut, sound.Length / 2);
        for (var i = 0; i < fadeIn; i++) sound[i] *= Adsr.Smooth(i / (double)fadeIn);
        for (var i = 0; i < fadeOut; i++) sound[sound.Length - 1 - i] *= Adsr.Smooth(i / (double)fadeOut);
    }
}
