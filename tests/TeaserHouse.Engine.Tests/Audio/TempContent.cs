/*
 * Gives a test a content root with a unique name, writes clips into its audio folder, and deletes
 * the whole tree on disposal.
 */
namespace TeaserHouse.Engine.Tests.Audio;

/// <summary>A content folder of its own under the temporary directory, removed afterwards.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "teaserhouse-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, "audio"));
    }

    public string Root { get; }

    public string AddClip(string name, byte[] wav)
    {
        var file = Path.Combine(Root, "audio", name + ".wav");
        // A name may hold a subfolder, as "voices/l14_01" does.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, wav);
        return file;
    }

    public void Dispose()
    {
        // A file still in use must not fail a test whose asserts passed.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
