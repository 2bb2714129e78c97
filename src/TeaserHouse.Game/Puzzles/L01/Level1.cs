using System.Numerics;
using TeaserHouse.Engine.Core;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Engine.Timing;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Audio;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Puzzles.L01;

/// <summary>
/// Level 1: eight hungry mouths and eight bowls of rice. The curtain and the fridge open with a
/// tap, the cheese brings out the rat, and every counted feeding shows a speech line.
/// </summary>
public sealed class Level1 : LevelController<Level1>
{
    /// <summary>Where a piece that is used up goes: out of sight, left of the screen.</summary>
    public static readonly Vector3 Off = new(-1000, -150, 0);

    public static readonly Vector2 CheeseHome = new(-261.5f, 273.5001f);

    public Image?[] rice1 = new Image?[8];
    public Image? _phomai;
    public SkeletonView? robot_Anim, cat_Anim, boy_anim;
    public SkeletonView? robotAnim, catAnim, boyAnim, humanAnim;
    public Image? human_Ui, cutain_Ui, fidge_Ui, fidgeOpen_Ui, spider_Ui, spiderOpen_Ui, rat_Ui, ratOpen_Ui;
    public Image? _imgFR1, _imgFR2, _imgFR3, _imgFR4;
    public Image? frContent;
    public Button? Bg_black;
    public Text?[] txtlev1 = new Text?[8];
    public Text? text;
    public UiController? Ui;

    /// <summary>How long a counted feeding's speech line stays, and the wait before the win.</summary>
    public float speechSeconds = 1.5f, cheeseSpeechSeconds = 2f, winDelay = 2f;


    public override int MenuPosition => 1;

    public override void StartLevel() => StartGamePlay();

    public void StartGamePlay()
    {
        CancelPending();
        Show(_imgFR1);
        Hide(_imgFR2); Hide(_imgFR3); Hide(_imgFR4);
        Show(boy_anim); Show(cat_Anim); Show(robot_Anim); Show(fidge_Ui); Show(spider_Ui); Show(cutain_Ui);
        if (_phomai != null)
        {
            _phomai.Node.AnchoredPosition = CheeseHome;
            _phomai.Node.SetActive(true);
            _phomai.raycastTarget = true;
        }
        Hide(human_Ui); Hide(spiderOpen_Ui); Hide(fidgeOpen_Ui); Hide(rat_Ui); Hide(ratOpen_Ui); Hide(frContent); Hide(Bg_black);
        Hide(robotAnim); Hide(catAnim); Hide(humanAnim); Hide(boyAnim);
        if (rat_Ui != null) rat_Ui.Node.LocalScale = Vector3.Zero;
        ShowBowls();
        foreach (var line in txtlev1) line?.Node.SetActive(false);
        if (World.Prefs.GetInt(PrefKeys.HintTutorialDone) == 0)
        {
            Ui?.how3p?.SetActive(true);
            GameHooks.Level1Guide?.StartCountdown3();
        }
    }

    /// <summary>Every piece on, while the scene is parked and hidden.</summary>
    public override void StartGamePlayOff()
    {
        foreach (var g in new Component?[] { _imgFR1, _imgFR2, _imgFR3, _imgFR4, boy_anim, cat_Anim, robot_Anim, fidge_Ui, spider_Ui, cutain_Ui,
                     human_Ui, spiderOpen_Ui, fidgeOpen_Ui, rat_Ui, ratOpen_Ui, frContent, Bg_black, robotAnim, catAnim, humanAnim, boyAnim })
            Show(g);
        ShowBowls();
        foreach (var line in txtlev1) line?.Node.SetActive(true);
        if (rat_Ui != null) rat_Ui.Node.LocalScale = Vector3.Zero;
    }

    private void ShowBowls()
    {
        foreach (var bowl in rice1)
        {
            if (bowl == null) continue;
            bowl.Node.SetActive(true);
            bowl.raycastTarget = true;
        }
    }

    // ---- speech ---------------------------------------------------------------------------------

    /// <summary>Shows speech line id over the dimmed scene.</summary>
    public void Title2(int id)
    {
        Show(frContent);
        Show(Bg_black);
        for (var i = 0; i < txtlev1.Length; i++) txtlev1[i]?.Node.SetActive(i == id);
    }

    public void HideSpeech()
    {
        Hide(frContent);
        Hide(Bg_black);
    }

    // ---- feeding pictures -----------------------------------------------------------------------

    public void robot() => StartEating(robot_Anim, robotAnim);
    public void cat() => StartEating(cat_Anim, catAnim);
    public void boy() => StartEating(boy_anim, boyAnim);
    public void human() => StartEating(human_Ui, humanAnim);

    public void spider()
    {
        Hide(spider_Ui);
        Show(spiderOpen_Ui);
    }

    public void rat()
    {
        Hide(rat_Ui);
        Show(ratOpen_Ui);
    }

    private static void StartEating(Component? waiting, SkeletonView? eating)
    {
        Hide(waiting);
        if (eating == null) return;
        eating.Node.SetActive(true);
        eating.Tracks.SetAnimation(0, "animation", true);
    }

    // ---- the two tap pieces ---------------------------------------------------------------------

    public void OpenCurtain()
    {
        Show(human_Ui);
        Hide(cutain_Ui);
        if (GameManager.ins is { } gm) gm.lv1_Cutain = false;
    }

    public void OpenFridge()
    {
        Hide(fidge_Ui);
        Show(fidgeOpen_Ui);
        var gm = GameManager.ins;
        if (gm != null) gm.lv1_Fridge = false;
        Show(_imgFR2); Show(_imgFR3); Show(_imgFR4);
        if (gm != null) gm.how2 = true;
        GameHooks.Level1Guide?.StartCountdown();
        Show(_phomai);
    }

    // ---- counting ---------------------------------------------------------------------------------

    /// <summary>A counted feeding: one more mouth fed, then the follow-up.</summary>
    public void Count()
    {
        if (GameManager.ins is { } gm) gm.overGame += 1;
        FeedingFollowUp(speechSeconds);
    }

    /// <summary>The win check at once; after a while the speech closes and the tutorial check runs.</summary>
    public void FeedingFollowUp(float seconds)
    {
        overgame();
        Later(seconds, () =>
        {
            HideSpeech();
            GameOver();
        });
    }

    /// <summary>The win check: all eight fed wins the level two seconds later.</summary>
    public void overgame()
    {
        if (GameManager.ins?.overGame != 8) return;
        World.Prefs.SetInt(PrefKeys.HintTutorialDone, 100);
        Later(winDelay, () => (Ui ?? UiController.ins)?.Wingame());
    }

    /// <summary>The tutorial check: the fourth feeding of a first play runs the hint step, once.</summary>
    public void GameOver()
    {
        if (World.Prefs.GetInt(PrefKeys.HintTutorialStep) != 0 || GameManager.ins?.overGame != 4) return;
        GameHooks.Level1Guide?.HOW3();
        World.Prefs.SetInt(PrefKeys.HintTutorialStep, 1);
    }

    public void PlaySound(int index)
    {
        var audio = AudioManager.ins;
        if (audio != null) audio.PlayClicks(AudioManager.Clip(audio.level1, index));
    }

    private static void Show(Component? c) => c?.Node.SetActive(true);
    private static void Hide(Component? c) => c?.Node.SetActive(false);
}
