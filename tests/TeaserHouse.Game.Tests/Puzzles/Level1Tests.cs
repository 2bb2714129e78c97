/*
 * Plays level 1 through pointer input in a Level1Room and checks the flags, pictures, positions
 * and preferences that result. Each bowl that is accepted raises overGame by one, and the eighth
 * leads to a win about two seconds later. Some moves depend on earlier ones: the fridge must be
 * opened before it takes a bowl or gives the cheese, the cheese brings out the rat, and the
 * curtain hides the person. Each test builds its own room, so no state passes between them.
 */
using System.Numerics;
using TeaserHouse.Game.Puzzles.L01;
using TeaserHouse.Game.Shell;

namespace TeaserHouse.Game.Tests.Puzzles;

public class Level1Tests
{
    /// <summary>
    /// A win is recognised by its reward in the preferences, which arrives only after the delay,
    /// and not by the bowl count.
    /// </summary>
    private static bool Won(Level1Room room) => room.T.World.Prefs.GetInt(PrefKeys.Diamonds) == 10;

    [Theory]
    [InlineData("robot_basic", 1, 0)]
    [InlineData("cat_basic", 2, 7)]
    [InlineData("Spider_basic", 3, 1)]
    [InlineData("boy", 4, 2)]
    public void ABowlOnAHungryMouthFeedsItOnceAndShowsItsLine(string spot, int flag, int line)
    {
        using var room = new Level1Room();
        // The drag is made without Feed, whose wait would let the speech line close before it is
        // checked.
        room.T.Drag(room.Bowl(1).AnchoredPosition, Level1Room.Spots[spot]);

        Assert.True(room.Gm.LevelFlag(flag));
        Assert.Equal(1, room.Gm.overGame);
        // An eaten bowl is moved aside, not destroyed. This is its Position, while the homes are
        // compared by AnchoredPosition.
        Assert.Equal(new Vector3(-1000, -150, 0), room.Bowl(1).Position);
        Assert.True(room.Level.frContent!.Node.ActiveSelf);
        // Gathering the indexes of all active lines makes the test fail if a second line shows
        // beside the right one.
        Assert.Equal(new[] { line }, Enumerable.Range(0, 8).Where(i => room.Level.txtlev1[i]!.Node.ActiveSelf));

        // The mouth is fed: its waiting picture is gone, so the same spot takes no second bowl.
        room.T.Run(1.6f);
        Assert.False(room.Level.frContent.Node.ActiveSelf);
        room.Feed(2, spot);
        Assert.Equal(1, room.Gm.overGame);
        Assert.Equal(Level1Room.BowlHomes[1], room.Bowl(2).AnchoredPosition);
    }

    [Fact]
    public void TheCatSaysMeoMeoWhenItEats()
    {
        using var room = new Level1Room();
        room.Feed(1, "cat_basic");
        Assert.Equal("Meo meo", room.Level.text!.text);
        Assert.True(room.Level.catAnim!.Node.ActiveSelf);
        Assert.Equal("animation", room.Level.catAnim.Tracks.GetCurrent(0)?.AnimationName);
    }

    [Theory]
    [InlineData("empty floor")]
    [InlineData("human")]
    [InlineData("rice_fr1")]
    [InlineData("ricePhomai")]
    public void ABowlNoRuleTakesGoesHomeAndCanBeGrabbedAgain(string spot)
    {
        // The curtain and the fridge are closed: their spots only let the background's spot decide.
        using var room = new Level1Room();
        // The short wait of 0.35 seconds is enough for the bowl to be back home.
        room.Feed(1, spot, wait: 0.35f);
        Assert.Equal(Level1Room.BowlHomes[0], room.Bowl(1).AnchoredPosition);
        Assert.True(room.Level.rice1[0]!.raycastTarget);
        Assert.Equal(0, room.Gm.overGame);
        // Feeding the same bowl to the boy proves that it can really be dragged again, beyond its
        // raycast flag being on.
        room.Feed(1, "boy");
        Assert.Equal(1, room.Gm.overGame);
    }

    [Fact]
    public void TheTableTakesOneBowlWhichStaysOnItAndCannotBeGrabbed()
    {
        using var room = new Level1Room();
        room.Feed(1, "riceTable");
        Assert.Equal(move_rice.OnTheTable, room.Bowl(1).AnchoredPosition);
        // The bowl stays in view on the table, so switching off its raycast is what keeps it from
        // being picked up again.
        Assert.False(room.Level.rice1[0]!.raycastTarget);
        Assert.False(room.Level._imgFR1!.Node.ActiveSelf);
        Assert.True(room.Gm.level6);

        room.Feed(2, "riceTable");
        Assert.Equal(Level1Room.BowlHomes[1], room.Bowl(2).AnchoredPosition);
        Assert.Equal(1, room.Gm.overGame);
    }

    [Fact]
    public void TheFridgeOpensWithATapThenTakesOneBowlAndShowsTheCheese()
    {
        using var room = new Level1Room();
        // The cheese is hidden by hand so that its showing later can only come from the tap.
        room.Level._phomai!.Node.SetActive(false);
        room.Tap("fridge_Close");
        Assert.True(room.Level.fidgeOpen_Ui!.Node.ActiveSelf);
        // The flag reads false once the fridge is open, as lv1_Cutain does for the curtain.
        Assert.False(room.Gm.lv1_Fridge);
        Assert.True(room.Gm.how2);
        Assert.True(room.Level._phomai.Node.ActiveSelf);

        // The same drop is refused while the fridge is closed; here the tap has opened it, and the
        // bowl comes to rest at InTheFridge, not at the drop point.
        room.Feed(1, "rice_fr1");
        Assert.Equal(move_rice.InTheFridge, room.Bowl(1).AnchoredPosition);
        Assert.True(room.Gm.level7 && room.Gm.how3);
        Assert.Equal(100, room.T.World.Prefs.GetInt(PrefKeys.Level1Data));
        Assert.False(room.Level._imgFR3!.Node.ActiveSelf);

        room.Feed(2, "rice_fr1");
        Assert.Equal(Level1Room.BowlHomes[1], room.Bowl(2).AnchoredPosition);
        Assert.Equal(1, room.Gm.overGame);
    }

    [Fact]
    public void TheCheeseOnItsSpotBringsOutTheRatAndAnywhereElseGoesBack()
    {
        using var room = new Level1Room();
        room.Tap("fridge_Close");
        // The wrong drop comes first: the cheese has to return to CheeseHome, from where the
        // second drag starts.
        room.T.Drag(Level1.CheeseHome, Level1Room.Spots["boy"]);
        room.T.Run(0.35f);
        Assert.Equal(Level1.CheeseHome, room.Level._phomai!.Node.AnchoredPosition);
        Assert.False(room.Level.rat_Ui!.Node.ActiveSelf);

        room.T.Drag(Level1.CheeseHome, Level1Room.Spots["ricePhomai"]);
        room.T.Run(2.1f);
        Assert.Equal(new Vector3(-1000, -150, 0), room.Level._phomai.Node.Position);
        Assert.True(room.Level.rat_Ui.Node.ActiveSelf);
        Assert.Equal(Vector3.One, room.Level.rat_Ui.Node.LocalScale);
        Assert.False(room.Level.frContent!.Node.ActiveSelf);
        // The cheese is accepted but is no bowl, so the count stays at 0.
        Assert.Equal(0, room.Gm.overGame);

        // The rat's place overlaps the cheese's spot, which refuses bowls on its own, so the rat
        // must be out before this bowl can be taken.
        room.Feed(1, "rat_basic");
        Assert.True(room.Gm.level8);
        Assert.True(room.Level.ratOpen_Ui!.Node.ActiveSelf);
    }

    [Fact]
    public void ThePersonBehindTheCurtainEatsOnlyOnceTheCurtainIsOpen()
    {
        using var room = new Level1Room();
        room.Tap("cutain_basic");
        Assert.True(room.Level.human_Ui!.Node.ActiveSelf);
        Assert.False(room.Gm.lv1_Cutain);
        room.Feed(1, "human");
        Assert.True(room.Gm.level5);
        // The standing picture gives way to the eating skeleton, so exactly one of the two is
        // shown.
        Assert.False(room.Level.human_Ui.Node.ActiveSelf);
        Assert.True(room.Level.humanAnim!.Node.ActiveSelf);
    }

    /// <summary>
    /// "fridge", "rat" and "human" name steps with some preparation; the other entries are drop
    /// spots used as they are. The two orders put the fridge before and after the rat.
    /// </summary>
    public static TheoryData<string[]> Orders => new()
    {
        { ["boy", "robot_basic", "cat_basic", "Spider_basic", "riceTable", "fridge", "rat", "human"] },
        { ["rat", "human", "riceTable", "Spider_basic", "cat_basic", "robot_basic", "boy", "fridge"] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void FeedingAllEightInAnyOrderWinsTwoSecondsLater(string[] order)
    {
        using var room = new Level1Room();
        var bowl = 1;
        foreach (var step in order)
        {
            switch (step)
            {
                case "fridge":
                    room.Tap("fridge_Close");
                    room.Feed(bowl++, "rice_fr1");
                    break;
                case "rat":
                    // Both this step and "fridge" tap the fridge, so whichever comes second taps
                    // one that is already open, and that must not disturb the level.
                    room.Tap("fridge_Close");
                    room.T.Drag(Level1.CheeseHome, Level1Room.Spots["ricePhomai"]);
                    room.T.Run(2.1f);
                    room.Feed(bowl++, "rat_basic");
                    break;
                case "human":
                    room.Tap("cutain_basic");
                    room.Feed(bowl++, "human");
                    break;
                default:
                    room.Feed(bowl++, step);
                    break;
            }
        }
        Assert.Equal(8, room.Gm.overGame);
        Assert.Equal(100, room.T.World.Prefs.GetInt(PrefKeys.HintTutorialDone));
        // Feed has already waited 1.6 seconds after the last bowl, so this brings the total to
        // 2.1, just past the delay of two seconds.
        room.T.Run(0.5f);
        Assert.True(Won(room));
    }

    [Fact]
    public void AWinThatIsStillPendingWhenThePlayerLeavesIsDropped()
    {
        using var room = new Level1Room();
        room.Tap("fridge_Close");
        room.Tap("cutain_basic");
        room.T.Drag(Level1.CheeseHome, Level1Room.Spots["ricePhomai"]);
        room.T.Run(2.1f);
        var spots = new[] { "boy", "robot_basic", "cat_basic", "Spider_basic", "riceTable", "rice_fr1", "rat_basic" };
        // The fridge, curtain and rat are made ready beforehand, so these seven bowls are all
        // taken and the eighth is the one that starts the win.
        for (var i = 0; i < spots.Length; i++) room.Feed(i + 1, spots[i]);
        // Half a second is shorter than the delay before the win, so the scene is switched off
        // while the win is pending; the 3 seconds that follow would otherwise have completed it.
        room.Feed(8, "human", wait: 0.5f);
        room.Scene.SetActive(false);
        room.T.Run(3f);
        Assert.False(Won(room));
    }

    [Fact]
    public void TheFirstPlayRunsTheGuideAndItsHintStepAtTheFourthFeedingOnly()
    {
        using var room = new Level1Room(firstPlay: true);
        Assert.Equal(1, room.Guide.Count("StartCountdown3"));
        room.Feed(1, "robot_basic");
        room.Feed(2, "boy");
        // These two checks ask only that the guide was stopped and started at some point, not in
        // which order.
        Assert.Contains("guide1.Stop", room.Guide.Calls);
        Assert.Contains("guide1.Start", room.Guide.Calls);
        Assert.True(room.Gm.how1);
        room.Feed(3, "cat_basic");
        // The counts around the fourth bowl fix the moment: none after three, one after four and
        // still one after five.
        Assert.Equal(0, room.Guide.Count("HOW3"));
        room.Feed(4, "Spider_basic");
        Assert.Equal(1, room.Guide.Count("HOW3"));
        Assert.Equal(1, room.T.World.Prefs.GetInt(PrefKeys.HintTutorialStep));
        room.Feed(5, "riceTable");
        Assert.Equal(1, room.Guide.Count("HOW3"));
    }

    [Fact]
    public void ALaterPlayRunsNoGuide()
    {
        using var room = new Level1Room();
        // Four bowls are fed because that is when a first play reaches HOW3; with fewer, a count
        // of 0 would prove nothing.
        for (var i = 0; i < 4; i++) room.Feed(i + 1, new[] { "robot_basic", "boy", "cat_basic", "Spider_basic" }[i]);
        Assert.Equal(0, room.Guide.Count("StartCountdown3"));
        Assert.Equal(0, room.Guide.Count("HOW3"));
    }

    [Fact]
    public void AReplayPutsEveryBowlBackShownAndGrabbableAndClosesEverything()
    {
        using var room = new Level1Room();
        // These moves leave one of each change to undo: both doors open, a bowl on the table, one
        // in the fridge, one eaten, the cheese used and the rat out.
        room.Tap("fridge_Close");
        room.Tap("cutain_basic");
        room.Feed(1, "riceTable");
        room.Feed(2, "rice_fr1");
        room.Feed(3, "human");
        room.T.Drag(Level1.CheeseHome, Level1Room.Spots["ricePhomai"]);
        room.T.Run(2.1f);

        room.StartLevel();
        for (var k = 1; k <= 8; k++)
        {
            Assert.Equal(Level1Room.BowlHomes[k - 1], room.Bowl(k).AnchoredPosition);
            Assert.True(room.Bowl(k).ActiveSelf && room.Level.rice1[k - 1]!.raycastTarget);
        }
        Assert.Equal(Level1.CheeseHome, room.Level._phomai!.Node.AnchoredPosition);
        Assert.True(room.Level.fidge_Ui!.Node.ActiveSelf && room.Level.cutain_Ui!.Node.ActiveSelf);
        // The or inside AssertFalse means that neither picture may be showing.
        Assert.False(room.Level.human_Ui!.Node.ActiveSelf || room.Level.rat_Ui!.Node.ActiveSelf);
        Assert.Equal(0, room.Gm.overGame);
        // The table must accept a bowl again, which shows that its taken state was cleared and not
        // just the layout.
        room.Feed(1, "riceTable");
        Assert.Equal(1, room.Gm.overGame);
    }

    /// <summary>
    /// "rice 10" guards against reading only the first digit, "rice 9" against a missing upper
    /// limit, and "rice1" against ignoring the space.
    /// </summary>
    [Theory]
    [InlineData("rice 1", true)]
    [InlineData("rice 8", true)]
    [InlineData("rice 9", false)]
    [InlineData("rice 10", false)]
    [InlineData("rice1", false)]
    [InlineData("phomai", false)]
    public void OnlyTheEightBowlsCountAsBowls(string name, bool bowl) => Assert.Equal(bowl, move_rice.IsBowl(name));
}
