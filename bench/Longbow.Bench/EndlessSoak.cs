using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// The bot plays endless headless for an hour of game time in 60 fps frames, the player kept alive so the waves
/// keep coming, and every ten game minutes the figures are printed: enemies sent, live objects, the managed heap
/// after a full collection, and the frame time. It fails (exit 1) when the heap strays more than 5 % from its
/// ten-minute figure afterwards, when the waves stop coming, or when a behaviour logs a fault.
/// </summary>
public static class EndlessSoak
{
    const float Frame = 1f / 60f;
    const int FramesPerMinute = 3600;
    const double HeapTolerance = 0.05;

    public static int Run(string[] args)
    {
        int minutes = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        int every = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        var world = EndlessWorld();
        var bot = AutoPlayer.Attach(world);
        KeepAlive.On(world);
        var faults = new HashSet<string>();
        var steps = new List<double>(every * FramesPerMinute);
        double? firstHeap = null;
        double worstDrift = 0;
        int lastSent = 0;
        bool stalled = false;

        Console.WriteLine("Endless soak: the bot plays level 110 headless, the player kept alive; figures every " + every + " game minutes");
        Console.WriteLine("game min  enemies sent  live objects  colliders  pending calls  heap MB  step ms mean / p99 / max  alloc B/frame  GCs 0/1/2");
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int[] gcs = Collections();
        for (int minute = 1; minute <= minutes; minute++)
        {
            for (int f = 0; f < FramesPerMinute; f++)
            {
                bot.BeforeFrame();
                long t0 = Stopwatch.GetTimestamp();
                world.Step(Frame);
                steps.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                if (f % 60 == 0) CollectFaults(world, faults);
            }
            if (minute % every != 0) continue;

            long nowAllocated = GC.GetAllocatedBytesForCurrentThread();
            double perFrame = (nowAllocated - allocated) / (double)steps.Count;
            int[] nowGcs = Collections();
            double heap = HeapMegabytes();
            allocated = GC.GetAllocatedBytesForCurrentThread();
            int sent = Endless.InUse(world)?.playercount ?? 0;
            if (sent <= lastSent) stalled = true;
            lastSent = sent;
            if (firstHeap is { } h0) worstDrift = Math.Max(worstDrift, Math.Abs(heap - h0) / h0);
            else firstHeap = heap;

            steps.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{minute,8}  {sent,12}  {world.AllObjects.Count,12}  {world.Physics.ColliderCount,9}  {world.Scheduler.PendingCount,13}  {heap,7:F2}  {steps.Average(),8:F3} / {steps[(int)(steps.Count * 0.99)],5:F3} / {steps[^1],6:F2}  {perFrame,13:F0}  {nowGcs[0] - gcs[0]}/{nowGcs[1] - gcs[1]}/{nowGcs[2] - gcs[2]}"));
            steps.Clear();
            gcs = nowGcs;
        }

        CollectFaults(world, faults);
        var hc = HandCorrection.InUse(world);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run: {lastSent} enemies sent, {hc?.enemyCount ?? 0} came in, {hc?.arrows_Used ?? 0} arrows counted, {bot.Shots} shots"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"heap after the first {every} minutes {firstHeap ?? 0:F2} MB; the largest departure since {worstDrift:P1} (limit {HeapTolerance:P0})"));
        Console.WriteLine($"faults logged: {faults.Count}");
        foreach (var fault in faults.Take(5)) Console.WriteLine("  " + fault.Split('\n')[0]);
        if (stalled) Console.WriteLine("the waves stopped coming");
        bool pass = worstDrift <= HeapTolerance && faults.Count == 0 && !stalled;
        Console.WriteLine(pass ? "PASS" : "FAIL");
        return pass ? 0 : 1;
    }

    /// <summary>A headless game in endless mode: memory store, fixed seed, a 1280×720 screen.</summary>
    static World EndlessWorld()
    {
        var world = new World(seed: 1);
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        GameSetup.Install(world);
        world.Prefs.SetInt(StaticStrings.Instance.levelNumber, LevelNumbers.Endless);
        world.Scenes.LoadSceneNow(GameplayScene.Name);
        return world;
    }

    static void CollectFaults(World world, HashSet<string> into)
    {
        foreach (var (level, text) in world.Log.Recent)
            if (level == LogLevel.Error) into.Add(text);
    }

    static double HeapMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }

    static int[] Collections() => new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };
}
