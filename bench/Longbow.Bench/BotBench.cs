using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// How fast the bot plays levels 1 to 10 with no window: game seconds played per second of wall time, and
/// the share of it spent planning shots. Each level runs to its results panel (or four game minutes).
/// </summary>
public static class BotBench
{
    const float FrameTime = 1f / 60f;
    const int MaxFrames = 240 * 60;

    public static void Run(int runs)
    {
        Console.WriteLine($"bot play, levels 1-10, {runs} runs after one warm-up run (game time / wall time)");
        for (int level = 1; level <= 10; level++) Level(level, seed: 100);
        var totals = new List<(double speed, double planShare)>();
        for (int r = 0; r < runs; r++)
        {
            double game = 0, wall = 0, plan = 0;
            var line = new List<string>();
            for (int level = 1; level <= 10; level++)
            {
                var (g, w, p, won) = Level(level, seed: 1 + r);
                game += g; wall += w; plan += p;
                line.Add($"{level}:{g / w:F0}x{(won ? "" : "(lost)")}");
            }
            totals.Add((game / wall, plan / wall));
            Console.WriteLine($"  run {r + 1}: {game / wall,6:F0}x real time over {game:F0} game s, planning {plan / wall * 100:F0} %   " + string.Join(' ', line));
        }
        var s = totals.Select(t => t.speed).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  speed median {s[s.Count / 2]:F0}x, range {s[0]:F0}x .. {s[^1]:F0}x"));
    }

    static (double game, double wall, double plan, bool won) Level(int level, int seed)
    {
        var world = new World(new PreferenceStore(new MemoryPreferenceBackend()), new Device(SystemLanguage.English),
            new DebugLog(toStderr: false), seed);
        world.Screen.Width = 1920;
        world.Screen.Height = 1080;
        world.Prefs.SetInt("lvlNumber", level);
        GameSetup.Install(world);
        world.Scenes.LoadSceneNow(GameplayScene.Name);
        var bot = AutoPlayer.Attach(world);
        long planTicks = 0;
        int frames = 0;
        var clock = Stopwatch.StartNew();
        for (; frames < MaxFrames && !bot.Stopped; frames++)
        {
            long t = Stopwatch.GetTimestamp();
            bot.BeforeFrame();
            planTicks += Stopwatch.GetTimestamp() - t;
            world.Step(FrameTime);
        }
        double wall = clock.Elapsed.TotalSeconds;
        bool won = HandCorrection.instance is { levefailed: false };
        return (frames * FrameTime, wall, planTicks / (double)Stopwatch.Frequency, won);
    }
}
