/*
 * Flattens the listed families' recipes into one list at type initialization; Find scans it for an
 * exact, case-sensitive name and gives null when none matches.
 */
using TeaserHouse.Tools.SoundSynth.Clips.Families;

namespace TeaserHouse.Tools.SoundSynth.Clips;

/// <summary>Every clip the game ships, family by family.</summary>
public static class ClipCatalog
{
    public static IReadOnlyList<IClipFamily> Families { get; } =
    [
        new MusicClips(),
        new InterfaceSounds(),
        new RewardSounds(),
        new AnimalSounds(),
        new FoodSounds(),
        new HouseholdSounds(),
        new WaterAndFireSounds(),
        new MotionSounds(),
        new CartoonSounds(),
        new ToolSounds(),
        new AmbienceSounds(),
    ];

    /// <summary>
    /// Static initializers run in textual order, so this must stay below Families, which would
    /// otherwise still be null.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> All { get; } = Families.SelectMany(f => f.Clips).ToList();

    public static ClipRecipe? Find(string name) => All.FirstOrDefault(r => r.Name == name);
}
