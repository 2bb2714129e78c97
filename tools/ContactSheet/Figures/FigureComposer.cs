/*
 * Turns a pose into an SVG with one transformed group per part. Compose gets the parts from Poser,
 * has Frame work out the figure's edges from what they paint, and places a copy of each part's
 * drawing. Points pass from the picture's viewBox to a unit square, then to skeleton space, where
 * y points up, and on to the figure, where y points down. The cached source drawings are only
 * read, and CopyDrawing hands out clones, so one composer can serve many figures.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.ContactSheet.Figures;

/// <summary>
/// Writes a posed skeleton as one self-contained SVG: every part's drawing copied in, placed by a matrix.
/// The viewBox is the skeleton's size (grown if the pose reaches out of it), centred on the skeleton's origin.
/// </summary>
internal sealed partial class FigureComposer
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private readonly string _contentRoot;
    private readonly PictureLibrary _pictures;
    private readonly Dictionary<string, XElement> _parts = new(StringComparer.Ordinal);
    /// <summary>
    /// Runs on across figures and is not reset, so a prefix depends on how many parts were copied
    /// before it.
    /// </summary>
    private int _idCounter;

    public FigureComposer(string contentRoot, PictureLibrary pictures)
    {
        _contentRoot = contentRoot;
        _pictures = pictures;
    }

    public XDocument Compose(SkeletonData skeleton, AnimationData? animation, float time, string description)
    {
        var pose = Poser.Evaluate(skeleton, animation, time);
        var (left, top, width, height) = Frame(DrawnBounds.Measure(pose, _pictures));
        // Sends (x, y) to (x - left, top - y): with left -29 and top 29, the skeleton's origin
        // lands at (29, 29).
        var toFigure = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(-left, top);
        var root = new XElement(Svg + "svg",
            new XAttribute("viewBox", Invariant($"0 0 {width} {height}")),
            new XAttribute("width", Invariant($"{width}")),
            new XAttribute("height", Invariant($"{height}")));
        // SVG paints in document order, so the order of the pose decides which part covers which.
        foreach (var part in pose)
        {
            var source = Part(part.Picture);
            var box = ViewBox.Parse((string)source.Attribute("viewBox")!);
            // Shifts the viewBox centre to the origin, then scales to a unit square with y up: in
            // "0 0 100 100" the corner (0, 0) goes to (-50, -50) and on to (-0.5, 0.5). The part's
            // size therefore has to come from Placement.
            var pictureToBox = Matrix3x2.CreateTranslation(-box.X - box.Width / 2, -box.Y - box.Height / 2)
                * Matrix3x2.CreateScale(1 / box.Width, -1 / box.Height);
            // System.Numerics applies the leftmost matrix first, so the order cannot be changed;
            // M11 to M32 already stand in the order that SVG's matrix() expects.
            var m = pictureToBox * part.Placement * toFigure;
            var group = new XElement(Svg + "g", new XAttribute("transform", Invariant($"matrix({R(m.M11)} {R(m.M12)} {R(m.M21)} {R(m.M22)} {R(m.M31)} {R(m.M32)})")));
            if (part.Color.A < 1) group.Add(new XAttribute("opacity", R(part.Color.A)));
            group.Add(CopyDrawing(source));
            root.Add(group);
        }
        return new XDocument(new XComment($" {description}; assembled from its parts by tools/ContactSheet, edit the parts and the skeleton, not this file "), root);
    }

    /// <summary>
    /// Edges follow the painted bounds, rounded outwards to whole units and widened by the margin:
    /// paint from 10.2 to 20.7 in height gives bottom 6, top 25 and height 19.
    /// </summary>
    private static (float Left, float Top, float Width, float Height) Frame(SkiaSharp.SKRect drawn)
    {
        if (drawn.IsEmpty) throw new UsageException("the pose draws nothing");
        const float margin = 4;
        var left = MathF.Floor(drawn.Left) - margin;
        var top = MathF.Ceiling(drawn.Bottom) + margin;      // y up: Bottom holds the highest point
        var right = MathF.Ceiling(drawn.Right) + margin;
        var bottom = MathF.Floor(drawn.Top) - margin;
        return (left, top, right - left, top - bottom);
    }

    private XElement Part(string picture)
    {
        if (_parts.TryGetValue(picture, out var known)) return known;
        var file = Path.Combine(_contentRoot, "art", picture.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        if (!File.Exists(file)) throw new UsageException($"picture \"{picture}\" is missing ({file})");
        var root = XDocument.Load(file).Root;
        // Compose reads the viewBox without a null check and relies on this test; only drawings
        // that pass it are cached.
        if (root is null || root.Name != Svg + "svg" || root.Attribute("viewBox") is null)
            throw new UsageException($"{file}: not an SVG with a viewBox");
        _parts[picture] = root;
        return root;
    }

    /// <summary>The drawing elements of a part, with any ids made unique so that two parts never clash.</summary>
    private IEnumerable<XElement> CopyDrawing(XElement source)
    {
        // A new prefix for each copy, not each drawing, so one picture used for two parts still
        // gets separate ids.
        var prefix = $"p{++_idCounter}_";
        foreach (var child in source.Elements())
        {
            if (child.Name.LocalName is "title" or "desc" or "metadata") continue;
            // Cloned because the source stays in the cache; renaming ids there would pile up
            // prefixes with each use.
            var copy = new XElement(child);
            foreach (var element in copy.DescendantsAndSelf())
                foreach (var attribute in element.Attributes())
                {
                    // An id and the references to it must get the same prefix: with p3_, id "a"
                    // becomes "p3_a", "#a" becomes "#p3_a" and url(#a) becomes url(#p3_a).
                    // Comparing local names covers xlink:href too, and links that do not start
                    // with # stay as they are.
                    if (attribute.Name.LocalName == "id") attribute.Value = prefix + attribute.Value;
                    else if (attribute.Name.LocalName == "href" && attribute.Value.StartsWith('#')) attribute.Value = "#" + prefix + attribute.Value[1..];
                    else if (attribute.Value.Contains("url(#")) attribute.Value = LocalReference().Replace(attribute.Value, m => $"url(#{prefix}{m.Groups[1].Value})");
                }
            yield return copy;
        }
    }

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex LocalReference();

    /// <summary>
    /// Rounds to four decimals and drops trailing zeros: 1/3 is written as 0.3333 and 1 as 1.
    /// </summary>
    private static string R(float v) => Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>
    /// Taking a FormattableString leaves the formatting to this call; a plain string would already
    /// carry the current culture's decimal commas, which SVG numbers do not allow.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
