/*
 * Composes the fixture rig into a single SVG and checks its size, its identifiers and that it can
 * be read back as a picture. Each test creates a temporary content folder, may replace a part in
 * it, and calls Compose, which loads the rig from that folder.
 */
using System.Globalization;
using System.Xml.Linq;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Tools.ContactSheet.Figures;
using TeaserHouse.Tools.ContactSheet.Rendering;

namespace TeaserHouse.Tools.Tests.ContactSheet;

public class FigureComposerTests
{
    /// <summary>
    /// A 100-unit red square clipped to its middle 50 units, with an id that would clash when the
    /// part is placed twice.
    /// </summary>
    private const string ClippedPart = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
          <defs><clipPath id="c1"><rect x="25" y="25" width="50" height="50"/></clipPath></defs>
          <g clip-path="url(#c1)"><rect x="0" y="0" width="100" height="100" fill="#ff0000"/></g>
        </svg>
        """;

    /// <summary>
    /// The picture library is disposed on return, so the document must not depend on it afterwards.
    /// A null animation composes the setup pose.
    /// </summary>
    private static XDocument Compose(TempContent content, string? animation = null, float time = 0)
    {
        using var pictures = new PictureLibrary(content.Root);
        var skeleton = SkeletonLoader.LoadFile(Path.Combine(content.Root, "anims", "t", "rig.json"));
        var composer = new FigureComposer(content.Root, pictures);
        return composer.Compose(skeleton, animation is null ? null : skeleton.FindAnimation(animation), time, "test");
    }

    [Fact]
    public void The_view_box_fits_what_the_pose_paints()
    {
        using var content = SkeletonFixture.Create();
        var box = Compose(content).Root!.Attribute("viewBox")!.Value.Split(' ').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        // painted: x from -25 to 60, y from -25 to 25; 4 units of margin on each side
        Assert.Equal(85 + 8, box[2], 1);
        Assert.Equal(50 + 8, box[3], 1);
    }

    [Fact]
    public void Parts_used_twice_keep_their_own_clip_ids_and_colours()
    {
        using var content = SkeletonFixture.Create();
        // Overwrites the block picture before composing. The rig draws it twice, so two different
        // clip ids and two red squares are expected.
        content.Art("t/block", ClippedPart);
        var svg = Compose(content);
        XNamespace ns = "http://www.w3.org/2000/svg";
        var ids = svg.Descendants(ns + "clipPath").Select(e => e.Attribute("id")!.Value).ToList();
        Assert.Equal(2, ids.Distinct().Count());
        var references = svg.Descendants().Select(e => (string?)e.Attribute("clip-path")).OfType<string>().ToList();
        // Cuts "url(#" from the front and ")" from the end, so "url(#c1)" becomes "c1", which must
        // be an id present in the document.
        Assert.All(references, r => Assert.Contains(r[5..^1], ids));
        Assert.Equal(2, svg.Descendants(ns + "rect").Count(e => (string?)e.Attribute("fill") == "#ff0000"));
    }

    [Fact]
    public void The_assembled_figure_renders_like_the_pose()
    {
        using var content = SkeletonFixture.Create();
        var text = FigureBuilder.Text(Compose(content, "wave", 1));
        // Saves the figure as an ordinary picture, then measures it through a new library, as any
        // reader of the content folder would.
        var file = content.Art("t/figure", text);
        using var pictures = new PictureLibrary(content.Root);
        var figure = pictures.ByFile(file);
        Assert.NotNull(figure);
        // the waved pose paints from y -25 to 110: 135 tall plus the margins
        Assert.Equal(135 + 8, figure!.ViewBox.Height, 1);
        // The SVG namespace is the only web address allowed in the text, so it is removed before
        // the search.
        Assert.DoesNotContain("http://", text.Replace("http://www.w3.org/2000/svg", ""));
    }
}
