/*
 * Builds RIFF files byte by byte: Pcm16 collects the WAVE mark and the chunks, then puts the RIFF
 * header with their length in front. Its optional arguments leave out a chunk or make a header
 * disagree with the data, so that a test can provoke one reader error at a time.
 */
using System.Buffers.Binary;
using System.Text;

namespace TeaserHouse.Engine.Tests.Audio;

/// <summary>Builds small WAV files in memory, well-formed or broken on purpose.</summary>
internal static class WavBytes
{
    public static byte[] Pcm16(int sampleRate, int channels, short[] samples, ushort format = 1, ushort bits = 16,
        bool extraChunkFirst = false, int? declaredDataBytes = null, bool withFormat = true, bool withData = true)
    {
        var body = new List<byte>();
        body.AddRange(Ascii("WAVE"));
        if (extraChunkFirst) AddChunk(body, "LIST", Ascii("INFOabc")); // odd size: tests the pad byte
        if (withFormat)
        {
            var fmt = new byte[16];
            BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
            BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(4), (uint)sampleRate);
            // Bytes per second, then bytes per frame: 44100 Hz stereo at 16 bits gives 176400 and
            // 4.
            BinaryPrimitives.WriteUInt32LittleEndian(fmt.AsSpan(8), (uint)(sampleRate * channels * bits / 8));
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
            BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), bits);
            AddChunk(body, "fmt ", fmt);
        }
        if (withData)
        {
            // Samples take two bytes each whatever format and bits say; those two arguments change
            // only the header.
            var data = new byte[samples.Length * 2];
            for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
            AddChunk(body, "data", data, declaredDataBytes);
        }
        var file = new List<byte>(Ascii("RIFF"));
        // The RIFF size counts what follows it, "WAVE" included, but not its own eight header
        // bytes.
        file.AddRange(UInt32(body.Count));
        file.AddRange(body);
        return file.ToArray();
    }

    /// <summary>A ramp of samples, so that order and values can be checked after reading.</summary>
    public static short[] Ramp(int count) => Enumerable.Range(0, count).Select(i => (short)(i * 7 - 3000)).ToArray();

    /// <summary>A mono 16-bit clip of the given length.</summary>
    public static byte[] Silence(double seconds, int sampleRate = 8000) =>
        Pcm16(sampleRate, 1, new short[(int)Math.Round(seconds * sampleRate)]);

    /// <summary>
    /// The declared size replaces only the number in the chunk header; the payload is still written
    /// whole.
    /// </summary>
    private static void AddChunk(List<byte> into, string id, byte[] payload, int? declared = null)
    {
        into.AddRange(Ascii(id));
        into.AddRange(UInt32(declared ?? payload.Length));
        into.AddRange(payload);
        // RIFF chunks start at even offsets, and the pad byte is not counted in the size:
        // "INFOabc" declares 7 bytes and takes 8.
        if (payload.Length % 2 == 1) into.Add(0);
    }

    private static byte[] Ascii(string s) => Encoding.ASCII.GetBytes(s);

    private static byte[] UInt32(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(b, (uint)v);
        return b;
    }
}
