/*
 * Tells Spin.Award which balance to raise and which picture to show.
 */
namespace TeaserHouse.Game.SpinWheel;

public enum SpinPrizeKind
{
    None,
    Hints,
    Diamonds,
}
