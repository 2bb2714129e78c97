namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>A bone's setup pose relative to its parent (index -1: hangs from the skeleton's origin).</summary>
internal sealed record BoneData(string Name, int Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
