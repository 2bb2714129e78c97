/*
 * Finds the content folder once and lists the picture and rig files below it as theory rows. Rows
 * hold paths relative to that root, and PathOf turns such a row back into a path that a test can
 * open.
 */
using TeaserHouse.Engine.Content;

namespace TeaserHouse.Game.Tests.Content;

/// <summary>The shared animal and prop pictures and the animal rigs, as test data.</summary>
public static class AnimalArtFiles
{
    public static string Root { get; } = ContentLibrary.FindContentRoot();

    public static TheoryData<string> Pictures() =>
        Rows(new[] { "art/common/animals", "art/common/props" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(Root, folder), "*.svg", SearchOption.AllDirectories)));

    public static TheoryData<string> Rigs() =>
        Rows(Directory.EnumerateFiles(Path.Combine(Root, "anims/common/animals"), "*.json"));

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// Sorting by ordinal and using forward slashes gives the same rows in the same order on each
    /// platform.
    /// </summary>
    private static TheoryData<string> Rows(IEnumerable<string> files)
    {
        var rows = new TheoryData<string>();
        foreach (var file in files.OrderBy(f => f, StringComparer.Ordinal))
            rows.Add(Path.GetRelativePath(Root, file).Replace('\\', '/'));
        return rows;
    }
}
