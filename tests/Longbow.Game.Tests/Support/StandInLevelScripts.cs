/*
 * Builds the gameplay scene with a full set of level scripts on "LevelMaanger", so a test can
 * start a level and then ask which scripts were switched on.
 */
using Longbow.Engine;

namespace Longbow.Game.Tests;

public static class StandInLevelScripts
{
    public const string Scene = "GameplayLevel (every script)";

    static readonly Type[] StandIns =
    {
        typeof(Level1_5), typeof(Level11_20), typeof(Level21_40), typeof(Level41_60), typeof(Level61_80), typeof(Level81_100), typeof(Endless),
    };

    /// <summary>Registers the gameplay scene with every level script on "LevelMaanger", real where it exists.</summary>
    public static void Register(TestGame g) => g.World.Scenes.Register(Scene, w =>
    {
        GameplayScene.Build(w);
        var manager = w.Find("LevelMaanger")!;
        foreach (var type in StandIns)
        {
            bool present = false;
            foreach (var c in manager.Components) present |= c.GetType() == type;
            if (!present) ((Behaviour)manager.AddComponent(type)).Enabled = false;
        }
    });

    public static void Start(TestGame g, int level)
    {
        Register(g);
        // Stored before the load, so the level number is in place when the scene is built and runs
        // its first frame.
        g.Prefs.SetInt("lvlNumber", level);
        g.Load(Scene);
        g.Run.Frame();
    }

    /// <summary>The level and endless scripts switched on.</summary>
    public static List<string> Running(TestGame g)
    {
        var names = new List<string>();
        foreach (var c in g.Find("LevelMaanger").Components)
            if (c is Behaviour { Enabled: true } b && b is not Results) names.Add(b.GetType().Name);
        return names;
    }
}
