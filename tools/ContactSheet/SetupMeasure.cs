/*
 * Takes one skeleton file, or every JSON file below a folder in ordinal path order, poses it
 * without an animation and lets DrawnBounds find the painted box. Each result becomes one line on
 * the output.
 */
using System.Globalization;
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Engine.Skeletal;
using TeaserHouse.Tools.ContactSheet.Skeletons;

namespace TeaserHouse.Tools.ContactSheet;

/// <summary>Prints the painted box of each skeleton's setup pose, so that its "size" can be set to fit.</summary>
internal static class SetupMeasure
{
    public static void Run(string input, PictureLibrary pictures, TextWriter output)
    {
        var files = Directory.Exists(input)
            ? Directory.EnumerateFiles(input, "*.json", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal).ToList()
            : File.Exists(input) ? new List<string> { input } : throw new UsageException($"no such folder or file: {input}");
        foreach (var file in files)
        {
            SkeletonData skeleton;
            // A malformed skeleton is reported and skipped, so the others still get measured.
            try { skeleton = SkeletonLoader.LoadFile(file); }
            catch (SkeletonFormatException e) { Console.Error.WriteLine($"skipped {e.Message}"); continue; }
            var box = DrawnBounds.Measure(Poser.Evaluate(skeleton, null, 0), pictures);
            // The numbers are left, lowest y, right and highest y, because y points up; a pose
            // that paints nothing prints four zeros.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Poser.NameOf(skeleton)} {box.Left:0.#} {box.Top:0.#} {box.Right:0.#} {box.Bottom:0.#}"));
        }
    }
}
