using System.Numerics;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// One picture to draw: <see cref="Transform"/> takes a unit square centred at 0 to its place in
/// the skeleton's space (y up, origin at the node's pivot); <see cref="Color"/> already carries the
/// skeleton's alpha.
/// </summary>
public readonly record struct SkeletonDrawItem(string Slot, string Picture, Matrix3x2 Transform, Color4 Color);
