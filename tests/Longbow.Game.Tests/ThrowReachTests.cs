using System.Numerics;
using Longbow.Engine;
using Xunit;
using Xunit.Abstractions;

namespace Longbow.Game.Tests;

/// <summary>
/// Throws from every spawn slot, flown by the engine's physics, sorted by where they come down: on or near
/// the player, short of him or past him. A good share must reach him and some must miss.
/// </summary>
public class ThrowReachTests
{
    readonly ITestOutputHelper _out;
    public ThrowReachTests(ITestOutputHelper output) => _out = output;

    public static readonly Vector3[] Slots =
    {
        new(-0.263f, -0.08f, 0), new(3.206f, -0.089f, 0), new(6.88f, -0.04f, 0),
        new(-0.163f, 2.75f, 0), new(3.326f, 2.75f, 0), new(6.936f, 2.76f, 0),
    };

    public readonly record struct Tally(int Reached, int Short, int Long)
    {
        public int Total => Reached + Short + Long;
        public float Share => Total == 0 ? 0 : (float)Reached / Total;
    }

    /// <summary>The player's body, widened by "near": what a player standing there would have to deal with.</summary>
    const float Left = -7.6f - 0.3f, Right = -6.4f + 0.3f, Bottom = -4.7f, Top = -1.9f + 0.3f;

    public static Tally Throw(string template, string projectile, int level, Vector3 slot, int throws, int seed, float? mass = null)
    {
        using var game = new TestGame(seed);
        if (mass.HasValue) game.World.Templates.Get("EnemyArrow").GetComponent<Rigidbody>()!.Mass = mass.Value;
        game.Prefs.SetInt("lvlNumber", level);
        game.World.Create("LevelMaanger", new Vector3(-7f, -4.7f, 0));
        var root = game.World.Instantiate(game.World.Templates.Get(template), slot, Vector3.Zero);
        // A ghost's behaviour is on its body, under the root.
        Behaviour thrower = root.GetComponentInChildren<Thrower>() as Behaviour ?? root.GetComponentInChildren<Ghost>()!;
        game.Run.Frame();
        thrower.CancelInvoke();
        // By life: a removed projectile may come back as a later throw.
        var flying = new Dictionary<int, GameObject>();
        var seen = new HashSet<int>();
        int reached = 0, shortOnes = 0, longOnes = 0, thrown = 0, frame = 0;
        while (thrown < throws || flying.Count > 0)
        {
            if (thrown < throws && frame % 8 == 0) { thrower.SendMessageIfPresent(ThrowOf(thrower)); thrown++; }
            game.Run.Frame();
            frame++;
            foreach (var go in game.World.AllObjects)
                if (go.Name == projectile && seen.Add(go.InstanceId)) flying[go.InstanceId] = go;
            foreach (var (life, go) in flying.ToList())
            {
                var p = go && go.InstanceId == life ? go.transform.Position : new Vector3(0, -100, 0);
                if (p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top) { reached++; flying.Remove(life); }
                else if (p.Y < Bottom) { if (p.X > Right) shortOnes++; else longOnes++; flying.Remove(life); }
            }
            if (frame > throws * 8 + 2000) break;
        }
        return new Tally(reached, shortOnes, longOnes);
    }

    static string ThrowOf(Behaviour t) => t switch
    {
        ArrowMan_Enemy => nameof(ArrowMan_Enemy.arrow_Shoot),
        BottleMan => nameof(BottleMan.bottleThrow),
        Ghost => nameof(Ghost.light_ball),
        _ => nameof(Monk.burningRock),
    };

    [Theory]
    [InlineData("ArrowMan", "EnemyArrow", 5, 0.25f)]
    [InlineData("BottleMan", "EnemyBottle", 50, 0.25f)]
    [InlineData("Monk", "Fireball", 70, 0.25f)]
    // Above level 20 an arrow's weight is drawn at random, lighter than the template's: more fly long.
    [InlineData("ArrowMan", "EnemyArrow", 30, 0.04f)]
    public void From_every_slot_a_good_share_of_throws_reaches_the_player_and_some_miss(string template, string projectile, int level, float least)
    {
        for (int s = 0; s < Slots.Length; s++)
        {
            var t = Throw(template, projectile, level, Slots[s], 200, seed: 11 + s);
            _out.WriteLine($"{template} level {level} slot {s}: reached {t.Reached}, short {t.Short}, long {t.Long}");
            Assert.Equal(200, t.Total);
            Assert.InRange(t.Share, least, 0.85f);
        }
    }

    [Fact]
    public void From_every_ghost_point_a_good_share_of_death_balls_reaches_the_player_and_some_miss()
    {
        var points = GameplayWorld.GhostPoints;
        for (int p = 0; p < points.Length; p++)
        {
            var t = Throw(GhostTemplate.Name, "Deathball", 85, points[p], 200, seed: 31 + p);
            _out.WriteLine($"Ghost at {points[p]}: reached {t.Reached}, short {t.Short}, long {t.Long}");
            Assert.Equal(200, t.Total);
            Assert.InRange(t.Share, 0.2f, 0.85f);
        }
    }
}
