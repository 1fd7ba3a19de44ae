using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>Volley after volley, a battle's frames must allocate nothing once the first shots have come and gone.</summary>
public class SteadyBattleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(5)]
    public void Shooting_all_the_time_allocates_nothing_once_the_first_shots_are_gone(int bow)
    {
        using var g = new TestGame(store: p => p.SetInt("BowType", bow));
        g.StartQuietLevel(10);
        // Targets at the right, each replaced by a fresh one every second, so the arrows stuck in them leave too.
        g.World.Templates.Define("Practice", Target);
        var targets = new GameObject[3];
        int frame = 0;
        void Volley()
        {
            if (frame % 60 == 0)
                for (int i = 0; i < targets.Length; i++)
                {
                    g.World.Destroy(targets[i]);
                    targets[i] = g.World.Instantiate(g.World.Templates.Get("Practice"), new Vector3(4f + 2.5f * i, -2f + 1.5f * i, 0), Vector3.Zero);
                }
            // Press, pull over three frames, hold, let go: a shot every six frames, aimed a little higher each time.
            int phase = frame % 6;
            float angle = (5f + (frame / 6 % 5) * 6f) * MathF.PI / 180f;
            var press = Vector3.Zero;
            var pull = press - new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * 4.2f;
            if (phase == 0) g.Run.PointerDownWorld(press);
            else if (phase < 4) g.Run.PointerMoveWorld(Vector3.Lerp(press, pull, phase / 3f));
            else if (phase == 5) g.Run.PointerUp();
            g.Run.Frame();
            frame++;
        }
        // Long enough for the first shots' containers (removed 10 s after the shot) to have come back.
        for (int i = 0; i < 60 * 30; i++) Volley();
        var hero = BowFixtures.Hero(g);
        int used = hero.arrows_Used, headshots = hero.ingameHeadshots;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Volley();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 600 frames");
        Assert.True(hero.arrows_Used > used + 50);
        Assert.True(hero.ingameHeadshots > headshots + 10);
    }

    /// <summary>A thrower's body and head, with nothing that makes it fall.</summary>
    static void Target(GameObject root)
    {
        root.Tag = "Enemy";
        root.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.4f, 1);
        var head = root.CreateChild("Head", new Vector3(0, 1.7f, 0));
        head.Tag = "Enemy";
        head.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.8f, 1);
        head.AddComponent<HeadHit>();
    }
}
