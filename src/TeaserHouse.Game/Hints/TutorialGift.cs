using System.Globalization;
using TeaserHouse.Engine.Core;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Hints;

/// <summary>The tutorials' gift: the purse is set to exactly three hints and the bar shows the counted control.</summary>
public static class TutorialGift
{
    public const int Hints = 3;

    public static void GiveThreeHints(World world)
    {
        world.Prefs.SetInt(PrefKeys.Hints, Hints);
        var count = world.Prefs.GetInt(PrefKeys.Hints);
        // The controller's copy follows the store, or a later exchange or prize would count from a stale number.
        if (UiController.ins is { } ui)
        {
            ui.numberDia2 = Math.Max(0, count);
            ui.ShowPurse();
        }
        var gm = GameManager.ins;
        var bar = PlayUI.ins;
        if (count <= 0)
        {
            if (gm != null) gm.btnAds = false;
            bar?.hint2?.Node.SetActive(false);
            bar?.hint1?.Node.SetActive(true);
            return;
        }
        bar?.hint2?.Node.SetActive(true);
        bar?.hint1?.Node.SetActive(false);
        if (bar?.hinttttttt != null) bar.hinttttttt.text = count.ToString(CultureInfo.InvariantCulture);
        if (gm != null) gm.btnAds = true;
    }
}
