/*
 * Tests the giant monster: its health, the coins and arrows its hits give, its walk and blow, its
 * sounds, and how its death ends a level. Field wraps a game started at a chosen level and bow,
 * and offers helpers to spawn the monster and shoot at its body or head. Tests either land real
 * arrows or set the health on the head object to 0 and run a frame to let the monster react. Level
 * matters to the outcome: 40 ends after one monster, 50 after two, and the blow is weak in the
 * earliest levels.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

/// <summary>The giant monster in a gameplay scene whose level sends nothing of its own (no later level script yet).</summary>
public class MonsterTests
{
    /// <summary>
    /// Hc and Results are looked up on every use, and Hc is a static instance, so work with one
    /// Field at a time and dispose it when the test ends.
    /// </summary>
    sealed class Field : IDisposable
    {
        public TestGame Game { get; }
        public HandCorrection Hc => HandCorrection.instance!;
        public Results Results => Game.Find("LevelMaanger").GetComponent<Results>()!;
        public GameObject Camera => Game.Find("Main Camera");

        public Field(int level, int bow = 0)
        {
            Game = new TestGame(store: p => p.SetInt("BowType", bow));
            Game.StartLevel(level);
        }

        public GameObject Spawn(float x = 10f) =>
            Game.World.Instantiate(Game.World.Templates.Get("Monster"), new Vector3(x, -1f, 0), Vector3.Zero);

        /// <summary>
        /// Health sits on the monster's first child, the head, and body hits are taken from it too.
        /// </summary>
        public static MonsterHead Head(GameObject m) => m.transform.GetChild(0).gameObject.GetComponent<MonsterHead>()!;

        /// <summary>A player arrow fired flat at a point, arriving within a few frames.</summary>
        public GameObject Shoot(Vector3 point)
        {
            // Starting one unit to the left at 30 units a second, the arrow needs about 0.03 s to
            // arrive. Gravity is off so that it flies level, and the six frames leave time for the
            // hit to be handled.
            var arrow = Game.World.Create("PlayerArrow", point + new Vector3(-1f, 0, 0));
            arrow.Tag = "Player";
            arrow.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.08f, 0.2f);
            var rb = arrow.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Velocity = new Vector3(30f, 0, 0);
            arrow.AddComponent<SpriteRenderer>();
            arrow.AddComponent<TrailRenderer>();
            Game.Run.Frames(6);
            return arrow;
        }

        /// <summary>
        /// The aim is worked out from where the monster stands now, so repeated shots still land
        /// while it walks. It lies below and to the left of the body's centre, away from the head.
        /// </summary>
        public GameObject BodyHit(GameObject m) => Shoot(m.transform.Position + MonsterTemplate.BodyCentre + new Vector3(-1.5f, -1f, 0));
        public GameObject HeadShot(GameObject m) => Shoot(m.transform.Position + MonsterTemplate.HeadCentre);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void Seven_body_hits_leave_45_and_the_eighth_kills()
    {
        using var f = new Field(40);
        var m = f.Spawn();
        f.Game.Run.Frame();
        for (int i = 0; i < 7; i++) f.BodyHit(m);
        Assert.Equal(45, Field.Head(m).health);
        Assert.False(m.GetComponent<Monster>()!.destroy_Check);
        // The eighth hit has to take at least the 45 left. Death then shows in the flag, and the
        // body's collider is switched off.
        f.BodyHit(m);
        Assert.True(m.GetComponent<Monster>()!.destroy_Check);
        Assert.False(m.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Five_head_hits_kill_and_none_counts_as_a_head_shot()
    {
        using var f = new Field(40);
        // Seeding 9 makes a wrongly counted head shot visible as 10, and a lost value visible as
        // 0.
        f.Game.Prefs.SetInt("statstics1", 9);
        var m = f.Spawn();
        f.Game.Run.Frame();
        for (int i = 0; i < 4; i++) f.HeadShot(m);
        Assert.Equal(100, Field.Head(m).health);
        f.HeadShot(m);
        Assert.True(m.GetComponent<Monster>()!.destroy_Check);
        Assert.Equal(0, f.Hc.ingameHeadshots);
        Assert.Equal(9, f.Game.Prefs.GetInt("statstics1", 0));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_hit_pays_four_coins(bool head)
    {
        using var f = new Field(40);
        f.Game.Prefs.SetInt("totalCoins", 100);
        var m = f.Spawn();
        f.Game.Run.Frame();
        for (int i = 1; i <= 3; i++)
        {
            if (head) f.HeadShot(m); else f.BodyHit(m);
            // The store, the level's own total and the label must agree after each hit: 104, 108
            // and 112 in the store for 4, 8 and 12 earned.
            Assert.Equal(100 + 4 * i, f.Game.Prefs.GetInt("totalCoins", 0));
            Assert.Equal(4 * i, f.Hc.hitcoins);
            Assert.Equal((100 + 4 * i).ToString(), Level1_5.instance!.no_Coins!.Text);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void Body_arrows_stick_unless_they_pierce_and_later_hits_give_the_arrow_back(int bow, bool sticks)
    {
        using var f = new Field(40, bow);
        var m = f.Spawn();
        f.Game.Run.Frame();
        // Starting from 5, the first hit gives nothing back and the second returns one arrow,
        // leaving 4. This holds for both bows; they differ in whether the arrow stays fixed to the
        // body.
        f.Hc.arrows_Used = 5;
        var first = f.BodyHit(m);
        Assert.Equal(5, f.Hc.arrows_Used);
        f.BodyHit(m);
        Assert.Equal(4, f.Hc.arrows_Used);
        Assert.Equal(sticks, first.transform.Parent == m.transform);
        Assert.Equal(sticks, first.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void It_walks_in_and_its_blow_takes_all_the_players_health()
    {
        using var f = new Field(40);
        var m = f.Spawn(16f);
        Assert.True(f.Game.Run.Until(() => f.Hc.playerHealth <= 0, 30f));
        var feet = f.Game.Find("LevelMaanger").transform.Position;
        Assert.InRange(m.transform.Position.X - feet.X, 0.6f, 0.71f);
        Assert.Equal(feet.Y + 3f, m.transform.Position.Y, 1);
        // The strike stops the shaking.
        Assert.False(f.Camera.GetComponent<Animator>()!.Enabled);
    }

    static void ResultsOpenTwoSecondsLater(Field f)
    {
        // Brackets the delay: still closed at 1.9 s, open by 2.05 s. Call this right after the
        // frame of the death, since frames run in between would use up part of the wait.
        f.Game.Run.Seconds(1.9f);
        Assert.False(f.Results.Enabled);
        f.Game.Run.Seconds(0.15f);
        Assert.True(f.Results.Enabled);
    }

    [Fact]
    public void Its_death_ends_a_one_monster_level_two_seconds_later_without_telling_the_level()
    {
        using var f = new Field(40);
        var m = f.Spawn();
        f.Game.Run.Frame();
        Field.Head(m).health = 0;
        f.Game.Run.Frame();
        Assert.False(f.Camera.GetComponent<Camera_Shake>()!.Enabled);
        // Both counters stay at 0: this death must open the results by itself, not by reporting a
        // kill to the level.
        Assert.Equal(0, f.Hc.killedINwave);
        Assert.Equal(0, Level1_5.instance!.enemies_Spawned);
        ResultsOpenTwoSecondsLater(f);
    }

    [Fact]
    public void Two_monster_levels_open_results_only_after_the_second_death()
    {
        using var f = new Field(50);
        var first = f.Spawn(9f);
        var second = f.Spawn(11f);
        f.Game.Run.Frame();
        Field.Head(first).health = 0;
        // 3.1 s is longer than the two-second delay, so results opened by the first death would
        // show here. The shaking must go on for the monster still alive.
        f.Game.Run.Seconds(3.1f);
        Assert.False(f.Results.Enabled);
        Assert.True(f.Camera.GetComponent<Camera_Shake>()!.Enabled);
        Assert.True(f.Camera.GetComponent<Animator>()!.Enabled);
        Assert.False(first);
        Field.Head(second).health = 0;
        f.Game.Run.Frame();
        Assert.Equal(2, f.Hc.dualMonsters);
        Assert.False(f.Camera.GetComponent<Animator>()!.Enabled);
        ResultsOpenTwoSecondsLater(f);
    }

    [Fact]
    public void It_counts_in_and_starts_the_shake_when_it_comes()
    {
        using var f = new Field(40);
        int before = f.Hc.enemyCount;
        f.Spawn();
        // No frame runs after the spawn, so the count and the shake must already be set while the
        // monster is being created.
        Assert.Equal(before + 1, f.Hc.enemyCount);
        Assert.True(f.Camera.GetComponent<Camera_Shake>()!.Enabled);
        Assert.True(f.Camera.GetComponent<Animator>()!.Enabled);
    }

    [Fact]
    public void Its_footsteps_sound_while_it_walks_and_its_cry_when_it_dies()
    {
        using var f = new Field(40);
        var audio = AudioManager.instance!;
        var m = f.Spawn(14f);
        // Checked in every one of 120 frames, so a gap between two footstep sounds or a change of
        // clip fails.
        for (int i = 0; i < 120; i++)
        {
            f.Game.Run.Frame();
            var steps = audio.audioSourceComp[8];
            Assert.True(steps.IsPlaying);
            Assert.Same(audio.sounds[36], steps.Clip);
        }
        Field.Head(m).health = 0;
        f.Game.Run.Frame();
        Assert.Same(audio.sounds[37], audio.audioSourceComp[3].Clip);
        Assert.True(audio.audioSourceComp[3].IsPlaying);
    }

    [Theory]
    [InlineData(2, 95f)]
    [InlineData(4, 0f)]
    [InlineData(40, 0f)]
    public void The_blow_takes_five_in_the_first_levels_and_everything_after(int level, float left)
    {
        using var f = new Field(level);
        f.Hc.playerHealth = 100f;
        var m = f.Spawn();
        // The blow is called directly, without the walk, on a health set to exactly 100: level 2
        // leaves 100 - 5 = 95, while levels 4 and 40 leave 0.
        m.GetComponent<Monster>()!.player_Health();
        Assert.Equal(left, f.Hc.playerHealth);
        Assert.False(m.GetComponent<Animator>()!.GetBool("EnemyAttack"));
    }
}
