/*
 * Measures the desktop game and prints the figures as one report. Main first makes sure there is a
 * display, then runs the game twice as a child process through WindowRun. After that Frames opens
 * a window in this process, times the crowded scene and lets BattleRate compare battle frames with
 * empty ones. Frames returns some results and leaves others in the static fields, so the report
 * lines must come after it.
 */
using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;

namespace Longbow.Desktop.Bench;

/// <summary>
/// Window figures under a real (virtual) display: frame time of a crowded scene at 1920×1080, time from launch
/// to the first frame, and peak memory. A plain timed run: a window's frame loop does not fit a
/// micro-benchmark harness.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 600;
        // Has to come before a window opens: the child processes and the window here find the
        // display through DISPLAY, which this sets when it is missing.
        using var display = VirtualDisplay.Ensure();

        var startup = Startup();
        var since = Stopwatch.StartNew();
        var level10 = WindowRun("--scene", "GameplayLevel", "--level", "10", "--frames", "2400", "--autoplay");
        var (timings, built, rss) = Frames(frames, since);
        // More than 30 timings are needed, because Average and the indexes below fail on an empty
        // list; Math.Min only keeps RemoveRange within bounds.
        timings.RemoveRange(0, Math.Min(30, timings.Count)); // warm-up: first textures and JIT
        var ms = timings.Select(t => t.Total).Order().ToList();
        double mean = ms.Average();
        Console.WriteLine($"frames measured        {ms.Count} at 1920x1080 (400 sprites, 50 trails, 60 captions)");
        Console.WriteLine($"frame time mean        {mean:F2} ms ({1000 / mean:F0} frames/s)");
        Console.WriteLine($"frame time median      {ms[ms.Count / 2]:F2} ms");
        // Truncation picks the rank: with 600 sorted values this is index 594, and the index stays
        // below Count for any list that is not empty.
        Console.WriteLine($"frame time 99th pct    {ms[(int)(ms.Count * 0.99)]:F2} ms");
        Console.WriteLine($"  engine frame mean    {timings.Average(t => t.Engine):F2} ms (input, behaviours, physics, sound)");
        Console.WriteLine($"  building the picture {timings.Average(t => t.Draw):F2} ms (sorting, quads, captions)");
        Console.WriteLine($"  showing it           {timings.Average(t => t.Present):F2} ms (rasterising and swap: the GL driver)");
        Console.WriteLine($"GL renderer            {Renderer}");
        Console.WriteLine($"caption textures drawn {built} (labels change twice a second)");
        Console.WriteLine($"allocated per frame    {AllocatedPerFrame:F0} bytes (managed, after warm-up)");
        Console.WriteLine($"start-up to 1st frame  {startup.firstFrameMs:F0} ms (game process, DesktopCheck scene; process wall time {startup.wallMs:F0} ms)");
        Console.WriteLine($"peak memory (VmHWM)    {rss / 1048576.0:F0} MB (bench process); game process {startup.peakMb:F0} MB");
        Console.WriteLine($"level-10 window run    {level10.peakMb:F0} MB peak (VmHWM), bot playing, 2400 frames");
        var rates = Blocks.Select(b => b.Ratio).Order().ToList();
        Console.WriteLine($"battle / empty frame   {rates[rates.Count / 2]:F2} of the empty frame's rate (blocks {string.Join(", ", Blocks.Select(b => b.Ratio.ToString("F2", CultureInfo.InvariantCulture)))})");
        foreach (var b in Blocks)
            Console.WriteLine($"  block                empty {b.EmptyMs:F2} ms ({1000 / b.EmptyMs:F0}/s), battle {b.BattleMs:F2} ms ({1000 / b.BattleMs:F0}/s): engine {b.EngineMs:F2}, picture {b.DrawMs:F2}, showing {b.PresentMs:F2}");
        return 0;
    }

    static string Renderer = "";
    static List<BattleRate.Block> Blocks = new();
    static double AllocatedPerFrame;

    /// <summary>
    /// glGetString needs a current GL context, so Frames calls this only after OpenWindow. A null
    /// result becomes an empty string.
    /// </summary>
    static unsafe string GlRenderer()
    {
        // glGetString(GL_RENDERER) through the GL library the window already loaded.
        var lib = System.Runtime.InteropServices.NativeLibrary.Load("libGL.so.1");
        var fn = (delegate* unmanaged<uint, byte*>)System.Runtime.InteropServices.NativeLibrary.GetExport(lib, "glGetString");
        return System.Runtime.InteropServices.Marshal.PtrToStringUTF8((IntPtr)fn(0x1F01)) ?? "";
    }

    static (List<FrameTiming> timings, int built, long peak) Frames(int frames, Stopwatch since)
    {
        var options = new Options { Width = 1920, Height = 1080, Fast = true, Mute = true, Frames = frames };
        var world = new World(log: new DebugLog(toStderr: false), seed: 1);
        using var host = new GameHost(options, world, since) { Timings = new List<FrameTiming>(frames) };
        host.OpenWindow();
        Renderer = GlRenderer();
        host.OpenSound(Array.Empty<AudioClip>());
        SceneList.Install(world);
        world.Scenes.Register(BusyScene.Name, BusyScene.Build);
        host.DrawArt();
        host.LoadFirstScene(BusyScene.Name);
        // Warm up, then count what the steady frames allocate.
        host.RunFrames(60);
        // Counts allocations of the whole process on all threads, and collections do not lower it,
        // so the difference is what was allocated during Run.
        long before = GC.GetTotalAllocatedBytes(precise: true);
        host.Run();
        AllocatedPerFrame = (GC.GetTotalAllocatedBytes(precise: true) - before) / (double)Math.Max(1, frames);
        // VmHWM is a high-water mark that does not fall, so it is read here, before the battle
        // blocks can raise it.
        long peak = PeakResident();
        // A copy is needed: BattleRate.Measure clears host.Timings before each stretch it
        // measures.
        var steady = host.Timings!.ToList();
        BattleRate.Register(world);
        Blocks = BattleRate.Measure(host, world, blocks: 3, frames: 300);
        return (steady, host.Text!.Built, peak);
    }

    /// <summary>Launches the game itself for one frame and reads the launch-to-frame line it logs.</summary>
    static (double firstFrameMs, double wallMs, double peakMb) Startup() => WindowRun("--scene", "DesktopCheck", "--frames", "60");

    /// <summary>Runs the game in a window of its own (fast, mute, fresh data) and samples its peak memory.</summary>
    static (double firstFrameMs, double wallMs, double peakMb) WindowRun(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Longbow.dll");
        // The name is the same for each run of this bench process, so the delete at the end is
        // what gives the next run an empty folder.
        var data = Path.Combine(Path.GetTempPath(), "longbow-bench-" + Environment.ProcessId);
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--fast", "--mute", "--data-dir", data }.Concat(args)) psi.ArgumentList.Add(a);
        var wall = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        long peak = 0;
        // Read while waiting, since a child whose error pipe fills up would block and not exit.
        var err = p.StandardError.ReadToEndAsync();
        while (!p.WaitForExit(20)) peak = Math.Max(peak, PeakResident(p.Id));
        var line = err.Result.Split('\n').FirstOrDefault(l => l.StartsWith("First frame drawn", StringComparison.Ordinal)) ?? "";
        // Splitting "First frame drawn 412 ms" puts 412 at index 3. With no such line there is no
        // index 3, parsing fails and the result is NaN.
        double first = double.TryParse(line.Split(' ').ElementAtOrDefault(3), CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
        try { Directory.Delete(data, true); } catch (IOException) { }
        return (first, wall.Elapsed.TotalMilliseconds, peak / 1048576.0);
    }

    static long PeakResident(int pid = 0)
    {
        try
        {
            var status = File.ReadAllLines(pid == 0 ? "/proc/self/status" : $"/proc/{pid}/status");
            var hwm = status.FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            // An ended process may have no such line, or no status file at all; both give 0, which
            // Math.Max in WindowRun ignores.
            if (hwm == null) return 0;
            // The kernel states kB: 204800 becomes 209715200 bytes, shown as 200 MB.
            return long.Parse(hwm.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException) { return 0; }
    }
}
