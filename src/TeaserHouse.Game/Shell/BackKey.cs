using TeaserHouse.Game.Services;
using TeaserHouse.Game.Services.Ads;
using TeaserHouse.Game.SpinWheel;

namespace TeaserHouse.Game.Shell;

/// <summary>The phone's back key: closes the popup on top, as its own close control would, else does nothing.</summary>
public sealed class BackKey : IBackKey
{
    private readonly UiController _ui;

    public BackKey(UiController ui) => _ui = ui;

    public void OnBackKey()
    {
        // Topmost first: the sponsored panel covers everything (closing it early grants nothing).
        if (SponsoredAdPanel.ins is { IsShowing: true } ad) ad.Close();
        else if (SpinPopup.ins is { closecongquay.ActiveInHierarchy: true } spin) spin.CloseSpin();
        else if (_ui.PopupSetting is { ActiveSelf: true }) _ui.HidePopupSetting();
        else if (_ui.PopupHint is { ActiveSelf: true }) _ui.HidePopupHInt();
    }
}
