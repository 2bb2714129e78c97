/*
 * Runs a drag-and-drop level around a table of eight figures, each identified by an animation
 * track number from 1 to 8. GameStartLevel sets the opening look, GiveRope swaps a figure for its
 * skipping animation, and OnExerciseLoop counts that animation's loops until it starts a fade,
 * whose completion shows the slim result and calls GameOver. The track number also picks the loop
 * counter and the GameManager flag, so it must stay unique. Scene components have to be assigned
 * before Figures is first read, because the table keeps the references it finds then.
 */
using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Localization;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Puzzles.L02;

/// <summary>
/// Level 2: a house of fat figures and eight jump ropes. A rope dropped on a figure starts its
/// exercise; after seven skips it fades out and comes back slim. Eight slim figures win.
/// </summary>
public sealed class Level11 : LevelController<Level11>
{
    /// <summary>Where a used rope goes: out of sight.</summary>
    public static readonly Vector2 RopeOff = new(-1000, -150);

    public SkeletonView? gaibeo_anim, cunbeo_anim, boybeo_anim, chimkonhay_anim;
    public SkeletonView? nguabeo_anim, longbeo_anim;
    public Image? meobeo, vase;
    public SkeletonView? gainhay_anim, nguanhay_anim, cunnhay_anim, longnhay_anim, boynhay_anim, chimnhay_anim, meonhay_anim, binhnhay_anim;
    public Image? girldone, dinodone, boy, birddone, meodone, vasedone;
    public SkeletonView? nguagay_anim, cungay_anim;
    public Image? bg1, windown, bird, curtain, door, tivi, tivi1, sofa, tu;
    public Image?[] daynhay = new Image?[8];
    public Image? frBg, Bg_black;
    public LocalizedText? localizedLine;
    /// <summary>
    /// One loop counter per figure, with names one behind the track: playCount belongs to track 1
    /// and playCount7 to track 8.
    /// </summary>
    public int playCount, playCount1, playCount2, playCount3, playCount4, playCount5, playCount6, playCount7;
    public int maxPlayCount = 7;
    public UiController? Ui;

    /// <summary>How long a speech line stays, and the fade of a figure that finished.</summary>
    public float speechSeconds = 1f, fadeSeconds = 0.5f;

    private Figure[]? _figures;
    private bool _listening;
    /// <summary>
    /// Fades still running, kept so that a restart can kill them; each removes itself when it
    /// completes.
    /// </summary>
    private readonly List<Tween> _fades = new();

    public override int MenuPosition => 2;

    public override void Start() => ListenToExercises();

    // Once, as soon as the fields are set: the completion handlers of the eight skipping animations.
    private void ListenToExercises()
    {
        // Start and GameStartLevel both come here, whichever runs first. A second subscription
        // would count each loop twice, and the exercise would end with the fourth loop instead of
        // the seventh.
        if (_listening) return;
        _listening = true;
        foreach (var f in Figures)
            if (f.Skipping != null) f.Skipping.Tracks.Complete += entry => OnExerciseLoop(f, entry);
    }

    public override void StartLevel() => GameStartLevel();

    /// <summary>The eight figures in rope order: target, skipping figure and track, speech, slim result.</summary>
    public IReadOnlyList<Figure> Figures => _figures ??=
    [
        new(1, "gaibeo_anim", gaibeo_anim, gainhay_anim, "giotoicothelamviecnha", FinishSound.AtLastLoop(1), girldone, null),
        new(2, "nguabeo_anim", nguabeo_anim, nguanhay_anim, "giamcanmoichaydc", FinishSound.None, null, nguagay_anim),
        new(3, "cunbeo_anim", cunbeo_anim, cunnhay_anim, "cuncontaptheduc", FinishSound.AtLastLoop(5), null, cungay_anim),
        new(4, "longbeo_anim", longbeo_anim, longnhay_anim, "cothethatnhenhom", FinishSound.None, dinodone, null),
        new(5, "boybeo_anim", boybeo_anim, boynhay_anim, "giamcanxongthatdeptrai", FinishSound.WhenFaded(0), boy, null),
        new(6, "chimkonhay_anim", chimkonhay_anim, chimnhay_anim, "thaychimdepbaogiochua", FinishSound.AtLastLoop(3), birddone, null),
        new(7, "neodone", meobeo, meonhay_anim, "meobeothichtaptheduc", FinishSound.AtLastLoop(4), meodone, null),
        new(8, "vase", vase, binhnhay_anim, "dula1caibinhcungphaidep", FinishSound.None, vasedone, null),
    ];

    public void GameStartLevel()
    {
        ListenToExercises();
        // Running fades go before the alpha reset below, or they would keep writing lower values
        // into figures that have just been restored.
        foreach (var fade in _fades) fade.Kill();
        _fades.Clear();
        // These four stand in the open from the start. longbeo_anim, nguabeo_anim and meobeo stay
        // hidden until Level11clickup reveals them, while vase is a plain image shown with the
        // furniture.
        foreach (var fat in new[] { chimkonhay_anim, boybeo_anim, cunbeo_anim, gaibeo_anim })
        {
            if (fat == null) continue;
            fat.Node.SetActive(true);
            fat.Tracks.SetAnimation(1, "animation", true);
        }
        foreach (var c in new Component?[] { chimnhay_anim, boynhay_anim, meonhay_anim, longbeo_anim, longnhay_anim, cungay_anim, cunnhay_anim,
                     gainhay_anim, nguagay_anim, nguabeo_anim, nguanhay_anim, binhnhay_anim })
            Hide(c);
        foreach (var c in new Component?[] { bg1, windown, bird, curtain, door, tivi, sofa, vase, tu }) Show(c);
        foreach (var c in new Component?[] { boy, birddone, meodone, meobeo, girldone, tivi1, dinodone, vasedone, frBg, Bg_black }) Hide(c);
        // Loops left from an unfinished exercise would shorten the next one: a count of 4 carried
        // over would leave only three skips.
        playCount = playCount1 = playCount2 = playCount3 = playCount4 = playCount5 = playCount6 = playCount7 = 0;
        foreach (var f in Figures)
            if (f.Skipping != null) f.Skipping.Alpha = 1f;
        // Used ropes keep their pointer events off through the layout reset; without this a replay could not be won.
        NhayDaydd();
        Ui?.how2p?.SetActive(true);
        GameHooks.Level2Guide?.StartCountdown();
    }

    /// <summary>Every rope shown and grabbable again.</summary>
    public void NhayDaydd()
    {
        foreach (var rope in daynhay)
        {
            if (rope == null) continue;
            rope.Node.SetActive(true);
            rope.raycastTarget = true;
        }
    }

    /// <summary>The rope dropped on this target starts a figure's exercise; false when the target is no figure.</summary>
    public bool GiveRope(SceneNode rope, string targetName)
    {
        // Only the target's name decides, so any rope fits any figure. The match is exact, and the
        // name need not equal the field's: meobeo answers to "neodone".
        var figure = Figures.FirstOrDefault(f => f.TargetName == targetName);
        // Returning before anything changes lets Level11Click reject the drop, and the rope slides
        // back.
        if (figure == null) return false;
        var audio = AudioManager.ins;
        if (audio != null) audio.PlayClicks(AudioManager.Clip(audio.level11, 2));
        Hide(figure.Fat);
        if (figure.Skipping != null)
        {
            figure.Skipping.Node.SetActive(true);
            // The figure's own track is used because OnExerciseLoop ignores completions on other
            // tracks.
            figure.Skipping.Tracks.SetAnimation(figure.Track, "animation", true);
        }
        chageString(figure.SpeechKey);
        rope.AnchoredPosition = RopeOff;
        SetFlag(figure.Track);
        return true;
    }

    /// <summary>
    /// Shows the speech frame with the text stored under the key, then hides it after
    /// speechSeconds. A missing text component is logged, and the frame still appears and goes
    /// away.
    /// </summary>
    public void chageString(string key)
    {
        frBg?.Node.SetActive(true);
        if (localizedLine != null)
        {
            localizedLine.SetEntry(key);
            localizedLine.RefreshString();
        }
        else World.Log.Error("Level11: the speech line has no localized text");
        World.Scheduler.Delay(speechSeconds, () =>
        {
            Hide(frBg);
            Hide(Bg_black);
        }, owner: this);
    }

    /// <summary>Completion of one skipping loop; the seventh ends the exercise.</summary>
    private void OnExerciseLoop(Figure f, TrackEntry entry)
    {
        if (entry.TrackIndex != f.Track || f.Skipping == null) return;
        var loops = LoopCount(f.Track) + 1;
        SetLoopCount(f.Track, loops);
        // With maxPlayCount at 7, loops 1 to 6 return here and the seventh goes on to the finish.
        if (loops < maxPlayCount) return;
        SetLoopCount(f.Track, 0);
        if (f.Sound is { AfterFade: false } s) PlayFinish(s.Index);
        var skipping = f.Skipping;
        // With the track empty no further loop completes, so the figure cannot start a second fade
        // or be counted twice.
        skipping.Tracks.ClearTrack(f.Track);
        Tween? fade = null;
        fade = World.Tweens.To(() => skipping.Alpha, v => skipping.Alpha = v, 0f, fadeSeconds).TiedTo(skipping).OnComplete(() =>
        {
            if (fade != null) _fades.Remove(fade);
            skipping.Node.SetActive(false);
            // Restored while the node is inactive, so the full figure does not flash up and the
            // next exercise starts opaque.
            skipping.Alpha = 1f;
            ShowSlim(f);
            if (f.Sound is { AfterFade: true } after) PlayFinish(after.Index);
            GameOver();
        });
        _fades.Add(fade);
    }

    /// <summary>
    /// Six figures end as a still image; tracks 2 and 3 end as a looping animation instead, with
    /// SlimImage null.
    /// </summary>
    private static void ShowSlim(Figure f)
    {
        Show(f.SlimImage);
        if (f.SlimAnim == null) return;
        f.SlimAnim.Node.SetActive(true);
        f.SlimAnim.Tracks.SetAnimation(f.Track, "animation", true);
    }

    /// <summary>The finish counter: the eighth slim figure wins.</summary>
    public void GameOver()
    {
        var gm = GameManager.ins;
        if (gm == null) return;
        gm.overGame += 1;
        World.Log.Info($"level 2: {gm.overGame} figures slim");
        // Equality rather than a minimum: the win steps run only at the moment the count reaches
        // 8.
        if (gm.overGame != 8) return;
        World.Prefs.SetInt(PrefKeys.Level2Won, 100);
        GameHooks.Level2Guide?.StopCountdown();
        (Ui ?? UiController.ins)?.Wingame();
    }

    private static void PlayFinish(int index)
    {
        var audio = AudioManager.ins;
        if (audio != null) audio.PlayClicks(AudioManager.Clip(audio.level11, index));
    }

    /// <summary>
    /// Sets the figure's flag as soon as its rope lands, well before it is slim. k is the figure's
    /// track, not the rope's number; values outside 1 to 8 change nothing.
    /// </summary>
    private static void SetFlag(int k)
    {
        var gm = GameManager.ins;
        if (gm == null) return;
        switch (k)
        {
            case 1: gm.level1 = true; break; case 2: gm.level2 = true; break; case 3: gm.level3 = true; break;
            case 4: gm.level4 = true; break; case 5: gm.level5 = true; break; case 6: gm.level6 = true; break;
            case 7: gm.level7 = true; break; case 8: gm.level8 = true; break;
        }
    }

    /// <summary>Completed loops on track k (1 to 8).</summary>
    public int LoopCount(int track) => track switch
    {
        1 => playCount, 2 => playCount1, 3 => playCount2, 4 => playCount3,
        5 => playCount4, 6 => playCount5, 7 => playCount6, 8 => playCount7, _ => 0,
    };

    /// <summary>
    /// Must mirror LoopCount: track 5 writes playCount4, the field LoopCount reads for 5. A track
    /// outside 1 to 8 is ignored.
    /// </summary>
    private void SetLoopCount(int track, int value)
    {
        switch (track)
        {
            case 1: playCount = value; break; case 2: playCount1 = value; break; case 3: playCount2 = value; break;
            case 4: playCount3 = value; break; case 5: playCount4 = value; break; case 6: playCount5 = value; break;
            case 7: playCount6 = value; break; case 8: playCount7 = value; break;
        }
    }

    private static void Show(Component? c) => c?.Node.SetActive(true);
    private static void Hide(Component? c) => c?.Node.SetActive(false);

    /// <summary>One figure of the level, by the track its skipping animation plays on.</summary>
    public sealed record Figure(int Track, string TargetName, Component? Fat, SkeletonView? Skipping, string SpeechKey,
        FinishSound? Sound, Image? SlimImage, SkeletonView? SlimAnim);

    /// <summary>The clip (element of the level11 array) a figure plays when it finishes, and when.</summary>
    public sealed record FinishSound(int Index, bool AfterFade)
    {
        /// <summary>
        /// Null stands for silence, which the pattern checks in OnExerciseLoop then skip without a
        /// special case.
        /// </summary>
        public static readonly FinishSound? None = null;
        public static FinishSound AtLastLoop(int index) => new(index, false);
        /// <summary>
        /// Plays once the slim figure is shown, just before GameOver counts it.
        /// </summary>
        public static FinishSound WhenFaded(int index) => new(index, true);
    }
}
