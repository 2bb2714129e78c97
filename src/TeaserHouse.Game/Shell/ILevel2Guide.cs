namespace TeaserHouse.Game.Shell;

/// <summary>Level 2's idle guide: after 12 s without a rope pressed, a hand slides to the next figure.</summary>
public interface ILevel2Guide
{
    void StartCountdown();
    void StopCountdown();
}
