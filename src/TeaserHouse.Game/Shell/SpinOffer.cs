namespace TeaserHouse.Game.Shell;

/// <summary>Opens the lucky spin popup when the prize wheel is part of the game.</summary>
public static class SpinOffer
{
    public static void Open() => TeaserHouse.Engine.Core.World.Current.Singleton<ISpinPopup>()?.ShowSpinPopup();
}

public interface ISpinPopup
{
    void ShowSpinPopup();
}
