using TeaserHouse.Tools.SoundSynth.Clips.Families;
using TeaserHouse.Tools.SoundSynth.Music;

namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>Short tunes written as scores and played once.</summary>
public static class Jingles
{
    public static Sound Play(string scoreName, ulong seed, double tailSeconds = 1.5) =>
        ScoreRenderer.RenderOnce(MusicClips.LoadScore(scoreName), seed, tailSeconds);
}
