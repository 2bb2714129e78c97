namespace TeaserHouse.Game.Framework;

/// <summary>How a grabbed piece is put under the finger.</summary>
public enum GrabPlacement
{
    /// <summary>The finger's point on the canvas plane becomes the piece's world position.</summary>
    WorldPoint,
    /// <summary>The finger's point in the canvas's local space becomes the piece's anchored position.</summary>
    LocalPoint,
}

/// <summary>When a drag item records the home it returns to.</summary>
public enum HomeTaken { AtGrab, OnCreationAndGrab, OnCreationOnly }

/// <summary>What keeps a piece from being grabbed twice at once.</summary>
public enum GrabGuard { RaycastFlag, None, MoveLock, MoveLockClearedByGrab }
