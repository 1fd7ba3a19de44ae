using System.Diagnostics;
using System.Globalization;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// The bot plays campaign levels headless on one seed, each from a fresh save (the first bow, no health
/// upgrades), and prints one line a level: won or lost, game seconds, shots, accuracy and health left, so the
/// difficulty curve can be read. The bot aims true; with --player it plays with a person's hand (aim and drag a
/// little off, a moment to react after each shot), which shows better how hard each level is.
/// dotnet run -c Release --project bench/Longbow.Bench -- campaign [--from 11] [--to 100] [--seed 1] [--player]
/// </summary>
public static class CampaignRun
{
    const float FrameTime = 1f / 60f;
    const float MaxGameSeconds = 1200f;

    public sealed record Outcome(int Level, bool Won, float Seconds, int Shots, float Accuracy, float Health, int Enemies);

    public static int Run(string[] args)
    {
        int from = Option(args, "--from", 11), to = Option(args, "--to", 100), seed = Option(args, "--seed", 1);
        var skill = args.Contains("--player") ? AutoPlayer.Skill.Player : AutoPlayer.Skill.Perfect;
        Console.WriteLine($"Campaign levels {from} to {to}, seed {seed}, first bow, no health upgrades, " +
            (skill == AutoPlayer.Skill.Perfect ? "the bot's true aim" : $"a player's hand ({skill.AimError}° aim, {skill.PowerError * 100}% drag, {skill.Reaction} s to react)"));
        Console.WriteLine("level  result  seconds  shots  accuracy  health  enemies");
        int won = 0;
        var lost = new List<int>();
        var clock = Stopwatch.StartNew();
        double gameSeconds = 0;
        for (int level = from; level <= to; level++)
        {
            var o = Play(level, seed, skill);
            gameSeconds += o.Seconds;
            if (o.Won) won++; else lost.Add(level);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,5}  {1,-6}  {2,7:0.0}  {3,5}  {4,7:0.0}%  {5,6:0}  {6,7}",
                o.Level, o.Won ? "won" : "lost", o.Seconds, o.Shots, o.Accuracy * 100f, o.Health, o.Enemies));
        }
        Console.WriteLine($"Won {won} of {to - from + 1}; lost: {(lost.Count == 0 ? "none" : string.Join(", ", lost))}");
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0:0} game seconds in {1:0.0} s ({2:0}x real time)",
            gameSeconds, clock.Elapsed.TotalSeconds, gameSeconds / clock.Elapsed.TotalSeconds));
        return 0;
    }

    public static Outcome Play(int level, int seed, AutoPlayer.Skill skill)
    {
        skill = skill with { Seed = seed * 1000 + level };
        using var prefs = new PreferenceStore(new MemoryPreferenceBackend());
        using var log = new DebugLog(toStderr: false);
        // One seed for the run; each level draws from it and its number, so levels of one script do not replay
        // the same waves.
        var world = new World(prefs, new Device(SystemLanguage.English), log, seed * 1000 + level);
        world.Screen.Width = 1920;
        world.Screen.Height = 1080;
        GameSetup.Install(world);
        prefs.SetInt(StaticStrings.Instance.levelNumber, level);
        world.Scenes.LoadSceneNow(GameplayScene.Name);
        var bot = AutoPlayer.Attach(world, skill);
        int frames = 0;
        while (!bot.Stopped && frames < MaxGameSeconds / FrameTime)
        {
            bot.BeforeFrame();
            world.Step(FrameTime);
            frames++;
        }
        var hc = HandCorrection.instance!;
        bool won = bot.Stopped && !hc.levefailed;
        float accuracy = hc.arrows_Used > 0 ? Math.Min(1f, hc.enemyCount / (float)hc.arrows_Used) : 0f;
        return new Outcome(level, won, (float)world.Time.Now, bot.Shots, accuracy, Math.Max(0f, hc.playerHealth), hc.enemyCount);
    }

    static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;
    }
}
