/*
 * Decides what happens when a bowl is dropped on a target in level 1. Mouths go through Fed, while
 * the table and the fridge have their own methods because the bowl stays visible there. Each
 * success sets a flag on GameManager and raises overGame, which Level1 checks for the win at eight
 * and the hint step at four. A target that cannot take the bowl yet gives AcceptAndGoOn; an
 * unknown one gives Reject.
 */
using System.Numerics;
using TeaserHouse.Engine.Tweening;
using TeaserHouse.Game.Framework;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Puzzles.L01;

/// <summary>A bowl of rice: dropped on a hungry mouth it feeds it; anything else sends it home.</summary>
public sealed class move_rice : DragItem
{
    public static readonly Vector2 OnTheTable = new(253.4f, -262f);
    public static readonly Vector2 InTheFridge = new(-384.3f, 99f);

    /// <summary>Time the bowl takes to settle on the table or in the fridge.</summary>
    public float settleSeconds = 0.4f;

    /// <summary>
    /// Keeps the guide's hand away while a bowl is held; in this class only feeding the boy starts
    /// the countdown again.
    /// </summary>
    protected override void OnGrabbed() => GameHooks.Level1Guide?.StopCountdown();

    protected override DropVerdict Judge(UICollisionDetector target)
    {
        var level = Level1.ins;
        var gm = GameManager.ins;
        if (level == null || gm == null) return DropVerdict.Reject;
        var name = target.name;
        if (name == "ricePhomai") return Node.Name == "phomai" ? PutCheese(level) : DropVerdict.Reject;
        if (!IsBowl(Node.Name)) return DropVerdict.Reject;
        switch (name)
        {
            case "robot_basic":
                level.PlaySound(3);
                level.robot();
                return Fed(level, 0, () => gm.level1 = true);
            case "cat_basic":
                level.PlaySound(0);
                level.cat();
                // The cat's line is shown here with its own text, so Fed gets null and leaves the
                // speech alone.
                level.Title2(7);
                if (level.text != null) level.text.text = "Meo meo";
                return Fed(level, null, () => gm.level2 = true);
            case "Spider_basic":
                level.spider();
                return Fed(level, 1, () => gm.level3 = true);
            case "boy":
                level.boy();
                var verdict = Fed(level, 2, () => gm.level4 = true);
                // Set before the countdown restarts, because HowPlay3.NextMove picks the first
                // unset flag and would otherwise point at the boy again.
                gm.how1 = true;
                GameHooks.Level1Guide?.StartCountdown();
                return verdict;
            case "human":
                // The flag stays true until OpenCurtain clears it, so the human cannot be fed
                // behind the curtain.
                if (gm.lv1_Cutain) return DropVerdict.AcceptAndGoOn;
                level.PlaySound(2);
                level.human();
                return Fed(level, 3, () => gm.level5 = true);
            case "riceTable":
                return gm.lv1_Table ? ServeTable(level, gm) : DropVerdict.AcceptAndGoOn;
            case "rice_fr1":
            case "rice_fr2":
                // Needs the door open and the place still free. Both target names share that one
                // place, so the fridge takes a single bowl.
                return !gm.lv1_Fridge && gm.lv1_Fridge2 ? ServeFridge(level, gm) : DropVerdict.AcceptAndGoOn;
            case "rat_basic":
                level.rat();
                var fed = Fed(level, 6, () => gm.level8 = true);
                level._imgFR2?.Node.SetActive(false);
                return fed;
            default:
                return DropVerdict.Reject;
        }
    }

    /// <summary>The bowl is eaten: speech line, out of sight, the mouth's flag, and the count.</summary>
    private DropVerdict Fed(Level1 level, int? speech, Action flag)
    {
        if (speech is { } id) level.Title2(id);
        Node.Position = Level1.Off;
        // Raised before Count, so the mouth's flag is already set when the win check runs: the
        // eighth feeding takes overGame from 7 to 8 and starts the win delay.
        flag();
        level.Count();
        return DropVerdict.AcceptAndStop;
    }

    private DropVerdict ServeTable(Level1 level, GameManager gm)
    {
        // If this is the fourth feeding, the hint step runs when the bowl settles after 0.4 s; the
        // later check from Count then finds HintTutorialStep at 1 and does nothing.
        Node.AnchorTo(OnTheTable, settleSeconds).OnComplete(level.GameOver);
        // A served bowl must not be picked up again; Level1.ShowBowls turns this back on at the
        // next start.
        if (OwnImage is { } img) img.raycastTarget = false;
        level.Title2(4);
        gm.lv1_Table = false;
        level._imgFR1?.Node.SetActive(false);
        gm.level6 = true;
        level.Count();
        return DropVerdict.AcceptAndStop;
    }

    private DropVerdict ServeFridge(Level1 level, GameManager gm)
    {
        gm.how3 = true;
        GameHooks.Level1Guide?.StopCountdown();
        if (World.Prefs.GetInt(PrefKeys.Level1Data) == 0)
        {
            level._phomai?.Node.SetActive(true);
            World.Prefs.SetInt(PrefKeys.Level1Data, 100);
        }
        gm.lv1_Fridge2 = false;
        Node.AnchorTo(InTheFridge, settleSeconds).OnComplete(() =>
        {
            level.HideSpeech();
            level.GameOver();
        });
        if (OwnImage is { } img) img.raycastTarget = false;
        level._imgFR3?.Node.SetActive(false);
        level._imgFR4?.Node.SetActive(false);
        gm.level7 = true;
        // Counted here instead of through Count, since the end of the tween already closes the
        // speech and runs the tutorial check.
        gm.overGame += 1;
        level.overgame();
        return DropVerdict.AcceptAndStop;
    }

    // Only reachable by a piece named "phomai"; the cheese has its own class, so bowls never get here.
    private DropVerdict PutCheese(Level1 level)
    {
        level.PlaySound(1);
        Node.Position = Level1.Off;
        level.rat_Ui?.Node.SetActive(true);
        level.Title2(5);
        // Runs the follow-up without raising overGame, as the cheese is not one of the eight
        // feedings.
        level.FeedingFollowUp(level.speechSeconds);
        level.rat_Ui?.Node.ScaleTo(1f, 0.5f);
        level._imgFR2?.Node.SetActive(false);
        return DropVerdict.AcceptAndStop;
    }

    /// <summary>"rice 1" … "rice 8".</summary>
    public static bool IsBowl(string name) =>
        name.StartsWith("rice ", StringComparison.Ordinal) && int.TryParse(name.AsSpan(5), out var k) && k is >= 1 and <= 8 && name.Length == 6;
}
