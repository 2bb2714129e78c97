/*
 * Drives the built program in headless processes of its own and judges it by its exit code, its
 * output and the files it leaves behind. Each test works in a Scratch folder, starts the program
 * through HeadlessProgram and passes what it needs as arguments and script files. Opening level 9
 * is the change that is followed: OpenedLevel9 reads it back from the preference file, after a
 * kill in mid-game and after a start on a damaged file. The last test gives the program folders it
 * cannot use and expects a single readable message.
 */
using System.Diagnostics;
using System.Text;
using TeaserHouse.Desktop.Tests.Support;

namespace TeaserHouse.Desktop.Tests.Robustness;

/// <summary>
/// The real program, headless, against what a player's machine can do to it: a crash, a damaged
/// preference file, a data folder that cannot be, content that is not there.
/// </summary>
public class NothingLostTests
{
    /// <summary>
    /// The preference key looked up in the stored file. Two of the damaged-file cases spell it out
    /// inside their JSON, so a new key has to be changed there too.
    /// </summary>
    private const string FirstLevelOpened = "vemochecklevel";
    /// <summary>
    /// The 9 here has to match the one in OpenedLevel9 and in the check script's expect line.
    /// </summary>
    private const string OpenLevel9 = "wait 3.2\nopen 9\nwait 1.5\n";

    [Fact]
    public void AGameKilledHardKeepsWhatItHadWritten()
    {
        using var scratch = new Scratch();
        var data = scratch.PathOf("data");
        // A day of game time, so the game is still playing when it is killed.
        var play = scratch.Write("play.txt", OpenLevel9 + "wait 86400\n");
        using (var game = HeadlessProgram.Start(scratch, ["--data-dir", data, "--script", play]))
        {
            // Polling ends on whichever comes first: the value is stored, the game exits or the
            // timeout passes. The two checks after the loop tell these apart. Until the file
            // exists StoredPreferences gives null, which counts as not yet.
            var clock = Stopwatch.StartNew();
            while (!OpenedLevel9(data) && !game.HasExited && clock.Elapsed < HeadlessProgram.Timeout) Thread.Sleep(20);
            if (game.HasExited) Assert.Fail("the game ended before it could be killed: " + game.WaitForEnd());
            Assert.True(OpenedLevel9(data), "the opened level never reached the preference file while the game ran");
            // KillHard waits for the process to be gone, so the second run has the data folder to
            // itself.
            game.KillHard();
        }

        // A fresh process on the same folder has to load the value itself, and the absence of a
        // corrupt copy shows that it accepted the file as it was.
        var check = HeadlessProgram.Run(scratch, ["--data-dir", data, "--script", scratch.Write("check.txt", $"expect pref {FirstLevelOpened} 9\n")]);
        Assert.True(check.ExitCode == 0, check.ToString());
        Assert.Empty(Directory.GetFiles(data, "*.corrupt-*"));
    }

    // Each character stands for one byte (Latin-1), so the garbage is not even UTF-8.
    [Theory]
    [InlineData("garbage bytes", "\u00ff\u00fePK\u0003\u0004\u0000\u0081\u00c3(\u00e9")]
    [InlineData("an empty file", "")]
    [InlineData("a JSON list", "[{\"vemochecklevel\": 3}]")]
    [InlineData("values without their types", "{\"version\":1,\"values\":{\"vemochecklevel\":3}}")]
    public void ACorruptPreferenceFileIsSetAsideOnceAndThePlayersNextValuesAreKept(string what, string contents)
    {
        using var scratch = new Scratch();
        var data = scratch.PathOf("data");
        var bytes = Encoding.Latin1.GetBytes(contents);
        // Written before the start, so the program meets the damage when it loads; Write also
        // creates the data folder.
        scratch.Write("data/preferences.json", bytes);

        var run = HeadlessProgram.Run(scratch, ["--data-dir", data, "--script", scratch.Write("open.txt", OpenLevel9)]);

        Assert.True(run.ExitCode == 0, $"{what}: {run}");
        // Assert.Single returns the one match, so it proves there is exactly one copy and supplies
        // the name the warning must mention.
        var aside = Assert.Single(Directory.GetFiles(data, "preferences.json.corrupt-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var warnings = run.Stderr.Split('\n').Where(l => l.StartsWith("[WRN]", StringComparison.Ordinal) && l.Contains("preferences.json")).ToList();
        Assert.Contains(Path.GetFileName(aside), Assert.Single(warnings));
        Assert.True(OpenedLevel9(data), $"{what}: the new preference file does not hold the opened level");
    }

    [Theory]
    [InlineData("a file as the data folder", 2, "is a file, not a folder")]
    [InlineData("a data folder below a file", 2, "is a file, not a folder")]
    [InlineData("a content folder that does not exist", 2, "--content: the folder")]
    [InlineData("a content folder without the game", 2, "is not the game's content folder (it has no scenes/main.json)")]
    [InlineData("a program with no content near it", 2, "content folder was not found next to the program")]
    public void AProblemBeforeTheGameStartsIsOneClearLine(string what, int code, string message)
    {
        using var scratch = new Scratch();
        var file = scratch.Write("a-file", "");
        string? program = null;
        // The description also selects the arguments, so a new InlineData text without an arm here
        // throws.
        string[] args = what switch
        {
            "a file as the data folder" => ["--data-dir", file],
            "a data folder below a file" => ["--data-dir", Path.Combine(file, "data")],
            "a content folder that does not exist" => ["--content", scratch.PathOf("nowhere")],
            "a content folder without the game" => ["--content", Directory.CreateDirectory(scratch.PathOf("content")).FullName],
            "a program with no content near it" => [],
            _ => throw new ArgumentException(what),
        };
        if (what == "a program with no content near it") program = HeadlessProgram.CopyWithoutContent(scratch);
        // Cases that bring no data folder of their own get one inside the scratch folder.
        var data = args.Contains("--data-dir") ? [] : new[] { "--data-dir", scratch.PathOf("data") };

        var run = HeadlessProgram.Run(scratch, [.. data, .. args], program);

        Assert.True(run.ExitCode == code, $"{what}: {run}");
        // Split gives at least one element, so empty output ends up as a failed StartsWith and not
        // as an index error.
        var first = run.Stderr.Split('\n')[0];
        Assert.StartsWith("TeaserHouse: ", first);
        Assert.Contains(message, first);
        Assert.DoesNotContain("   at ", run.Stdout + run.Stderr);   // never a stack trace
        Assert.DoesNotContain("Unhandled exception", run.Stdout + run.Stderr);
    }

    /// <summary>
    /// False without a file or without the key; the pattern matches a boxed int only, so a 9 stored
    /// as long or float would not count.
    /// </summary>
    private static bool OpenedLevel9(string data) =>
        HeadlessProgram.StoredPreferences(data)?.GetValueOrDefault(FirstLevelOpened) is 9;
}
