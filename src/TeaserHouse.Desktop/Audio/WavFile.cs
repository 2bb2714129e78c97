/*
 * Walks the chunks of a RIFF file from byte 12, remembers what the format chunk says, and on
 * reaching the sound data checks that format and converts the samples to 16 bits. Chunks with
 * other tags are stepped over, and whatever follows the first data chunk is not looked at. Read
 * loads a file and hands its path to Parse as the name that opens the error messages.
 */
using System.Buffers.Binary;

namespace TeaserHouse.Desktop.Audio;

/// <summary>
/// A WAV file's sound as 16-bit little-endian PCM (what the sound device takes): 8, 16, 24 and
/// 32-bit integer PCM and 32-bit float are read, mono or stereo. Anything else is a clear error.
/// </summary>
public sealed record WavFile(int SampleRate, int Channels, byte[] Pcm16)
{
    /// <summary>
    /// Bytes to samples to frames to seconds: 176,400 bytes of stereo at 44,100 Hz are 88,200
    /// samples, 44,100 frames, 1 second.
    /// </summary>
    public double Seconds => Pcm16.Length / 2.0 / Channels / SampleRate;

    public static WavFile Read(string path) => Parse(File.ReadAllBytes(path), path);

    public static WavFile Parse(ReadOnlySpan<byte> bytes, string name)
    {
        // The length test must come first, because Tag indexes the bytes without checking.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
            throw new InvalidDataException($"{name}: not a WAV file (no RIFF/WAVE header)");
        int format = 0, channels = 0, rate = 0, bits = 0;
        var fmtSeen = false;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            // A size above int.MaxValue reads as negative and is treated the same way. With body
            // 44 in a 544-byte file, a claimed 1000 becomes 500.
            if (size < 0 || body + size > bytes.Length) size = bytes.Length - body; // a truncated last chunk: take what is there
            if (Tag(bytes, at, "fmt "))
            {
                if (size < 16) throw new InvalidDataException($"{name}: the format chunk is too short");
                var f = bytes.Slice(body, size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(f);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(f[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(f[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(f[14..]);
                // 0xFFFE marks the extensible layout, whose real format code sits at offset 24. A
                // shorter chunk keeps 0xFFFE, which Validate refuses.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(f[24..]);
                fmtSeen = true;
            }
            else if (Tag(bytes, at, "data"))
            {
                if (!fmtSeen) throw new InvalidDataException($"{name}: the sound data comes before its format");
                Validate(name, format, channels, rate, bits);
                return new WavFile(rate, channels, ToPcm16(bytes.Slice(body, size), format, bits, channels, name));
            }
            // RIFF pads chunks to an even length: a 5-byte body moves on by 6.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no sound data in the file");
    }

    private static void Validate(string name, int format, int channels, int rate, int bits)
    {
        if (format != 1 && format != 3) throw new InvalidDataException($"{name}: sound format {format} is not PCM or float");
        if (channels is < 1 or > 2) throw new InvalidDataException($"{name}: {channels} channels (mono or stereo only)");
        if (rate is < 8000 or > 192000) throw new InvalidDataException($"{name}: sample rate {rate} Hz is out of range");
        var ok = format == 1 ? bits is 8 or 16 or 24 or 32 : bits == 32;
        if (!ok) throw new InvalidDataException($"{name}: {bits}-bit {(format == 1 ? "PCM" : "float")} is not supported");
    }

    private static byte[] ToPcm16(ReadOnlySpan<byte> data, int format, int bits, int channels, string name)
    {
        var bytesPer = bits / 8;
        var frameBytes = bytesPer * channels;
        // Dividing before multiplying drops an incomplete last frame: 10 bytes of 16-bit stereo
        // give 2 frames, 4 samples. Validate has already ruled out a zero frame size.
        var samples = data.Length / frameBytes * channels;
        var output = new byte[samples * 2];
        for (var i = 0; i < samples; i++)
        {
            var s = data.Slice(i * bytesPer, bytesPer);
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512.
            // The wider integer formats keep their top 16 bits.
            short v = (format, bits) switch
            {
                (1, 8) => (short)((s[0] - 128) << 8),
                (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s),
                (1, 24) => (short)((s[2] << 8) | s[1]),
                (1, 32) => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                (3, 32) => FloatSample(BinaryPrimitives.ReadSingleLittleEndian(s)),
                _ => throw new InvalidDataException($"{name}: unreadable samples"),
            };
            BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan(i * 2), v);
        }
        return output;
    }

    /// <summary>
    /// NaN turns into silence; 1.0 gives 32767, and 1.5 is clamped to the same value.
    /// </summary>
    private static short FloatSample(float f) => float.IsNaN(f) ? (short)0 : (short)Math.Clamp(MathF.Round(f * 32767f), -32768f, 32767f);

    private static bool Tag(ReadOnlySpan<byte> b, int at, string tag) =>
        b[at] == tag[0] && b[at + 1] == tag[1] && b[at + 2] == tag[2] && b[at + 3] == tag[3];
}
