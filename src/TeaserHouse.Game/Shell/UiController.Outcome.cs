/*
 * Carries a level from its verdict to what follows. Wingame, ReplayGameNow and Overgame each show
 * the tick or cross through VerdictPopIn and pass it the step to run afterwards: the win popup, a
 * restart, or the game-over popup. Wingame also pays the reward and stores progress at once,
 * without waiting for the popup. Replay and BTNext then open a level through BG and ShowTextName,
 * whose transition restarts the countdown.
 */
using System.Numerics;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Services;

namespace TeaserHouse.Game.Shell;

// How a level ends: the win, the fatal move and the time-out, and the popups' controls.
public sealed partial class UiController
{
    /// <summary>Pops in the cross or the tick; the wait after it runs in real time.</summary>
    private void VerdictPopIn(Image? icon, float waitAfter, Action then)
    {
        BG_XV?.Node.SetActive(true);
        // Without an icon the pop-in is skipped, but the follow-up must still run or the level
        // would never move on.
        if (icon == null)
        {
            World.Scheduler.Delay(waitAfter, then, realTime: true, owner: this);
            return;
        }
        icon.Node.SetActive(true);
        icon.Node.LocalScale = Vector3.Zero;
        icon.Node.ScaleTo(new Vector3(1.2f, 1.2f, 1.2f), 0.7f).SetEase(Ease.OutBack)
            .OnComplete(() => World.Scheduler.Delay(waitAfter, then, realTime: true, owner: this));
    }

    public void Wingame()
    {
        var audio = AudioManager.ins;
        audio?.PlaySFX(audio.lvcomplete, null);
        numberDia += 10;
        ShowPurse();
        World.Prefs.SetInt(PrefKeys.Diamonds, numberDia);
        VerdictPopIn(icon_V, 0.6f, OpenWinPopup);
        PlayUI.ins?.StopCountdown();
        // Logged before the code below, which may move pastSimple on to the next position.
        GameServices.Analytics?.analyticsLog(pastSimple);
        var p = pastSimple;
        AddNumber2(p);
        if (p + 1 <= LevelTable.Count && GameManager.ins?.gameplay1 == true) AddNumber(p + 1);
        var record = World.Prefs.GetInt(PrefKeys.Progress);
        // Winning the furthest level, say position 5 with record 5, stores 6. Winning an older
        // one, say 3 with record 5, keeps the record and only sets pastSimple to 4.
        if (p == record || record == 0)
        {
            World.Prefs.SetInt(PrefKeys.Progress, p + 1);
            World.Prefs.Save();
        }
        else pastSimple = p + 1;
    }

    private void OpenWinPopup()
    {
        if (PopupWin != null)
        {
            PopupWin.SetActive(true);
            PopupWin.AnchoredPosition = Vector2.Zero;
        }
        WinGame.ins?.WinGameStart(idlevel2);
    }

    public void ReplayGameNow()
    {
        VerdictPopIn(icon_X, 0.8f, () =>
        {
            // No transition plays here, so OnAnimationComplete will not start the countdown; it
            // has to be started directly.
            PlayUI.ins?.StartCountdown();
            ShowTextName(idLevel);
        });
    }

    public void Overgame()
    {
        VerdictPopIn(icon_X, 0.6f, () =>
        {
            if (PopupOver == null) return;
            PopupOver.SetActive(true);
            PopupOver.AnchoredPosition = Vector2.Zero;
        });
    }

    public void Replay()
    {
        // ShowTextName hides the cross but not the tick, so both are cleared here.
        HideVerdict();
        BG();
        ShowTextName(idLevel);
    }

    public void BTNext()
    {
        vemoA += 1;
        if (GameManager.ins?.gameplay1 != true)
        {
            World.Log.Error("23232332");
            return;
        }
        // idlevel2 counts from 0, so idlevel2 + 1 is the position of the level on screen; after
        // the last one the way leads home.
        if (idlevel2 + 1 >= LevelTable.Count)
        {
            CloseHome();
            return;
        }
        AddNumber(vemoA);
        BG();
        ShowTextName(vemoA);
        HideVerdict();
    }

    public void addtimePlayui() => GameServices.ShowRewardedAd(() => PlayUI.ins?.addTimeRw());

    public void closePopupOver()
    {
        PopupOver?.SetActive(false);
        if (PopupOver != null) PopupOver.AnchoredPosition = new Vector2(posOver.X, posOver.Y);
        BG_XV?.Node.SetActive(false);
        icon_X?.Node.SetActive(false);
    }

    public void HidePopupOvergameRelay()
    {
        // Only moves the popup away and restarts the time; the level itself is not reloaded.
        if (PopupOver != null) PopupOver.AnchoredPosition = new Vector2(posOver.X, posOver.Y);
        PlayUI.ins?.StartCountdown();
    }

    private void HideVerdict()
    {
        BG_XV?.Node.SetActive(false);
        icon_V?.Node.SetActive(false);
        icon_X?.Node.SetActive(false);
    }
}
