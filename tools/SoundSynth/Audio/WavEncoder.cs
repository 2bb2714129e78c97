/*
 * Sizes the whole output up front, writes a fixed 44-byte RIFF header, then stores one 16-bit
 * integer per sample after it, each passed through ToSample. Numbers are little-endian whatever
 * the machine, so equal samples give equal bytes, which ClipChecker's comparison relies on.
 */
using System.Buffers.Binary;

namespace TeaserHouse.Tools.SoundSynth;

/// <summary>Mono 44.1 kHz 16-bit PCM WAV bytes, with nothing in them that changes from run to run.</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(Sound sound)
    {
        var dataBytes = sound.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out the first 8 bytes, the tag and this field itself: 44 - 8 = 36,
        // plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], Sound.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], Sound.Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < sound.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], ToSample(sound[i]));
        return bytes;
    }

    /// <summary>Rounds to the nearest step, halves away from zero, clamped to the symmetric range.</summary>
    public static short ToSample(double x)
    {
        // Scaling by 32767 maps 1.0 and -1.0 to the ends of the range; 0.5 gives 16383.5 and is
        // stored as 16384, -0.5 as -16384.
        var scaled = Math.Round(x * 32767, MidpointRounding.AwayFromZero);
        return (short)Math.Clamp(scaled, -32767, 32767);
    }

    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (var i = 0; i < 4; i++) span[offset + i] = (byte)tag[i];
    }
}
