using System.Text.RegularExpressions;
using TeaserHouse.Tools.SoundSynth.Dsp;

namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>Note names (C4, F#3, Bb5) to frequencies, equal temperament with A4 at 440 Hz.</summary>
public static partial class Pitch
{
    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G from C

    public static bool TryHz(string name, out double hz)
    {
        hz = 0;
        var match = NoteName().Match(name);
        if (!match.Success) return false;
        var step = Steps[match.Groups["letter"].Value[0] - 'A'];
        var accidental = match.Groups["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var octave = int.Parse(match.Groups["octave"].Value, System.Globalization.CultureInfo.InvariantCulture);
        var midi = 12 * (octave + 1) + step + accidental;
        hz = DetMath.Semitones(440, midi - 69);
        return true;
    }

    public static double Hz(string name) =>
        TryHz(name, out var hz) ? hz : throw new ArgumentException($"'{name}' is not a note name");

    [GeneratedRegex("^(?<letter>[A-G])(?<accidental>[#b]?)(?<octave>[0-8])$")]
    private static partial Regex NoteName();
}
