using Longbow.Bench;
using Longbow.Desktop;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Desktop.Bench;

/// <summary>
/// The busy level-10 battle's frame rate as a share of an empty frame's (a camera clearing the window) in
/// the same window and the same run. The two take turns in blocks, so a change in the machine's load
/// touches both sides of each ratio alike.
/// </summary>
static class BattleRate
{
    public const string EmptyScene = "BenchEmpty";

    public static void Register(World world) => world.Scenes.Register(EmptyScene, w =>
    {
        var cam = w.Create("Main Camera", new System.Numerics.Vector3(0, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
    });

    /// <summary>Mean milliseconds of the empty frame and of the battle's, and of the battle's engine, picture-building and showing parts.</summary>
    public readonly record struct Block(double EmptyMs, double BattleMs, double EngineMs, double DrawMs, double PresentMs)
    {
        public double Ratio => EmptyMs / BattleMs;
    }

    public static List<Block> Measure(GameHost host, World world, int blocks, int frames)
    {
        var result = new List<Block>();
        for (int i = 0; i < blocks; i++)
        {
            host.Script = null;
            host.LoadFirstScene(EmptyScene);
            double empty = MeanFrame(host, 30, frames).Total;
            var battle = new BusyBattle(world, _ => host.LoadFirstScene(GameplayScene.Name));
            host.Script = battle.BeforeFrame;
            // Warm-up: the monster comes on, the field fills and the first arrows stick.
            var busy = MeanFrame(host, 240, frames);
            result.Add(new Block(empty, busy.Total, busy.Engine, busy.Draw, busy.Present));
        }
        host.Script = null;
        return result;
    }

    static FrameTiming MeanFrame(GameHost host, int warmUp, int frames)
    {
        host.RunFrames(warmUp);
        host.Timings!.Clear();
        host.RunFrames(frames);
        var t = host.Timings;
        return new FrameTiming(t.Average(x => x.Total), t.Average(x => x.Engine), t.Average(x => x.Draw), t.Average(x => x.Present));
    }
}
