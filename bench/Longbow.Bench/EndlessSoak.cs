using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// The bot plays endless headless for an hour of game time in 60 fps frames, the player kept alive so the waves
/// keep coming, and every ten game minutes the figures are printed: enemies sent, live objects, copies of
/// templates made new, the managed heap after a full collection, and the frame time.
/// <para>
/// Removed copies are kept to be used again, so the heap keeps what the busiest moment so far needed; a wave
/// busier than any before adds a few copies for good, now and then for the first hour. That is the kept copies
/// reaching their size, not a leak: the heap is measured after every game minute, and the drift counted is how
/// far it moved over the minutes in which no copy was made new, from the ten-minute figure on. It fails
/// (exit 1) when that drift passes 5 % of the ten-minute heap, when copies were still made new in more than half
/// of those minutes (kept copies that are never used again would do that), when the waves stop coming, or when
/// a behaviour logs a fault.
/// </para>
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
        var steps = new StepTimes();
        double? firstHeap = null;
        double lastHeap = 0, steadyDrift = 0, worstDrift = 0, growth = 0;
        int steadyMinutes = 0, growingMinutes = 0, lastGrowing = 0, copiesAtFirst = 0;
        int lastSent = 0;
        bool stalled = false;

        Console.WriteLine("Endless soak: the bot plays level 110 headless, the player kept alive; figures every " + every + " game minutes");
        Console.WriteLine("game min  enemies sent  live objects  new copies  colliders  pending calls  heap MB  step ms mean / p99 / max  alloc B/frame  GCs 0/1/2");
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int[] gcs = GameCollections();
        int copies = world.NewTemplateCopies;
        for (int minute = 1; minute <= minutes; minute++)
        {
            int copiesBefore = world.NewTemplateCopies;
            for (int f = 0; f < FramesPerMinute; f++)
            {
                bot.BeforeFrame();
                long t0 = Stopwatch.GetTimestamp();
                world.Step(Frame);
                steps.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
                if (f % 60 == 0) CollectFaults(world, faults);
            }
            if (firstHeap is { } h0)
            {
                double heap = HeapMegabytes();
                if (world.NewTemplateCopies > copiesBefore)
                {
                    growingMinutes++;
                    lastGrowing = minute;
                    growth += heap - lastHeap;
                }
                else
                {
                    steadyMinutes++;
                    steadyDrift += heap - lastHeap;
                    worstDrift = Math.Max(worstDrift, Math.Abs(steadyDrift) / h0);
                }
                lastHeap = heap;
            }
            if (minute % every != 0) continue;

            long nowAllocated = GC.GetAllocatedBytesForCurrentThread();
            double perFrame = (nowAllocated - allocated) / (double)steps.Count;
            int[] nowGcs = GameCollections();
            if (firstHeap == null)
            {
                firstHeap = lastHeap = HeapMegabytes();
                copiesAtFirst = world.NewTemplateCopies;
            }
            allocated = GC.GetAllocatedBytesForCurrentThread();
            int sent = Endless.InUse(world)?.playercount ?? 0;
            if (sent <= lastSent) stalled = true;
            lastSent = sent;

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{minute,8}  {sent,12}  {world.AllObjects.Count,12}  {world.NewTemplateCopies - copies,10}  {world.Physics.ColliderCount,9}  {world.Scheduler.PendingCount,13}  {lastHeap,7:F2}  {steps.Mean,8:F3} / {steps.Percentile(0.99),5:F3} / {steps.Max,6:F2}  {perFrame,13:F0}  {nowGcs[0] - gcs[0]}/{nowGcs[1] - gcs[1]}/{nowGcs[2] - gcs[2]}"));
            steps.Clear();
            gcs = nowGcs;
            copies = world.NewTemplateCopies;
        }

        CollectFaults(world, faults);
        var hc = HandCorrection.InUse(world);
        bool stillGrowing = growingMinutes > steadyMinutes;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"run: {lastSent} enemies sent, {hc?.enemyCount ?? 0} came in, {hc?.arrows_Used ?? 0} arrows counted, {bot.Shots} shots"));
        string last = growingMinutes == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
            $" (the last in minute {lastGrowing}), the kept copies growing by {growth:F2} MB");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"heap after the first {every} minutes {firstHeap ?? 0:F2} MB; since then {world.NewTemplateCopies - copiesAtFirst} copies were made new, in {growingMinutes} of {growingMinutes + steadyMinutes} minutes{last}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"over the {steadyMinutes} minutes no copy was made new the heap moved {steadyDrift:+0.00;-0.00} MB; the largest departure {worstDrift:P1} (limit {HeapTolerance:P0})"));
        Console.WriteLine($"faults logged: {faults.Count}");
        foreach (var fault in faults.Take(5)) Console.WriteLine("  " + fault.Split('\n')[0]);
        if (stalled) Console.WriteLine("the waves stopped coming");
        if (stillGrowing) Console.WriteLine("copies were still made new in most minutes: the kept copies keep growing");
        bool pass = worstDrift <= HeapTolerance && faults.Count == 0 && !stalled && !stillGrowing;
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

    static readonly int[] OwnCollections = new int[3];

    /// <summary>The heap after a full collection; the collections it takes are counted as the bench's, not the game's.</summary>
    static double HeapMegabytes()
    {
        int[] before = AllCollections();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        double mb = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        int[] after = AllCollections();
        for (int g = 0; g < 3; g++) OwnCollections[g] += after[g] - before[g];
        return mb;
    }

    static int[] AllCollections() => new[] { GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2) };

    static int[] GameCollections()
    {
        int[] all = AllCollections();
        for (int g = 0; g < 3; g++) all[g] -= OwnCollections[g];
        return all;
    }
}
