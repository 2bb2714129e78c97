/*
 * Turns a curve name and linear progress into eased progress. The table is filled once, deriving
 * an in, an out and an in-out variant from one ease-in function per family; "stepped" stays
 * outside it and is handled by name. SkeletonReader checks names with IsKnown while loading, and
 * Timeline calls Apply while sampling.
 */
namespace TeaserHouse.Tools.ContactSheet.Skeletons;

/// <summary>The standard easing curves by name; "stepped" holds the first value until the next key.</summary>
internal static class Easing
{
    private static readonly Dictionary<string, Func<float, float>> Curves = Build();

    public static bool IsKnown(string name) => name == "stepped" || Curves.ContainsKey(name);

    /// <summary>Progress of t (0..1) along the named curve; unknown names ease linearly.</summary>
    public static float Apply(string name, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Zero progress keeps the blend on the earlier key; the jump comes when Timeline moves on
        // to the next key.
        if (name == "stepped") return 0f;
        return Curves.TryGetValue(name, out var f) ? f(t) : t;
    }

    private static Dictionary<string, Func<float, float>> Build()
    {
        var curves = new Dictionary<string, Func<float, float>> { ["linear"] = t => t };
        AddFamily(curves, "sine", t => 1 - MathF.Cos(t * MathF.PI / 2));
        AddFamily(curves, "quad", t => t * t);
        AddFamily(curves, "cubic", t => t * t * t);
        AddFamily(curves, "quart", t => t * t * t * t);
        AddFamily(curves, "quint", t => t * t * t * t * t);
        // The power alone gives about 0.001 at t = 0, so zero is returned there to start exactly
        // on the key.
        AddFamily(curves, "expo", t => t == 0 ? 0 : MathF.Pow(2, 10 * (t - 1)));
        AddFamily(curves, "circ", t => 1 - MathF.Sqrt(1 - t * t));
        // Goes below 0 before it rises (about -0.088 at t = 0.5), so blended values can leave the
        // range between two keys.
        AddFamily(curves, "back", t => t * t * (2.70158f * t - 1.70158f));
        AddFamily(curves, "elastic", ElasticIn);
        // BounceOut is written as an ease-out, so it is mirrored into the ease-in that AddFamily
        // expects.
        AddFamily(curves, "bounce", t => 1 - BounceOut(1 - t));
        return curves;
    }

    private static void AddFamily(Dictionary<string, Func<float, float>> curves, string name, Func<float, float> easeIn)
    {
        curves[$"in-{name}"] = easeIn;
        // Mirrors the ease-in in both time and value: quad at 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
        curves[$"out-{name}"] = t => 1 - easeIn(1 - t);
        // Each half is the ease-in at double speed and half height: quad at 0.75 gives 1 - 0.25 /
        // 2 = 0.875.
        curves[$"in-out-{name}"] = t => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;
    }

    private static float ElasticIn(float t)
    {
        if (t is 0 or 1) return t;
        return -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * 2 * MathF.PI / 0.3f);
    }

    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        // Shifting t centres each parabola on its own bounce, and the added constant makes
        // neighbours meet: at t = 1 / d both this piece and the one before give 1.
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
