/*
 * Tests the committed content itself, so an edited rig or drawing can fail here without any code
 * change. Rigs are loaded from the anims folder and their attachments are followed to SVG files in
 * the art folder. The last test composes each listed figure again and compares it with the saved
 * file.
 */
using System.Xml.Linq;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Tools.ContactSheet;
using TeaserHouse.Tools.ContactSheet.Figures;
using TeaserHouse.Tools.ContactSheet.Rendering;

namespace TeaserHouse.Tools.Tests.ContactSheet;

/// <summary>The recurring cast as committed: rigs that load, pictures that exist, figures that match their parts.</summary>
public class PeopleContentTests
{
    /// <summary>
    /// Searched upwards from the test binaries. Rigs and Art are built from it, and static fields
    /// are initialised in text order, so it has to stay above them.
    /// </summary>
    private static readonly string Content = ContentFolder.Find(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("no content folder above the test binaries");

    private static readonly string Rigs = Path.Combine(Content, "anims", "common", "people");
    private static readonly string Art = Path.Combine(Content, "art", "common", "people");

    /// <summary>
    /// Lists the rig files on disk, so a new rig is tested without being added here; sorting keeps
    /// the order of cases stable.
    /// </summary>
    public static TheoryData<string> RigNames() => new(Directory.GetFiles(Rigs, "*.json").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order());

    /// <summary>
    /// Names are written out because a list taken from the folder would not notice a deleted
    /// person.
    /// </summary>
    [Theory]
    [InlineData("boy")]
    [InlineData("girl")]
    [InlineData("mother")]
    [InlineData("grandmother")]
    [InlineData("old_man")]
    [InlineData("older_brother")]
    [InlineData("police_officer")]
    [InlineData("cook")]
    [InlineData("repairman")]
    public void Every_person_has_a_rig_and_a_whole_figure(string person)
    {
        Assert.True(File.Exists(Path.Combine(Rigs, person + ".json")));
        Assert.True(File.Exists(Path.Combine(Art, person + ".svg")));
    }

    [Theory]
    [MemberData(nameof(RigNames))]
    public void A_rig_loads_shows_existing_pictures_and_keeps_sensible_lengths(string rig)
    {
        var skeleton = SkeletonLoader.LoadFile(Path.Combine(Rigs, rig + ".json"));
        foreach (var attachment in skeleton.Attachments.Values)
            Assert.True(File.Exists(Path.Combine(Content, "art", attachment.Picture + ".svg")), $"{rig}: {attachment.Picture} is missing");
        AssertLength(skeleton, "idle", 2f, 3f);
        AssertLength(skeleton, "talk", 1f, 1.5f);
        AssertLength(skeleton, "happy", 0.8f, 1.2f);
        // Eating is optional here; the rigs that must have it are named in the next test.
        if (skeleton.FindAnimation("eat") != null) AssertLength(skeleton, "eat", 1f, 2f);
        Assert.True(skeleton.Size.X > 0 && skeleton.Size.Y > 0);
    }

    [Theory]
    [InlineData("boy")]
    [InlineData("girl")]
    [InlineData("boy_fat")]
    [InlineData("girl_fat")]
    [InlineData("mother")]
    [InlineData("grandmother")]
    [InlineData("old_man")]
    [InlineData("older_brother")]
    public void The_people_who_eat_have_an_eat_animation_with_a_spoon(string rig)
    {
        var skeleton = SkeletonLoader.LoadFile(Path.Combine(Rigs, rig + ".json"));
        var eat = skeleton.FindAnimation("eat");
        Assert.NotNull(eat);
        // The order matters: the animation sets the bones at 0.4 s, the world transforms are
        // computed from them, and only then is the draw list built. The spoon has to be in that
        // list, so having it as an unused attachment is not enough.
        var pose = new SkeletonPose(skeleton);
        eat!.Apply(pose, 0.4f);
        pose.UpdateWorldTransforms();
        Assert.Contains(pose.BuildDrawList(), item => item.Picture == "common/people/props/spoon");
    }

    [Theory]
    [InlineData("girl")]
    [InlineData("boy")]
    public void The_fat_child_wears_the_same_hair_and_face_as_the_slim_one(string child)
    {
        var slim = SkeletonLoader.LoadFile(Path.Combine(Rigs, child + ".json"));
        var fat = SkeletonLoader.LoadFile(Path.Combine(Rigs, child + "_fat.json"));
        string[] shared = ["hair", "eyes_open", "eyes_happy", "mouth_smile", "mouth_sad"];
        // Compares picture names by attachment, so both rigs must point to the same file, not to
        // equal copies. The torso must differ, which shows that the fat rig is not simply the slim
        // one again.
        foreach (var name in shared)
            Assert.Equal(slim.Attachments[name].Picture, fat.Attachments[name].Picture);
        Assert.NotEqual(slim.Attachments["torso"].Picture, fat.Attachments["torso"].Picture);
    }

    [Fact]
    public void Pictures_are_plain_self_contained_svg()
    {
        XNamespace ns = "http://www.w3.org/2000/svg";
        // These elements would bring in fonts, code, outside pictures or style sheets. Names are
        // compared without their prefix and with case.
        string[] forbidden = ["text", "script", "image", "foreignObject", "style"];
        foreach (var file in Directory.GetFiles(Art, "*.svg", SearchOption.AllDirectories))
        {
            var root = XDocument.Load(file).Root!;
            Assert.True(root.Name == ns + "svg" && root.Attribute("viewBox") != null, $"{file}: no <svg viewBox>");
            foreach (var element in root.DescendantsAndSelf())
            {
                Assert.DoesNotContain(element.Name.LocalName, forbidden);
                foreach (var attribute in element.Attributes().Where(a => !a.IsNamespaceDeclaration))
                {
                    // A reference may point only inside the same file, such as "#c1". LocalName
                    // drops the prefix, so xlink:href is covered as well.
                    Assert.False(attribute.Name.LocalName == "href" && !attribute.Value.StartsWith('#'), $"{file}: links out ({attribute.Value})");
                    Assert.DoesNotContain("url(http", attribute.Value);
                    // Event attributes such as onclick begin with "on", so any attribute with that
                    // beginning is refused.
                    Assert.False(attribute.Name.LocalName.StartsWith("on", StringComparison.Ordinal), $"{file}: has a script handler");
                }
            }
        }
    }

    [Fact]
    public void The_whole_figures_are_up_to_date_with_their_parts()
    {
        // The manifest lies beside the content folder, under tools, hence the step up.
        var manifest = Path.Combine(Content, "..", "tools", "ContactSheet", "figures.json");
        using var pictures = new PictureLibrary(Content);
        var composer = new FigureComposer(Content, pictures);
        var requests = FigureManifest.Read(manifest);
        Assert.NotEmpty(requests);
        foreach (var request in requests)
        {
            var skeleton = SkeletonLoader.LoadFile(Path.Combine(Content, "anims", request.Skeleton + ".json"));
            var animation = request.Animation is null ? null : skeleton.FindAnimation(request.Animation);
            // The description is part of the composed text, so a changed request makes the saved
            // figure out of date even when the drawing is the same.
            var expected = FigureBuilder.Text(composer.Compose(skeleton, animation, request.Time, FigureBuilder.Describe(request, animation)));
            var file = Path.Combine(Content, "art", request.Output + ".svg");
            Assert.True(File.Exists(file), $"{request.Output} is listed but missing");
            // Compares the whole text, line endings included. After changing a part or a rig, the
            // figures have to be composed again and saved with it.
            Assert.True(expected == File.ReadAllText(file), $"{request.Output} is out of date: run the tool with --figures tools/ContactSheet/figures.json");
        }
    }

    /// <summary>
    /// Checks for the animation first, so that a missing one is reported by rig and name; both
    /// limits are inclusive.
    /// </summary>
    private static void AssertLength(SkeletonData skeleton, string name, float min, float max)
    {
        var animation = skeleton.FindAnimation(name);
        Assert.True(animation != null, $"{Path.GetFileName(skeleton.File)} has no \"{name}\"");
        Assert.InRange(animation!.Duration, min, max);
    }
}
