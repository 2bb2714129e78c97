/*
 * Gives tests a World that moves only when they step it. Nodes are added under the root or a given
 * parent, Run and Drag advance time in fixed frames, and disposing this object disposes the world.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Tests;

/// <summary>A bare world with a 1080 x 1920 screen where screen pixels equal canvas units offset by the centre.</summary>
internal sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestWorld() => World = new World(new WorldOptions { Seed = 7 });

    public World World { get; }

    public SceneNode Add(string name, Vector2 pos, Vector2 size, SceneNode? parent = null)
    {
        var n = new SceneNode(name) { AnchoredPosition = pos, SizeDelta = size };
        (parent ?? World.Root).AddChild(n);
        return n;
    }

    public Image AddImage(string name, Vector2 pos, Vector2 size, SceneNode? parent = null) =>
        Add(name, pos, size, parent).AddComponent<Image>();

    /// <summary>Screen pixel (y up, origin bottom-left) of a canvas point.</summary>
    public static Vector2 Screen(Vector2 canvas) => canvas + new Vector2(540, 960);

    public void Run(float seconds)
    {
        // Rounds up to whole frames. The small subtraction keeps float error from adding one: 0.5
        // s is 30 frames even if the division gives 30.00001, and 0 s is none.
        var frames = (int)Math.Ceiling(seconds / Frame - 1e-4);
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>
    /// Steps a frame after each move and after the release, so the default drag lasts 9 frames.
    /// </summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, int steps = 8)
    {
        World.Input.PointerDown(Screen(fromCanvas));
        for (var i = 1; i <= steps; i++)
        {
            World.Input.PointerMove(Screen(Vector2.Lerp(fromCanvas, toCanvas, i / (float)steps)));
            World.Step(Frame);
        }
        World.Input.PointerUp(Screen(toCanvas));
        World.Step(Frame);
    }

    public void Dispose() => World.Dispose();
}
