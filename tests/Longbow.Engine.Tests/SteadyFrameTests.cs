/*
 * Runs a battle of 20 guarded targets and 60 arrows and measures the bytes allocated once it has
 * settled. Battle builds the world from Flier and Guard objects, which keep physics, triggers,
 * trails, timed calls, coroutines and animation busy. Their counters are read at the end, because
 * a battle in which nothing happened would also allocate nothing.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>A settled battle must not allocate per frame: the game runs at 60 fps without collector pauses.</summary>
public class SteadyFrameTests
{
    sealed class Flier : Behaviour
    {
        /// <summary>
        /// Looked up once in Awake and reused in each Update.
        /// </summary>
        Rigidbody _rb = null!;
        public int hits;
        protected internal override void Awake() => _rb = GetComponent<Rigidbody>()!;
        protected internal override void Update()
        {
            var p = transform.Position;
            // An arrow past the right or lower edge goes back to the left with a new speed, so the
            // same 60 objects last for the whole run.
            if (p.X > 12f || p.Y < -6f)
            {
                transform.Position = new Vector3(-9f, Random.Range(-4f, 4f), 0);
                _rb.Velocity = new Vector3(Random.Range(20f, 30f), Random.Range(0f, 5f), 0);
            }
            var v = _rb.Velocity;
            // Points the arrow along its flight: a velocity of (25, 2) gives about 4.6 degrees.
            transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(v.Y, v.X) * MathUtil.Rad2Deg);
        }
        protected internal override void OnTriggerEnter(Collider other) { if (other.CompareTag("Enemy")) hits++; }
    }

    sealed class Guard : Behaviour
    {
        /// <summary>
        /// One shared wait object. Creating one at each yield would allocate in the measured
        /// frames.
        /// </summary>
        static readonly WaitForSeconds Beat = new(0.25f);
        public int turns, beats, blows;
        protected internal override void Start()
        {
            InvokeRepeating(nameof(Turn), 0.3f, 0.7f);
            StartCoroutine(Pace());
            GetComponent<Animator>()!.SetBool("attack", true);
        }
        void Turn() => turns++;
        /// <summary>
        /// Called by name from the event in the Swing clip, so the two names must match.
        /// </summary>
        void player_Health() => blows++;
        IEnumerator Pace()
        {
            while (true)
            {
                beats++;
                yield return Beat;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The event falls on the 80-degree key at 0.25 s. More than ten blows are expected of a guard,
    /// so the clip has to repeat.
    /// </summary>
    static readonly AnimationClip Swing = new("swing", 0.5f, true,
        new[] { new AnimTrack("Arm", AnimProperty.RotationZ, false, (0f, 0f), (0.25f, 80f), (0.5f, 0f)) },
        new[] { new AnimEvent(0.25f, "player_Health") });

    static World Battle()
    {
        var w = Worlds.New();
        for (int i = 0; i < 20; i++)
        {
            // Five columns and four rows, 2.5 apart: target 7 is in column 2, row 1, at (3, -1.5).
            var t = w.Create("Target" + i, new Vector3(-2 + (i % 5) * 2.5f, -4 + (i / 5) * 2.5f, 0));
            t.Tag = "Enemy";
            t.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1.5f, 1);
            // The clip's track finds this child by the name "Arm".
            t.CreateChild("Arm");
            var anim = t.AddComponent<Animator>();
            anim.Controller = new AnimatorController(new AnimState("swing", Swing, "attack"), new AnimState("idle", Swing, null));
            t.AddComponent<Guard>();
        }
        for (int i = 0; i < 60; i++)
        {
            var a = w.Create("Arrow" + i, new Vector3(-9 + i * 0.35f, (i % 9) - 4f, 0));
            a.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.06f, 0.1f);
            a.AddComponent<Rigidbody>().Velocity = new Vector3(25, 2, 0);
            a.AddComponent<TrailRenderer>();
            a.AddComponent<Flier>();
        }
        return w;
    }

    [Fact]
    public void A_settled_frame_allocates_nothing()
    {
        var w = Battle();
        var run = new HeadlessRunner(w);
        // Warm-up: one-time costs such as compiled methods and growing buffers must be over before
        // the count starts.
        run.Frames(600);
        // Counts this thread only, so allocations by other threads do not disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 300 frames");

        // The battle really ran: contacts, calls, routines and clip events.
        Assert.True(w.FindObjectOfType<Flier>() is not null);
        var guard = w.FindObjectOfType<Guard>()!;
        Assert.True(guard.turns > 5 && guard.beats > 10 && guard.blows > 10);
        int hits = 0;
        foreach (var go in w.AllObjects) if (go.GetComponent<Flier>() is { } f) hits += f.hits;
        Assert.True(hits > 20);
    }
}
