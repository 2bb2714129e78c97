/*
 * Checks the three outcomes of HeadlessHost.RunScript: a script that cannot be parsed (exit code
 * 2), a line that fails while running (1) and success (0). The whole script is parsed before its
 * first line runs, so a bad line leaves the world unstepped, while a failing line comes after
 * earlier lines have taken effect. The scripts rely on the names, preferences and events that
 * TestGame sets up.
 */
using TeaserHouse.Engine.Automation;
using TeaserHouse.Engine.Hosting;

namespace TeaserHouse.Engine.Tests.Automation;

public class ScriptRunnerTests
{
    [Theory]
    [InlineData("wait 1\ntapp cat", 2, "unknown command 'tapp'")]
    [InlineData("tap", 1, "tap needs an object name")]
    [InlineData("# only a comment\n\nwait x", 3, "'x' is not a number")]
    [InlineData("wait -1", 1, "positive number of seconds")]
    [InlineData("open 0", 1, "not a menu position")]
    [InlineData("move 10", 1, "move needs DX DY")]
    [InlineData("drag piece", 1, "drag needs 'NAME to TARGET' or 'NAME by DX DY'")]
    [InlineData("drag piece by 10 up", 1, "'up' is not a number")]
    [InlineData("release now", 1, "release takes nothing")]
    [InlineData("key hyperspace", 1, "not a key name")]
    [InlineData("expect", 1, "expect needs what to expect")]
    [InlineData("expect colour cat red", 1, "unknown expectation 'colour'")]
    [InlineData("expect pref coins", 1, "needs a key and a value")]
    [InlineData("expect level two", 1, "not a menu position")]
    public void ABadLineIsExitCodeTwoWithItsNumberBeforeAnythingRuns(string script, int line, string problem)
    {
        using var host = new HeadlessHost(new TestGame());
        var result = host.RunScript("tap curtain\n" + script, "s.txt");
        Assert.Equal(ScriptResult.BadScript, result.ExitCode);
        Assert.Equal(line + 1, result.LineNumber);
        Assert.StartsWith($"s.txt:{line + 1}: ", result.Message);
        Assert.Contains(problem, result.Message);
        Assert.Equal(0, host.World.Time.FrameCount);   // not even the good first line ran
    }

    /// <summary>
    /// Some cases pin down less obvious rules. Build has already sent "Lev_1", yet expecting it
    /// finds no events, so only those sent after the script began count. A string preference must
    /// match whole: "Bo" does not match "Bo Li". Names may hold spaces, so "rice 1 two bowls" is
    /// split into the object "rice 1" and the text "two bowls".
    /// </summary>
    [Theory]
    [InlineData("expect text label Hello", "expected text \"Hello\" on 'label', found \"Hi\"")]
    [InlineData("expect text rice 1 two bowls", "found \"one bowl\"")]
    [InlineData("expect shown ghost", "off the screen")]
    [InlineData("expect hidden label", "it is shown")]
    [InlineData("expect hidden nobody", "no object of that name exists")]
    [InlineData("expect pref coins 5", "found 3 (an int)")]
    [InlineData("expect pref missing 5", "found no such key")]
    [InlineData("expect pref volume 0.6", "found 0.5 (a float)")]
    [InlineData("expect pref name Bo", "found \"Bo Li\" (a string)")]
    [InlineData("expect event Lev_1", "found no events")]
    [InlineData("key escape\nexpect event Lev_2", "found key_escape")]
    [InlineData("expect level 3", "found level 2")]
    [InlineData("tap cat", "covered at its centre")]
    [InlineData("release", "nothing is pressed")]
    [InlineData("open 4", "no level list here")]
    public void AFailedLineIsExitCodeOneWithTheLineAndWhatWasFound(string script, string found)
    {
        using var host = new HeadlessHost(new TestGame());
        var result = host.RunScript("wait 0.1\n" + script);
        var failing = script.Split('\n').Length + 1;
        Assert.Equal(ScriptResult.Failed, result.ExitCode);
        Assert.Equal(failing, result.LineNumber);
        // With no script name given, the message starts with "script"; it repeats the failing line
        // and then says, on a new line, what was found.
        Assert.StartsWith($"script:{failing}: {script.Split('\n')[^1]}\n", result.Message);
        Assert.Contains(found, result.Message);
    }

    [Fact]
    public void EveryCommandRunsAndAScriptWhoseExpectsHoldIsExitCodeZero()
    {
        var game = new TestGame();
        using var host = new HeadlessHost(game);
        // The lines share one running game, so order counts: expect event key_escape needs the key
        // line before it. Ghost passes as hidden because it is off the screen, though its node is
        // active.
        const string script = """
            # a tour of every command
            wait 0.5
            tap curtain
            press piece
            move 0 100
            release
            drag piece by -50 0       # a comment after a command
            drag rice 1 to bowl
            tap rice 1#0
            key Escape
            expect shown label
            expect hidden ghost
            expect text label Hi
            expect text rice 1 one bowl
            expect pref coins 3
            expect pref volume 0.5
            expect pref name Bo Li
            expect event key_escape
            expect level 2
            screenshot shot.png
            """;
        var result = host.RunScript(script);
        Assert.True(result.Succeeded, result.Message);
        Assert.Equal(0, result.ExitCode);

        var root = host.World.Root;
        Assert.Equal(new[] { "down", "up", "click" }, root.Find("Level/curtain")!.GetComponent<Recorder>()!.Events);
        var piece = root.Find("Level/piece")!.GetComponent<Recorder>()!.Events;
        // One down and one end come from press, move and release, the other pair from the single
        // drag command; the first end shows that a move while pressed becomes a drag.
        Assert.Equal(2, piece.Count(e => e == "down"));
        Assert.Equal(2, piece.Count(e => e == "end"));
        var rice = root.Find("Level/rice 1")!.GetComponent<Recorder>()!.Events;
        Assert.Equal(new[] { "down", "begin" }, rice.Take(2));
        // "rice 1#0" reached the level's object although the popup's is drawn earlier, so while a
        // level is on screen the numbering starts there.
        Assert.Equal("click", rice[^1]);
        // The script said Escape; the game gets the key name in lower case.
        Assert.Equal(new[] { "escape" }, game.Keys);
        Assert.True(host.World.Time.Time >= 0.5);
    }
}
