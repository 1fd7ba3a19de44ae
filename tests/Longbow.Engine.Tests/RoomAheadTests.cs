/*
 * Tests that copies of templates and restarted coroutines use memory made ahead of time. The
 * allocation tests share one pattern: run the same paths once, reserve, read the thread's
 * allocated byte count, do the busy part, and require a difference of zero. That counter covers
 * only the calling thread, so the measured work has to run on the test's own thread. Setup
 * supplies the world, the Flier template and the runner, except where a test defines a template of
 * its own.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>
/// What a copy's first life or play's busiest moment would grow is made while the scene loads: the world's lists for
/// reserved copies, a template's room for children, a routine kept and run again.
/// </summary>
public class RoomAheadTests
{
    /// <summary>
    /// steps counts what the Steps routine has done. kept and plain differ only in the attribute,
    /// so the reuse test can compare a field that stays with one that is set back.
    /// </summary>
    sealed class Flier : Behaviour
    {
        public int steps;
        [KeepAcrossLives] public Steps? kept;
        public object? plain;
    }

    /// <summary>A routine of two steps that can be run again: one at once, one after a short wait.</summary>
    sealed class Steps(Flier owner) : IEnumerator
    {
        /// <summary>
        /// Shared by all runs, so yielding it allocates nothing.
        /// </summary>
        static readonly WaitForSeconds Wait = new(0.1f);
        int _step;
        public object? Current { get; private set; }
        /// <summary>
        /// The first call counts a step, yields Wait and returns true; the second counts another
        /// and returns false. A full run thus adds 2 to owner.steps, and further calls return false
        /// without counting.
        /// </summary>
        public bool MoveNext()
        {
            if (_step >= 2) return false;
            _step++;
            owner.steps++;
            Current = _step == 1 ? Wait : null;
            return _step == 1;
        }
        /// <summary>
        /// Without this a finished routine would stay at step 2, and MoveNext would return false at
        /// once.
        /// </summary>
        public void Reset() { _step = 0; Current = null; }
    }

    static (World w, GameObject template, HeadlessRunner run) Setup()
    {
        var w = Worlds.New();
        w.Templates.Define("Flier", root =>
        {
            root.Tag = "Player";
            root.CreateChild("Tip", new Vector3(0.4f, 0, 0)).AddComponent<SpriteRenderer>();
            root.AddComponent<Rigidbody>().UseGravity = false;
            root.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.1f, 1);
            root.AddComponent<TrailRenderer>();
            root.AddComponent<Flier>();
        });
        return (w, w.Templates.Get("Flier"), new HeadlessRunner(w));
    }

    [Fact]
    public void Every_reserved_copy_can_be_live_at_once_and_leave_at_once_without_a_list_growing()
    {
        var (w, template, run) = Setup();
        // The paths once, so what is measured is only what the copies need.
        w.Reserve(template, 100);
        // This smaller round also takes the one-time allocations, such as those of code running
        // for the first time, out of the later measurement.
        var first = new GameObject[100];
        for (int i = 0; i < first.Length; i++) first[i] = w.Instantiate(template, new Vector3(i * 2f, 0, 0), Vector3.Zero);
        run.Frame();
        foreach (var c in first) w.Destroy(c);
        run.Frame();

        // More than any list of the world holds from the start.
        const int Many = 700;
        w.Reserve(template, Many + first.Length);
        var live = new GameObject[Many];
        // Read after the reservation and after the live array is made, so neither counts as a cost
        // of the copies.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Apart from each other, so they touch nothing.
        for (int i = 0; i < Many; i++) live[i] = w.Instantiate(template, new Vector3(i * 2f, 0, 0), Vector3.Zero);
        run.Frame();
        foreach (var c in live) w.Destroy(c);
        run.Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes for {Many} reserved copies");
        Assert.All(live, c => Assert.False(c));
    }

    [Fact]
    public void A_copy_has_its_templates_room_for_children_fresh_reserved_or_reused()
    {
        var (w, template, run) = Setup();
        // Has to come before the copies are made, since they take their room from the template at
        // that point.
        template.transform.MakeRoomForChildren(12);
        var fresh = w.Instantiate(template);
        w.Reserve(template, 1);
        var reserved = w.Instantiate(template);
        Assert.True(fresh.transform.ChildRoom >= 12);
        Assert.True(reserved.transform.ChildRoom >= 12);
        run.Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var hung = new GameObject[11];
        for (int i = 0; i < hung.Length; i++) hung[i] = w.Create("Hung" + i);
        // Read once the eleven objects exist, so only the SetParent calls are measured.
        before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var h in hung) h.transform.SetParent(reserved.transform, true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The template's own Tip and the eleven hung objects make 12, exactly the room asked for.
        Assert.Equal(12, reserved.transform.ChildCount);
    }

    [Fact]
    public void A_finished_routine_runs_again_from_its_first_step_and_not_while_it_runs()
    {
        var (w, template, run) = Setup();
        var f = w.Instantiate(template).GetComponent<Flier>()!;
        run.Frame();
        var steps = new Steps(f);
        var routine = f.StartCoroutine(steps);
        // StartCoroutine runs up to the first wait at once, so one step is counted before any
        // further frame.
        Assert.Equal(1, f.steps);
        // Refused while the routine still waits, and the unchanged count shows that no step was
        // run.
        Assert.False(f.RestartCoroutine(routine));
        Assert.Equal(1, f.steps);
        // Longer than the 0.1 second wait, so the second step runs and ends the routine.
        run.Seconds(0.2f);
        Assert.True(routine.IsDone);
        Assert.Equal(2, f.steps);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(f.RestartCoroutine(routine));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.False(routine.IsDone);
        Assert.Equal(3, f.steps);
        run.Seconds(0.2f);
        Assert.Equal(4, f.steps);

        // Stopped half way (its object switched off), it starts over from the first step.
        f.RestartCoroutine(routine);
        // The restart above has counted step 5, and switching the object off ends the routine
        // before its second step. The next restart therefore counts 6 and, after the wait, 7;
        // resuming half way would have ended at 6.
        f.gameObject.SetActive(false);
        run.Frame();
        f.gameObject.SetActive(true);
        Assert.True(routine.IsDone);
        Assert.True(f.RestartCoroutine(routine));
        Assert.Equal(6, f.steps);
        run.Seconds(0.2f);
        Assert.Equal(7, f.steps);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_field_kept_across_lives_stays_with_the_copy_and_a_fresh_copy_starts_without_it()
    {
        var (w, template, run) = Setup();
        // Even if a template held one, copies must not share it.
        template.GetComponent<Flier>()!.kept = new Steps(template.GetComponent<Flier>()!);
        var copy = w.Instantiate(template);
        var f = copy.GetComponent<Flier>()!;
        Assert.Null(f.kept);
        f.kept = new Steps(f);
        f.plain = new object();
        var mine = f.kept;
        run.Frame();
        w.Destroy(copy);
        // Waits half a second beyond the pool's rest time, so the destroyed copy may be handed out
        // again. The Same check on the copy matters: with a different object the test of kept
        // would prove nothing.
        run.Seconds((float)CopyPool.Rest + 0.5f);
        var again = w.Instantiate(template);
        Assert.Same(copy, again);
        Assert.Same(mine, again.GetComponent<Flier>()!.kept);
        // A field without the mark is set back to the template's, as always.
        Assert.Null(again.GetComponent<Flier>()!.plain);
    }

    [Fact]
    public void A_copys_first_poses_and_flags_allocate_nothing()
    {
        var w = Worlds.New();
        var run = new HeadlessRunner(w);
        // One track is marked true and the other false, and they drive a position and a rotation,
        // so both sorts are covered by the measurement.
        static AnimationClip Clip(string name) => new(name, 1f, true, new[]
        {
            new AnimTrack("Arm", AnimProperty.PositionY, true, (0f, 0f), (0.5f, 0.2f), (1f, 0f)),
            new AnimTrack("Leg", AnimProperty.RotationZ, false, (0f, 0f), (1f, 20f)),
        });
        w.Templates.Define("Walker", root =>
        {
            root.CreateChild("Arm");
            root.CreateChild("Leg");
            root.AddComponent<Animator>().Controller = new AnimatorController(
                new AnimState("Walk", Clip("walk"), "Walk"), new AnimState("Attack", Clip("attack"), "Attack"), new AnimState("Idle", Clip("idle"), null));
        });
        var template = w.Templates.Get("Walker");
        // Another copy first, so the paths have run once.
        var other = w.Instantiate(template).GetComponent<Animator>()!;
        // Sets both flags so that what they need the first time is done on this copy and not on
        // the measured one.
        other.SetBool("Walk", true);
        other.SetBool("Attack", true);
        run.Frames(3);
        w.Reserve(template, 1);
        var anim = w.Instantiate(template).GetComponent<Animator>()!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        anim.SetBool("Walk", true);
        run.Frames(3);
        anim.SetBool("Attack", true);
        anim.SetBool("Walk", false);
        run.Frames(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames really did change state, so the zero above was not
        // reached by an animator that stood still.
        Assert.Equal("Attack", anim.CurrentState);
    }
}
