using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// How fast the bot plays levels 1 to 10 with no window, one level after another in one game as a player
/// going through them would (each level's scene load counted): game seconds played per second of wall
/// time, the bot's own share of it, and the collections on the way. Each level runs to its results panel
/// (or four game minutes).
/// </summary>
public static class BotBench
{
    const float FrameTime = 1f / 60f;
    const int MaxFrames = 240 * 60;

    public static void Run(int runs)
    {
        Console.WriteLine($"bot play, levels 1-10, {runs} runs after one warm-up run (game time / wall time)");
        Once(seed: 100);
        var speeds = new List<double>();
        for (int r = 0; r < runs; r++)
        {
            var (speed, line) = Once(seed: 1 + r);
            speeds.Add(speed);
            Console.WriteLine($"  run {r + 1}: {line}");
        }
        var s = speeds.Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  speed median {s[s.Count / 2]:F0}x, range {s[0]:F0}x .. {s[^1]:F0}x"));
    }

    static (double speed, string line) Once(int seed)
    {
        var world = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(SystemLanguage.English),
            new DebugLog(toStderr: false), seed);
        world.Screen.Width = 1920;
        world.Screen.Height = 1080;
        GameSetup.Install(world);
        double game = 0;
        long botTicks = 0;
        var levels = new List<string>();
        int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
        var clock = Stopwatch.StartNew();
        for (int level = 1; level <= 10; level++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Prefs.SetInt("lvlNumber", level);
            world.Scenes.LoadSceneNow(GameplayScene.Name);
            var bot = AutoPlayer.Attach(world);
            int frames = 0;
            for (; frames < MaxFrames && !bot.Stopped; frames++)
            {
                long t = Stopwatch.GetTimestamp();
                bot.BeforeFrame();
                botTicks += Stopwatch.GetTimestamp() - t;
                world.Step(FrameTime);
            }
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            game += frames * FrameTime;
            bool won = HandCorrection.InUse(world) is { levefailed: false };
            levels.Add($"{level}:{frames * FrameTime / wall:F0}x{(won ? "" : "(lost)")}");
        }
        double total = clock.Elapsed.TotalSeconds;
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{game / total,6:F0}x real time over {game:F0} game s, bot's own part {botTicks / (double)Stopwatch.Frequency / total * 100:F0} %, collections {GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2} (gen 0/1/2)   ")
            + string.Join(' ', levels);
        return (game / total, line);
    }
}
