namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>
/// How one clip is made. <paramref name="PeakDb"/> is the loudest sample after finishing (always
/// below -1 dBFS); a loop is cut to <paramref name="LoopSeconds"/> and whatever rings past that
/// is folded back onto its start (a loop of 0 seconds is rendered as exactly one lap).
/// </summary>
public sealed record ClipRecipe(string Name, ClipKind Kind, double PeakDb, Func<Sound> Render, double LoopSeconds = 0)
{
    public const double LoudestPeakDb = -1.5;

    public static ClipRecipe OneShot(string name, double peakDb, Func<Sound> render) =>
        new(name, ClipKind.OneShot, Math.Min(peakDb, LoudestPeakDb), render);

    public static ClipRecipe Loop(string name, double peakDb, double loopSeconds, Func<Sound> render) =>
        new(name, ClipKind.Loop, Math.Min(peakDb, LoudestPeakDb), render, loopSeconds);
}
