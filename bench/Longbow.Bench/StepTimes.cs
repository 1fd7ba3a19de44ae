namespace Longbow.Bench;

/// <summary>
/// Frame step times counted into buckets 1 % wide instead of kept one by one: a list of every step of a report
/// interval is a few hundred kilobytes of the bench's own in the heap the soak measures (more, the longer the
/// interval), where these buckets are a few kilobytes whatever it is. Mean and max are exact, the p99 within 1 %.
/// </summary>
sealed class StepTimes
{
    const double Smallest = 1e-4; // ms; the first bucket holds everything below
    const double Width = 1.01;
    static readonly double LogWidth = Math.Log(Width);
    readonly int[] _buckets = new int[2400]; // up to 1e-4 × 1.01^2400 ≈ 2e6 ms

    long _count;
    double _sum, _max;

    public long Count => _count;
    public double Mean => _count == 0 ? 0 : _sum / _count;
    public double Max => _max;

    public void Add(double ms)
    {
        int i = ms <= Smallest ? 0 : Math.Min(_buckets.Length - 1, 1 + (int)(Math.Log(ms / Smallest) / LogWidth));
        _buckets[i]++;
        _count++;
        _sum += ms;
        if (ms > _max) _max = ms;
    }

    /// <summary>The step time below which the given share of steps fall (the top of its bucket, at most the max).</summary>
    public double Percentile(double share)
    {
        long wanted = (long)Math.Ceiling(_count * share), seen = 0;
        for (int i = 0; i < _buckets.Length; i++)
        {
            seen += _buckets[i];
            if (seen >= wanted && seen > 0) return Math.Min(_max, Smallest * Math.Pow(Width, i));
        }
        return _max;
    }

    public void Clear()
    {
        Array.Clear(_buckets);
        _count = 0;
        _sum = _max = 0;
    }
}
