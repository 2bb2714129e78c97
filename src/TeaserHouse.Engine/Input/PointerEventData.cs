using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Input;

/// <summary>One pointer event: where it is now, where it was pressed, and which camera saw it.</summary>
public sealed class PointerEventData
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Camera2D? pressEventCamera { get; internal set; }
    public Camera2D? enterEventCamera => pressEventCamera;

    /// <summary>The object that took the press (drag and up go to it).</summary>
    public SceneNode? pointerPress { get; internal set; }

    /// <summary>The topmost raycast target under the pointer at this event.</summary>
    public SceneNode? pointerCurrentRaycast { get; internal set; }

    public bool dragging { get; internal set; }
}
