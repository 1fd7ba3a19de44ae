/*
 * Checks delayed calls, repeating calls, coroutines and physics steps against game time, which
 * advances by the frame time multiplied by TimeScale. A HeadlessRunner moves the world on by a
 * known number of frames, the nested behaviours write notes to the world's journal, and the tests
 * count those notes or compare their frame numbers. Setup uses frames of 0.05 s and has already
 * run frame 1, so a test's own first frame is frame 2. The physics tests build their own runner,
 * because they need other frame times.
 */
using System.Collections;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class TimingTests
{
    /// <summary>
    /// Invoke and InvokeRepeating reach these methods by name, so renaming one means changing the
    /// strings in the tests. Journal.Of matches the note's text after the first dot by prefix,
    /// whichever object wrote it.
    /// </summary>
    sealed class Caller : Behaviour
    {
        void Ping() => Journal.Note(this, "Ping");
        void Pong() => Journal.Note(this, "Pong");
        void Tick() => Journal.Note(this, "Tick");
    }

    sealed class Waiter : Behaviour
    {
        public float Seconds = 0.5f;
        /// <summary>
        /// The three notes separate the two waits: Begin to Waited is the timed one, Waited to
        /// NextFrame is the single frame after it.
        /// </summary>
        public IEnumerator Wait()
        {
            Journal.Note(this, "Begin");
            yield return new WaitForSeconds(Seconds);
            Journal.Note(this, "Waited");
            yield return null;
            Journal.Note(this, "NextFrame");
        }
    }

    static (World w, HeadlessRunner run, Caller c) Setup()
    {
        var w = Worlds.New();
        var c = w.Create("Caller").AddComponent<Caller>();
        var run = new HeadlessRunner(w, 0.05f);
        run.Frame();
        return (w, run, c);
    }

    /// <summary>
    /// A frame is worth 0.05 s times the scale, so 0.52 s is passed in frame 11 at scale 1 (0.55
    /// s), frame 21 at 0.5 (0.525 s) and frame 6 at 2 (0.6 s), counted from the Invoke.
    /// </summary>
    [Theory]
    [InlineData(1f, 11)]
    [InlineData(0.5f, 21)]
    [InlineData(2f, 6)]
    public void Delayed_call_is_due_on_game_time(float scale, int framesUntilDue)
    {
        var (w, run, c) = Setup();
        w.Time.TimeScale = scale;
        c.Invoke("Ping", 0.52f);
        run.Frames(framesUntilDue - 1);
        Assert.Empty(Journal.Of(w, "Ping"));
        run.Frame();
        Assert.Single(Journal.Of(w, "Ping"));
        run.Frames(30);
        Assert.Single(Journal.Of(w, "Ping"));
    }

    /// <summary>
    /// Five frames before the stop and five after it make 0.50 s, just short of 0.52; the sixth
    /// passes it. The 200 stopped frames must add nothing.
    /// </summary>
    [Fact]
    public void Delayed_call_waits_while_time_is_stopped_and_resumes_after()
    {
        var (w, run, c) = Setup();
        c.Invoke("Ping", 0.52f);
        run.Frames(5);
        w.Time.TimeScale = 0f;
        run.Frames(200);
        Assert.Empty(Journal.Of(w, "Ping"));
        w.Time.TimeScale = 1f;
        run.Frames(5);
        Assert.Empty(Journal.Of(w, "Ping"));
        run.Frame();
        Assert.Single(Journal.Of(w, "Ping"));
    }

    [Fact]
    public void Repeating_call_keeps_its_interval_and_stops_while_time_is_stopped()
    {
        var (w, run, c) = Setup();
        c.InvokeRepeating("Tick", 0.12f, 0.2f);
        run.Frames(20); // 1 s: due at 0.12, 0.32, 0.52, 0.72, 0.92
        Assert.Equal(5, Journal.Of(w, "Tick").Count);
        w.Time.TimeScale = 0f;
        run.Frames(100);
        Assert.Equal(5, Journal.Of(w, "Tick").Count);
        w.Time.TimeScale = 1f;
        // The next calls fall due at 1.12, 1.32, 1.52, 1.72 and 1.92 s. Making up for the stopped
        // frames would push the count past 10.
        run.Frames(20);
        Assert.Equal(10, Journal.Of(w, "Tick").Count);
    }

    [Fact]
    public void Timed_routine_waits_game_seconds_then_one_frame_and_stops_while_time_is_stopped()
    {
        var (w, run, _) = Setup();
        var waiter = w.Create("Waiter").AddComponent<Waiter>();
        waiter.Seconds = 0.52f;
        waiter.StartCoroutine(waiter.Wait());
        // The routine runs to its first yield inside StartCoroutine, before another frame has
        // passed.
        Assert.Single(Journal.Of(w, "Begin"));
        run.Frames(5);
        w.Time.TimeScale = 0f;
        run.Frames(100);
        w.Time.TimeScale = 1f;
        run.Frames(5);
        Assert.Empty(Journal.Of(w, "Waited"));
        run.Frame();
        Assert.Single(Journal.Of(w, "Waited"));
        w.Time.TimeScale = 0f;
        // A plain yield also waits for game time to move: ten stopped frames do not resume the
        // routine, but the first running one does.
        run.Frames(10);
        Assert.Empty(Journal.Of(w, "NextFrame"));
        w.Time.TimeScale = 1f;
        run.Frame();
        Assert.Single(Journal.Of(w, "NextFrame"));
    }

    /// <summary>
    /// From frame 1, a delay of 0.2 s is four frames and ends in frame 5, while the first Tick
    /// after 0.1 s comes in frame 3. The cancel follows frame 3, so that one Tick stays in the
    /// journal.
    /// </summary>
    [Fact]
    public void Cancelling_by_name_keeps_the_other_calls()
    {
        var (w, run, c) = Setup();
        var other = w.Create("Other").AddComponent<Caller>();
        c.Invoke("Ping", 0.2f);
        c.Invoke("Pong", 0.2f);
        c.InvokeRepeating("Tick", 0.1f, 0.1f);
        other.Invoke("Ping", 0.2f);
        run.Frames(2);
        c.CancelInvoke("Ping");
        c.CancelInvoke("Tick");
        Assert.False(c.IsInvoking("Ping"));
        Assert.True(c.IsInvoking("Pong"));
        run.Frames(20);
        Assert.Equal(new[] { "5 Caller.Pong" }, Journal.Of(w, "Pong"));
        Assert.Equal(new[] { "5 Other.Ping" }, Journal.Of(w, "Ping"));
        Assert.Equal(new[] { "3 Caller.Tick" }, Journal.Of(w, "Tick"));
    }

    /// <summary>
    /// Ten frames are 0.5 s, so the other behaviour ticks at 0.1, 0.2, 0.3, 0.4 and 0.5 s, five
    /// times in all.
    /// </summary>
    [Fact]
    public void Cancelling_all_stops_every_call_of_that_behaviour_only()
    {
        var (w, run, c) = Setup();
        var other = w.Create("Other").AddComponent<Caller>();
        c.Invoke("Ping", 0.2f);
        c.InvokeRepeating("Tick", 0.1f, 0.1f);
        other.InvokeRepeating("Tick", 0.1f, 0.1f);
        c.CancelInvoke();
        run.Frames(10);
        Assert.DoesNotContain(Journal.Of(w), l => l.Contains("Caller."));
        Assert.Equal(5, Journal.Of(w, "Tick").Count);
    }

    [Fact]
    public void Calls_and_routines_end_with_their_object()
    {
        var (w, run, c) = Setup();
        var waiter = w.Create("Waiter").AddComponent<Waiter>();
        c.InvokeRepeating("Tick", 0.1f, 0.1f);
        c.Invoke("Ping", 0.3f);
        waiter.StartCoroutine(waiter.Wait());
        run.Frames(3);
        w.Destroy(c.gameObject);
        w.Destroy(waiter.gameObject);
        run.Frame(); // removal is at the end of this frame
        // Counted after the removal frame, since a tick due in that frame can still run before the
        // object goes.
        int ticks = Journal.Of(w, "Tick").Count;
        run.Frames(20);
        Assert.Empty(Journal.Of(w, "Ping"));
        Assert.Equal(ticks, Journal.Of(w, "Tick").Count);
        Assert.Empty(Journal.Of(w, "Waited"));
        // A silent journal would not reveal entries left behind, so the pending and running counts
        // are checked as well.
        Assert.Equal(0, w.Scheduler.PendingCount);
        Assert.Equal(0, w.Routines.RunningCount);
    }

    /// <summary>
    /// The wait is only two frames long, so it would end within either run of five; switching the
    /// object on again must not revive it.
    /// </summary>
    [Fact]
    public void Routine_stops_when_its_object_goes_inactive()
    {
        var (w, run, _) = Setup();
        var waiter = w.Create("Waiter").AddComponent<Waiter>();
        waiter.Seconds = 0.1f;
        waiter.StartCoroutine(waiter.Wait());
        waiter.gameObject.SetActive(false);
        run.Frames(5);
        waiter.gameObject.SetActive(true);
        run.Frames(5);
        Assert.Empty(Journal.Of(w, "Waited"));
    }

    sealed class Counter : Behaviour
    {
        protected internal override void FixedUpdate() => Journal.Note(this, "Step");
    }

    /// <summary>
    /// A step is 0.02 s of game time: a 0.1 s frame gives 5, 0.04 s at half speed gives 1, and 0.1
    /// s at scale 4 asks for 20 and is held to MaxStepsPerFrame.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1f, 1)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0.05f, 0f, 0)]
    [InlineData(0.04f, 0.5f, 1)]
    [InlineData(0.1f, 4f, GameTime.MaxStepsPerFrame)]
    public void Physics_runs_fixed_steps_of_game_time(float frame, float scale, int steps)
    {
        var w = Worlds.New();
        w.Create("Body").AddComponent<Counter>();
        var run = new HeadlessRunner(w, frame);
        run.Frame(); // starts it
        // The starting frame runs at scale 1 and can make steps of its own, so the difference is
        // compared, not the total.
        int before = Journal.Of(w, "Step").Count;
        w.Time.TimeScale = scale;
        run.Frame();
        Assert.Equal(steps, Journal.Of(w, "Step").Count - before);
    }

    /// <summary>
    /// Time from the 5 s frame that was not stepped must be dropped. Carried over, it would add
    /// steps to the following 0.02 s frame, which should make just its own one.
    /// </summary>
    [Fact]
    public void A_long_stall_does_not_snowball_into_extra_steps()
    {
        var w = Worlds.New();
        w.Create("Body").AddComponent<Counter>();
        var run = new HeadlessRunner(w, 5f);
        run.Frame();
        int before = Journal.Of(w, "Step").Count;
        run.FrameTime = 0.02f;
        run.Frame();
        Assert.Equal(1, Journal.Of(w, "Step").Count - before);
    }
}
