/*
 * Walks the player through a run of panels, with a hand image sliding along the path of the move
 * to make. HOW1 and HOW2 show the backdrop, wait two seconds, then run HPL1 and HPL2, which hide
 * it and start a hand loop. The flags c1, c2 and c3 end the three loops, so StartHPL or StartHPL2
 * has to clear them before a repeat run.
 */
using System.Numerics;
using TeaserHouse.Engine.Scene;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Hints;

/// <summary>The step-panel tutorial: panels and looping hand paths whose steps the scene's controls run.</summary>
public sealed class HowPlay : Component
{
    public Image? hand;
    public SceneNode? HPL;
    public Image? bgHowBot;
    public SceneNode? gm1, gm2, gm3, gm4;
    public Text? txt3, txt4, tt4;
    public Image? im1, im2, bgk4, gh4;
    public bool c1, c2, c3;

    private Tween? _handTween;

    public void StartHPL()
    {
        Hide(HPL); Hide(bgHowBot?.Node);
        HidePanels();
        c1 = c2 = c3 = false;
    }

    public void StartHPL2()
    {
        Show(HPL); Show(bgHowBot?.Node);
        HidePanels();
        c1 = c2 = c3 = false;
    }

    public void HOW1()
    {
        Hide(hand?.Node); Show(bgHowBot?.Node);
        World.Scheduler.Delay(2f, HPL1, owner: this);
    }

    public void HPL1()
    {
        Hide(bgHowBot?.Node);
        Show(HPL); Show(gm1);
        handd1();
    }

    public void HOW2()
    {
        Hide(hand?.Node); Show(bgHowBot?.Node); Hide(gm1);
        c1 = true;
        Show(gm2);
        World.Scheduler.Delay(2f, HPL2, owner: this);
    }

    public void HPL2()
    {
        Hide(bgHowBot?.Node);
        Show(HPL);
        handd2();
    }

    public void HOW22()
    {
        c2 = true;
        Hide(hand?.Node);
        // c1 tells whether HOW2 has already run; if not, the player goes back to the first panel
        // instead of on to the third hand path.
        if (c1) World.Scheduler.Delay(1f, handd3, owner: this);
        else HPL1();
    }

    public void handd4()
    {
        Hide(HPL);
        c3 = true;
        Hide(gm2);
        PlayUI.ins?.StartCountdown();
    }

    public void HOW3()
    {
        Show(HPL); Show(bgHowBot?.Node);
        World.Scheduler.Delay(1f, HPL3, owner: this);
        // Sets the purse rather than adding to it: five hints become three.
        TutorialGift.GiveThreeHints(World);
    }

    public void HPL3()
    {
        Hide(hand?.Node);
        // move_rice.ServeFridge reads the same key and shows the cheese only while it is 0, so
        // reaching this step first makes it skip that.
        if (World.Prefs.GetInt(PrefKeys.Level1Data) == 0) World.Prefs.SetInt(PrefKeys.Level1Data, 100);
        Hide(bgHowBot?.Node);
        // Raised together so that a loop waiting out its pause finds its flag set and does not
        // bring the hand back.
        c1 = c2 = c3 = true;
        Hide(txt3?.Node);
        Show(gm3);
        FadeIn(im1, 1f);
        FadeIn(im2, 1f);
    }

    public void closes()
    {
        Hide(hand?.Node);
        c1 = c2 = c3 = true;
    }

    public void CLHOW3()
    {
        Hide(gm3); Hide(HPL);
    }

    public void HPL4()
    {
        Show(HPL);
        foreach (var n in new[] { bgk4?.Node, txt4?.Node, gh4?.Node, tt4?.Node, gm4 }) Show(n);
        FadeIn(bgk4, 0.8f);
        FadeIn(gh4, 1f);
        FadeIn(txt4, 1f);
        FadeIn(tt4, 1f);
    }

    public void CLHPL4()
    {
        foreach (var n in new[] { bgk4?.Node, txt4?.Node, gh4?.Node, tt4?.Node, gm4, HPL }) Hide(n);
    }

    public void handd1() => HandLoop(() => c1, new(-326, -474), new(-144, -149), 1f);
    public void handd2() => HandLoop(() => c2, new(-365, 187), new(-250, 187), 1f);
    public void handd3() => HandLoop(() => c3, new(-365, -488), new(-318, 130), 1.5f);

    /// <summary>
    /// The flag comes as a delegate because it is read again on each pass. A flag raised in
    /// mid-slide lets that slide finish and only stops the next one.
    /// </summary>
    private void HandLoop(Func<bool> done, Vector2 start, Vector2 end, float seconds)
    {
        if (done() || hand == null) return;
        // Two tweens would otherwise pull the one shared hand towards different ends.
        _handTween?.Kill();
        var node = hand.Node;
        node.AnchoredPosition = start;
        node.SetActive(true);
        _handTween = node.AnchorTo(end, seconds).OnComplete(() =>
        {
            node.SetActive(false);
            if (!done()) World.Scheduler.Delay(1f, () => HandLoop(done, start, end, seconds), owner: this);
        });
    }

    private void HidePanels()
    {
        Hide(gm1); Hide(gm2); Hide(gm3); Hide(gm4);
    }

    private static void FadeIn(Graphic? g, float to)
    {
        if (g == null) return;
        // Starts from transparent, so a panel shown a second time fades in again.
        g.alpha = 0;
        g.FadeTo(to, 0.4f);
    }

    private static void Show(SceneNode? n) => n?.SetActive(true);
    private static void Hide(SceneNode? n) => n?.SetActive(false);
}
