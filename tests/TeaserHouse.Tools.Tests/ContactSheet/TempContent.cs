/*
 * Builds an empty content folder under the temp directory, fills it on request and deletes it on
 * disposal. Art and Anim only add the subfolder and extension; Write does the work and returns the
 * full path.
 */
namespace TeaserHouse.Tools.Tests.ContactSheet;

/// <summary>A throwaway content folder (art/ and anims/) for one test.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        // The inner folder must be called "content", the name ContentFolder.Find looks for; the
        // GUID in the outer one keeps tests running side by side apart.
        Root = Path.Combine(Path.GetTempPath(), "contactsheet-" + Guid.NewGuid().ToString("N"), "content");
        Directory.CreateDirectory(Path.Combine(Root, "art"));
        Directory.CreateDirectory(Path.Combine(Root, "anims"));
    }

    public string Root { get; }

    public string Art(string name, string svg) => Write(Path.Combine("art", name + ".svg"), svg);

    public string Anim(string name, string json) => Write(Path.Combine("anims", name + ".json"), json);

    public string Write(string relative, string text)
    {
        var file = Path.Combine(Root, relative);
        // Names may hold subfolders, as "t/block" does, and WriteAllText does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>A square picture of the given size whose red block covers only the middle half.</summary>
    public static string CentredBlock(int size) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}" width="{size}" height="{size}"><rect x="{size / 4}" y="{size / 4}" width="{size / 2}" height="{size / 2}" fill="#ff0000"/></svg>""";

    public void Dispose()
    {
        // Removes the outer folder, so files written next to content go as well; an IOException
        // here does not fail the test.
        try { Directory.Delete(Path.GetDirectoryName(Root)!, recursive: true); }
        catch (IOException) { }
    }
}
