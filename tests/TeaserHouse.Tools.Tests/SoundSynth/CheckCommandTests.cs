/*
 * Writes two clips to a temporary folder and compares it with a fresh render, both through
 * ClipChecker and through the program's Main. xUnit creates the class anew for each test, so the
 * constructor and Dispose give each one its own folder to damage. The exit codes are fixed here: 0
 * for a match, 1 for differences, 2 for a usage error.
 */
using TeaserHouse.Tools.SoundSynth;
using TeaserHouse.Tools.SoundSynth.Cli;
using TeaserHouse.Tools.SoundSynth.Clips;

namespace TeaserHouse.Tools.Tests.SoundSynth;

/// <summary>Writing clips and checking a folder against a fresh render.</summary>
public sealed class CheckCommandTests : IDisposable
{
    /// <summary>
    /// The --only arguments below repeat these names and must change with them.
    /// </summary>
    private static readonly string[] Picked = ["click", "pop"];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "soundsynth-" + Guid.NewGuid().ToString("N"));
    private readonly IReadOnlyList<ClipRecipe> _recipes = Picked.Select(n => ClipCatalog.Find(n)!).ToList();

    public CheckCommandTests() => ClipWriter.WriteAll(_recipes, _folder, TextWriter.Null);

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void Freshly_written_clips_pass_the_check()
    {
        Assert.Empty(ClipChecker.FindDifferences(_recipes, _folder));
        Assert.Equal(0, Program.Main(["--check", "--only", "click,pop", _folder]));
    }

    [Fact]
    public void A_changed_or_missing_file_is_reported_and_fails_the_check()
    {
        var changed = Path.Combine(_folder, "click.wav");
        var bytes = File.ReadAllBytes(changed);
        // Flipping one bit changes the byte whatever its value, and its index, Length - 10, is the
        // one the message must give.
        bytes[^10] ^= 1;
        File.WriteAllBytes(changed, bytes);
        File.Delete(Path.Combine(_folder, "pop.wav"));

        var problems = ClipChecker.FindDifferences(_recipes, _folder);

        // Demands exactly two problems, in the order of the recipes.
        Assert.Collection(problems,
            p => Assert.StartsWith($"click.wav: differs from byte {bytes.Length - 10}", p),
            p => Assert.Equal("pop.wav: missing", p));
        Assert.Equal(1, Program.Main(["--check", "--only", "click,pop", _folder]));
    }

    /// <summary>
    /// Each string is split at spaces and empty pieces are dropped, so "" stands for no arguments
    /// at all and "a b" for two folders.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--loud x")]
    [InlineData("a b")]
    [InlineData("--only")]
    [InlineData("--only no_such_clip x")]
    public void Bad_arguments_give_a_usage_error(string args) =>
        Assert.Equal(2, Program.Main(args.Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    /// <summary>
    /// A missing folder counts as a wrong call (2), unlike a missing clip in an existing folder,
    /// which is a difference (1).
    /// </summary>
    [Fact]
    public void Checking_a_folder_that_does_not_exist_is_a_usage_error() =>
        Assert.Equal(2, Program.Main(["--check", Path.Combine(_folder, "absent")]));
}
