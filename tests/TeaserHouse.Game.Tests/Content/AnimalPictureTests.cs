/*
 * Checks the shared SVG pictures as plain XML, without drawing them. Each theory gets one file
 * path per row from AnimalArtFiles, loads the document and looks at its size, its elements and its
 * references. One separate fact checks that the list of files is not nearly empty.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace TeaserHouse.Game.Tests.Content;

public class AnimalPictureTests
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    [Fact]
    public void TheSharedFoldersHoldPictures()
    {
        Assert.True(((IEnumerable<object[]>)AnimalArtFiles.Pictures()).Count() > 100);
    }

    [Theory]
    [MemberData(nameof(AnimalArtFiles.Pictures), MemberType = typeof(AnimalArtFiles))]
    public void APictureIsSizedByItsViewBox(string file)
    {
        var root = XDocument.Load(AnimalArtFiles.PathOf(file)).Root!;
        Assert.Equal(Svg + "svg", root.Name);
        // The values must be parted by single spaces, as a comma or a double space makes the parse
        // throw. The invariant culture keeps the decimal point valid on machines with other
        // settings.
        var box = root.Attribute("viewBox")!.Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(new[] { 0f, 0f }, box[..2]);
        Assert.True(box[2] > 0 && box[3] > 0, $"{file}: empty viewBox");
        Assert.Equal(box[2], float.Parse(root.Attribute("width")!.Value, CultureInfo.InvariantCulture));
        Assert.Equal(box[3], float.Parse(root.Attribute("height")!.Value, CultureInfo.InvariantCulture));
    }

    [Theory]
    [MemberData(nameof(AnimalArtFiles.Pictures), MemberType = typeof(AnimalArtFiles))]
    public void APictureHasNoTextScriptsOrOutsideReferences(string file)
    {
        var doc = XDocument.Load(AnimalArtFiles.PathOf(file));
        var names = doc.Descendants().Select(e => e.Name.LocalName).ToHashSet();
        Assert.DoesNotContain("text", names);
        Assert.DoesNotContain("script", names);
        Assert.DoesNotContain("image", names);
        // Comparing the local name catches both href and the prefixed xlink:href. A value must
        // start with "#", so it can point only into the same document.
        var hrefs = doc.Descendants().Attributes().Where(a => a.Name.LocalName == "href").Select(a => a.Value);
        Assert.All(hrefs, h => Assert.StartsWith("#", h));
        // Attributes such as onclick or onload carry script without a script element.
        Assert.DoesNotContain(doc.Descendants().Attributes(), a => a.Name.LocalName.StartsWith("on", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(AnimalArtFiles.Pictures), MemberType = typeof(AnimalArtFiles))]
    public void EveryClipPathAPictureUsesIsItsOwnAndUnique(string file)
    {
        var doc = XDocument.Load(AnimalArtFiles.PathOf(file));
        // Elements without an id give null, which OfType drops.
        var ids = doc.Descendants().Select(e => e.Attribute("id")?.Value).OfType<string>().ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // The pattern takes the name out of url(#name) in any attribute, so gradients and masks
        // are checked along with clip paths.
        var used = doc.Descendants().Attributes()
            .SelectMany(a => Regex.Matches(a.Value, @"url\(#([^)]+)\)").Select(m => m.Groups[1].Value));
        Assert.All(used, id => Assert.Contains(id, ids));
    }
}
