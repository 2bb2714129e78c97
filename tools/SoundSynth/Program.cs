/*
 * Writes the catalogue's clips into a folder, or compares that folder with them when the check
 * option is set. Main parses the options, turns the requested names into recipes, and passes these
 * to Write or Check, whose result becomes the exit code. 0 means success, 1 that a check found
 * differences, and 2 that the run could not be carried out.
 */
using TeaserHouse.Tools.SoundSynth.Cli;
using TeaserHouse.Tools.SoundSynth.Clips;
using TeaserHouse.Tools.SoundSynth.Music;

namespace TeaserHouse.Tools.SoundSynth;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"SoundSynth: {error}");
            Console.Error.WriteLine(Options.Usage);
            return 2;
        }
        var recipes = SelectRecipes(options.Only, out var unknown);
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"SoundSynth: no clip named {string.Join(", ", unknown.Select(n => $"'{n}'"))}");
            return 2;
        }
        // Only these three exception types become a message and exit code 2; any other type leaves
        // Main unhandled.
        try
        {
            return options.Check ? Check(recipes, options.Folder) : Write(recipes, options.Folder);
        }
        catch (ScoreFormatException e)
        {
            Console.Error.WriteLine($"SoundSynth: {e.Message}");
            return 2;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"SoundSynth: cannot use '{options.Folder}': {e.Message}");
            return 2;
        }
        catch (UnauthorizedAccessException e)
        {
            Console.Error.WriteLine($"SoundSynth: cannot use '{options.Folder}': {e.Message}");
            return 2;
        }
    }

    /// <summary>
    /// Main must test unknown before using the result, because a name missing from the catalogue is
    /// simply absent from the returned list.
    /// </summary>
    private static IReadOnlyList<ClipRecipe> SelectRecipes(IReadOnlyList<string> only, out List<string> unknown)
    {
        unknown = only.Where(n => ClipCatalog.Find(n) == null).ToList();
        // No names means the whole catalogue. Otherwise the clips keep catalogue order, and a name
        // given twice still selects its recipe once.
        return only.Count == 0 ? ClipCatalog.All : ClipCatalog.All.Where(r => only.Contains(r.Name)).ToList();
    }

    private static int Write(IReadOnlyList<ClipRecipe> recipes, string folder)
    {
        ClipWriter.WriteAll(recipes, folder, Console.Out);
        Console.WriteLine($"{recipes.Count} clips written to {folder}");
        return 0;
    }

    private static int Check(IReadOnlyList<ClipRecipe> recipes, string folder)
    {
        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"SoundSynth: no folder '{folder}'");
            return 2;
        }
        var problems = ClipChecker.FindDifferences(recipes, folder);
        foreach (var problem in problems) Console.WriteLine(problem);
        Console.WriteLine(problems.Count == 0
            ? $"all {recipes.Count} clips match"
            : $"{problems.Count} of {recipes.Count} clips do not match; run SoundSynth {folder} to write them again");
        return problems.Count == 0 ? 0 : 1;
    }
}
