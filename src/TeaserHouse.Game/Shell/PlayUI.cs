/*
 * Runs a level's countdown and fills its bar. StartCountdown resets the time and starts the
 * Countdown routine, which at each step subtracts the frame time, writes the rounded second and
 * lets TriggerClock start a clock animation. At zero the routine calls UiController.Overgame and
 * ends; addTimeRw starts it again with more time. UiController.indexLevel calls conTent, which
 * picks the hint control and passes the level's dialogue key to ChangeDialogue, where a second
 * routine types the line.
 */
using System.Collections;
using System.Globalization;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;

namespace TeaserHouse.Game.Shell;

/// <summary>The in-level bar: the 180 s countdown with its clock, the hint controls and the typed dialogue line.</summary>
public sealed class PlayUI : Component
{
    public static PlayUI? ins { get => World.Current.Singleton<PlayUI>(); set => World.Current.SetSingleton(value); }

    public float startingTime = 180f;
    public float currentTime;
    public Text? countdownText;
    public SkeletonView? timers;
    /// <summary>
    /// Each flag lets its clock animation start once, since many frames share the same whole
    /// second. StartCountdown clears them; addTimeRw leaves them as they are.
    /// </summary>
    public bool hasTriggered180, hasTriggered60, hasTriggered30;
    public Button? hint1, hint2;
    public Text? hinttttttt;
    public Text? title;
    public LocalizedText? localizedLine;
    public UiController? ui;
    public SceneNode? frTitle;

    /// <summary>Pause before the line is typed, and the time per character.</summary>
    public float typingDelay = 1.5f, typingStep = 0.02f;

    private RoutineHandle? _countdown;
    private RoutineHandle? _typing;

    public bool IsCountingDown => _countdown is { IsRunning: true };

    public override void Awake() => ins = this;

    public override void OnDestroy()
    {
        // Cleared only if this bar is still the registered one, so destroying an old bar leaves a
        // newer one in place.
        if (ins == this) ins = null;
    }

    public void StartCountdown()
    {
        hasTriggered180 = hasTriggered60 = hasTriggered30 = false;
        // An earlier routine must end first: two at once would both subtract from currentTime and
        // the clock would run at double speed.
        StopCountdown();
        currentTime = startingTime;
        ShowTime(currentTime.ToString("0", CultureInfo.InvariantCulture));
        _countdown = World.Scheduler.StartRoutine(Countdown(), this);
    }

    public void StopCountdown()
    {
        _countdown?.Stop();
        _countdown = null;
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            // Tested before the subtraction, so the step that uses up the time still shows its
            // figure and the next one ends the level.
            if (currentTime <= 0)
            {
                ShowTime("0");
                UiController.ins?.Overgame();
                yield break;
            }
            currentTime -= World.Time.DeltaTime;
            // Rounded up: 59.2 shows as 60, and 0.3 still shows as 1.
            var s = (int)Math.Ceiling(currentTime);
            ShowTime(s.ToString(CultureInfo.InvariantCulture));
            TriggerClock(s);
            yield return null;
        }
    }

    private void TriggerClock(int s)
    {
        if (s == 180 && !hasTriggered180) { hasTriggered180 = true; timers?.Tracks.SetAnimation(3, "full", true); }
        if (s == 60 && !hasTriggered60) { hasTriggered60 = true; timers?.Tracks.SetAnimation(1, "60s", true); }
        if (s == 30 && !hasTriggered30) { hasTriggered30 = true; timers?.Tracks.SetAnimation(2, "30s", true); }
    }

    private void ShowTime(string s)
    {
        if (countdownText != null) countdownText.text = s;
    }

    /// <summary>The reward of the extra-time advertisement: 180 s more, unless that would reach 900.</summary>
    public void addTimeRw()
    {
        // At 719 s the sum is 899 and is granted; at 720 s it is 900 and is refused. The popup
        // closes in both cases.
        if (currentTime + 180f < 900f)
        {
            currentTime += 180f;
            ShowTime(((int)Math.Ceiling(currentTime)).ToString(CultureInfo.InvariantCulture));
            _countdown?.Stop();
            // The routine has already ended if the time ran out, so a new one must carry on from
            // the raised currentTime.
            _countdown = World.Scheduler.StartRoutine(Countdown(), this);
        }
        UiController.ins?.closePopupOver();
    }

    /// <summary>Fills the bar for the level of scene index ind.</summary>
    public void conTent(int ind)
    {
        var gm = GameManager.ins;
        var hints = World.Prefs.GetInt(Shell.PrefKeys.Hints);
        // btnAds is true while the purse holds hints; UiController.ShowPopupHint takes false as
        // the sign to show an advertisement instead.
        if (hints <= 0)
        {
            if (gm != null) gm.btnAds = false;
            hint2?.Node.SetActive(false);
            hint1?.Node.SetActive(true);
        }
        else
        {
            hint2?.Node.SetActive(true);
            hint1?.Node.SetActive(false);
            if (hinttttttt != null) hinttttttt.text = hints.ToString(CultureInfo.InvariantCulture);
            if (gm != null) gm.btnAds = true;
        }
        ChangeDialogue(LevelTable.DialogueKey(ind));
    }

    public void ChangeDialogue(string key)
    {
        if (localizedLine == null)
        {
            World.Log.Error("the dialogue line has no localized text reference");
            return;
        }
        localizedLine.SetEntry(key);
        localizedLine.RefreshString();
        var line = World.Localization.GetString(localizedLine.table, key);
        // A new line replaces the one being typed, so two lines never garble one text.
        _typing?.Stop();
        _typing = World.Scheduler.StartRoutine(TypeLine(line), this);
    }

    private IEnumerator TypeLine(string line)
    {
        // The old text goes before the pause, not after it. At 0.02 s per element, a line of 50
        // then takes about 1 s to type.
        if (title != null) title.text = "";
        yield return Wait.Seconds(typingDelay);
        foreach (var ch in StringInfoElements(line))
        {
            if (title != null) title.text += ch;
            yield return Wait.Seconds(typingStep);
        }
    }

    /// <summary>Text elements rather than chars, so a mark or a surrogate pair is never split.</summary>
    private static IEnumerable<string> StringInfoElements(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext()) yield return (string)e.Current;
    }

    public void startUI()
    {
        if (frTitle == null) return;
        // The title starts at scale zero, 900 below its place, grows to 1.1, settles at 1 and then
        // slides up: 0.7 + 0.7 + 1 = 2.4 s.
        frTitle.AnchoredPosition = new System.Numerics.Vector2(0, -900);
        frTitle.LocalScale = System.Numerics.Vector3.Zero;
        frTitle.SetActive(true);
        var seq = World.Tweens.Sequence();
        seq.Append(frTitle.ScaleTo(new System.Numerics.Vector3(1.1f, 1.1f, 1), 0.7f));
        seq.Append(frTitle.ScaleTo(System.Numerics.Vector3.One, 0.7f));
        seq.Append(frTitle.AnchorTo(System.Numerics.Vector2.Zero, 1f));
    }

    public void OnChangeLanguage(int languageIndex) => World.Localization.SelectByIndex(languageIndex);
}
