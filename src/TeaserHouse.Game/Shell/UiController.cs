/*
 * Moves the game between the home screen and the levels. PlayLevel starts two things side by side:
 * BG plays the transition, whose end starts the countdown in OnAnimationComplete, and ShowTextName
 * waits 1 s, then has indexLevel swap the scenes and ClickBase reset and start the level.
 * CloseHome undoes this by parking popups and scenes and stopping time and sounds. The purse
 * counts and the two level lists are held in memory, loaded from the preferences at start-up and
 * written back when they change.
 */
using System.Numerics;
using TeaserHouse.Engine.Content;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Framework;
using TeaserHouse.Game.Services;

namespace TeaserHouse.Game.Shell;

/// <summary>
/// The central screen controller: start-up, the home screen, the level start sequence, the level
/// outcome and the return home. Screens are shown at (0, 0) and parked off screen, never created.
/// </summary>
public sealed partial class UiController : Component
{
    public static UiController? ins { get => World.Current.Singleton<UiController>(); set => World.Current.SetSingleton(value); }

    public SceneNode? Home, PopupPlay, PopupWin, PopupOver, PopupHint, PopupSetting, how2p, how3p, Bg, BG_BLACK;
    /// <summary>
    /// Slot i holds the scene of menu position i + 1, so position 1 is level[0].
    /// </summary>
    public SceneNode?[] level = new SceneNode?[LevelTable.Count];
    public Image? BG_XV, icon_X, icon_V, splash;
    public SkeletonView? BgAnim;
    public Text? diamo, hintTXT;

    /// <summary>Level 6's own transition, played after the shared one when that level asks for it.</summary>
    public SkeletonView? level6Transition;

    /// <summary>
    /// Diamonds and hints in memory. Code that changes them must also write the preferences and
    /// call ShowPurse, or store and screen fall behind.
    /// </summary>
    public int numberDia, numberDia2;
    /// <summary>
    /// Unlocked menu positions; numbers2 holds the completed ones.
    /// </summary>
    public List<int> numbers = new();
    public List<int>? numbers2;
    /// <summary>
    /// Four views of the current level. vemoA is the position BTNext raises by one, idLevel the one
    /// Replay opens again, and pastSimple the one used for hints and the win, which Wingame may
    /// move ahead. idlevel2 is the scene index counted from 0: for position 7 it is 6.
    /// </summary>
    public int vemoA, idLevel, pastSimple, idlevel2;
    /// <summary>
    /// The popups' places off screen, read once in Start and used by Park.
    /// </summary>
    public Vector3 posSetting, posPlay, posWin, posHint, posOver;

    /// <summary>How long the splash covers the home screen at start-up.</summary>
    public float splashSeconds = 3f;

    public override void Awake()
    {
        ins = this;
        RegisterHintHooks();
        // Stays muted until StartGame reaches Showplay, which turns the music on.
        AudioManager.ins?.SetMusicMuted(true);
        numbers2 ??= new List<int>();
        numbers2.AddRange(LevelList.Parse(World.Prefs.HasKey(PrefKeys.Completed) ? World.Prefs.GetString(PrefKeys.Completed) : null));
    }

    public override void Start()
    {
        RecordFirstStart();
        if (BgAnim != null) BgAnim.Tracks.Complete += OnAnimationComplete;
        // Must come before StartGame, which parks popups at these positions; until they are read
        // they are all zero, the very place where popups are shown.
        posSetting = Pos(PopupSetting); posPlay = Pos(PopupPlay); posWin = Pos(PopupWin); posHint = Pos(PopupHint); posOver = Pos(PopupOver);
        numbers = new List<int>();
        splash?.Node.SetActive(true);
        World.Scheduler.Delay(splashSeconds, () => splash?.Node.SetActive(false), owner: this);
        StartGame();
        AudioManager.ins?.SetMusicMuted(false);
        if (World.Prefs.HasKey(PrefKeys.Unlocked)) numbers.AddRange(LevelList.Parse(World.Prefs.GetString(PrefKeys.Unlocked)));
        // Runs after StartGame, whose chidrenImg call has to come before the unlocked and
        // completed marks.
        DisplayNumbers();
        DisplayNumbers2();
        GameServices.LoadRewardedAd();
    }

    public override void OnDestroy()
    {
        // Detaches the handler added in Start, so the animation's tracks no longer call a
        // destroyed controller.
        if (BgAnim != null) BgAnim.Tracks.Complete -= OnAnimationComplete;
        if (ins == this) ins = null;
    }

    private static Vector3 Pos(SceneNode? n) => n == null ? Vector3.Zero : new Vector3(n.AnchoredPosition, 0);

    private void RecordFirstStart()
    {
        // Any value other than zero marks the first start as recorded, so the date is written once
        // and then kept.
        if (World.Prefs.GetInt(PrefKeys.FirstStartMark) != 0) return;
        World.Prefs.SetInt(PrefKeys.FirstStartMark, 10000);
        World.Prefs.SetString(PrefKeys.FirstStartDate, DateTime.Now.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        World.Prefs.Save();
    }

    // ---- start-up and home --------------------------------------------------------------------

    public void StartGame()
    {
        // A negative stored count is read as 0.
        numberDia = Math.Max(0, World.Prefs.GetInt(PrefKeys.Diamonds));
        numberDia2 = Math.Max(0, World.Prefs.GetInt(PrefKeys.Hints));
        ShowPurse();
        Hide(how2p); Hide(how3p);
        Show(Bg); Hide(BG_BLACK); Show(Home);
        LevelManager.ins?.chidrenImg();
        foreach (var p in new[] { PopupPlay, PopupOver, PopupWin, PopupSetting, PopupHint }) Hide(p);
        Park(PopupPlay, posPlay); Park(PopupWin, posWin); Park(PopupSetting, posSetting); Park(PopupHint, posHint);
        Hide(BgAnim?.Node); Hide(BG_XV?.Node); Hide(icon_X?.Node); Hide(icon_V?.Node);
        // 0 means that no level is open; menu positions start at 1.
        idLevel = idlevel2 = pastSimple = 0;
        // With 1 stored, winning position 1 matches the record in Wingame and moves it to 2.
        if (World.Prefs.GetInt(PrefKeys.Progress) == 0)
        {
            World.Prefs.SetInt(PrefKeys.Progress, 1);
            World.Prefs.Save();
        }
        Showplay();
    }

    /// <summary>Shows the purse's counts in the home screen's texts.</summary>
    public void ShowPurse()
    {
        if (diamo != null) diamo.text = numberDia.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (hintTXT != null) hintTXT.text = numberDia2.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Parks and hides every level scene; the music comes back on.</summary>
    public void Showplay()
    {
        AudioManager.ins?.SetMusicMuted(false);
        for (var i = 0; i < level.Length; i++)
        {
            var scene = level[i];
            if (scene == null) continue;
            scene.AnchoredPosition = LevelTable.Parked;
            scene.SetActive(false);
            // Slot 0 is menu position 1, whose controller is told to stop when its scene is
            // parked.
            if (i == 0) LevelControllers.At(1)?.StartGamePlayOff();
        }
    }

    public void Showplay2() { foreach (var s in level) s?.SetActive(true); }
    public void Showplay3() { foreach (var s in level) s?.SetActive(false); }

    // ---- level-entry transition ---------------------------------------------------------------

    public void BG()
    {
        if (BgAnim == null) return;
        BgAnim.Node.SetActive(true);
        // Played once, not looped. Its completion starts the countdown, so a level opened without
        // this call needs StartCountdown from elsewhere.
        BgAnim.Tracks.SetAnimation(1, "animation", false);
    }

    public void OnAnimationComplete(TrackEntry entry)
    {
        // The entry is not examined: a completion on any track of BgAnim ends the transition and
        // starts the countdown.
        BgAnim?.Node.SetActive(false);
        PlayUI.ins?.StartCountdown();
        if (GameManager.ins?.lev5check == true) level6Transition?.Tracks.SetAnimation(1, "animation", false);
    }

    // ---- opening a level ----------------------------------------------------------------------

    public void PlayLevel(int id)
    {
        var gm = GameManager.ins;
        if (gm?.paused == true) return;
        vemoA = id;
        // The guide for level 2 appears only until a win there has been stored.
        if (id == 2 && World.Prefs.GetInt(PrefKeys.Level2Won) == 0)
        {
            Show(how2p);
            GameHooks.StartLevel2Guide();
        }
        // Stays false until ShowTextName has swapped the scene in; BTNext refuses to go on and
        // Wingame does not unlock the next level while it is false.
        if (gm != null) gm.gameplay1 = false;
        PastLevel(id);
        BG();
        ShowTextName(id);
    }

    public void PastLevel(int id)
    {
        // Keeps only the first level ever opened. 0 stands for "none yet", so an id of 0 is not
        // stored.
        if (World.Prefs.GetInt(PrefKeys.FirstLevelOpened) != 0 || id == 0) return;
        World.Prefs.SetInt(PrefKeys.FirstLevelOpened, id);
        World.Prefs.Save();
    }

    /// <summary>The level start sequence: event, 1 s, the scene swaps in, layout reset and start.</summary>
    public void ShowTextName(int id)
    {
        GameServices.Analytics?.analyticsLog2(id);
        PrefetchLevel(id);
        // The wait leaves the old scene in place for the first second of the transition and gives
        // the prefetch time to work.
        World.Scheduler.Delay(1f, () =>
        {
            Hide(BG_XV?.Node); Hide(icon_X?.Node);
            AudioManager.ins?.SetMusicMuted(true);
            Park(PopupWin, posWin); Hide(PopupWin);
            Park(PopupOver, posOver); Hide(PopupOver);
            // From position to slot: id 7 shows level[6]. The scene is active and pastSimple is
            // set before ClickBase starts the level.
            indexLevel(id - 1);
            idLevel = id;
            pastSimple = id;
            ClickBase(id);
            if (GameManager.ins is { } gm) gm.gameplay1 = true;
        }, owner: this);
    }

    /// <summary>Lets the renderer draw the level's pictures during the transition, before they show.</summary>
    private void PrefetchLevel(int id)
    {
        var prefetcher = World.Services.Get<IPicturePrefetcher>();
        // Prefetching is optional: without the service, or for an id with no scene, the level
        // still opens.
        if (prefetcher == null || id < 1 || id > level.Length || level[id - 1] is not { } scene) return;
        // OfType drops nodes without an image or picture, and Distinct asks for a shared picture
        // once.
        var pictures = scene.SelfAndDescendants().Select(n => n.GetComponent<Image>()?.sprite).OfType<string>().Distinct();
        prefetcher.Prefetch(pictures.ToList());
    }

    public void indexLevel(int ids)
    {
        // Walks all slots, so whichever scene was open before is parked and hidden in the same
        // pass.
        for (var i = 0; i < level.Length; i++)
        {
            var scene = level[i];
            if (scene == null) continue;
            if (i == ids)
            {
                idlevel2 = i;
                scene.AnchoredPosition = Vector2.Zero;
                scene.SetActive(true);
                inGame();
                PlayUI.ins?.conTent(i);
            }
            else
            {
                scene.AnchoredPosition = LevelTable.Parked;
                scene.SetActive(false);
            }
        }
    }

    public void inGame()
    {
        Hide(Home);
        if (PopupPlay == null) return;
        PopupPlay.SetActive(true);
        PopupPlay.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Layout reset and start of a menu position (0 counts as 1; 10 starts before its reset).</summary>
    public void ClickBase(int index)
    {
        if (index == 0) index = 1;
        // Checked before the table is read; a position outside it resets and starts nothing.
        if (index < 1 || index > LevelTable.Count) return;
        var layout = LevelTable.LayoutOf(index);
        var controller = LevelControllers.At(index);
        if (index == 10)
        {
            controller?.StartLevel();
            SaveGame.ins?.Run(layout);
            return;
        }
        SaveGame.ins?.Run(layout);
        controller?.StartLevel();
    }

    // ---- return home --------------------------------------------------------------------------

    public void CloseHome()
    {
        Show(Home);
        var lm = LevelManager.ins;
        // The same order as at start-up: chidrenImg first, then the unlocked marks, then the
        // completed ones.
        lm?.chidrenImg();
        DisplayNumbers();
        DisplayNumbers2();
        Hide(BG_XV?.Node); Hide(icon_V?.Node); Hide(icon_X?.Node); Hide(BG_BLACK);
        foreach (var (p, pos) in new[] { (PopupPlay, posPlay), (PopupOver, posOver), (PopupWin, posWin), (PopupSetting, posSetting), (PopupHint, posHint) })
        {
            Hide(p);
            Park(p, pos);
        }
        Showplay();
        // A countdown left running would reach zero on the home screen and bring up the game-over
        // popup.
        PlayUI.ins?.StopCountdown();
        var audio = AudioManager.ins;
        audio?.StopSFX(); audio?.StopClicks2(); audio?.StopClickstd(); audio?.StopClicks3();
        GameHooks.StopGuides();
        Hide(how2p); Hide(how3p);
    }

    // ---- level lists --------------------------------------------------------------------------

    public void AddNumber(int n)
    {
        numbers.Add(n);
        // Saved at once, so an unlocked level does not depend on a later save.
        Store(PrefKeys.Unlocked, numbers);
        DisplayNumbers();
    }

    public void RemoveNumber(int n)
    {
        // Remove takes out the first match only and returns false if there is none, in which case
        // nothing is written.
        if (numbers.Remove(n)) Store(PrefKeys.Unlocked, numbers);
        DisplayNumbers();
    }

    public void AddNumber2(int n)
    {
        numbers2 ??= new List<int>();
        // A level won again is already listed, so the list keeps one entry per win and is not
        // saved again.
        if (numbers2.Contains(n))
        {
            World.Log.Debug($"level {n} is already in the completed list");
            return;
        }
        numbers2.Add(n);
        Store(PrefKeys.Completed, numbers2);
        DisplayNumbers2();
    }

    public void RemoveNumber2(int n)
    {
        if (numbers2 != null && numbers2.Remove(n)) Store(PrefKeys.Completed, numbers2);
        DisplayNumbers2();
    }

    private void Store(string key, List<int> list)
    {
        World.Prefs.SetString(key, LevelList.Join(list));
        World.Prefs.Save();
    }

    public void DisplayNumbers()
    {
        foreach (var n in numbers) LevelManager.ins?.chidrenImg22(n);
    }

    public void DisplayNumbers2()
    {
        // Awake creates the list, so this is met only if the method runs earlier or the field has
        // been set to null.
        if (numbers2 == null)
        {
            World.Log.Error("the completed list does not exist");
            return;
        }
        // 0 is no menu position and gets no mark.
        foreach (var n in numbers2)
            if (n != 0) LevelManager.ins?.chidrenImg33(n);
    }

    // ---- helpers ------------------------------------------------------------------------------

    private static void Show(SceneNode? n) => n?.SetActive(true);
    private static void Hide(SceneNode? n) => n?.SetActive(false);
    /// <summary>
    /// Moves the node without hiding it; callers pair it with Hide where the node must also be
    /// inactive.
    /// </summary>
    private static void Park(SceneNode? n, Vector3 pos) { if (n != null) n.AnchoredPosition = new Vector2(pos.X, pos.Y); }
}
