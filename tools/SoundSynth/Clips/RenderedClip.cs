namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>A finished clip: its file name and the exact bytes of its WAV file.</summary>
public sealed record RenderedClip(string Name, ClipKind Kind, double Seconds, byte[] Wav)
{
    public string FileName => Name + ".wav";
}
