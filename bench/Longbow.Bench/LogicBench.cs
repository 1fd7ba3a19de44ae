using System.Diagnostics;
using System.Globalization;

namespace Longbow.Bench;

/// <summary>
/// The busy battle's frame figures, timed frame by frame in one process: median, 99th percentile and worst
/// frame (garbage collections included), bytes allocated per frame and collections per 10,000 frames. Wall
/// time is noisy on a shared machine, so each run builds a fresh battle and the figures are given as ranges
/// over the runs; the allocation figures do not depend on the machine's load. Each frame is also timed by
/// the thread's own processor time, which leaves out the moments the system gave the core to another process.
/// </summary>
public static class LogicBench
{
    public static void Run(int frames, int runs, int warmUp = 600, bool reserve = true)
    {
        // The game compiles its code while the loading screen shows; so does the bench, before the battle.
        var warm = Stopwatch.StartNew();
        int methods = Longbow.Engine.CodeWarmup.Run(typeof(Longbow.Engine.World).Assembly, typeof(Longbow.Game.GameSetup).Assembly, typeof(LogicBench).Assembly);
        Console.WriteLine($"code warm-up (the loading screen's): {methods} methods in {warm.ElapsedMilliseconds} ms");
        var results = new List<Result>();
        for (int r = 0; r < runs; r++) results.Add(Once(frames, warmUp, seed: 1 + r, reserve));
        Console.WriteLine($"busy battle, level {BusyBattle.Level}, bow {BusyBattle.Bow}: {frames} frames after {warmUp} warm-up, {runs} runs, {(reserve ? "copies reserved for its pace" : "only the level's own reserve")}");
        Row("median frame (µs)", results, x => x.Median);
        Row("99th percentile (µs)", results, x => x.P99);
        Row("worst frame (µs)", results, x => x.Worst);
        Row("mean frame (µs)", results, x => x.Mean);
        Row("median, thread time (µs)", results, x => x.CpuMedian);
        Row("99th pct, thread time (µs)", results, x => x.CpuP99);
        Row("worst, thread time (µs)", results, x => x.CpuWorst);
        Row("bytes per frame (mean)", results, x => x.BytesPerFrame);
        Row("frames that allocate (%)", results, x => x.AllocatingShare * 100);
        Row("most bytes in one frame", results, x => x.MostBytes);
        Row("gen-0 collections /10k", results, x => x.Gen0 * 10000.0 / frames);
        Row("gen-1 collections /10k", results, x => x.Gen1 * 10000.0 / frames);
        Row("gen-2 collections /10k", results, x => x.Gen2 * 10000.0 / frames);
        Row("shots fired", results, x => x.Shots);
        Row("objects at the end", results, x => x.Objects);
    }

    static void Row(string name, List<Result> rs, Func<Result, double> f)
    {
        var v = rs.Select(f).Order().ToList();
        string F(double d) => d.ToString(d < 10 ? "F2" : "F0", CultureInfo.InvariantCulture);
        Console.WriteLine($"  {name,-28} {F(v[v.Count / 2]),10}   range {F(v[0])} .. {F(v[^1])}");
    }

    readonly record struct Result(double Median, double P99, double Worst, double Mean, double CpuMedian, double CpuP99, double CpuWorst, double BytesPerFrame,
        double AllocatingShare, double MostBytes, int Gen0, int Gen1, int Gen2, int Shots, int Objects);

    static Result Once(int frames, int warmUp, int seed, bool reserve)
    {
        var battle = BusyBattle.Headless(seed);
        if (reserve) battle.ReserveForThisPace();
        for (int i = 0; i < warmUp; i++) battle.Frame();
        var ticks = new long[frames];
        var bytes = new long[frames];
        var cpu = new long[frames];
        int shots = battle.Shots;
        // The clock's first read binds it to the system library (32 bytes): not in the first measured frame.
        ThreadClock.Nanoseconds();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        for (int i = 0; i < frames; i++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            long c = ThreadClock.Nanoseconds();
            long t = Stopwatch.GetTimestamp();
            battle.Frame();
            ticks[i] = Stopwatch.GetTimestamp() - t;
            cpu[i] = ThreadClock.Nanoseconds() - c;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b;
        }
        if (Environment.GetEnvironmentVariable("BENCH_CENSUS") == "1") Census(battle);
        int d0 = GC.CollectionCount(0) - g0, d1 = GC.CollectionCount(1) - g1, d2 = GC.CollectionCount(2) - g2;
        if (Environment.GetEnvironmentVariable("BENCH_CENSUS") == "1") Console.WriteLine($"    thread bytes total {bytes.Sum()}, total allocated now {GC.GetTotalAllocatedBytes(true)}");
        var us = ticks.Select(t => t * 1e6 / Stopwatch.Frequency).Order().ToArray();
        var cu = cpu.Select(n => n / 1000.0).Order().ToArray();
        return new Result(us[frames / 2], us[(int)(frames * 0.99)], us[^1], us.Average(), cu[frames / 2], cu[(int)(frames * 0.99)], cu[^1], bytes.Average(),
            bytes.Count(b => b > 0) / (double)frames, bytes.Max(), d0, d1, d2, battle.Shots - shots,
            battle.World.AllObjects.Count);
    }

    /// <summary>What is on the field at the end, by name (BENCH_CENSUS=1), to see that nothing piles up.</summary>
    static void Census(BusyBattle battle)
    {
        var hc = Longbow.Game.HandCorrection.instance;
        Console.WriteLine($"    arrows used {hc?.arrows_Used}, enemies {hc?.enemyCount}, health {hc?.playerHealth}");
        foreach (var g in battle.World.AllObjects.GroupBy(o => o.Name).OrderByDescending(g => g.Count()).Take(8))
            Console.WriteLine($"    {g.Key} {g.Count()}");
    }
}
