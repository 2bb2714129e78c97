using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Game.Framework;

/// <summary>Marks a screen object that dragged pieces can land on; its name is what the rules compare.</summary>
public sealed class UICollisionDetector : Component
{
    public SceneNode? rectTransform;

    public override void Awake() => rectTransform = Node;
}
