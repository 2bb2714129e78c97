/*
 * Reads a RIFF file into its format numbers and 16-bit samples, and measures levels over them.
 * Read walks the chunks behind the 12-byte header, takes "fmt " and "data", and steps over others
 * by their size. LevelDb treats the samples as a ring, so a caller can measure straight across the
 * seam of a loop.
 */
using System.Buffers.Binary;

namespace TeaserHouse.Tools.Tests.SoundSynth;

/// <summary>A plain reader for PCM WAV files, independent of the writer under test.</summary>
internal sealed record WavFile(int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Divides by samples, not frames, so the result is in seconds for mono data.
    /// </summary>
    public double Seconds => Samples.Length / (double)SampleRate;

    public static WavFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE") throw new InvalidDataException($"{path} is not a WAV file");
        int channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        for (var offset = 12; offset + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            // Cut to the bytes that are left, so a last chunk shorter than its stated size yields
            // what is there.
            var body = bytes.AsSpan(offset + 8, Math.Min(size, bytes.Length - offset - 8));
            if (Tag(bytes, offset) == "fmt ")
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(body) != 1) throw new InvalidDataException($"{path} is not PCM");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (Tag(bytes, offset) == "data")
            {
                // Takes two bytes per sample and drops an odd last byte; checking BitsPerSample is
                // up to the caller.
                samples = new short[body.Length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }
            // RIFF pads chunks to an even length without counting the pad byte: a size of 5 moves
            // on by 8 + 5 + 1 = 14.
            offset += 8 + size + (size & 1);
        }
        return new WavFile(channels, rate, bits, samples ?? throw new InvalidDataException($"{path} has no data"));
    }

    /// <summary>Level in dB below full scale of a run of samples (wrapping round the end).</summary>
    public double LevelDb(int start, int count)
    {
        double sum = 0;
        for (var i = 0; i < count; i++)
        {
            // The remainder in C# keeps the sign, hence the second step: with 10 samples, index -3
            // gives -3, then 7.
            var x = Samples[((start + i) % Samples.Length + Samples.Length) % Samples.Length] / 32768.0;
            sum += x * x;
        }
        // The tiny term keeps the logarithm finite: pure silence comes out as -200 dB, not minus
        // infinity.
        return 10 * Math.Log10(sum / count + 1e-20);
    }

    private static string Tag(byte[] bytes, int offset) => System.Text.Encoding.ASCII.GetString(bytes, offset, 4);
}
