using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Ui;

/// <summary>Clips its node's descendants to the node's rectangle, for drawing and for pointer hits.</summary>
public sealed class RectMask : Component
{
}
