/*
 * Gives a test its own folder under the system's temporary path and can fill it with small sound
 * files. The constructor creates the folder, File only builds a path inside it, and Dispose
 * deletes everything. Whoever calls WithClips owns the result and must dispose it.
 */
namespace TeaserHouse.Game.Tests.Services;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run at the same time apart.
    /// </summary>
    public TempFolder() => Directory.CreateDirectory(Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "th-meta-" + Guid.NewGuid().ToString("N")));

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>A content folder holding one short silent clip of each name.</summary>
    public static TempFolder WithClips(params string[] clips)
    {
        var t = new TempFolder();
        Directory.CreateDirectory(t.File("audio"));
        foreach (var c in clips) System.IO.File.WriteAllBytes(t.File($"audio/{c}.wav"), SilentWav(0.05f));
        return t;
    }

    private static byte[] SilentWav(float seconds)
    {
        const int rate = 44100;
        // For 0.05 s this is 2205 samples. At two bytes each, mono, the data is 4410 bytes and the
        // RIFF size field 4446.
        var samples = (int)(rate * seconds);
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        w.Write("RIFF"u8.ToArray()); w.Write(36 + samples * 2); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        w.Flush();
        return m.ToArray();
    }

    public void Dispose()
    {
        // An IOException, such as from a file still in use, must not fail a test that has
        // otherwise passed; the folder then stays behind.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
