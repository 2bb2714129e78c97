namespace TeaserHouse.Tools.SoundSynth.Clips;

public enum ClipKind
{
    /// <summary>Played once; trailing silence is trimmed so the clip's length is real.</summary>
    OneShot,

    /// <summary>Played over and over; its end runs straight into its start.</summary>
    Loop,
}
