/*
 * Runs the content validator's four checks over two folders. The game's own content must give no
 * problems at all; in the Broken fixture each listed fault must be reported exactly once and each
 * listed good item not at all. The validator returns its problems as strings, so the tests pick
 * those that mention a subject and look for the fault's wording in them. Each validator is built
 * on first use and shared by the tests that need it.
 */
using TeaserHouse.Engine.Content;

namespace TeaserHouse.Engine.Tests.Content;

/// <summary>
/// The game's real content folder, checked the way the game uses it; and a broken folder that
/// shows each check catching its fault (and leaving what is fine alone).
/// </summary>
public class ContentValidatorTests
{
    // The component of the main scene whose texts are all clip names.
    private const string ClipHolder = "AudioManager";

    // Animations the game's code plays by name, which no scene file mentions.
    private static readonly (string Skeleton, string Animation)[] PlayedByCode =
    [
        ("anims/shell/transition", "animation"),
        ("anims/shell/trophy", "animation"),
        ("anims/shell/celebration", "animation"),
        ("anims/shell/glow", "animation"),
        ("anims/shell/timer", "full"),
        ("anims/shell/timer", "60s"),
        ("anims/shell/timer", "30s"),
    ];

    /// <summary>
    /// The counterpart of PlayedByCode for the broken folder. The first entry must pass, as
    /// anims/ok.json is expected to have no problem; "wave" is the one that must be reported as
    /// played by the game but absent.
    /// </summary>
    private static readonly (string Skeleton, string Animation)[] PlayedByFixtureCode =
    [
        ("anims/ok", "animation"),
        ("anims/ok", "wave"),
    ];

    /// <summary>
    /// Being lazy, a failed search for the repository fails only the tests of the real content; the
    /// fixture tests still run.
    /// </summary>
    private static readonly Lazy<ContentValidator> Real = new(() => new ContentValidator(Path.Combine(RepositoryRoot(), "content")));

    /// <summary>
    /// Read from beside the test assembly, so the fixture files must be copied to the build output.
    /// </summary>
    private static readonly Lazy<ContentValidator> Broken =
        new(() => new ContentValidator(Path.Combine(AppContext.BaseDirectory, "Content", "Fixtures", "Broken")));

    [Fact]
    public void EveryPictureIsWellFormedSvgThatRunsAndFetchesNothing() => AssertNone(Real.Value.CheckPictures());

    /// <summary>
    /// PlayedByCode has to be handed over because no scene mentions these animations; one missing
    /// from the list would not be checked by this test.
    /// </summary>
    [Fact]
    public void EverySkeletonLoadsWithItsPicturesAndTheAnimationsAskedOfIt() => AssertNone(Real.Value.CheckSkeletons(PlayedByCode));

    /// <summary>
    /// The validator is told which component's texts to treat as clip names.
    /// </summary>
    [Fact]
    public void EveryClipReadsAndEveryNamedClipExists() => AssertNone(Real.Value.CheckClips(ClipHolder));

    [Fact]
    public void EveryStringKeyOfTheScenesIsInEveryLanguage() => AssertNone(Real.Value.CheckLocalizedTexts());

    /// <summary>The problems of a check that mention <paramref name="subject"/>: none when <paramref name="fault"/> is null, else one saying it.</summary>
    [Theory]
    [InlineData("pictures", "art/ok.svg", null)]
    [InlineData("pictures", "art/bad/not_xml.svg", "not well-formed XML")]
    [InlineData("pictures", "art/bad/wrong_root.svg", "not <svg>")]
    [InlineData("pictures", "art/bad/flat_viewbox.svg", "no positive width and height")]
    [InlineData("pictures", "art/bad/three_numbers.svg", "not four numbers")]
    [InlineData("pictures", "art/bad/script.svg", "<script>")]
    [InlineData("pictures", "art/bad/event_handler.svg", "onclick")]
    [InlineData("pictures", "art/bad/external_href.svg", "http://example.invalid/cat.png")]
    [InlineData("pictures", "art/bad/external_url.svg", "url(other.svg#paint)")]
    [InlineData("skeletons", "anims/ok.json", null)]
    [InlineData("skeletons", "anims/misspelt_field.json", "rotaton")]
    [InlineData("skeletons", "anims/lost_picture.json", "'nowhere/gone'")]
    [InlineData("skeletons", "'anims/absent'", "node 'Root/Ghost'")]
    [InlineData("skeletons", "'dance'", "node 'Root/Spinner'")]
    [InlineData("skeletons", "'wave'", "played by the game")]
    [InlineData("clips", "audio/ok_clip.wav", null)]
    [InlineData("clips", "'ok_clip'", null)]
    [InlineData("clips", "@./Sfx", null)]
    [InlineData("clips", "audio/not_a_wav.wav", "not a WAV file")]
    [InlineData("clips", "'gone_clip'", "audio/clips.json")]
    [InlineData("clips", "'no_such_clip'", "AudioManager.tick")]
    [InlineData("clips", "'missing_from_array'", "AudioManager.level1")]
    [InlineData("texts", "'UI/everywhere'", null)]
    [InlineData("texts", "'UI/only_in_en'", "missing from strings/fr.json")]
    public void BrokenContentIsCaughtByItsCheck(string check, string subject, string? fault)
    {
        // Quotes in a subject narrow the match: 'ok_clip' finds problems about the name,
        // audio/ok_clip.wav those about the file. The comparison is ordinal, so case counts.
        var problems = Check(Broken.Value, check).Where(p => p.Contains(subject, StringComparison.Ordinal)).ToList();

        // Assert.Single also fails on a second problem with the same subject, so a new fixture
        // must not cause a problem that mentions an existing subject.
        if (fault == null) AssertNone(problems);
        else Assert.Contains(fault, Assert.Single(problems), StringComparison.Ordinal);
    }

    /// <summary>
    /// Turns the check's name from the test data into a call; a misspelt name throws, where an
    /// empty list would let the null cases pass unnoticed.
    /// </summary>
    private static IReadOnlyList<string> Check(ContentValidator validator, string check) => check switch
    {
        "pictures" => validator.CheckPictures(),
        "skeletons" => validator.CheckSkeletons(PlayedByFixtureCode),
        "clips" => validator.CheckClips(ClipHolder),
        "texts" => validator.CheckLocalizedTexts(),
        _ => throw new ArgumentOutOfRangeException(nameof(check), check, "no such check"),
    };

    /// <summary>
    /// The failure message lists the problems one per line, so a single run shows everything there
    /// is to mend.
    /// </summary>
    private static void AssertNone(IReadOnlyList<string> problems) =>
        Assert.True(problems.Count == 0, $"{problems.Count} problem(s):{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");

    // The tests run from their build output; the repository is the folder above it holding the solution.
    private static string RepositoryRoot()
    {
        // Starts at the output folder itself and climbs one parent at a time; Parent is null at
        // the root of the drive, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "TeaserHouse.slnx"))) return dir.FullName;
        // Reached when the build output lies outside the repository; the message gives the
        // starting folder.
        throw new DirectoryNotFoundException($"no folder holding TeaserHouse.slnx above {AppContext.BaseDirectory}");
    }
}
