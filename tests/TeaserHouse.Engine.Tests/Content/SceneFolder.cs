/*
 * Gives a test a scenes directory of its own on disk, filled on construction and deleted on
 * Dispose, with a new GUID in its name so that tests running side by side do not share files.
 */
namespace TeaserHouse.Engine.Tests.Content;

/// <summary>A throwaway scenes folder: files by relative name, removed afterwards.</summary>
internal sealed class SceneFolder : IDisposable
{
    public SceneFolder(params (string name, string json)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "th-scenes-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var (name, json) in files) Write(name, json);
    }

    public string Root { get; }

    public void Write(string name, string json)
    {
        var path = Path.Combine(Root, name);
        // WriteAllText does not create folders, so a name such as "screens/home.json" needs its
        // subfolder made first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
