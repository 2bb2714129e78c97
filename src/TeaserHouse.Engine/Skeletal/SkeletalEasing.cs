namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// The easing curves a key may name, by their usual Penner names ("linear", "in-out-sine",
/// "out-back", "stepped" …). Spelling is forgiving: "InOutSine", "in_out_sine" and
/// "easeInOutSine" all mean the same curve.
/// </summary>
public static class SkeletalEasing
{
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    public static readonly Func<float, float> Linear = t => t;

    /// <summary>Holds the value of the key until the next key is reached.</summary>
    public static readonly Func<float, float> Stepped = t => t >= 1f ? 1f : 0f;

    private static readonly Dictionary<string, Func<float, float>> Curves = new()
    {
        ["linear"] = Linear,
        ["stepped"] = Stepped,
        ["in-quad"] = t => t * t,
        ["out-quad"] = t => 1f - (1f - t) * (1f - t),
        ["in-out-quad"] = t => InOut(t, Power(2)),
        ["in-cubic"] = Power(3),
        ["out-cubic"] = Out(Power(3)),
        ["in-out-cubic"] = t => InOut(t, Power(3)),
        ["in-quart"] = Power(4),
        ["out-quart"] = Out(Power(4)),
        ["in-out-quart"] = t => InOut(t, Power(4)),
        ["in-quint"] = Power(5),
        ["out-quint"] = Out(Power(5)),
        ["in-out-quint"] = t => InOut(t, Power(5)),
        ["in-sine"] = t => 1f - MathF.Cos(t * MathF.PI / 2f),
        ["out-sine"] = t => MathF.Sin(t * MathF.PI / 2f),
        ["in-out-sine"] = t => (1f - MathF.Cos(t * MathF.PI)) / 2f,
        ["in-expo"] = ExpoIn,
        ["out-expo"] = Out(ExpoIn),
        ["in-out-expo"] = t => InOut(t, ExpoIn),
        ["in-circ"] = CircIn,
        ["out-circ"] = Out(CircIn),
        ["in-out-circ"] = t => InOut(t, CircIn),
        ["in-back"] = t => BackIn(t, BackOvershoot),
        ["out-back"] = Out(t => BackIn(t, BackOvershoot)),
        ["in-out-back"] = t => InOut(t, u => BackIn(u, BackOvershootInOut)),
        ["in-elastic"] = ElasticIn,
        ["out-elastic"] = Out(ElasticIn),
        ["in-out-elastic"] = t => InOut(t, ElasticIn),
        ["in-bounce"] = t => 1f - BounceOut(1f - t),
        ["out-bounce"] = BounceOut,
        ["in-out-bounce"] = t => InOut(t, u => 1f - BounceOut(1f - u)),
    };

    private static readonly Dictionary<string, Func<float, float>> ByPlainName =
        Curves.ToDictionary(c => Normalize(c.Key), c => c.Value);

    /// <summary>Every curve name, in its usual spelling.</summary>
    public static IEnumerable<string> Names => Curves.Keys;

    /// <summary>The curve of a name; null when there is no such curve.</summary>
    public static Func<float, float>? Find(string name) =>
        ByPlainName.TryGetValue(Normalize(name), out var curve) ? curve : null;

    /// <summary>Eases t (0 to 1) along a named curve; unknown names run straight.</summary>
    public static float Evaluate(string name, float t) => (Find(name) ?? Linear)(Math.Clamp(t, 0f, 1f));

    private static string Normalize(string name)
    {
        var plain = new string(name.Where(char.IsLetter).Select(char.ToLowerInvariant).ToArray());
        return plain.StartsWith("ease", StringComparison.Ordinal) && plain.Length > 4 ? plain[4..] : plain;
    }

    private static Func<float, float> Power(int n) => t => MathF.Pow(t, n);

    private static Func<float, float> Out(Func<float, float> easeIn) => t => 1f - easeIn(1f - t);

    // the first half eases in, the second half is the mirrored ease in
    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(2f * t) / 2f : 1f - easeIn(2f - 2f * t) / 2f;

    private static float ExpoIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    private static float CircIn(float t) => 1f - MathF.Sqrt(MathF.Max(0f, 1f - t * t));

    private static float BackIn(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float ElasticIn(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
