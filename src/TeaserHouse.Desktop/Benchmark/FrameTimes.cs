namespace TeaserHouse.Desktop.Benchmark;

/// <summary>A list of durations and the order statistics the benchmark reports.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _seconds = new();

    public int Count => _seconds.Count;

    public void Add(double seconds) => _seconds.Add(seconds);

    public double Median => Percentile(50);

    /// <summary>The nearest-rank percentile (0 when empty).</summary>
    public double Percentile(double p)
    {
        if (_seconds.Count == 0) return 0;
        var sorted = _seconds.OrderBy(x => x).ToList();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Count);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Count - 1)];
    }
}
