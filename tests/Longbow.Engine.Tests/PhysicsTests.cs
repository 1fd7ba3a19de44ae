/*
 * Tests contact detection and body movement by running small worlds at the fixed physics step and
 * counting trigger lines in the journal. Most tests take a world without gravity from NewWorld,
 * place an Arrow (a box with a body) and a Target (a box without one), advance them with Steps and
 * look for lines such as "Target.Trigger Arrow", receiver first and partner second. Both helpers
 * add a Recorder, so either side's report can be checked. A step is 0.02 s, so 30 units/s means
 * 0.6 units a step, and many positions are chosen from that figure. The random tests compare the
 * engine with separately computed geometry.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class PhysicsTests
{
    static World NewWorld()
    {
        var w = Worlds.New();
        // Without gravity the paths are straight lines, which the positions and touch points in
        // these tests rely on.
        w.Physics.Gravity = Vector3.Zero;
        return w;
    }

    static Rigidbody Arrow(World w, Vector3 at, Vector3 velocity, float angle = 0f, string name = "Arrow")
    {
        var go = w.Create(name, at);
        // The angle turns only the box. Velocity is separate, so an arrow that should fly point
        // first needs the same direction in both.
        go.transform.EulerAngles = new Vector3(0, 0, angle);
        go.AddComponent<Recorder>();
        // The halves of this size, 0.4 and 0.03, appear again as numbers in the random arrow test;
        // change them together.
        go.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.06f, 0.1f);
        var rb = go.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = velocity;
        return rb;
    }

    static GameObject Target(World w, Vector3 at, string name = "Target", float width = 0.3f, float height = 2f)
    {
        var go = w.Create(name, at);
        go.AddComponent<Recorder>();
        // No body is added, so a Target reports only when it meets something that has one. The
        // default halves, 0.15 and 1, are repeated in both random tests.
        go.AddComponent<BoxCollider>().Size = new Vector3(width, height, 1f);
        return go;
    }

    /// <summary>Runs physics steps one per frame, starting behaviours in the first frame.</summary>
    static HeadlessRunner Steps(World w, int n)
    {
        var run = new HeadlessRunner(w, GameTime.FixedStep);
        run.Frames(n);
        // Returned so that a test can change something and go on stepping the same world.
        return run;
    }

    /// <summary>
    /// Gives 13 starts from -6 to -5.4, which spans one whole step in slices of 0.05. The bound of
    /// -5.39 leaves room for rounding in the summed float, so that -5.4 is still included.
    /// </summary>
    public static IEnumerable<object[]> Phases()
    {
        // Where the arrow starts relative to a step boundary; 30 units/s is 0.6 a step.
        for (float x = -6f; x < -5.39f; x += 0.05f) yield return new object[] { x };
    }

    [Theory]
    [MemberData(nameof(Phases))]
    public void Fast_arrow_never_passes_through_a_thin_target(float startX)
    {
        var w = NewWorld();
        Arrow(w, new Vector3(startX, 0.5f, 0), new Vector3(30, 0, 0));
        Target(w, new Vector3(2f, 0, 0));
        // 40 steps carry the arrow 24 units, well past the target at x = 2.
        Steps(w, 40);
        Assert.Equal(1, Journal.Count(w, "Target.Trigger Arrow"));
        Assert.Equal(1, Journal.Count(w, "Arrow.Trigger Target"));
    }

    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(30f, -35f)]
    [InlineData(45f, 10f)]
    [InlineData(60f, 0f)]
    public void Tilted_fast_arrow_hits_the_target_once(float speed, float angle)
    {
        var w = NewWorld();
        var dir = new Vector3(MathF.Cos(angle * MathUtil.Deg2Rad), MathF.Sin(angle * MathUtil.Deg2Rad), 0);
        // Aimed so its path crosses the target's middle at x = 2.
        var start = new Vector3(2f, 0, 0) - dir * (8f / dir.X);
        // The division by dir.X puts every start at x = -6, whatever the angle. At 20 degrees, y
        // is -8 * tan(20), about -2.91, and the flight to the middle is about 8.5 units long.
        Arrow(w, start, dir * speed, angle);
        Target(w, new Vector3(2f, 0, 0));
        Steps(w, 60);
        Assert.Equal(1, Journal.Count(w, "Target.Trigger Arrow"));
    }

    [Theory]
    [InlineData(30f, 0.05f)]
    [InlineData(60f, 0.02f)]
    [InlineData(150f, 0.05f)]
    public void Fast_small_sphere_never_passes_through_a_thin_sphere(float speed, float radius)
    {
        for (float phase = 0; phase < 1f; phase += 0.1f)
        {
            var w = NewWorld();
            // Shifts the start by tenths of a step, so that step boundaries fall at different
            // places around the target. At 150 units/s the ball moves 3 units a step, yet with
            // radii 0.05 and 0.15 and a height offset of 0.1 the spheres overlap along only about
            // 0.35 units of the path. Checking end positions alone would miss most of these.
            var ball = w.Create("Ball", new Vector3(-6f - phase * speed * GameTime.FixedStep, 0.1f, 0));
            ball.AddComponent<SphereCollider>().Radius = radius;
            var rb = ball.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Velocity = new Vector3(speed, 0, 0);
            var target = w.Create("Target", new Vector3(3f, 0, 0));
            target.AddComponent<Recorder>();
            target.AddComponent<SphereCollider>().Radius = 0.15f;
            Steps(w, 120);
            Assert.Equal(1, Journal.Count(w, "Target.Trigger Ball"));
        }
    }

    [Fact]
    public void Contact_is_reported_once_while_the_pair_keeps_touching()
    {
        var w = NewWorld();
        // Half lengths of 0.4 and 0.5 make the pair touch when the arrow's centre reaches x =
        // -0.9, after 1.1 s or about 55 steps. The overlap then lasts to the end of the run, where
        // the centre is near 0.
        Arrow(w, new Vector3(-2f, 0, 0), new Vector3(1f, 0, 0));
        Target(w, new Vector3(0, 0, 0), width: 1f);
        Steps(w, 100); // two seconds of overlap
        Assert.Equal(1, Journal.Count(w, "Target.Trigger Arrow"));
        Assert.Equal(1, Journal.Count(w, "Arrow.Trigger Target"));
    }

    [Fact]
    public void Child_collider_reports_to_the_child_not_to_its_parent()
    {
        var w = NewWorld();
        var enemy = w.Create("Enemy", new Vector3(2f, 0, 0));
        enemy.AddComponent<Recorder>();
        enemy.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1f, 1f);
        var head = enemy.CreateChild("Head", new Vector3(0, 1.5f, 0));
        head.AddComponent<Recorder>();
        head.AddComponent<SphereCollider>().Radius = 0.25f;
        // Flies at the head's height. The head spans y 1.25 to 1.75 and the enemy's own box ends
        // at 0.5, so the arrow touches the head alone.
        Arrow(w, new Vector3(-4f, 1.5f, 0), new Vector3(30f, 0, 0));
        Steps(w, 30);
        Assert.Equal(1, Journal.Count(w, "Head.Trigger Arrow"));
        Assert.Equal(1, Journal.Count(w, "Arrow.Trigger Head"));
        // Checks both roles: " Enemy." finds the parent as receiver, with the space that follows
        // the frame number, and "Trigger Enemy" finds it as partner.
        Assert.DoesNotContain(Journal.Of(w, "Trigger"), l => l.Contains(" Enemy.") || l.EndsWith("Trigger Enemy"));
    }

    [Fact]
    public void Colliders_without_a_body_never_report_and_a_switched_off_collider_is_ignored()
    {
        var w = NewWorld();
        Target(w, Vector3.Zero, "Wall");
        // Overlaps the Wall from the start, so the two would report at once if a body were not
        // required.
        Target(w, new Vector3(0.1f, 0, 0), "Post");
        var rb = Arrow(w, new Vector3(-3f, 0, 0), new Vector3(30f, 0, 0));
        // The body still flies through both boxes, from x = -3 to 15, but has no live collider to
        // touch them with.
        rb.GetComponent<BoxCollider>()!.Enabled = false;
        Steps(w, 30);
        Assert.Empty(Journal.Of(w, "Trigger"));
    }

    [Fact]
    public void Collider_switched_on_while_overlapping_reports_then()
    {
        var w = NewWorld();
        // Neither object ever moves, so the later contact can come only from switching the
        // collider on.
        var rb = Arrow(w, Vector3.Zero, Vector3.Zero);
        var box = rb.GetComponent<BoxCollider>()!;
        box.Enabled = false;
        Target(w, Vector3.Zero);
        var run = Steps(w, 5);
        Assert.Empty(Journal.Of(w, "Trigger"));
        box.Enabled = true;
        run.Frames(5);
        Assert.Equal(1, Journal.Count(w, "Target.Trigger Arrow"));
    }

    [Fact]
    public void Switched_off_colliders_leave_the_contact_checks_and_come_back_when_switched_on()
    {
        var w = NewWorld();
        Target(w, new Vector3(3f, 0, 0));
        var stuck = new List<BoxCollider>();
        for (int i = 0; i < 50; i++)
        {
            var box = Arrow(w, new Vector3(-8f, i * 0.1f, 0), Vector3.Zero, name: "Stuck" + i).GetComponent<BoxCollider>()!;
            box.Enabled = false;
            stuck.Add(box);
        }
        var run = Steps(w, 2);
        // Only the Target is left; the 50 boxes that are switched off do not count.
        Assert.Equal(1, w.Physics.ColliderCount);
        // A copy of a live collider joins the checks on its own.
        var flying = Arrow(w, new Vector3(0f, 0, 0), new Vector3(30f, 0, 0));
        w.Instantiate(flying.gameObject, new Vector3(0f, 0.5f, 0), Vector3.Zero);
        stuck[0].Enabled = true;
        run.Frames(1);
        // The Target, the flying arrow, its copy and the box switched on again make 4. The count
        // is read after a frame has run, as it is after the removal below.
        Assert.Equal(4, w.Physics.ColliderCount);
        run.Frames(20);
        // The copy is named "Arrow(Clone)" and flies with the same velocity, so each of the two
        // must be reported once under its own name.
        Assert.Equal(1, Journal.Count(w, "Target.Trigger Arrow"));
        Assert.Equal(1, Journal.Count(w, "Target.Trigger Arrow(Clone)"));
        w.Destroy(stuck[0].gameObject);
        run.Frames(1);
        Assert.Equal(3, w.Physics.ColliderCount);
    }

    [Fact]
    public void Contacts_of_one_step_go_earliest_touch_first_then_by_creation()
    {
        // Two pairs touch in the same step; the farther target was made first.
        var w = NewWorld();
        // The ball moves 0.6 units in this one step, from x = -0.3 to 0.3. It touches Near when
        // its centre is at -0.075 (0.375 of the step) and Far at 0.125 (about 0.71 of the step).
        var ball = w.Create("Ball", new Vector3(-0.3f, 0, 0));
        ball.AddComponent<SphereCollider>().Radius = 0.05f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(30f, 0, 0);
        Target(w, new Vector3(0.2f, 0, 0), "Far", width: 0.05f);
        Target(w, new Vector3(0f, 0, 0), "Near", width: 0.05f);
        // Has the same x as Far, so both are touched at the same moment and creation order decides
        // between them.
        Target(w, new Vector3(0.2f, 0.1f, 0), "FarTwin", width: 0.05f);
        var run = new HeadlessRunner(w, GameTime.FixedStep);
        run.Frame();
        Assert.Equal(new[] { "1 Near.Trigger Ball", "1 Far.Trigger Ball", "1 FarTwin.Trigger Ball" }, Journal.Of(w, "Trigger"));
    }

    [Fact]
    public void Same_scene_gives_the_same_contacts_in_the_same_order()
    {
        static List<string> Play()
        {
            var w = NewWorld();
            for (int i = 0; i < 6; i++) Target(w, new Vector3(i * 0.5f, (i % 3) * 0.4f - 0.4f, 0), "T" + i, width: 0.3f, height: 0.5f);
            for (int i = 0; i < 8; i++) Arrow(w, new Vector3(-3f - i * 0.3f, (i % 4) * 0.3f - 0.5f, 0), new Vector3(25f + i, 0, 0), name: "A" + i);
            Steps(w, 40);
            return Journal.Of(w, "Trigger");
        }
        var first = Play();
        // Guards against an empty success: two runs without contacts would be equal as well.
        Assert.True(first.Count > 10);
        // The second Play builds a new world, so nothing carries over from the first run. The
        // compared lines include frame numbers, so timing must match as well as order.
        Assert.Equal(first, Play());
    }

    [Fact]
    public void Contact_with_a_removed_partner_is_dropped_in_the_same_step()
    {
        var w = NewWorld();
        var enemy = w.Create("Enemy", new Vector3(0.5f, 0, 0));
        enemy.AddComponent<Remover>();
        enemy.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 1f);
        var head = enemy.CreateChild("Head", new Vector3(0.4f, 0, 0));
        head.AddComponent<Recorder>();
        head.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 1f);
        // One step moves the ball 1 unit. Its centre is at 0.3 when it touches the enemy and would
        // be at 0.7 when it touches the head, so both contacts belong to the same step, the
        // enemy's first.
        var ball = w.Create("Ball", new Vector3(0f, 0, 0));
        ball.AddComponent<SphereCollider>().Radius = 0.05f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(50f, 0, 0);
        Steps(w, 3);
        // The enemy's Remover logs nothing, so a line here could come only from the head, which
        // must be gone with its parent before its own contact is delivered.
        Assert.Empty(Journal.Of(w, "Trigger"));
        // A destroyed GameObject converts to false, even though the variable still holds the
        // reference.
        Assert.False(enemy);
        Assert.False(head);
    }

    sealed class Remover : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => Destroy(gameObject);
    }

    [Fact]
    public void Gravity_impulse_and_continuous_force_move_a_body()
    {
        var w = Worlds.New();
        var go = w.Create("Stone");
        var rb = go.AddComponent<Rigidbody>();
        rb.Mass = 2f;
        var run = new HeadlessRunner(w, GameTime.FixedStep);
        run.Frames(50); // one second of gravity
        // The mass of 2 has no effect here: gravity changes velocity equally for every mass.
        Assert.Equal(-9.81f, rb.Velocity.Y, 3);

        rb.UseGravity = false;
        rb.Velocity = Vector3.Zero;
        // An impulse changes velocity at once, without a frame: 4 / 2 = 2.
        rb.AddForce(new Vector3(4f, 0, 0), ForceMode.Impulse);
        Assert.Equal(2f, rb.Velocity.X, 5);

        rb.Velocity = Vector3.Zero;
        rb.AddForce(new Vector3(100f, 0, 0)); // acts for one step only
        run.Frames(3);
        // 100 / 2 * 0.02 gives 1 unit/s. Three frames have run, so a force that was kept would
        // have given 3.
        Assert.Equal(100f / 2f * GameTime.FixedStep, rb.Velocity.X, 4);

        // The body was moving at 1 unit/s, so an unchanged position shows that a kinematic body is
        // not carried on by its velocity.
        rb.IsKinematic = true;
        var at = go.transform.Position;
        run.Frames(3);
        Assert.Equal(at, go.transform.Position);
    }

    [Fact]
    public void Body_2d_uses_its_own_gravity_and_scale()
    {
        var w = Worlds.New();
        w.Physics.Gravity2D = new Vector2(0, -5f);
        var rb = w.Create("Leaf").AddComponent<Rigidbody2D>();
        rb.GravityScale = 2f;
        rb.Mass = 4f;
        rb.AddForce(new Vector2(8f, 0), ForceMode2D.Impulse);
        // Over one second the gravity of -5 is doubled by the scale to give -10, whatever the
        // mass. The impulse is divided by the mass: 8 / 4 = 2.
        new HeadlessRunner(w, GameTime.FixedStep).Frames(50);
        Assert.Equal(2f, rb.Velocity.X, 4);
        Assert.Equal(-10f, rb.Velocity.Y, 3);
    }

    sealed class Looper : Behaviour
    {
        public float From, To;
        protected internal override void FixedUpdate()
        {
            var p = transform.Position;
            // Jumps to From exactly and does not carry over the distance past To, which makes a
            // lap slightly longer than To - From.
            if (p.X > To) transform.Position = new Vector3(From, p.Y, 0);
        }
    }

    [Fact]
    public void Body_moved_far_along_the_sweep_axis_still_meets_what_it_passes()
    {
        // The arrow jumps back across a row of posts on every lap, so the order of the sweep changes a lot.
        var w = NewWorld();
        // The posts span y 2.75 to 3.25, far above the arrow at 0. They share its range along x
        // but must never touch it.
        for (int i = 0; i < 30; i++) Target(w, new Vector3(-8f + i * 0.5f, 3f, 0), "Post" + i, width: 0.2f, height: 0.5f);
        Target(w, new Vector3(0, 0, 0));
        var rb = Arrow(w, new Vector3(-5f, 0, 0), new Vector3(30f, 0, 0));
        var loop = rb.gameObject.AddComponent<Looper>();
        loop.From = -5f;
        loop.To = 5f;
        Steps(w, 500); // 10 s at 30 units/s over a 10-unit lap: 30 laps
        int laps = Journal.Count(w, "Target.Trigger Arrow");
        // At 0.6 a step the arrow needs 17 steps to get beyond x = 5, so 500 steps hold 29 full
        // laps and part of another. Each lap must report again, since the pair has separated in
        // between.
        Assert.InRange(laps, 29, 30);
        Assert.Empty(Journal.Of(w, "Trigger Post"));
    }

    [Theory]
    [InlineData(1, 0f, true)]   // upright capsule, arrow at its middle
    [InlineData(1, 0.9f, true)] // near its top
    [InlineData(1, 1.2f, false)] // above it
    [InlineData(0, 0.2f, true)] // lying capsule, just inside its radius
    [InlineData(0, 0.3f, false)]
    [InlineData(2, 0.2f, true)] // pointing at the viewer: a circle
    [InlineData(2, 0.3f, false)]
    public void Capsule_is_hit_where_it_stands(int direction, float arrowY, bool hit)
    {
        var w = NewWorld();
        var go = w.Create("Monk");
        go.AddComponent<Recorder>();
        var cap = go.AddComponent<CapsuleCollider>();
        // The axis the capsule lies along: 0 is x, 1 is y and 2 is z.
        cap.Direction = direction;
        cap.Radius = 0.25f;
        // The height includes the round ends, so the upright tip is at y = 1. With the ends added
        // on top it would be at 1.25, and the case at 1.2 would wrongly hit.
        cap.Height = 2f;
        var ball = w.Create("Ball", new Vector3(-4f, arrowY, 0));
        // Kept tiny so that the capsule decides the result: across its axis the limit is 0.25 +
        // 0.01 = 0.26, between the cases 0.2 and 0.3.
        ball.AddComponent<SphereCollider>().Radius = 0.01f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(30f, 0, 0);
        Steps(w, 30);
        Assert.Equal(hit ? 1 : 0, Journal.Count(w, "Monk.Trigger Ball"));
    }

    [Theory]
    [InlineData(-1f, true)]
    [InlineData(1f, false)]
    public void Collider_of_a_mirrored_enemy_sits_on_the_mirrored_side(float x, bool hit)
    {
        var w = NewWorld();
        var enemy = w.Create("Enemy", new Vector3(0, 0, 0));
        // Half a turn about y carries the child's local x = 1 to world x = -1, so only the ball
        // falling at x = -1 may hit it.
        enemy.transform.EulerAngles = new Vector3(0, 180, 0);
        var shield = enemy.CreateChild("Shield", new Vector3(1f, 0, 0));
        shield.AddComponent<Recorder>();
        var box = shield.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 1f, 1f);
        var ball = w.Create("Ball", new Vector3(x, 5f, 0));
        ball.AddComponent<SphereCollider>().Radius = 0.05f;
        var rb = ball.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(0, -30f, 0);
        Steps(w, 30);
        Assert.Equal(hit ? 1 : 0, Journal.Count(w, "Shield.Trigger Ball"));
    }

    /// <summary>How deep two rectangles overlap (below 0: how far apart along the best separating axis).</summary>
    static float Depth(Vector2 ca, Vector2 ua, Vector2 ha, Vector2 cb, Vector2 ub, Vector2 hb)
    {
        // The second axis of each box is the first turned by 90 degrees. ua and ub must be unit
        // vectors, or the projected lengths below are scaled wrongly.
        var va = new Vector2(-ua.Y, ua.X);
        var vb = new Vector2(-ub.Y, ub.X);
        float Ext(Vector2 u, Vector2 v, Vector2 h, Vector2 n) => h.X * MathF.Abs(Vector2.Dot(u, n)) + h.Y * MathF.Abs(Vector2.Dot(v, n));
        // Overlap along one axis: both half lengths projected on n, less the distance between the
        // centres. An upright arrow box at x = -0.5 against the target at 0 gives 0.4 + 0.15 - 0.5
        // = 0.05 along x.
        float Along(Vector2 n) => Ext(ua, va, ha, n) + Ext(ub, vb, hb, n) - MathF.Abs(Vector2.Dot(cb - ca, n));
        // The smallest value decides, because one axis with a gap is enough to keep two rectangles
        // apart.
        return MathF.Min(MathF.Min(Along(ua), Along(va)), MathF.Min(Along(ub), Along(vb)));
    }

    [Fact]
    public void Fast_arrow_meets_the_target_exactly_when_its_path_crosses_it_corners_included()
    {
        // The fixed seed repeats the same flights on every run. Angle, speed and offset are drawn
        // before any trial can be skipped, so a skip does not shift the later trials.
        var rng = new Random(12);
        var wrong = new List<string>();
        int hits = 0, judged = 0;
        for (int trial = 0; trial < 400; trial++)
        {
            float angle = rng.NextSingle() * 150f - 75f;
            float speed = 30f + rng.NextSingle() * 40f;
            var dir = new Vector2(MathF.Cos(angle * MathUtil.Deg2Rad), MathF.Sin(angle * MathUtil.Deg2Rad));
            var normal = new Vector2(-dir.Y, dir.X);
            float offset = (rng.NextSingle() * 2f - 1f) * 1.5f;
            // Starts 5 units back from the target's centre along the flight and shifted sideways
            // by the offset, so that some flights hit squarely, some graze a corner and some miss.
            var start = -dir * 5f + normal * offset;
            // Enough whole steps for at least 10 units, which ends the flight past the target. At
            // 30 units/s, 10 / 0.6 rounds up to 17.
            int steps = (int)MathF.Ceiling(10f / (speed * GameTime.FixedStep));

            // The same flight, sampled finely: the deepest the arrow ever gets into the target.
            float deepest = float.MinValue;
            for (int k = 0; k <= 5000; k++)
            {
                // The samples cover the same length as the simulated steps and lie about 0.002
                // units apart, finer than the 0.003 margin used below.
                var c = start + dir * speed * (steps * GameTime.FixedStep * k / 5000f);
                deepest = MathF.Max(deepest, Depth(c, dir, new Vector2(0.4f, 0.03f), Vector2.Zero, Vector2.UnitX, new Vector2(0.15f, 1f)));
            }
            if (MathF.Abs(deepest) < 0.003f) continue; // too close to call either way
            judged++;

            var w = NewWorld();
            Arrow(w, new Vector3(start, 0), new Vector3(dir * speed, 0), angle);
            Target(w, Vector3.Zero);
            Steps(w, steps);
            bool expected = deepest > 0;
            if (expected) hits++;
            // Mismatches are collected, so one failing run lists every bad flight with its
            // numbers.
            if ((Journal.Count(w, "Target.Trigger Arrow") == 1) != expected)
                wrong.Add($"angle {angle:F1} speed {speed:F1} offset {offset:F3} deepest {deepest:F4}");
        }
        // Makes sure that the margin skipped few trials and that enough flights really hit;
        // otherwise an empty list would prove little.
        Assert.True(judged > 350 && hits > 100, $"{judged} judged, {hits} hits");
        Assert.Empty(wrong);
    }

    [Fact]
    public void Fast_ball_meets_the_target_exactly_when_its_path_crosses_it_corners_included()
    {
        var rng = new Random(5);
        var wrong = new List<string>();
        int hits = 0, judged = 0;
        const float r = 0.05f;
        for (int trial = 0; trial < 400; trial++)
        {
            float angle = rng.NextSingle() * 150f - 75f;
            float speed = 30f + rng.NextSingle() * 40f;
            var dir = new Vector2(MathF.Cos(angle * MathUtil.Deg2Rad), MathF.Sin(angle * MathUtil.Deg2Rad));
            var normal = new Vector2(-dir.Y, dir.X);
            float offset = (rng.NextSingle() * 2f - 1f) * 1.3f;
            var start = -dir * 5f + normal * offset;
            int steps = (int)MathF.Ceiling(10f / (speed * GameTime.FixedStep));

            float deepest = float.MinValue;
            for (int k = 0; k <= 5000; k++)
            {
                var c = start + dir * speed * (steps * GameTime.FixedStep * k / 5000f);
                // Clamping the centre to the box gives the nearest point of the target, and this
                // also handles corners: for a centre at (0.19, 1.03) it is (0.15, 1).
                var nearest = new Vector2(Math.Clamp(c.X, -0.15f, 0.15f), Math.Clamp(c.Y, -1f, 1f));
                // Positive when the ball reaches into the box. The corner example is 0.05 away,
                // which gives 0, just touching. With the centre inside the box the distance is 0
                // and the depth stays at r.
                deepest = MathF.Max(deepest, r - Vector2.Distance(c, nearest));
            }
            if (MathF.Abs(deepest) < 0.003f) continue;
            judged++;

            var w = NewWorld();
            var ball = w.Create("Ball", new Vector3(start, 0));
            ball.AddComponent<SphereCollider>().Radius = r;
            var rb = ball.AddComponent<Rigidbody>();
            rb.UseGravity = false;
            rb.Velocity = new Vector3(dir * speed, 0);
            Target(w, Vector3.Zero);
            Steps(w, steps);
            bool expected = deepest > 0;
            if (expected) hits++;
            // Here the ball has no Recorder, so the contact is judged from the target's line
            // alone.
            if ((Journal.Count(w, "Target.Trigger Ball") == 1) != expected)
                wrong.Add($"angle {angle:F1} speed {speed:F1} offset {offset:F3} deepest {deepest:F4}");
        }
        Assert.True(judged > 350 && hits > 100, $"{judged} judged, {hits} hits");
        Assert.Empty(wrong);
    }
}
