/*
 * Tests the enemies that walk up to the archer and strike: where they stop, the rhythm of their
 * blows, hits, freezing, death and how they stand on the ground. Place builds an arena, spawns one
 * walker and runs a frame, and the tests then step frames and read attack_Check, the animator
 * flags and the archer's health. The second class runs two arenas side by side, one walker coming
 * on above the ground and one on it, and compares them after the same number of frames.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class GroundedTests
{
    static readonly Vector3 RightEdge = new(11.5f, -2.75f, 0);

    /// <summary>
    /// The arena is handed over undisposed, so each caller binds it to a using variable. The frame
    /// run here lets the walker's start step and first update happen before anything is checked.
    /// </summary>
    static (EnemyArena arena, GameObject enemy, GroundedPlayers g) Place(string template, int level = 5, int bow = 0, Vector3? at = null)
    {
        var arena = new EnemyArena(level, bow);
        var enemy = arena.Spawn(template, at ?? RightEdge);
        arena.Run.Frame();
        return (arena, enemy, enemy.GetComponent<GroundedPlayers>()!);
    }

    /// <summary>
    /// Horizontal distance only; the height is checked on its own.
    /// </summary>
    static float Dx(GameObject enemy) => enemy.transform.Position.X - EnemyArena.Feet.X;

    [Theory]
    [InlineData("SpearMan", 3f)]
    [InlineData("AxeMan", 0.7f)]
    [InlineData("GroundedLady", 0.7f)]
    public void Walkers_stop_at_their_striking_distance_at_walking_height(string template, float distance)
    {
        var (arena, enemy, g) = Place(template);
        using var _ = arena;
        Assert.True(enemy.GetComponent<Animator>()!.GetBool("EnemyWalk"));
        Assert.True(arena.Run.Until(() => g.attack_Check, 20f));
        // Walking at about 2 units a second covers some 0.033 in a frame of 1/60 s, so a walker
        // that stops on the first frame within reach overshoots by less than 0.05.
        Assert.InRange(Dx(enemy), distance - 0.05f, distance);
        Assert.InRange(enemy.transform.Position.Y, -3.2f, -3.17f);
        Assert.False(enemy.GetComponent<Animator>()!.GetBool("EnemyWalk"));
        arena.Run.Seconds(3f);
        // Checked again after three seconds of attacking, so a walker that creeps forward between
        // strikes fails.
        Assert.InRange(Dx(enemy), distance - 0.05f, distance);
    }

    [Fact]
    public void An_axe_man_placed_within_reach_attacks_in_its_first_frame()
    {
        var (arena, enemy, g) = Place("AxeMan", at: new Vector3(-6.5f, -3.2f, 0));
        using var _ = arena;
        Assert.True(g.attack_Check);
        Assert.True(enemy.GetComponent<Animator>()!.GetBool("EnemyAttack"));
    }

    /// <summary>Game times at which the player lost health.</summary>
    static List<double> Blows(EnemyArena arena, float seconds)
    {
        var times = new List<double>();
        float last = arena.Hc.playerHealth;
        // Takes 60 frames to the second, so the span is right only at that frame rate.
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            arena.Run.Frame();
            // A blow must take exactly 20. Two blows landing in the same frame would show as 40
            // and fail here.
            if (arena.Hc.playerHealth < last) { times.Add(arena.World.Time.Now); Assert.Equal(20f, last - arena.Hc.playerHealth); }
            last = arena.Hc.playerHealth;
        }
        return times;
    }

    [Theory]
    [InlineData("SpearMan")]
    [InlineData("AxeMan")]
    [InlineData("GroundedLady")]
    public void Each_strike_comes_2_seconds_plus_the_clips_time_to_its_blow_after_the_last(string template)
    {
        // The spear man stops at 3 and the others at 0.7, so he is placed 2.3 further out to begin
        // just as near to his own striking distance.
        var (arena, _, g) = Place(template, at: new Vector3(-6.5f + (template == "SpearMan" ? 2.3f : 0f), -3.2f, 0));
        using var __ = arena;
        var blows = Blows(arena, 12f);
        Assert.True(blows.Count >= 4);
        float period = 2f + EnemyClips.BlowTime;
        // Blows are seen only at frame ends, so the gap between two of them may stray a little
        // from the exact period.
        for (int i = 1; i < blows.Count; i++) Assert.InRange(blows[i] - blows[i - 1], period - 0.02, period + 0.05);
    }

    [Fact]
    public void The_blow_comes_from_the_attack_clip()
    {
        // Single fails if no state, or more than one, answers to the attack flag, so the clip
        // examined is the only one that can play for it.
        var clip = EnemyClips.Walker(EnemyFigures.AxeMan).States.Single(s => s.Flag == "EnemyAttack").Clip;
        Assert.Contains(new AnimEvent(EnemyClips.BlowTime, "player_Health"), clip.Events);
    }

    [Fact]
    public void No_strike_follows_death()
    {
        var (arena, enemy, g) = Place("AxeMan", at: new Vector3(-6.5f, -3.2f, 0));
        using var _ = arena;
        // One blow must land first: it shows that the axe man was really striking before he is
        // killed.
        Assert.Single(Blows(arena, 1f));
        arena.Head(enemy).health = 0;
        var after = Blows(arena, 2.1f);
        Assert.Empty(after);
        // By now the body has been removed, so no later blow can come from it either.
        Assert.False(enemy);
    }

    [Fact]
    public void Each_body_hit_pays_one_coin_and_two_kill()
    {
        // Level 12 is above the opening ten, where a death counts towards the wave's kills.
        var (arena, enemy, g) = Place("AxeMan", level: 12);
        using var _ = arena;
        arena.Game.Prefs.SetInt("totalCoins", 5);
        for (int i = 0; i < 2; i++)
        {
            arena.Hc.arrows_Used++;
            arena.ShootAt(enemy.transform.Position + enemy.GetComponent<BoxCollider>()!.Center);
            arena.Run.Frames(4);
        }
        Assert.Equal(2, arena.Hc.hitcoins);
        // 5 coins to begin with and 1 for each of two hits makes 7.
        Assert.Equal(7, arena.Game.Prefs.GetInt("totalCoins", 0));
        // The loop counts two arrows as used, yet one remains: the second body hit is not charged.
        Assert.Equal(1, arena.Hc.arrows_Used);
        Assert.True(g.destroy_Check);
        Assert.True(enemy.GetComponent<Animator>()!.GetBool("EnemyDie"));
        Assert.Equal(1, arena.Hc.killedINwave);
        // Passes on an empty list too, so it holds whether the list is cleared or still names
        // destroyed arrows.
        Assert.All(g.Hit_Arrows, a => Assert.False(a));
        arena.Run.Seconds(2.1f);
        Assert.False(enemy);
    }

    [Fact]
    public void The_ice_bow_freezes_a_walker_where_it_stands()
    {
        var (arena, enemy, g) = Place("AxeMan", bow: 3);
        using var _ = arena;
        arena.ShootAt(enemy.transform.Position + enemy.GetComponent<BoxCollider>()!.Center);
        arena.Run.Frames(4);
        // Taken after the hit has been handled. Two seconds of walking would cover about 4 units,
        // so an equal position afterwards means it truly stands still.
        var at = enemy.transform.Position;
        arena.Run.Seconds(2f);
        Assert.False(g.movement_Check);
        Assert.Equal(at, enemy.transform.Position);
        // It was frozen before reaching the archer, so it must not begin to strike from afar.
        Assert.False(g.attack_Check);
    }

    /// <summary>
    /// The two levels on either side of the change: at 10 the kill count stays 0, at 11 it becomes
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    public void A_dying_walker_hands_over_up_to_level_10_and_counts_kills_above(int level, int killed)
    {
        var (arena, enemy, _) = Place("GroundedLady", level);
        using var __ = arena;
        arena.Head(enemy).health = 0;
        arena.Run.Frame();
        Assert.Equal(killed, arena.Hc.killedINwave);
        // The shield has a collider of its own, apart from the body's; left on, it would still
        // stop arrows at a dead enemy.
        Assert.False(enemy.transform.Find("Shield")!.gameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(enemy.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_spear_man_is_tagged_for_the_players_arrows()
    {
        var (arena, enemy, g) = Place("SpearMan");
        using var _ = arena;
        Assert.Equal("SpearMan", enemy.Tag);
        // The head is a separate object with its own collider, so the tag has to be on both for
        // either hit to be recognised.
        Assert.Equal("SpearMan", enemy.transform.Find("Head")!.gameObject.Tag);
        Assert.Equal(3f, g.awayDistance);
    }
}

public class FeetOnGroundTests
{
    [Theory]
    [InlineData("AxeMan", 5, -2.75f)]
    [InlineData("GroundedLady", 15, -3f)]
    public void A_walker_that_comes_on_above_the_ground_stands_on_it_as_drawn_and_as_hit_and_walks_as_before(string template, int level, float y)
    {
        // Separate arenas keep the walkers from affecting each other, while stepping both in the
        // same loop keeps them comparable frame by frame.
        using var high = new EnemyArena(level);
        using var low = new EnemyArena(level);
        var floating = high.Spawn(template, new Vector3(11.5f, y, 0));
        var standing = low.Spawn(template, new Vector3(11.5f, -3.2f, 0));
        for (int i = 0; i < 90; i++)
        {
            high.Run.Frame();
            low.Run.Frame();
        }
        // The walk itself is the one it always was: straight for the point by the player, height and all.
        float left = 11.5f - 2f * 90 / 60f;
        // 90 frames at 60 a second are 1.5 s, so at 2 units a second the walker has gone 3 units,
        // from 11.5 to 8.5.
        Assert.InRange(floating.transform.Position.X, left - 0.05f, left + 0.05f);
        Assert.True(floating.transform.Position.Y > -3.2f + 0.1f, "the pivot still walks down slowly");
        // Drawn and hit where a walker on the ground is, less the little it has walked down since.
        float walked = floating.transform.Position.X - standing.transform.Position.X;
        // The two must be at nearly the same X, or the heights below would be compared at
        // different stages of the walk.
        Assert.InRange(MathF.Abs(walked), 0f, 0.05f);
        // The pivots differ in height, so it is the drawn parts and the head's hit box that must
        // line up.
        foreach (var part in new[] { "Figure/Torso", "Figure/HeadArt", "Head" })
        {
            float a = Part(floating, part).Position.Y, b = Part(standing, part).Position.Y;
            Assert.True(MathF.Abs(a - b) < 0.02f, $"{part} of the walker that came on high is at {a}, on the ground at {b}");
        }
        var bodyHigh = floating.GetComponent<BoxCollider>()!;
        var bodyLow = standing.GetComponent<BoxCollider>()!;
        // The body's box is compared through its centre, since it sits on the root, whose pivot is
        // still too high.
        Assert.InRange((floating.transform.Position + bodyHigh.Center).Y - (standing.transform.Position + bodyLow.Center).Y, -0.02f, 0.02f);

        // An arrow at the head of the walker on the ground, sent at the one that came on high, is a head-shot.
        var head = Part(floating, "Head").Position with { Y = Part(standing, "Head").Position.Y };
        // X comes from the walker that came on high and Y from the one on the ground, so the arrow
        // strikes only if the head's box was really lowered.
        BowFixtures.ArrowAt(high.Game, head);
        Assert.True(high.Run.Until(() => floating.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health <= 0, 1f));
    }

    /// <summary>
    /// Follows a path such as "Figure/Torso" one child at a time; a missing name ends the test with
    /// a null reference.
    /// </summary>
    static Transform Part(GameObject walker, string path)
    {
        var t = walker.transform;
        foreach (var name in path.Split('/')) t = t.Find(name)!;
        return t;
    }
}
