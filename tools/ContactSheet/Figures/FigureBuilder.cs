/*
 * Makes the SVG figures that a manifest asks for. For each request, Run loads the skeleton from
 * anims, finds the animation if one is named, has FigureComposer draw the pose at the given time
 * and writes the result under art. Loaded skeletons, the composer and the picture library are
 * shared by all requests. Files are written one by one, so a UsageException midway leaves the
 * earlier figures on disk.
 */
using System.Xml;
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Tools.ContactSheet.Figures;

/// <summary>Assembles every figure of a manifest and writes it under content/art.</summary>
internal static class FigureBuilder
{
    public static int Run(string manifestFile, string contentRoot, TextWriter log)
    {
        using var pictures = new PictureLibrary(contentRoot);
        var composer = new FigureComposer(contentRoot, pictures);
        // Keyed by the name as the manifest spells it, case included, so several figures of one
        // skeleton load it once.
        var skeletons = new Dictionary<string, SkeletonData>(StringComparer.Ordinal);
        var requests = FigureManifest.Read(manifestFile);
        foreach (var request in requests)
        {
            if (!skeletons.TryGetValue(request.Skeleton, out var skeleton))
            {
                // Manifest names use forward slashes: "t/rig" becomes anims/t/rig.json with the
                // platform's own separator.
                var file = Path.Combine(contentRoot, "anims", request.Skeleton.Replace('/', Path.DirectorySeparatorChar) + ".json");
                if (!File.Exists(file)) throw new UsageException($"figure \"{request.Output}\": no skeleton file {file}");
                skeletons[request.Skeleton] = skeleton = SkeletonLoader.LoadFile(file);
            }
            AnimationData? animation = null;
            // The lookup runs only when a name is given, so a null animation after this means the
            // setup pose was asked for, not that a name was misspelled.
            if (request.Animation != null && (animation = skeleton.FindAnimation(request.Animation)) is null)
                throw new UsageException($"figure \"{request.Output}\": skeleton \"{request.Skeleton}\" has no animation \"{request.Animation}\"");
            var document = composer.Compose(skeleton, animation, request.Time, Describe(request, animation));
            var output = Path.Combine(contentRoot, "art", request.Output.Replace('/', Path.DirectorySeparatorChar) + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(output)!);
            File.WriteAllText(output, Text(document));
            log.WriteLine($"wrote {output}");
        }
        // Read after the loop, when every figure has been measured; these problems are only logged
        // and do not change the returned count.
        foreach (var problem in pictures.Problems) log.WriteLine($"warning: {problem}");
        return requests.Count;
    }

    /// <summary>The note at the top of an assembled figure: where it comes from.</summary>
    public static string Describe(FigureRequest request, AnimationData? animation) =>
        animation is null
            ? $"{request.Skeleton}, setup pose"
            : $"{request.Skeleton}, {animation.Name} at {request.Time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s";

    /// <summary>The file text of an assembled figure: indented, no XML declaration, Unix line ends.</summary>
    public static string Text(System.Xml.Linq.XDocument document)
    {
        // Fixed line ends keep the file text the same on each platform, so a rebuild on another
        // system does not show up as a change.
        var text = new StringWriter { NewLine = "\n" };
        // The inner using closes the XmlWriter and flushes its buffer before ToString reads the
        // text; read earlier, the end could be missing.
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true, OmitXmlDeclaration = true, NewLineChars = "\n" }))
            document.Save(writer);
        return text.ToString() + "\n";
    }
}
