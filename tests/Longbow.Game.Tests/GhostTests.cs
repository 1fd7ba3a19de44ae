/*
 * Covers the ghost's life: hits and their rewards, the first throw, the fade and move after a
 * throw, and death. Field builds an arena with five places to appear at, spawns one ghost and runs
 * a frame so that its start step is done. The template's root carries the position, while the
 * Ghost behaviour, collider and animator sit on the child body, and health is kept on the body's
 * head. Tests either shoot through HitBody and HitHead or set the head's health to zero, then run
 * frames for the ghost to react.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class GhostTests
{
    /// <summary>
    /// Not one of Points, so finding the ghost at a point later proves that it moved.
    /// </summary>
    static readonly Vector3 Start = new(4f, 0.5f, 0);
    static readonly Vector3[] Points =
    {
        new(2f, 2f, 0), new(5f, -1f, 0), new(7f, 3f, 0), new(9f, 0f, 0), new(10f, 2.5f, 0),
    };

    /// <summary>
    /// Owns the arena, so disposing the field ends the game under it.
    /// </summary>
    sealed class Field : IDisposable
    {
        public EnemyArena Arena { get; }
        public GameObject Root { get; }
        public GameObject Body { get; }
        public Ghost Ghost { get; }
        public GhostHead Head { get; }

        public Field(int level = 85, int bow = 0)
        {
            Arena = new EnemyArena(level, bow);
            // The places exist before the ghost is spawned, so they are there to be found from its
            // first frame.
            var points = Arena.World.Create("GhostPositioning");
            for (int i = 0; i < Points.Length; i++) points.CreateChild("Point" + i, Points[i]);
            Root = Arena.Spawn(GhostTemplate.Name, Start);
            Body = Root.transform.Find("Ghost")!.gameObject;
            Ghost = Body.GetComponent<Ghost>()!;
            Head = Body.transform.Find("Head")!.gameObject.GetComponent<GhostHead>()!;
            Arena.Run.Frame();
        }

        public HandCorrection Hc => Arena.Hc;
        public PreferenceStore Prefs => Arena.Game.Prefs;

        public GameObject HitBody()
        {
            // The arrow does not come from the bow, so the shot is counted by hand; otherwise the
            // hit's effect on arrows_Used could not be checked.
            Hc.arrows_Used++;
            // Aims 0.4 below the body's centre, which keeps the arrow away from the head's box.
            var arrow = Arena.ShootAt(Body.transform.Position + GhostTemplate.BodyCentre + new Vector3(0, -0.4f, 0));
            // Six frames give the arrow time to arrive and the hit to be handled before the caller
            // looks.
            Arena.Run.Frames(6);
            return arrow;
        }

        public GameObject HitHead()
        {
            Hc.arrows_Used++;
            var arrow = Arena.ShootAt(Body.transform.Position + GhostTemplate.HeadCentre);
            Arena.Run.Frames(6);
            return arrow;
        }

        /// <summary>The alpha every part of the figure shows.</summary>
        public float Alpha => Body.transform.Find("Figure")!.Find("Torso")!.gameObject.GetComponent<SpriteRenderer>()!.Color.A;

        public void Dispose() => Arena.Dispose();
    }

    [Theory]
    [InlineData("body", 5)]
    [InlineData("head", 3)]
    public void It_dies_after_five_body_hits_or_three_head_shots(string where, int hits)
    {
        using var f = new Field();
        f.Prefs.SetInt("totalCoins", 10);
        bool head = where == "head";
        for (int i = 1; i <= hits; i++)
        {
            if (head) f.HitHead(); else f.HitBody();
            // Checked after each hit, so dying one hit early fails as surely as surviving the last
            // one.
            Assert.Equal(i == hits, f.Ghost.destroy_Check);
            Assert.Equal(2 * i, f.Hc.hitcoins);
            Assert.Equal(10 + 2 * i, f.Prefs.GetInt("totalCoins", 0));
            Assert.Equal(head ? i : 0, f.Hc.ingameHeadshots);
            Assert.Equal(head ? i : 0, f.Prefs.GetInt("statstics1", 0));
        }
        // One before the last leaves it with 1 health: 201 − 4 × 50 or 201 − 2 × 100.
        Assert.True(f.Head.health <= 0);
        // Health is not clamped at zero: five body hits leave 201 - 250 = -49, three head-shots
        // 201 - 300 = -99.
        Assert.Equal(head ? 201 - 300 : 201 - 250, f.Head.health);
        // Only the first arrow in the body counts as spent; head-shots count each.
        Assert.Equal(head ? hits : 1, f.Hc.arrows_Used);
        // The killing hit counts once towards the wave, however many arrows came before it.
        Assert.Equal(1, f.Hc.killedINwave);
        Assert.True(f.Body.GetComponent<Animator>()!.GetBool("Die"));
    }

    [Fact]
    public void Four_body_hits_leave_it_alive_with_one_health()
    {
        using var f = new Field();
        for (int i = 0; i < 4; i++) f.HitBody();
        // 201 - 4 × 50 = 1, the narrowest margin by which a fifth arrow is needed.
        Assert.Equal(1, f.Head.health);
        Assert.False(f.Ghost.destroy_Check);
        Assert.Equal(4, f.Ghost.Hit_Arrows.Count);
    }

    [Theory]
    [InlineData("body")]
    [InlineData("head")]
    public void The_spell_bow_kills_with_any_hit(string where)
    {
        using var f = new Field(bow: 4);
        if (where == "head") f.HitHead(); else f.HitBody();
        Assert.True(f.Ghost.destroy_Check);
    }

    [Fact]
    public void Piercing_arrows_never_stay_in_it()
    {
        using var f = new Field(bow: 7);
        var body = f.HitBody();
        var head = f.HitHead();
        Assert.Empty(f.Ghost.Hit_Arrows);
        Assert.Null(body.transform.Parent);
        // With its collider still on and no parent, the arrow can fly on and hit something else.
        Assert.True(body.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(head.GetComponent<Rigidbody>()!.IsKinematic);
    }

    [Fact]
    public void Arrows_in_the_body_stay_with_it_and_go_when_it_dies_a_head_shot_stops_where_it_struck()
    {
        using var f = new Field();
        var inBody = f.HitBody();
        Assert.Equal(f.Body.transform, inBody.transform.Parent);
        var inHead = f.HitHead();
        Assert.Null(inHead.transform.Parent);
        // A kinematic body is no longer moved by physics, which is what holds the arrow in place
        // without a parent.
        Assert.True(inHead.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Equal(-3, inHead.GetComponent<SpriteRenderer>()!.SortingOrder);

        f.Head.health = 0;
        f.Arena.Run.Frames(2);
        // Stuck arrows and the body's collider go within two frames of death, well before the
        // figure itself.
        Assert.False(inBody);
        Assert.False(f.Body.GetComponent<BoxCollider>()!.Enabled);
        f.Arena.Run.Seconds(1.1f);
        Assert.False(f.Body);
        // The root has to go along with the body, or an empty object would be left behind for each
        // ghost.
        Assert.False(f.Root);
    }

    [Fact]
    public void The_first_throw_comes_after_three_or_four_seconds()
    {
        using var f = new Field();
        Assert.Equal(1, f.Hc.enemyCount);
        Assert.True(f.Ghost.IsInvoking(nameof(Ghost.light_ball)));
        f.Arena.Run.Seconds(2.9f);
        Assert.Null(f.Arena.World.Find("Deathball"));
        // Nothing by 2.9 seconds and a ball within the next 1.5 puts the first throw between about
        // 2.9 and 4.4 seconds.
        Assert.True(f.Arena.Run.Until(() => f.Arena.World.Find("Deathball") != null, 1.5f));
    }

    [Fact]
    public void A_throw_lets_a_death_ball_go_then_it_fades_and_shows_again_at_a_point_on_the_27th_physics_step()
    {
        using var f = new Field();
        // Removes the throw the ghost planned for itself, so a second one cannot start during the
        // counted steps.
        f.Ghost.CancelInvoke();
        // One frame a physics step.
        f.Arena.Run.FrameTime = GameTime.FixedStep;
        f.Ghost.light_ball();
        Assert.True(f.Arena.Run.Until(() => f.Ghost.dissappear, 0.5f));
        var ball = f.Arena.World.Find("Deathball")!;
        var rb = ball.GetComponent<Rigidbody>()!;
        Assert.True(rb.UseGravity);
        Assert.InRange(rb.Mass, 1.35f, 1.55f);
        Assert.Equal(180f, ball.transform.EulerAngles.Z, 3);
        // Negative X is towards the archer, who stands to the left.
        Assert.True(rb.Velocity.X < 0);

        // The fader loses 10 a step from 255. Step 15 gives 105, still drawn whole; step 16 gives
        // 95 and fading shows; step 26 gives -5, so the 27th step finds it below zero and moves
        // the ghost.
        for (int step = 1; step <= 26; step++)
        {
            f.Arena.Run.Frame();
            Assert.True(f.Ghost.dissappear);
            Assert.Equal(255f - 10f * step, f.Ghost.fader);
            Assert.Equal(Start, f.Root.transform.Position);
            // Whole while the fader is 100 or more, then fading.
            if (step <= 15) Assert.True(f.Alpha >= 1f);
            else Assert.True(f.Alpha < 1f);
        }
        // Fully invisible before the jump, so the change of place is not seen.
        Assert.True(f.Alpha <= 0f);
        f.Arena.Run.Frame();
        Assert.False(f.Ghost.dissappear);
        Assert.Equal(255f, f.Ghost.fader);
        Assert.Contains(f.Root.transform.Position, Points);
        Assert.Equal(1f, f.Alpha);
    }

    [Fact]
    public void A_ghost_that_dies_while_fading_is_shown_whole_for_its_death()
    {
        using var f = new Field();
        f.Ghost.CancelInvoke();
        f.Ghost.light_ball();
        // Below 50 the figure is well into its visible fade but has not yet moved: the first such
        // value is 255 - 21 × 10 = 45.
        f.Arena.Run.Until(() => f.Ghost.fader < 50f, 2f);
        Assert.True(f.Alpha < 1f);
        f.Head.health = 0;
        f.Arena.Run.Frame();
        Assert.True(f.Ghost.destroy_Check);
        Assert.False(f.Ghost.dissappear);
        Assert.True(f.Alpha >= 1f);
    }

    [Theory]
    [InlineData(85, false)]
    [InlineData(110, false)]
    [InlineData(70, true)]
    [InlineData(101, true)]
    public void Its_death_frees_the_lock_in_the_ghost_levels_and_endless(int level, bool lockStays)
    {
        using var f = new Field(level);
        // The lock is set by hand, so whatever clears it must be the death that follows.
        f.Hc.bottlersLock = true;
        f.Head.health = 0;
        f.Arena.Run.Frame();
        Assert.Equal(lockStays, f.Hc.bottlersLock);
        // The kill is counted in all four levels, whether or not the lock is freed.
        Assert.Equal(1, f.Hc.killedINwave);
    }
}
