/*
 * Checks how an audio source turns calls and property changes into voices on a backend, and how
 * long those voices last as the world steps. Each test builds a SoundWorld, adds a source, drives
 * it and advances time with Run in frames of 0.1 s. What the backend was asked to start is read
 * from w.Sound.Starts, in order of starting, and what still sounds from PlayingCount. A nested
 * component and a nested backend add two situations the helper world lacks: a start inside a frame
 * and a device that throws.
 */
using Microsoft.Extensions.Logging;
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]   // the game clock stopped: sound goes on, as on a phone
    [InlineData(4f)]
    public void AClipPlaysForItsLengthInRealTime(float timeScale)
    {
        using var w = new SoundWorld();
        w.World.Time.TimeScale = timeScale;
        var source = w.AddSource("voice");

        // The voice clip lasts 0.5 s: four frames leave it at 0.4 s, and two more carry it past
        // its end, where time goes back to 0.
        source.Play();
        w.Run(0.4);
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 3);

        w.Run(0.2);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        var start = Assert.Single(w.Sound.Starts);
        Assert.Equal(("voice", false, false), (start.Clip, start.Loop, start.OneShot));
    }

    [Fact]
    public void AClipStartedDuringAFrameIsNotAgedByThatFrame()
    {
        using var w = new SoundWorld();
        var source = w.AddSource("voice");
        source.Node.AddComponent(new PlaysOnFirstFrame(source));

        w.Run(0.5);   // started in the first frame, so 0.4 s in
        Assert.True(source.isPlaying);
        Assert.Equal(0.4f, source.time, 3);
        // This is the fifth frame to age the clip, which brings it to its full 0.5 s. Had the
        // starting frame counted too, the clip would already have ended at the check above.
        w.Run(0.1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void ALoopPlaysOnUntilStoppedAndPlayRestartsIt()
    {
        using var w = new SoundWorld();
        var source = w.AddSource("music", loop: true);

        source.Play();
        // The music clip lasts 1 s, so 2.5 s is two whole rounds and half of a third; time gives
        // the place within the round, not the total.
        w.Run(2.5);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 3);

        // Play on a playing source ends the old voice and starts a new one from 0, so two starts
        // are recorded but one voice sounds.
        source.Play();
        Assert.Equal(2, w.Sound.Starts.Count);
        Assert.False(w.Sound.Starts[0].Voice.IsPlaying);
        Assert.Equal(0f, source.time, 3);

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Equal(0, w.Sound.PlayingCount);
    }

    [Fact]
    public void OneShotsPlayOverWhatPlays()
    {
        using var w = new SoundWorld();
        var source = w.AddSource("music", loop: true);
        source.Play();

        source.PlayOneShot("click", 0.5f);
        source.PlayOneShot("click");

        Assert.Equal(3, w.Sound.PlayingCount);
        // The second argument of PlayOneShot scales the source's volume for that one voice; left
        // out, it counts as 1.
        Assert.Equal(new[] { ("music", false, 1f), ("click", true, 0.5f), ("click", true, 1f) },
            w.Sound.Starts.Select(s => (s.Clip, s.OneShot, s.Volume)));
        // Three frames outlast both 0.2 s clicks, leaving the loop alone.
        w.Run(0.3);
        Assert.Equal(1, w.Sound.PlayingCount);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void AOneShotAloneCountsAsPlayingAndStopEndsIt()
    {
        using var w = new SoundWorld();
        // The source has no clip of its own, so isPlaying can be true here only because of the
        // one-shot.
        var clicks = w.AddSource();

        clicks.PlayOneShot("click");
        Assert.True(clicks.isPlaying);
        clicks.Stop();
        Assert.False(clicks.isPlaying);

        clicks.PlayOneShot("click");
        w.Run(0.3);
        Assert.False(clicks.isPlaying);
    }

    [Theory]
    [InlineData(0.8f, 0.5f, false, 0.4f)]
    [InlineData(0.8f, 0.5f, true, 0f)]
    [InlineData(1f, 2f, false, 1f)]     // master volume is clamped
    [InlineData(0.6f, -1f, false, 0f)]
    public void VolumeMasterAndMuteReachPlayingVoices(float volume, float master, bool mute, float heard)
    {
        using var w = new SoundWorld();
        var source = w.AddSource("music", loop: true);
        source.Play();
        source.PlayOneShot("voice", 0.5f);

        // These are set after both voices began, so the changes must reach voices already playing.
        // The expected value is volume times master held within 0 to 1, or 0 when muted: 0.8 × 0.5
        // = 0.4, and the one-shot at half scale gets 0.2.
        source.volume = volume;
        source.mute = mute;
        w.World.Audio.MasterVolume = master;

        Assert.Equal(heard, w.Sound.Starts[0].Voice.Volume, 4);
        Assert.Equal(heard * 0.5f, w.Sound.Starts[1].Voice.Volume, 4);
        // A voice started after the changes must get the same product at its start.
        source.PlayOneShot("click", 0.5f);
        Assert.Equal(heard * 0.5f, w.Sound.Starts[2].Volume, 4);
        // Muting or zero volume silences the voices without ending them.
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void UnmutingGivesTheVolumeBack()
    {
        using var w = new SoundWorld();
        w.World.Audio.MasterVolume = 0.5f;
        var source = w.AddSource("music", loop: true);
        source.volume = 0.6f;
        source.mute = true;
        source.Play();
        Assert.Equal(0f, w.Sound.Starts[0].Volume);

        // The muted start made a voice at volume 0, and unmuting lifts that same voice to 0.6 ×
        // 0.5 = 0.3 with no new start.
        source.mute = false;
        Assert.Equal(0.3f, w.Sound.Starts[0].Voice.Volume, 4);
    }

    [Fact]
    public void AMissingClipWarnsOnceAndPlaysNothing()
    {
        using var w = new SoundWorld();
        var source = w.AddSource("nope");

        source.Play();
        source.Play();
        // Play and PlayOneShot share the single warning: three requests by two routes leave one
        // line in the log.
        source.PlayOneShot("nope");

        Assert.Empty(w.Sound.Starts);
        Assert.False(source.isPlaying);
        Assert.Single(w.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Message.Contains("'nope'"));
    }

    [Theory]
    [InlineData(true, true, 1, 1)]
    [InlineData(true, false, 0, 1)]   // created hidden: plays when first shown
    [InlineData(false, true, 0, 0)]
    public void PlayOnAwakeStartsTheClipWhenCreatedOrFirstShown(bool playOnAwake, bool shown, int startsAtCreation, int startsWhenShown)
    {
        using var w = new SoundWorld();
        var source = w.AddSource("music", loop: true, playOnAwake: playOnAwake, shown: shown);
        Assert.Equal(startsAtCreation, w.Sound.Starts.Count);

        // For a source created shown this changes nothing, so its count must stay at 1 and not
        // rise to 2.
        source.Node.SetActive(true);
        w.Run(0.2);
        Assert.Equal(startsWhenShown, w.Sound.Starts.Count);
    }

    [Theory]
    [InlineData("hide")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void ASourceThatCannotBeSeenGoesQuiet(string how)
    {
        using var w = new SoundWorld();
        var source = w.AddSource("music", loop: true);
        source.Play();
        source.PlayOneShot("voice");

        switch (how)
        {
            case "hide": source.Node.SetActive(false); break;
            case "disable": source.Enabled = false; break;
            case "destroy": w.World.Destroy(source.Node); break;
        }
        // One frame passes before the check, so the test holds whether the voices end at the call
        // or during the next step.
        w.Run(0.1);

        Assert.Equal(0, w.Sound.PlayingCount);
        // Play on a hidden, disabled or destroyed source starts nothing: the count stays at the
        // two starts made before.
        source.Play();
        Assert.Equal(2, w.Sound.Starts.Count);
    }

    [Fact]
    public void ACopyOfAPlayingSourceDoesNotShareItsVoices()
    {
        using var w = new SoundWorld();
        var source = w.AddSource("music", loop: true);
        source.Play();
        source.PlayOneShot("click");

        var copy = w.World.Instantiate(source.Node).GetComponent<AudioSource>()!;
        Assert.False(copy.isPlaying);
        // If the copy held the original's voices, this Stop would silence the original.
        copy.Stop();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void AFailingSoundDeviceNeverCrashesTheGame()
    {
        // w.Sound is not the world's backend here, so the test reads the source and the log
        // instead of Starts.
        using var w = new SoundWorld(new FailingBackend());
        var source = w.AddSource("music", loop: true, playOnAwake: true);

        source.Play();
        source.PlayOneShot("click");
        w.World.Audio.MasterVolume = 0.2f;
        w.Run(0.3);

        Assert.False(source.isPlaying);
        Assert.Contains(w.World.Log.Recent, l => l.Level == LogLevel.Warning && l.Message.Contains("sound device failed"));
    }

    /// <summary>
    /// Calls Play from Start, so that the clip begins inside a world step and not between two of
    /// them.
    /// </summary>
    private sealed class PlaysOnFirstFrame(AudioSource source) : Component
    {
        public override void Start() => source.Play();
    }

    /// <summary>
    /// Dispose throws as well, so the test also fails if disposing the world at its end lets that
    /// exception out.
    /// </summary>
    private sealed class FailingBackend : IAudioBackend
    {
        public IAudioVoice Play(VoiceStart start) => throw new InvalidOperationException("no device");
        public void Update(float realSeconds) => throw new InvalidOperationException("no device");
        public void Dispose() => throw new InvalidOperationException("no device");
    }
}
