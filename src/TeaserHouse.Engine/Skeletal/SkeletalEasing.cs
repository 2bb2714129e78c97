using System.Text.RegularExpressions;
using TeaserHouse.Engine.Tweening;

namespace TeaserHouse.Engine.Skeletal;

/// <summary>
/// The easing curves a key may name, by their usual Penner names ("linear", "in-out-sine",
/// "out-back", "stepped" …), served by the same curves the tweens use. Spelling is forgiving:
/// "InOutSine", "in_out_sine" and "easeInOutSine" all mean the same curve.
/// </summary>
public static partial class SkeletalEasing
{
    public static readonly Func<float, float> Linear = t => t;

    /// <summary>Holds the value of the key until the next key is reached.</summary>
    public static readonly Func<float, float> Stepped = t => t >= 1f ? 1f : 0f;

    private static readonly Dictionary<string, Func<float, float>> Curves = BuildCurves();

    private static readonly Dictionary<string, Func<float, float>> ByPlainName =
        Curves.ToDictionary(c => Normalize(c.Key), c => c.Value);

    /// <summary>Every curve name, in its usual spelling.</summary>
    public static IEnumerable<string> Names => Curves.Keys;

    /// <summary>The curve of a name; null when there is no such curve.</summary>
    public static Func<float, float>? Find(string name) =>
        ByPlainName.TryGetValue(Normalize(name), out var curve) ? curve : null;

    /// <summary>Eases t (0 to 1) along a named curve; unknown names run straight.</summary>
    public static float Evaluate(string name, float t) => (Find(name) ?? Linear)(Math.Clamp(t, 0f, 1f));

    private static Dictionary<string, Func<float, float>> BuildCurves()
    {
        var curves = new Dictionary<string, Func<float, float>> { ["linear"] = Linear, ["stepped"] = Stepped };
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var name = Words().Replace(ease.ToString(), "-$1").ToLowerInvariant();
            curves.TryAdd(name, t => Easing.Evaluate(ease, t));
        }
        return curves;
    }

    private static string Normalize(string name)
    {
        var plain = new string(name.Where(char.IsLetter).Select(char.ToLowerInvariant).ToArray());
        return plain.StartsWith("ease", StringComparison.Ordinal) && plain.Length > 4 ? plain[4..] : plain;
    }

    // Splits "InOutSine" into "In-Out-Sine" before lower-casing.
    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex Words();
}
