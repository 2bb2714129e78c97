namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>The keys of one bone in one animation; rotate and translate add to the setup, scale multiplies.</summary>
internal sealed record BoneTimeline(
    IReadOnlyList<Key<float>> Rotate,
    IReadOnlyList<Key<(float X, float Y)>> Translate,
    IReadOnlyList<Key<(float X, float Y)>> Scale);
