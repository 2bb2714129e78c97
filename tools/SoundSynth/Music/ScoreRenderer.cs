using TeaserHouse.Tools.SoundSynth.Clips;
using TeaserHouse.Tools.SoundSynth.Dsp;
using TeaserHouse.Tools.SoundSynth.Music.Instruments;

namespace TeaserHouse.Tools.SoundSynth.Music;

/// <summary>
/// Plays a score into one lap of a seamless loop: notes that ring past the end, and the room's
/// tail, come round again at the start, exactly as they would when the game loops the music.
/// </summary>
public static class ScoreRenderer
{
    private const double LateSeconds = 0.005;
    private const double VelocitySpread = 0.06;
    private const double ReverbLevel = 0.55;

    public static Sound Render(Score score, ulong seed)
    {
        var lap = Sound.ToSamples(score.TotalSeconds);
        var dry = new Sound(lap);
        var send = new Sound(lap);
        for (var v = 0; v < score.Voices.Count; v++)
        {
            var voice = score.Voices[v];
            var bus = ClipFinisher.Fold(PlayVoice(score, voice, new NoiseGenerator(seed + (ulong)v)), lap);
            dry.Add(bus, 0, voice.Gain);
            send.Add(bus, 0, voice.Gain * voice.Send);
        }
        AddRoomAroundTheLoop(dry, send, score.ReverbSeconds);
        return dry;
    }

    /// <summary>Plays a score once, for a jingle: nothing folds round, the last notes ring out.</summary>
    public static Sound RenderOnce(Score score, ulong seed, double tailSeconds)
    {
        var dry = Sound.Silence(score.TotalSeconds + tailSeconds);
        var send = Sound.Silence(score.TotalSeconds + tailSeconds);
        for (var v = 0; v < score.Voices.Count; v++)
        {
            var voice = score.Voices[v];
            var bus = PlayVoice(score, voice, new NoiseGenerator(seed + (ulong)v)).Truncate(dry.Length);
            dry.Add(bus, 0, voice.Gain);
            send.Add(bus, 0, voice.Gain * voice.Send);
        }
        var room = new Reverb(score.ReverbSeconds, 0.35);
        for (var i = 0; i < dry.Length; i++) dry[i] += room.Process(send[i]) * ReverbLevel;
        return dry;
    }

    private static Sound PlayVoice(Score score, VoiceSetup voice, NoiseGenerator random)
    {
        var instrument = InstrumentFactory.Create(voice.Instrument)!;
        var bus = new Sound(Sound.ToSamples(score.TotalSeconds));
        var sectionStart = 0.0;
        foreach (var name in score.Form)
        {
            var section = score.Sections[name];
            if (section.Voices.TryGetValue(voice.Name, out var notes))
                foreach (var note in notes) PlayNote(score, instrument, bus, note, sectionStart, random);
            sectionStart += section.Bars * score.Meter;
        }
        return bus;
    }

    private static void PlayNote(Score score, IInstrument instrument, Sound bus, NoteEvent note, double sectionStart, NoiseGenerator random)
    {
        var start = score.TimeOf(sectionStart + note.StartBeat);
        var seconds = score.TimeOf(sectionStart + note.StartBeat + note.Beats) - start;
        var late = LateSeconds * random.NextUnit();
        var velocity = note.Velocity * (1 + VelocitySpread * random.NextSigned());
        foreach (var pitch in note.Pitches)
            bus.Add(instrument.Play(pitch, seconds, velocity), start + late);
    }

    /// <summary>Runs the room twice round the loop and keeps the second lap, so its tail joins up.</summary>
    private static void AddRoomAroundTheLoop(Sound dry, Sound send, double decaySeconds)
    {
        var room = new Reverb(decaySeconds, 0.35);
        for (var lapIndex = 0; lapIndex < 2; lapIndex++)
            for (var i = 0; i < send.Length; i++)
            {
                var wet = room.Process(send[i]);
                if (lapIndex == 1) dry[i] += wet * ReverbLevel;
            }
    }
}
