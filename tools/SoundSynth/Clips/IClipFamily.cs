namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>A group of related clips (animals, rewards, kitchen noises …) and their recipes.</summary>
public interface IClipFamily
{
    IEnumerable<ClipRecipe> Clips { get; }
}
