/*
 * Checks how the automation driver finds objects by name and which pointer events its taps and
 * drags deliver. Each test starts a HeadlessHost on a fresh TestGame, acts through host.Driver,
 * and reads the Recorder components on the game's pictures. The results depend on TestGame's
 * layout and on the order in which its nodes are added.
 */
using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Hosting;
using TeaserHouse.Engine.Scene;

namespace TeaserHouse.Engine.Tests.Automation;

public class AutomationDriverTests
{
    private static (HeadlessHost host, TestGame game) Start()
    {
        var game = new TestGame();
        return (new HeadlessHost(game), game);
    }

    private static Recorder RecorderOf(HeadlessHost host, string path) => host.World.Root.Find(path)!.GetComponent<Recorder>()!;

    [Fact]
    public void ATapReachesOnlyTheTopmostObjectAndACoveredOneFailsNamingItsCover()
    {
        var (host, _) = Start();
        // A variable from a deconstructed tuple cannot be declared with using, so this second one
        // disposes the host.
        using var _h = host;
        var cat = RecorderOf(host, "Level/cat");
        var curtain = RecorderOf(host, "Level/curtain");

        // Cat and curtain share a centre, and the curtain is added later and so lies on top.
        var e = Assert.Throws<AutomationException>(() => host.Driver.Tap("cat"));
        Assert.Contains("covered", e.Message);
        Assert.Contains("'curtain' (Canvas/Level/curtain)", e.Message);
        Assert.Empty(cat.Events);
        Assert.Empty(curtain.Events);   // a refused tap sends nothing at all

        host.Driver.Tap("curtain");
        Assert.Equal(new[] { "down", "up", "click" }, curtain.Events);
        Assert.Empty(cat.Events);
    }

    [Fact]
    public void ADragToATargetGoesToThePressedObjectInSmallStepsAndEndsOnTheTargetsCentre()
    {
        var (host, _) = Start();
        using var _h = host;
        var piece = RecorderOf(host, "Level/piece");
        var bowl = RecorderOf(host, "Level/bowl");
        var framesBefore = host.World.Time.FrameCount;

        host.Driver.Drag("piece", "bowl");

        Assert.Equal(new[] { "down", "begin" }, piece.Events.Take(2));
        Assert.Equal(new[] { "up", "end" }, piece.Events.TakeLast(2));
        var drags = piece.Events.Count(e => e == "drag");
        Assert.True(drags >= AutomationDriver.MinDragSteps, $"only {drags} drag events");
        // The other four are down, begin, up and end; a click would make a fifth, so this also
        // shows that a drag does not end in a click.
        Assert.Equal(drags + 4, piece.Events.Count);
        Assert.Empty(bowl.Events);   // drag and up belong to the pressed object, not to what lies under the pointer
        Assert.Equal(host.Driver.ScreenCentre(host.World.Root.Find("Level/bowl")!), piece.LastPosition);
        Assert.True(host.World.Time.FrameCount - framesBefore >= drags + 2);   // one frame per step, plus press and release
    }

    [Fact]
    public void NamesAreLookedUpInTheLevelFirstThenEverywhereInDrawingOrder()
    {
        var (host, game) = Start();
        using var _h = host;
        var d = host.Driver;
        SceneNode InLevel() => game.Level.Find("rice 1")!;
        SceneNode InPopup() => host.World.Root.Find("Popup/rice 1")!;

        // The popup's "rice 1" comes earlier in drawing order, yet the level on screen is searched
        // first.
        Assert.Same(InLevel(), d.Find("rice 1"));
        // With no level on screen, drawing order alone decides: the popup's object is number 0 and
        // the level's number 1, so #2 is out of range.
        game.LevelOnScreen = null;
        Assert.Same(InPopup(), d.Find("rice 1"));
        Assert.Same(InLevel(), d.Find("rice 1#1"));
        Assert.Contains("only 2 shown objects", Assert.Throws<AutomationException>(() => d.Find("rice 1#2")).Message);
        Assert.Contains("Canvas/Parked/ghost is off the screen", Assert.Throws<AutomationException>(() => d.Find("ghost")).Message);
        // Hiding the level hides the cat through its parent, and the error must say hidden, not
        // unknown.
        game.Level.SetActive(false);
        Assert.Contains("Canvas/Level/cat is hidden", Assert.Throws<AutomationException>(() => d.Find("cat")).Message);
    }
}
