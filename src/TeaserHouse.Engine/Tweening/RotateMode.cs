namespace TeaserHouse.Engine.Tweening;

/// <summary>How a rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>The short way round, never more than half a turn.</summary>
    Shortest,

    /// <summary>Through the whole difference between the angles: 0 to 720 spins twice.</summary>
    WholeDifference,
}
