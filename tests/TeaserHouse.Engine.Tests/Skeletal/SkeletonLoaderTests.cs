/*
 * Checks that SkeletonLoader turns JSON into linked skeleton data, reports bad input in detail,
 * and caches by world. LoadFile reads a path directly, Parse takes text plus the file name to use
 * in messages, and Of(world).Load resolves a name within that world's content root. All failures
 * arrive as SkeletonFormatException; for parsed text its Problems list holds one line for each
 * fault.
 */
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Engine.Tests.Skeletal;

public class SkeletonLoaderTests
{
    /// <summary>
    /// A run of JSON members without the outer braces, not a document. The cases write the bare
    /// word Base where it belongs, and the test replaces it before parsing, so a case must not use
    /// that word, in this casing, for anything else.
    /// </summary>
    private const string Base = """
        "bones": [ { "name": "root" }, { "name": "arm", "parent": "root" } ],
        "attachments": { "hand": { "picture": "p/hand", "width": 10, "height": 10 } }
        """;

    [Fact]
    public void TheDocumentedExampleLoadsWithItsLinksAndDefaults()
    {
        var data = SkeletonLoader.LoadFile(SkeletalFixtures.FileOf("boy"));
        var head = data.FindBone("head")!;
        // Names in the file become object references: the parent is the very bone FindBone
        // returns, and the slot holds the same attachment object as the dictionary.
        Assert.Same(data.FindBone("root"), head.Parent);
        Assert.Equal(180, head.Y);
        Assert.Same(data.Attachments["head"], data.FindSlot("head")!.Attachment);
        Assert.Equal(2f, data.FindAnimation("idle")!.Duration);
        // without a duration, an animation lasts until its last key
        var arm = SkeletalFixtures.Arm();
        Assert.Equal(2f, arm.FindAnimation("nod")!.Duration);
        Assert.Equal(0.5f, arm.FindAnimation("grab")!.Duration);
    }

    /// <summary>
    /// Each case gives the faulty JSON, the item to be named and the detail expected. The first two
    /// differ in that the parent is missing altogether in one and declared after its child in the
    /// other, which is also an error. The zero width case adds a second attachments member after
    /// the one in Base and relies on the later one being read.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "body" } ] }""", "bone 'arm'", "'body'")]
    [InlineData("""{ "bones": [ { "name": "arm", "parent": "body" }, { "name": "body" } ] }""", "bone 'arm'", "before")]
    [InlineData("""{ "bones": [ { "name": "a", "rotaton": 5 } ] }""", "bone 'a'", "'rotaton'")]
    [InlineData("""{ "bones": [ { "name": "a", "x": "ten" } ] }""", "bone 'a'", "'x' must be a number")]
    [InlineData("""{ Base, "slots": [ { "name": "s", "bone": "leg" } ] }""", "slot 's'", "bone 'leg'")]
    [InlineData("""{ Base, "slots": [ { "name": "s", "bone": "arm", "attachment": "foot" } ] }""", "slot 's'", "attachment 'foot'")]
    [InlineData("""{ Base, "slots": [ { "name": "s", "bone": "arm", "color": "red" } ] }""", "slot 's'", "colour")]
    [InlineData("""{ Base, "attachments": { "foot": { "picture": "p/foot", "width": 0, "height": 3 } } }""", "attachment 'foot'", "'width'")]
    [InlineData("""{ Base, "animations": { "run": { "bones": { "tail": { "rotate": [ { "time": 0, "value": 1 } ] } } } } }""", "animation 'run', bone 'tail'", "no such bone")]
    [InlineData("""{ Base, "animations": { "run": { "slots": { "s": { "alpha": [ { "time": 0, "value": 1 } ] } } } } }""", "animation 'run', slot 's'", "no such slot")]
    [InlineData("""{ Base, "slots": [ { "name": "s", "bone": "arm" } ], "animations": { "run": { "slots": { "s": { "attachment": [ { "time": 0, "name": "foot" } ] } } } } }""", "animation 'run', slot 's', attachment[0]", "attachment 'foot'")]
    [InlineData("""{ Base, "animations": { "run": { "bones": { "arm": { "rotate": [ { "time": 0, "value": 1, "curve": "wobbly" } ] } } } } }""", "animation 'run', bone 'arm', rotate[0]", "curve 'wobbly'")]
    [InlineData("""{ Base, "animations": { "run": { "bones": { "arm": { "rotate": [ { "time": 1, "value": 1 }, { "time": 0.5, "value": 2 } ] } } } } }""", "rotate[1]", "time order")]
    [InlineData("""{ Base, "animations": { "run": { "duration": 1, "bones": { "arm": { "translate": [ { "time": 3 } ] } } } } }""", "animation 'run'", "after the end")]
    [InlineData("""{ Base, "animations": { "run": { "bones": { "arm": { "rotate": [ { "time": 0 } ] } } } } }""", "rotate[0]", "'value' is missing")]
    [InlineData("""{ "bones": [ { "name": "a" }, ] ,,, }""", "not valid JSON", "line")]
    public void EveryProblemNamesTheFileAndTheItem(string json, string item, string detail)
    {
        var error = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Parse(json.Replace("Base", Base), "anims/bad.json"));
        // Item and detail must occur in the same problem line, and in exactly one, so a fault
        // reported twice fails as well.
        var line = Assert.Single(error.Problems, p => p.Contains(item) && p.Contains(detail));
        Assert.StartsWith("anims/bad.json: ", line);
    }

    [Fact]
    public void AllProblemsOfAFileAreReportedTogether()
    {
        // An unknown parent and an unknown slot bone are independent faults. The loader has to
        // carry on after the first, and neither may cause a follow-up problem.
        const string json = """{ "bones": [ { "name": "a", "parent": "x" } ], "slots": [ { "name": "s", "bone": "y" } ] }""";
        var error = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Parse(json, "two.json"));
        Assert.Equal(2, error.Problems.Count);
    }

    [Fact]
    public void EachWorldLoadsAPathOnceWithOrWithoutItsExtension()
    {
        using var first = SkeletalFixtures.NewWorld();
        using var second = SkeletalFixtures.NewWorld();
        var loaded = SkeletonLoader.Of(first).Load("anims/arm");
        // Both spellings must lead to the same cached object, so users within a world share one
        // set of skeleton data.
        Assert.Same(loaded, SkeletonLoader.Of(first).Load("anims/arm.json"));
        // The cache belongs to a world: the second one loads its own copy even though both have
        // the same content root.
        Assert.NotSame(loaded, SkeletonLoader.Of(second).Load("anims/arm"));
    }

    /// <summary>
    /// A missing file surfaces as the loader's own exception type, not as a bare file error. The
    /// second name climbs out of the content root and is refused for that reason, and an empty name
    /// gets the same message.
    /// </summary>
    [Theory]
    [InlineData("anims/none", "cannot be read")]
    [InlineData("../anims/arm", "inside the content folder")]
    [InlineData("", "inside the content folder")]
    public void NamesThatLeadNowhereAreClearErrors(string name, string detail)
    {
        using var world = SkeletalFixtures.NewWorld();
        var error = Assert.Throws<SkeletonFormatException>(() => SkeletonLoader.Of(world).Load(name));
        Assert.Contains(detail, error.Message);
    }
}
