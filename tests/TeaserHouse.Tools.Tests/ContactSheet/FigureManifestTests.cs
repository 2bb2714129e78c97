/*
 * Checks the list that tells the tool which figures to compose: which names it accepts, how
 * entries become FigureRequest values, and which message a broken list gives. The lists are
 * written to a temporary content folder and read back through FigureManifest.Read.
 */
using TeaserHouse.Tools.ContactSheet;
using TeaserHouse.Tools.ContactSheet.Figures;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class FigureManifestTests
{
    /// <summary>
    /// Parent steps, a leading slash, an empty segment, a space and an empty name are refused;
    /// letters, digits, underscores, hyphens and single slashes pass.
    /// </summary>
    [Theory]
    [InlineData("common/people/boy", true)]
    [InlineData("common/people/girl_fat", true)]
    [InlineData("levels/02/rope-1", true)]
    [InlineData("../secrets", false)]
    [InlineData("common/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("common//boy", false)]
    [InlineData("common/bo y", false)]
    [InlineData("", false)]
    public void Names_must_stay_inside_the_content_folder(string name, bool safe) =>
        Assert.Equal(safe, FigureManifest.IsSafeName(name));

    [Fact]
    public void Entries_are_read_with_their_moment()
    {
        using var content = new TempContent();
        var file = content.Write("figures.json", """{ "figures": [ { "out": "a/b", "skeleton": "a/b", "animation": "happy", "time": 0.3 }, { "out": "a/c", "skeleton": "a/b" } ] }""");
        var list = FigureManifest.Read(file);
        Assert.Equal(new FigureRequest("a/b", "a/b", "happy", 0.3f), list[0]);
        // An entry without animation and time gets null and 0.
        Assert.Equal(new FigureRequest("a/c", "a/b", null, 0f), list[1]);
    }

    /// <summary>
    /// The last two rows differ: one is valid JSON without the "figures" list, the other stops
    /// halfway and cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{ "figures": [ { "skeleton": "a" } ] }""", "has no \"out\"")]
    [InlineData("""{ "figures": [ { "out": "a" } ] }""", "has no \"skeleton\"")]
    [InlineData("""{ "figures": [ { "out": "../a", "skeleton": "a" } ] }""", "inside the content folder")]
    [InlineData("""{ "list": [] }""", "expected { \"figures\"")]
    [InlineData("""{ "figures": [ """, "not valid JSON")]
    public void A_broken_list_is_explained(string json, string expected)
    {
        using var content = new TempContent();
        var file = content.Write("figures.json", json);
        var e = Assert.Throws<UsageException>(() => FigureManifest.Read(file));
        Assert.Contains(expected, e.Message);
    }
}
