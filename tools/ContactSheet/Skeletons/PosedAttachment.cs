using System.Numerics;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>
/// One picture of a posed skeleton: <see cref="Placement"/> takes a unit square centred at 0 to the
/// picture's place in skeleton space (origin at the skeleton's pivot, y up).
/// </summary>
internal sealed record PosedAttachment(string Slot, string Picture, Matrix3x2 Placement, Color4 Color);
