using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Game.SpinWheel;
using TeaserHouse.Game.Tests.Playthrough;

namespace TeaserHouse.Game.Tests.Wheel;

/// <summary>The wheel's picture against the award table: what the pointer shows is what is paid.</summary>
public partial class WheelPictureTests
{
    private static string Art(string name) => Path.Combine(GameRun.RepoRoot, "content", "art", "shell", "meta", name + ".svg");

    [GeneratedRegex(@"^M (?<cx>[-\d.]+) (?<cy>[-\d.]+) L (?<x1>[-\d.]+) (?<y1>[-\d.]+) A (?<r>[-\d.]+) [-\d.]+ 0 (?<large>[01]) 1 (?<x2>[-\d.]+) (?<y2>[-\d.]+) Z$")]
    private static partial Regex Slice();

    private static double F(Match m, string g) => double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);

    /// <summary>Degrees clockwise from the top of the picture (y points down in the file).</summary>
    private static double Clockwise(double dx, double dy) => (Math.Atan2(dx, -dy) * 180 / Math.PI + 360) % 360;

    /// <summary>Every slice as (from, to) in degrees clockwise from the top, with the sweep it covers.</summary>
    private static List<(double From, double To, double Sweep)> Slices()
    {
        var doc = XDocument.Load(Art("wheel"));
        var slices = new List<(double, double, double)>();
        foreach (var p in doc.Descendants().Where(e => e.Name.LocalName == "path" && ((string?)e.Attribute("id"))?.StartsWith("band-") == true))
        {
            var m = Slice().Match((string)p.Attribute("d")!);
            Assert.True(m.Success, $"slice {p.Attribute("id")} is not a plain wedge: {p.Attribute("d")}");
            var (cx, cy) = (F(m, "cx"), F(m, "cy"));
            var from = Clockwise(F(m, "x1") - cx, F(m, "y1") - cy);
            var to = Clockwise(F(m, "x2") - cx, F(m, "y2") - cy);
            var sweep = (to - from + 360) % 360;
            Assert.Equal(sweep > 180, m.Groups["large"].Value == "1");
            slices.Add((from, to, sweep));
        }
        return slices;
    }

    [Fact]
    public void TheSlicesCoverTheWheelOnceAndEndExactlyAtTheAwardBandEdges()
    {
        var slices = Slices().OrderBy(s => s.From).ToList();
        Assert.Equal(360, slices.Sum(s => s.Sweep), 1);
        var edges = SpinAward.Bands.Select(b => (double)b.From).Append(SpinAward.NoPrizeFrom).Distinct().Order().ToList();
        Assert.Equal(edges, slices.Select(s => Math.Round(s.From, 1)).Order().ToList());
        for (var i = 0; i < slices.Count; i++)
            Assert.Equal(slices[(i + 1) % slices.Count].From, slices[i].To, 1);
    }

    [Fact]
    public void UnderThePointerEachSliceShowsThePrizeItsAnglesPay()
    {
        // A turn of z degrees counter-clockwise puts the picture's point z degrees clockwise from the top under the pointer.
        foreach (var (from, _, sweep) in Slices())
        {
            var mid = (from + sweep / 2) % 360;
            var prize = SpinAward.For((float)mid);
            var band = SpinAward.Bands.FirstOrDefault(b => mid > b.From && mid <= b.To);
            if (band.Prize == null) Assert.Equal(SpinPrizeKind.None, prize.Kind);
            else Assert.Equal(band.Prize, prize);
        }
    }

    [Fact]
    public void TheLanguageCurtainIsClosedWhenTheLanguageChangesAndOpenAgainAtItsEnd()
    {
        var data = SkeletonLoader.LoadFile(Path.Combine(GameRun.RepoRoot, "content", "anims", "shell", "meta", "cover.json"));
        var apply = new TeaserHouse.Game.Language.LocalSelector().applyDelay;
        float LeftCurtainAt(float t)
        {
            var tracks = new AnimationTracks(data, new TeaserHouse.Engine.Logging.GameLog());
            var pose = new SkeletonPose(data);
            tracks.SetAnimation(1, "animation", false);
            tracks.Update(t);
            tracks.Apply(pose);
            return pose.FindBone("left")!.X;
        }
        // The left half is 600 wide: closed, its right edge passes the middle of the screen; open, it is off the screen.
        Assert.InRange(LeftCurtainAt(apply) + 300, 0f, 100f);
        Assert.InRange(LeftCurtainAt(apply + 0.3f) + 300, 0f, 100f);
        Assert.True(LeftCurtainAt(data.Animations["animation"].Duration) + 300 < -540);
    }
}
