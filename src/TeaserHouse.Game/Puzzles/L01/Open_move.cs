using TeaserHouse.Engine.Input;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Puzzles.L01;

/// <summary>The curtain and the closed fridge: a press stops the guide, the lift opens them.</summary>
public sealed class Open_move : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData e) => GameHooks.Level1Guide?.StopCountdown();

    public void OnPointerUp(PointerEventData e)
    {
        var level = Level1.ins;
        if (level == null) return;
        switch (Node.Name)
        {
            case "cutain_basic": level.OpenCurtain(); break;
            case "fridge_Close": level.OpenFridge(); break;
        }
    }
}
