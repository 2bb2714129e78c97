namespace TeaserHouse.Tools.SoundSynth.Music.Instruments;

/// <summary>Something that plays the notes of a voice.</summary>
public interface IInstrument
{
    /// <summary>Whether a token of the score (a note name, or a drum's letter) means something to it.</summary>
    bool Accepts(string pitch);

    /// <summary>One note held for <paramref name="seconds"/>, including whatever rings on after it.</summary>
    Sound Play(string pitch, double seconds, double velocity);
}
