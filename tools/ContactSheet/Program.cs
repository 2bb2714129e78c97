/*
 * Runs one job per call and turns its outcome into an exit code. Help comes first, then a figure
 * list, then measuring, and otherwise a sheet. For a sheet, SheetBuilder produces a layout from
 * the pictures of a PictureLibrary, SheetPainter writes it, and the problems the library gathered
 * are printed as warnings.
 */
using TeaserHouse.Tools.ContactSheet.Figures;
using TeaserHouse.Tools.ContactSheet.Rendering;
using TeaserHouse.Engine.Skeletal;

namespace TeaserHouse.Tools.ContactSheet;

/// <summary>The command line entry: contact sheets, whole figures and measurements; problems become messages.</summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            var options = CommandLine.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (options.FiguresManifest != null)
            {
                // An explicit content root wins; otherwise the list's own path is tried, then the
                // current directory. If these give null, the exception ends the run with exit code
                // 2.
                var content = options.ContentRoot ?? ContentFolder.Find(options.FiguresManifest) ?? ContentFolder.Find(Directory.GetCurrentDirectory())
                    ?? throw new UsageException("cannot find the content folder; give it with --content");
                var count = FigureBuilder.Run(options.FiguresManifest, content, Console.Out);
                Console.WriteLine($"{count} figures assembled");
                return 0;
            }
            if (options.Measure != null)
            {
                using var library = new PictureLibrary(options.ContentRoot ?? ContentFolder.Find(options.Measure));
                SetupMeasure.Run(options.Measure, library, Console.Out);
                foreach (var problem in library.Problems) Console.Error.WriteLine($"warning: {problem}");
                return 0;
            }
            using var pictures = new PictureLibrary(options.ContentRoot ?? ContentFolder.Find(options.Input!));
            var layout = SheetBuilder.Build(options, pictures, Console.Error);
            SheetPainter.Write(layout, options.Output!);
            // This must follow Write: cells draw themselves only while the sheet is painted, and
            // skeleton cells look up their pictures then, so new problems can still appear.
            // Warnings leave the exit code at 0.
            foreach (var problem in pictures.Problems) Console.Error.WriteLine($"warning: {problem}");
            Console.WriteLine($"wrote {options.Output} ({layout.Width} x {layout.Height}, {layout.Cells.Count} pictures)");
            return 0;
        }
        catch (UsageException e)
        {
            // Exit code 2 marks a wrong request and repeats the usage text; the handlers below
            // return 1 for bad skeletons and for file or XML errors.
            Console.Error.WriteLine($"ContactSheet: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        catch (SkeletonFormatException e)
        {
            Console.Error.WriteLine($"ContactSheet: {e.File}:");
            foreach (var problem in e.Problems) Console.Error.WriteLine($"  {problem}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            Console.Error.WriteLine($"ContactSheet: {e.Message}");
            return 1;
        }
    }
}
