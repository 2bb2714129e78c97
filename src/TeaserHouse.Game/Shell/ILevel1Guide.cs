namespace TeaserHouse.Game.Shell;

/// <summary>Level 1's first-play guide: the sliding hand over the first three steps and the hint step.</summary>
public interface ILevel1Guide
{
    /// <summary>Waits 2 s, then starts the idle countdown.</summary>
    void StartCountdown3();

    /// <summary>Starts the idle countdown unless one is already set.</summary>
    void StartCountdown();

    /// <summary>Stops the countdown and takes the hand away.</summary>
    void StopCountdown();

    /// <summary>The hint step: the panel pointing at the hint control, and the purse set to 3.</summary>
    void HOW3();
}
