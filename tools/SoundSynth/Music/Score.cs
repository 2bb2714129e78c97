namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>
/// A piece of music: tempo, swing, the voices, the sections and the order they are played in
/// (the form). The piece is meant to loop: after the last section comes the first again.
/// </summary>
public sealed record Score(
    double Tempo,
    int Meter,
    double Swing,
    double ReverbSeconds,
    IReadOnlyList<VoiceSetup> Voices,
    IReadOnlyDictionary<string, Section> Sections,
    IReadOnlyList<string> Form)
{
    public double BeatSeconds => 60 / Tempo;

    public double TotalBeats => Form.Sum(name => Sections[name].Bars * Meter);

    public double TotalSeconds => TotalBeats * BeatSeconds;

    /// <summary>
    /// Seconds from the start at a beat position. With swing the second eighth of every beat is
    /// played late (swing 0.5 is straight, 0.6 puts it at 60 % of the beat).
    /// </summary>
    public double TimeOf(double beat)
    {
        var whole = Math.Floor(beat);
        var f = beat - whole;
        var warped = f < 0.5 ? f / 0.5 * Swing : Swing + (f - 0.5) / 0.5 * (1 - Swing);
        return (whole + warped) * BeatSeconds;
    }
}
