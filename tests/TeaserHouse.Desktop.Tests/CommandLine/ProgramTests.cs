/*
 * Runs the program from its arguments to its exit code, using a one-scene content folder in a
 * Scratch directory. Most tests go through Run, which writes the scene and optional script, calls
 * Program.Run with string writers and returns the code with both outputs. The cases expect 0 for
 * success, 1 for a failed expectation or a scene that cannot load, and 2 for a bad command line or
 * script.
 */
using TeaserHouse.Desktop.Tests.Support;

namespace TeaserHouse.Desktop.Tests.CommandLine;

/// <summary>The real program entry, run in-process against a small content folder.</summary>
public class ProgramTests
{
    /// <summary>
    /// The scripts below rely on the node name Hello and its text "hi there", so a change here must
    /// be matched there.
    /// </summary>
    private const string Scene = """
        { "name": "Canvas", "anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0],
          "children": [ { "name": "Hello", "size": [400, 200], "components": [ { "type": "Image" }, { "type": "Text", "text": "hi there" } ] } ] }
        """;

    private static (int code, string stdout, string stderr) Run(Scratch temp, string? script, string[] extra, string scene = Scene)
    {
        temp.Write("content/scenes/main.json", scene);
        var args = new List<string> { "--data-dir", Path.Combine(temp.Root, "data"), "--content", Path.Combine(temp.Root, "content") };
        // A null script leaves the option out altogether, which lets a case pass its own --script
        // or run without one.
        if (script != null) args.AddRange(["--script", temp.Write("s.txt", script)]);
        args.AddRange(extra);
        var (stdout, stderr) = (new StringWriter(), new StringWriter());
        var code = Program.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void AHeadlessScriptThroughMainExitsZero()
    {
        using var temp = new Scratch();
        temp.Write("content/scenes/main.json", Scene);
        var script = temp.Write("s.txt", "wait 1\ntap Hello\nexpect text Hello hi there\nexpect shown Hello\n");
        // Main takes no writers, so only the exit code can be checked here; the text is checked
        // through Run.
        var code = Program.Main(["--headless", "--script", script, "--data-dir", Path.Combine(temp.Root, "data"), "--content", Path.Combine(temp.Root, "content")]);
        Assert.Equal(0, code);
    }

    /// <summary>
    /// Script faults are reported with the file and a line counted from one: in "wait 0.5\nwiggle
    /// Hello" the bad command is at s.txt:2.
    /// </summary>
    [Theory]
    [InlineData("expect shown Hello", new[] { "--headless" }, 0, "every expect held")]
    [InlineData("wait 0.5\nexpect text Hello bye", new[] { "--headless" }, 1, "s.txt:2: expect text Hello bye\n  expected text \"bye\" on 'Hello', found \"hi there\"")]
    [InlineData("wait 0.5\nexpect level 1", new[] { "--headless" }, 1, "expected level 1 on screen, found no level on screen")]
    [InlineData("wait 0.5\nwiggle Hello", new[] { "--headless" }, 2, "s.txt:2: unknown command 'wiggle'")]
    [InlineData(null, new[] { "--headless", "--seed", "x" }, 2, "--seed: 'x' is not a whole number")]
    [InlineData(null, new[] { "--headless", "--script", "missing.txt" }, 2, "--script: the file 'missing.txt' does not exist")]
    [InlineData(null, new[] { "--help" }, 0, "--data-dir DIR")]
    [InlineData(null, new[] { "--headless" }, 0, "headless")]
    public void ExitCodesAndMessages(string? script, string[] extra, int expected, string message)
    {
        using var temp = new Scratch();
        var (code, stdout, stderr) = Run(temp, script, extra);
        Assert.Equal(expected, code);
        // The two outputs are joined, so a case does not fix which stream carries its message.
        Assert.Contains(message, stdout + stderr);
        Assert.DoesNotContain("   at ", stdout + stderr);   // never a stack trace
    }

    [Fact]
    public void ABrokenSceneIsOneLineNamingTheFaultNotAStackTrace()
    {
        using var temp = new Scratch();
        // The unknown type sits in the first component, so the message must point to
        // components[0].type. The scene replaces the default one in main.json.
        var (code, _, stderr) = Run(temp, null, ["--headless"], """{ "name": "Canvas", "components": [ { "type": "Nope" } ] }""");
        Assert.Equal(1, code);
        Assert.Contains("the game could not start: main.json: node 'Canvas', field 'components[0].type'", stderr);
        Assert.DoesNotContain("   at ", stderr);
    }
}
