using System.Xml;
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.ContactSheet.Figures;

/// <summary>Assembles every figure of a manifest and writes it under content/art.</summary>
internal static class FigureBuilder
{
    public static int Run(string manifestFile, string contentRoot, TextWriter log)
    {
        using var pictures = new PictureLibrary(contentRoot);
        var composer = new FigureComposer(contentRoot, pictures);
        var skeletons = new Dictionary<string, SkeletonData>(StringComparer.Ordinal);
        var requests = FigureManifest.Read(manifestFile);
        foreach (var request in requests)
        {
            if (!skeletons.TryGetValue(request.Skeleton, out var skeleton))
            {
                var file = Path.Combine(contentRoot, "anims", request.Skeleton.Replace('/', Path.DirectorySeparatorChar) + ".json");
                if (!File.Exists(file)) throw new UsageException($"figure \"{request.Output}\": no skeleton file {file}");
                skeletons[request.Skeleton] = skeleton = SkeletonReader.ReadFile(file);
            }
            AnimationData? animation = null;
            if (request.Animation != null && !skeleton.Animations.TryGetValue(request.Animation, out animation))
                throw new UsageException($"figure \"{request.Output}\": skeleton \"{request.Skeleton}\" has no animation \"{request.Animation}\"");
            var description = animation is null ? $"{request.Skeleton}, setup pose" : $"{request.Skeleton}, {animation.Name} at {request.Time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s";
            var document = composer.Compose(skeleton, animation, request.Time, description);
            var output = Path.Combine(contentRoot, "art", request.Output.Replace('/', Path.DirectorySeparatorChar) + ".svg");
            Directory.CreateDirectory(Path.GetDirectoryName(output)!);
            using (var writer = XmlWriter.Create(output, new XmlWriterSettings { Indent = true, OmitXmlDeclaration = true, NewLineChars = "\n" }))
                document.Save(writer);
            log.WriteLine($"wrote {output}");
        }
        foreach (var problem in pictures.Problems) log.WriteLine($"warning: {problem}");
        return requests.Count;
    }
}
