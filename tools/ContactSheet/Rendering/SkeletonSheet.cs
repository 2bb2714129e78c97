/*
 * Builds filmstrips of skeletons. For each one, Moments lists the times to show, Poser evaluates a
 * pose for each, and UnionBounds finds one box around them all. Every cell of a section maps that
 * same box into its square, which gives the section a common scale and ground line; different
 * skeletons may get different scales. The cells draw later, during painting, and load their
 * pictures from the library then.
 */
using System.Globalization;
using SkiaSharp;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.ContactSheet.Rendering;

/// <summary>
/// One section per skeleton: its setup pose, then a few evenly spaced frames of every animation, all at
/// the same scale so that movement between frames reads true.
/// </summary>
internal static class SkeletonSheet
{
    public static List<SheetSection> Build(IEnumerable<SkeletonData> skeletons, PictureLibrary pictures, int frames)
    {
        var sections = new List<SheetSection>();
        foreach (var skeleton in skeletons)
        {
            var moments = Moments(skeleton, frames);
            var poses = moments.Select(m => Poser.Evaluate(skeleton, m.Animation, m.Time)).ToList();
            var bounds = UnionBounds(skeleton, poses);
            // The ground is the lower edge of the declared size, centred at 0: a height of 300
            // puts it at -150. Without a height it is the lowest y of the bounds, which SKRect
            // calls Top because y points up here.
            var ground = skeleton.Size.Y > 0 ? -skeleton.Size.Y / 2 : bounds.Top;
            // Moments and poses share their order, so index i pairs a label with its pose.
            var cells = moments.Select((m, i) => Cell(m, poses[i], bounds, ground, pictures)).ToList();
            var title = string.Create(CultureInfo.InvariantCulture, $"{Poser.NameOf(skeleton)}  (size {skeleton.Size.X:0.#} x {skeleton.Size.Y:0.#}; ") +
                string.Join(", ", skeleton.Animations.Values.Select(a => string.Create(CultureInfo.InvariantCulture, $"{a.Name} {a.Duration:0.##} s"))) + ")";
            sections.Add(new SheetSection(title, cells));
        }
        return sections;
    }

    /// <summary>The setup pose, then <paramref name="frames"/> evenly spaced moments of each animation, starting at 0.</summary>
    public static List<(AnimationData? Animation, float Time)> Moments(SkeletonData skeleton, int frames)
    {
        // A null animation stands for the setup pose. An animation of 1 s with 4 frames adds 0,
        // 0.25, 0.5 and 0.75; the end moment itself is left out. With 0 frames only the setup pose
        // remains.
        var moments = new List<(AnimationData?, float)> { (null, 0f) };
        foreach (var animation in skeleton.Animations.Values)
            for (var i = 0; i < frames; i++)
                moments.Add((animation, animation.Duration * i / frames));
        return moments;
    }

    private static SKRect UnionBounds(SkeletonData skeleton, IEnumerable<IReadOnlyList<PosedAttachment>> poses)
    {
        var (w, h) = (skeleton.Size.X, skeleton.Size.Y);
        // The declared size is the starting box, so it stays in view even where no attachment
        // reaches; parts that stick out can only enlarge it.
        var union = w > 0 && h > 0
            ? new SKRect(-w / 2, -h / 2, w / 2, h / 2)
            : SKRect.Empty;
        foreach (var pose in poses)
        {
            var b = PoseDrawer.Bounds(pose);
            if (b.IsEmpty) continue;
            union = union.IsEmpty ? b : SKRect.Union(union, b);
        }
        // With neither a size nor any attachment, a 200 x 200 box stands in, because an empty one
        // would make the cell's scale divide by zero.
        return union.IsEmpty ? new SKRect(-100, -100, 100, 100) : union;
    }

    private static SheetCell Cell((AnimationData? Animation, float Time) moment, IReadOnlyList<PosedAttachment> pose, SKRect bounds, float ground, PictureLibrary pictures)
    {
        var label = moment.Animation is null
            ? "setup pose"
            : string.Create(CultureInfo.InvariantCulture, $"{moment.Animation.Name} {moment.Time:0.00}s");
        return new SheetCell(label, (canvas, rect) =>
        {
            var inner = SKRect.Inflate(rect, -8, -8);
            // The tighter direction decides, so the whole box fits inside the 8-pixel padding
            // without distortion.
            var scale = Math.Min(inner.Width / bounds.Width, inner.Height / bounds.Height);
            // skeleton y up becomes canvas y down; the bounds' centre lands on the cell's centre
            var toCanvas = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
                .PostConcat(SKMatrix.CreateScale(scale, -scale))
                .PostConcat(SKMatrix.CreateTranslation(rect.MidX, rect.MidY));
            // The baseline is drawn first so that the figure stands in front of it. Its height
            // goes through the same matrix as the pose, which keeps the two aligned.
            CellArt.Baseline(canvas, rect, toCanvas.MapPoint(0, ground).Y);
            PoseDrawer.Draw(canvas, pose, pictures, toCanvas);
        });
    }
}
