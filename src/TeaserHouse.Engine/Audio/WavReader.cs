/*
 * Reads a WAV file in two passes, so that a clip can know its length before its samples are
 * loaded. ReadFormat walks the chunks, checks the format through ParseFormat and returns a
 * WavFormat with the offset and size of the data. ReadSamples later opens the file again, jumps to
 * that offset and decodes the samples, so the file must not change in between. The stream
 * overloads need a seekable stream, since they use its length and position.
 */
using System.Buffers.Binary;
using System.Text;

namespace TeaserHouse.Engine.Audio;

/// <summary>
/// Reads RIFF/WAVE files holding 16-bit PCM, mono or stereo. Anything else is an
/// <see cref="InvalidDataException"/> whose message names the file and what is wrong with it.
/// </summary>
public static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;
    private const int MaxSampleRate = 384_000;

    /// <summary>The format and the place of the samples, without reading the samples.</summary>
    public static WavFormat ReadFormat(string file)
    {
        using var stream = File.OpenRead(file);
        return ReadFormat(stream, file);
    }

    public static WavFormat ReadFormat(Stream stream, string file)
    {
        var riff = ReadExactly(stream, 12, file, "the RIFF header");
        if (Tag(riff, 0) != "RIFF") throw Bad(file, "is not a WAV file (it does not start with RIFF)");
        if (Tag(riff, 8) != "WAVE") throw Bad(file, $"is a RIFF file of type '{Tag(riff, 8)}', not WAVE");

        (int rate, int channels)? format = null;
        // An offset of -1 means no data chunk yet; length can't tell, because an empty data chunk
        // is accepted and gives zero frames.
        long dataOffset = -1, dataLength = 0;
        // Either chunk may come first, and the walk ends once both are known, so later chunks are
        // not looked at. Fewer than 8 bytes left cannot hold a chunk header and are ignored.
        while (stream.Length - stream.Position >= 8 && (format == null || dataOffset < 0))
        {
            var header = ReadExactly(stream, 8, file, "a chunk header");
            var id = Tag(header, 0);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(4));
            var start = stream.Position;
            if (start + size > stream.Length)
                throw Bad(file, $"is truncated: its '{id.Trim()}' chunk promises {size} bytes but only {stream.Length - start} follow");
            // The size comes from the file, so at most 64 bytes are read into memory; the declared
            // size is passed along for the length check.
            if (id == "fmt ") format = ParseFormat(ReadExactly(stream, (int)Math.Min(size, 64), file, "the format chunk"), size, file);
            else if (id == "data") { dataOffset = start; dataLength = size; }
            // chunks are padded to an even length
            stream.Position = start + size + (size & 1);
        }

        if (format == null) throw Bad(file, "has no format ('fmt ') chunk");
        if (dataOffset < 0) throw Bad(file, "has no sound data ('data' chunk)");
        return new WavFormat(format.Value.rate, format.Value.channels, dataOffset, dataLength);
    }

    /// <summary>The interleaved samples of a file whose format was read before.</summary>
    public static short[] ReadSamples(string file, WavFormat format)
    {
        using var stream = File.OpenRead(file);
        return ReadSamples(stream, format, file);
    }

    public static short[] ReadSamples(Stream stream, WavFormat format, string file)
    {
        // Counts whole frames only: 10 bytes of stereo data are 2 frames of 4 bytes, so 8 bytes
        // are read.
        var byteCount = format.FrameCount * format.BytesPerFrame;
        if (byteCount > int.MaxValue) throw Bad(file, "is too long to load at once");
        stream.Position = format.DataOffset;
        var bytes = ReadExactly(stream, (int)byteCount, file, "the sound data");
        var samples = new short[bytes.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i * 2));
        return samples;
    }

    private static (int rate, int channels) ParseFormat(byte[] chunk, long declaredSize, string file)
    {
        // The fixed fields read below end at byte 16, so a shorter chunk must be refused before
        // any of them is read.
        if (declaredSize < 16) throw Bad(file, $"has a format chunk of {declaredSize} bytes; at least 16 are needed");
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(2));
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(12));
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(14));

        // The extensible form keeps the actual format code in the first two bytes of its
        // sub-format field, at offset 24.
        if (tag == FormatExtensible && chunk.Length >= 26) tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk.AsSpan(24));
        if (tag != FormatPcm) throw Bad(file, $"is encoded as {DescribeFormat(tag)}; only 16-bit PCM can be played");
        if (bits != 16) throw Bad(file, $"has {bits}-bit samples; only 16-bit PCM can be played");
        if (channels is not (1 or 2)) throw Bad(file, $"has {channels} channels; only mono or stereo can be played");
        // The upper limit also keeps the unsigned rate within int for the cast below.
        if (rate == 0 || rate > MaxSampleRate) throw Bad(file, $"has a sample rate of {rate} Hz");
        if (blockAlign != channels * 2) throw Bad(file, $"has frames of {blockAlign} bytes, which does not match {channels} channel(s) of 16 bits");
        return ((int)rate, channels);
    }

    private static string DescribeFormat(ushort tag) => tag switch
    {
        2 => "ADPCM (format 2)",
        3 => "floating point (format 3)",
        6 => "A-law (format 6)",
        7 => "mu-law (format 7)",
        0x55 => "MP3 (format 85)",
        _ => $"format {tag}",
    };

    private static byte[] ReadExactly(Stream stream, int count, string file, string what)
    {
        var buffer = new byte[count];
        // With throwOnEndOfStream off, a short read returns its count, so the error can name the
        // file and the part cut off.
        var read = stream.ReadAtLeast(buffer, count, throwOnEndOfStream: false);
        if (read < count) throw Bad(file, $"is truncated in {what} ({read} of {count} bytes)");
        return buffer;
    }

    private static string Tag(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);

    private static InvalidDataException Bad(string file, string problem) => new($"{file} {problem}");
}
