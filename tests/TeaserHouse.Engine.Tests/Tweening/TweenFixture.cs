using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Tweening;

/// <summary>A world with one node under the canvas, stepped in frames of a tenth of a second.</summary>
internal sealed class TweenFixture : IDisposable
{
    public const float Frame = 0.1f;

    public TweenFixture()
    {
        World = new World();
        Node = AddNode("box");
    }

    public World World { get; }
    public SceneNode Node { get; }

    public SceneNode AddNode(string name)
    {
        var node = new SceneNode(name);
        World.Root.AddChild(node);
        return node;
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    public void Dispose() => World.Dispose();
}
