/*
 * Drags a piece onto named targets with simulated pointer input and checks which targets are asked
 * and where the piece ends up. Fixture builds the world with its targets and one RulePiece at (0,
 * -500). A test fills in the piece's rules, drags it, and lets time run so that a return home can
 * finish. Visited shows which targets reached Judge, while the position and raycastTarget show
 * whether the drop was accepted.
 */
using System.Numerics;
using TeaserHouse.Engine.Ui;
using TeaserHouse.Game.Framework;

namespace TeaserHouse.Game.Tests.Framework;

public class DropScanTests
{
    /// <summary>A piece whose rule answers from a table of target names.</summary>
    private sealed class RulePiece : DragItem
    {
        /// <summary>
        /// A target without an entry is answered with Ignore, so a test names only the targets that
        /// matter to it.
        /// </summary>
        public Dictionary<string, DropVerdict> Rules = new();
        /// <summary>
        /// Names are kept in the order in which the targets were judged.
        /// </summary>
        public List<string> Visited = new();

        protected override DropVerdict Judge(UICollisionDetector target)
        {
            Visited.Add(target.name);
            return Rules.GetValueOrDefault(target.name, DropVerdict.Ignore);
        }
    }

    private static (TestWorld t, RulePiece piece, Image img) Fixture(params (string name, Vector2 pos, Vector2 size)[] targets)
    {
        var t = new TestWorld();
        // Targets join the scene in argument order, ahead of the piece, and the tests on scene
        // order rely on that.
        foreach (var (name, pos, size) in targets)
            t.AddImage(name, pos, size).Node.AddComponent<UICollisionDetector>();
        var img = t.AddImage("piece", new Vector2(0, -500), new Vector2(100, 100));
        var piece = img.Node.AddComponent<RulePiece>();
        t.World.Step(TestWorld.Frame);
        return (t, piece, img);
    }

    [Fact]
    public void ADropThatOnlyTouchesATargetsEdgeGoesHomeAndCanBeGrabbedAgain()
    {
        // The piece's centre lands 100 to the left of the target's centre: the edges meet exactly.
        var (t, piece, img) = Fixture(("bowl", new Vector2(300, 0), new Vector2(100, 100)));
        using var _ = t;
        piece.Rules["bowl"] = DropVerdict.AcceptAndStop;
        t.Drag(new Vector2(0, -500), new Vector2(200, 0));
        // The piece reaches x = 250, exactly where the bowl begins. Touching is not overlapping,
        // so the accepting rule is never asked.
        Assert.Empty(piece.Visited);
        // Grabbing is off while the piece travels home and comes back on once it has arrived.
        Assert.False(img.raycastTarget);
        t.Run(0.35f);
        Assert.Equal(new Vector2(0, -500), img.Node.AnchoredPosition);
        Assert.True(img.raycastTarget);
    }

    [Fact]
    public void AnAcceptedDropStaysWhereItWasDroppedAndCannotBeGrabbed()
    {
        var (t, piece, img) = Fixture(("bowl", new Vector2(300, 0), new Vector2(100, 100)));
        using var _ = t;
        piece.Rules["bowl"] = DropVerdict.AcceptAndGoOn;
        // At 260 the piece covers 210 to 310 and overlaps the bowl, which begins at 250. No later
        // target decides otherwise, so AcceptAndGoOn counts as accepted.
        t.Drag(new Vector2(0, -500), new Vector2(260, 0));
        t.Run(0.5f);
        Assert.Equal(new Vector2(260, 0), img.Node.AnchoredPosition);
        Assert.False(img.raycastTarget);
        t.Drag(new Vector2(260, 0), new Vector2(0, 300));
        Assert.Equal(new Vector2(260, 0), img.Node.AnchoredPosition);
    }

    /// <summary>
    /// Both targets share one place and size, so only scene order separates them. A first Reject is
    /// final, but AcceptAndGoOn is provisional: a later Reject overturns it and a later Ignore
    /// leaves it standing.
    /// </summary>
    [Theory]
    [InlineData(DropVerdict.Reject, DropVerdict.AcceptAndStop, false)]
    [InlineData(DropVerdict.AcceptAndGoOn, DropVerdict.Reject, false)]
    [InlineData(DropVerdict.AcceptAndGoOn, DropVerdict.Ignore, true)]
    [InlineData(DropVerdict.Ignore, DropVerdict.AcceptAndStop, true)]
    public void TheFirstDecidingTargetInSceneOrderWins(DropVerdict first, DropVerdict second, bool accepted)
    {
        var (t, piece, img) = Fixture(("first", new Vector2(300, 0), new Vector2(200, 200)), ("second", new Vector2(300, 0), new Vector2(200, 200)));
        using var _ = t;
        piece.Rules["first"] = first;
        piece.Rules["second"] = second;
        t.Drag(new Vector2(0, -500), new Vector2(300, 0));
        t.Run(0.5f);
        Assert.Equal(accepted, img.Node.AnchoredPosition == new Vector2(300, 0));
        Assert.Equal("first", piece.Visited[0]);
    }

    [Fact]
    public void APieceCannotBeGrabbedDuringItsReturn()
    {
        // With no targets at all the drop has nothing to accept it, so the piece sets off for
        // home.
        var (t, piece, img) = Fixture();
        using var _ = t;
        t.Drag(new Vector2(0, -500), new Vector2(0, 0));
        t.World.Step(TestWorld.Frame);
        // The press has to hit the piece where it is one frame into its return, not where it was
        // dropped.
        var during = img.Node.AnchoredPosition;
        t.World.Input.PointerDown(TestWorld.Screen(during));
        t.World.Input.PointerMove(TestWorld.Screen(during + new Vector2(300, 300)));
        t.World.Step(TestWorld.Frame);
        // A piece that had been grabbed would have followed the pointer by this offset.
        Assert.NotEqual(during + new Vector2(300, 300), img.Node.AnchoredPosition);
        t.World.Input.PointerUp(TestWorld.Screen(during + new Vector2(300, 300)));
        t.Run(0.4f);
        Assert.Equal(new Vector2(0, -500), img.Node.AnchoredPosition);
    }

    [Fact]
    public void HiddenTargetsTakeNoPart()
    {
        var (t, piece, img) = Fixture(("bowl", new Vector2(300, 0), new Vector2(200, 200)));
        using var _ = t;
        piece.Rules["bowl"] = DropVerdict.AcceptAndStop;
        // The bowl is hidden after the rule is set, so an empty visit list can only come from its
        // being inactive.
        t.World.Root.Find("bowl")!.SetActive(false);
        t.Drag(new Vector2(0, -500), new Vector2(300, 0));
        Assert.Empty(piece.Visited);
    }
}
