/*
 * Gives a test its own folder under the system's temporary path, made on construction and deleted
 * with its contents on disposal; a GUID in the name keeps tests running side by side apart.
 */
namespace TeaserHouse.Desktop.Tests.CommandLine;

/// <summary>A throwaway folder, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "th-cli-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    public string Write(string name, string text)
    {
        var path = Path.Combine(Root, name);
        // The name may contain subfolders, which have to exist before the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
