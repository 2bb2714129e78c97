namespace TeaserHouse.Tools.SoundSynth.Dsp;

/// <summary>
/// Sine, exponent and logarithm from plain arithmetic only. The runtime's own Math.Sin, Math.Exp
/// and friends may differ in the last bit between machines, which would change a rounded sample
/// now and then; adding and multiplying doubles never does, so the WAV files stay byte-identical.
/// </summary>
public static class DetMath
{
    public const double Pi = 3.14159265358979323846;
    public const double TwoPi = 2 * Pi;
    public const double HalfPi = Pi / 2;
    private const double Ln2 = 0.693147180559945309417;
    private const double Sqrt2 = 1.41421356237309504880;

    public static double Sin(double x)
    {
        var r = x - Math.Round(x / TwoPi) * TwoPi;
        if (r > HalfPi) r = Pi - r;
        else if (r < -HalfPi) r = -Pi - r;
        var r2 = r * r;
        // Taylor series to r^19; |r| <= pi/2 keeps the error far below one 16-bit step.
        var p = -1.0 / 121645100408832000;
        p = p * r2 + 1.0 / 355687428096000;
        p = p * r2 - 1.0 / 1307674368000;
        p = p * r2 + 1.0 / 6227020800;
        p = p * r2 - 1.0 / 39916800;
        p = p * r2 + 1.0 / 362880;
        p = p * r2 - 1.0 / 5040;
        p = p * r2 + 1.0 / 120;
        p = p * r2 - 1.0 / 6;
        p = p * r2 + 1;
        return r * p;
    }

    /// <summary>2^k, exactly, built from its bits.</summary>
    private static double PowerOfTwo(int k) =>
        k is >= -1022 and <= 1023 ? BitConverter.Int64BitsToDouble((long)(k + 1023) << 52) : Math.ScaleB(1.0, k);

    public static double Cos(double x) => Sin(x + HalfPi);

    public static double Tan(double x) => Sin(x) / Cos(x);

    /// <summary>Sine of a phase measured in cycles (1 = one full turn).</summary>
    public static double SinCycles(double phase) => Sin(TwoPi * phase);

    public static double Exp(double x)
    {
        if (x < -745) return 0;
        if (x > 709) return double.PositiveInfinity;
        var k = Math.Round(x / Ln2);
        var r = x - k * Ln2;
        var p = 1.0 / 87178291200;
        p = p * r + 1.0 / 6227020800;
        p = p * r + 1.0 / 479001600;
        p = p * r + 1.0 / 39916800;
        p = p * r + 1.0 / 3628800;
        p = p * r + 1.0 / 362880;
        p = p * r + 1.0 / 40320;
        p = p * r + 1.0 / 5040;
        p = p * r + 1.0 / 720;
        p = p * r + 1.0 / 120;
        p = p * r + 1.0 / 24;
        p = p * r + 1.0 / 6;
        p = p * r + 0.5;
        p = p * r + 1;
        p = p * r + 1;
        return p * PowerOfTwo((int)k);
    }

    public static double Ln(double x)
    {
        if (x <= 0) return double.NegativeInfinity;
        var bits = BitConverter.DoubleToInt64Bits(x);
        var exponent = (int)((bits >> 52) & 0x7FF) - 1023;
        var mantissa = BitConverter.Int64BitsToDouble((bits & 0x000FFFFFFFFFFFFFL) | 0x3FF0000000000000L);
        if (mantissa > Sqrt2)
        {
            mantissa /= 2;
            exponent++;
        }
        // ln m = 2 atanh z with z = (m-1)/(m+1), |z| < 0.172
        var z = (mantissa - 1) / (mantissa + 1);
        var z2 = z * z;
        var s = 1.0 / 23;
        for (var n = 21; n >= 1; n -= 2) s = s * z2 + 1.0 / n;
        return 2 * z * s + exponent * Ln2;
    }

    public static double Pow(double x, double y) => x == 0 ? 0 : Exp(y * Ln(x));

    public static double Tanh(double x)
    {
        if (x > 20) return 1;
        if (x < -20) return -1;
        var e = Exp(2 * x);
        return (e - 1) / (e + 1);
    }

    /// <summary>Decibels to a gain factor.</summary>
    public static double FromDb(double db) => Exp(db * (Ln(10) / 20));

    /// <summary>Frequency of a note a number of semitones away from another.</summary>
    public static double Semitones(double hz, double semitones) => hz * Exp(semitones * (Ln2 / 12));
}
