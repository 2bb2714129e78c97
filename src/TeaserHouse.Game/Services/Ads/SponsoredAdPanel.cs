using System.Collections;
using System.Globalization;
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Services.Ads;

/// <summary>
/// The full-screen panel on which the simulated network plays an advertisement: a countdown, then
/// the reward, then it closes by itself. Closing it before the end gives nothing. It runs on real
/// time, so a stopped game clock does not hold it.
/// </summary>
public sealed class SponsoredAdPanel : Component
{
    public sealed record Callbacks(Action Opened, Action Clicked, Action Earned, Action Closed);

    public static SponsoredAdPanel? ins { get => World.Current.Singleton<SponsoredAdPanel>(); set => World.Current.SetSingleton(value); }

    public SceneNode? card;
    public Text? countdownText;
    public Text? rewardText;
    public Button? closeButton;
    public Button? sponsorButton;
    public string table = "UI", countdownKey = "reward_in";

    /// <summary>Real seconds the "reward earned" line stays before the panel closes.</summary>
    public float closeAfterReward = 1f;

    private Callbacks? _showing;
    private RoutineHandle? _routine;

    public bool IsShowing => _showing != null;

    public override void Awake()
    {
        ins = this;
        closeButton?.onClick.AddListener(Close);
        sponsorButton?.onClick.AddListener(() => _showing?.Clicked());
    }

    public override void OnDestroy()
    {
        if (ins == this) ins = null;
    }

    public void Present(float seconds, Callbacks callbacks)
    {
        if (_showing != null) Close();
        _showing = callbacks;
        Node.AnchoredPosition = Vector2.Zero;
        Node.SetActive(true);
        Node.SetAsLastSibling();
        rewardText?.Node.SetActive(false);
        countdownText?.Node.SetActive(true);
        if (card != null)
        {
            card.LocalScale = new Vector3(0.6f, 0.6f, 1);
            card.ScaleTo(Vector3.One, 0.35f).SetEase(Ease.OutBack).SetRealTime();
        }
        callbacks.Opened();
        _routine = World.Scheduler.StartRoutine(CountDown(seconds), this);
    }

    /// <summary>The close control: ends the advertisement now, rewarded or not.</summary>
    public void Close()
    {
        var showing = _showing;
        if (showing == null) return;
        _showing = null;
        _routine?.Stop();
        _routine = null;
        Node.SetActive(false);
        showing.Closed();
    }

    private IEnumerator CountDown(float seconds)
    {
        for (var left = (int)Math.Ceiling(seconds); left > 0; left--)
        {
            ShowLeft(left);
            yield return Wait.RealSeconds(Math.Min(1f, seconds - (left - 1)));
        }
        var showing = _showing;
        if (showing == null) yield break;
        countdownText?.Node.SetActive(false);
        rewardText?.Node.SetActive(true);
        showing.Earned();
        yield return Wait.RealSeconds(closeAfterReward);
        Close();
    }

    private void ShowLeft(int left)
    {
        if (countdownText == null) return;
        var format = World.Localization.GetString(table, countdownKey);
        countdownText.text = string.Format(CultureInfo.CurrentCulture, format.Contains("{0}") ? format : "{0}", left);
    }
}
