namespace TeaserHouse.Engine.Tweening;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start values to the end values.</summary>
    Restart,

    /// <summary>Passes go forward and back in turn.</summary>
    Yoyo,

    /// <summary>Every pass carries on from where the last ended, by the same difference.</summary>
    Incremental,
}
