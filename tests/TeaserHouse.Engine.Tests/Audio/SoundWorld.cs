/*
 * Gives the audio tests a ready world: it writes the clips to a temporary folder, builds the World
 * over them, hands out sources and steps time.
 */
using TeaserHouse.Engine.Audio;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Audio;

/// <summary>A world with three clips (music 1 s, voice 0.5 s, click 0.2 s) and a recording backend.</summary>
internal sealed class SoundWorld : IDisposable
{
    private readonly TempContent _content = new();

    public SoundWorld(IAudioBackend? backend = null)
    {
        _content.AddClip("music", WavBytes.Silence(1.0));
        _content.AddClip("voice", WavBytes.Silence(0.5));
        _content.AddClip("click", WavBytes.Silence(0.2));
        // Sound is the world's backend only when none or a recording one is passed in; with
        // another backend it is a separate recorder that stays empty.
        Sound = backend as RecordingAudioBackend ?? new RecordingAudioBackend();
        World = new World(new WorldOptions { ContentRoot = _content.Root, AudioBackend = backend ?? Sound, Seed = 1 });
    }

    public World World { get; }
    public RecordingAudioBackend Sound { get; }

    public AudioSource AddSource(string? clip = null, bool loop = false, bool playOnAwake = false, bool shown = true)
    {
        var node = new SceneNode("speaker");
        node.SetActive(shown);
        var source = new AudioSource { clip = clip, loop = loop, playOnAwake = playOnAwake };
        node.AddComponent(source);
        // The node joins the world last, so its shown state and playOnAwake are already set when
        // it enters.
        World.Root.AddChild(node);
        return source;
    }

    /// <summary>Runs frames of 0.1 s of real time.</summary>
    public void Run(double seconds)
    {
        // Rounding matters: 0.3 / 0.1 is slightly below 3 in doubles, and a bare cast would run
        // two frames.
        for (var i = 0; i < (int)Math.Round(seconds / 0.1); i++) World.Step(0.1f);
    }

    public void Dispose()
    {
        // The world goes first, so the folder is deleted only after its user is done.
        World.Dispose();
        _content.Dispose();
    }
}
