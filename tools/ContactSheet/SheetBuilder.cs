/*
 * Turns one file or folder into a sheet layout. It lists the SVG and JSON files, keeps those whose
 * names match, loads the JSON ones as skeletons, and has PictureSheet and SkeletonSheet build the
 * sections, pictures first. A skeleton that fails to load is logged and left out, while a missing
 * input or an empty result ends the build with a UsageException.
 */
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Tools.ContactSheet;

/// <summary>Collects the pictures and skeletons of the input and lays them out on one sheet.</summary>
internal static class SheetBuilder
{
    public static SheetLayout Build(SheetOptions options, PictureLibrary pictures, TextWriter log)
    {
        // The option is nullable, so the caller must have set Input before calling Build.
        var input = options.Input!;
        var files = InputFiles(input, options.Shallow).Where(f => NameMatch.Any(options.Match, Path.GetFileNameWithoutExtension(f))).ToList();
        // For a single file the root is its folder; the full path is taken first because a bare
        // "a.svg" has no directory part.
        var root = Directory.Exists(input) ? input : Path.GetDirectoryName(Path.GetFullPath(input))!;
        var svgs = files.Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase)).ToList();
        var skeletons = new List<SkeletonData>();
        foreach (var json in files.Where(f => f.EndsWith(".json", StringComparison.OrdinalIgnoreCase)))
        {
            try { skeletons.Add(SkeletonLoader.LoadFile(json)); }
            catch (SkeletonFormatException e) { log.WriteLine($"skipped {json}:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", e.Problems)}"); }
        }
        if (svgs.Count == 0 && skeletons.Count == 0) throw new UsageException($"nothing to draw: no SVG or skeleton files in {input}");
        var sections = PictureSheet.Build(root, svgs, pictures, options.SameScale ? options.CellSize - 20 : null);
        sections.AddRange(SkeletonSheet.Build(skeletons, pictures, options.Frames));
        return new SheetLayout(sections, options.CellSize, options.Columns);
    }

    private static List<string> InputFiles(string input, bool shallow)
    {
        // A single file is returned whatever its extension; the extension tests in Build then
        // decide its use.
        if (File.Exists(input)) return new List<string> { input };
        if (!Directory.Exists(input)) throw new UsageException($"no such folder or file: {input}");
        // The ordinal sort makes the sheet's order independent of the order in which the file
        // system lists files.
        return Directory.EnumerateFiles(input, "*", shallow ? SearchOption.TopDirectoryOnly : SearchOption.AllDirectories)
            .Where(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
    }
}
