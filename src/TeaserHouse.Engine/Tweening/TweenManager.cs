using TeaserHouse.Engine.Core;

namespace TeaserHouse.Engine.Tweening;

/// <summary>Runs every tween of a world. (Stub.)</summary>
public sealed class TweenManager
{
    public TweenManager(World world) => _ = world;

    public void Tick() { }
}
