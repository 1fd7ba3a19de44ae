/*
 * Checks when the engine creates, starts and updates behaviours, and that a failing script does
 * not stop the rest. Each test builds a world, fills it directly or through a scene, steps it with
 * a HeadlessRunner and compares the lines that Ticker, Recorder and Journal.Note leave in that
 * world's Journal. A line reads "frame Object.Event": frame 0 means before the first frame, and
 * the first frame run is 1. Small nested behaviours make the change under test from inside a
 * callback. Object names and frame numbers are part of the expected text, so an edit to a scene
 * must be matched in its assertions.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class LifecycleTests
{
    sealed class Spawner : Behaviour
    {
        public int SpawnOnFrame = 2;
        protected internal override void Update()
        {
            // The test for equality makes it spawn once. It logs nothing itself, so the journal
            // holds only the spawned Ticker's lines.
            if (Time.FrameCount != SpawnOnFrame) return;
            World.Create("Spawned").AddComponent<Ticker>();
        }
    }

    sealed class Enabler : Behaviour
    {
        public Behaviour? Target;
        public long OnFrame;
        protected internal override void Update()
        {
            // Enabled is set from inside Update, so the target changes state while the frame's
            // updates are under way.
            if (Time.FrameCount == OnFrame && Target != null) Target.Enabled = true;
        }
    }

    [Fact]
    public void Disabled_behaviour_in_a_loaded_scene_is_created_but_not_started_until_enabled()
    {
        var w = Worlds.New();
        Ticker script = null!;
        Worlds.LoadScene(w, "Level", world =>
        {
            script = world.Create("LevelMaanger").AddComponent<Ticker>();
            script.Enabled = false;
        });
        // Awake is due even for a disabled behaviour, and comes with the scene load, before any
        // frame has run.
        Assert.Equal(new[] { "0 LevelMaanger.Awake" }, Journal.Of(w));

        var run = new HeadlessRunner(w);
        run.Frames(5);
        Assert.Empty(Journal.Of(w, "Start"));
        Assert.Empty(Journal.Of(w, "Update"));

        script.Enabled = true;
        run.Frame();
        // Skip(1) drops the Awake line checked above. Five frames have passed, so the next is
        // frame 6, and Start must precede Update within it.
        Assert.Equal(new[] { "6 LevelMaanger.Start", "6 LevelMaanger.Update" }, Journal.Of(w).Skip(1));
        run.Frames(2);
        Assert.Single(Journal.Of(w, "Start"));
        Assert.Single(Journal.Of(w, "Awake"));
    }

    [Fact]
    public void Enabling_during_a_frame_starts_before_the_next_frames_update()
    {
        var w = Worlds.New();
        Ticker target = null!;
        Worlds.LoadScene(w, "Level", world =>
        {
            var go = world.Create("LevelMaanger");
            target = go.AddComponent<Ticker>();
            target.Enabled = false;
            var e = world.Create("Controls").AddComponent<Enabler>();
            e.Target = target;
            e.OnFrame = 3;
        });
        // The Enabler acts in frame 3, so one more frame is needed to see Start and the first
        // Update. Nothing may be logged for frame 3 itself.
        new HeadlessRunner(w).Frames(4);
        Assert.Equal(new[] { "0 LevelMaanger.Awake", "4 LevelMaanger.Start", "4 LevelMaanger.Update" }, Journal.Of(w));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Object_made_during_a_frame_is_created_at_once_and_started_next_frame(int spawnFrame)
    {
        var w = Worlds.New();
        w.Create("Spawner").AddComponent<Spawner>().SpawnOnFrame = spawnFrame;
        // Two frames past the spawn show one Start and two Updates. For spawnFrame 2 the run lasts
        // 4 frames: Awake at 2, Start and Update at 3, Update again at 4.
        new HeadlessRunner(w).Frames(spawnFrame + 2);
        Assert.Equal(new[]
        {
            $"{spawnFrame} Spawned.Awake",
            $"{spawnFrame + 1} Spawned.Start", $"{spawnFrame + 1} Spawned.Update",
            $"{spawnFrame + 2} Spawned.Update",
        }, Journal.Of(w));
    }

    [Fact]
    public void Behaviour_on_an_inactive_object_is_created_when_the_object_is_activated()
    {
        var w = Worlds.New();
        GameObject panel = null!;
        Worlds.LoadScene(w, "Menu", world =>
        {
            panel = world.Create("Panel");
            panel.SetActive(false);
            // The behaviour sits on a child, so this also covers inactivity that comes from the
            // parent.
            panel.CreateChild("Caption").AddComponent<Recorder>();
        });
        var run = new HeadlessRunner(w);
        run.Frames(3);
        Assert.Empty(Journal.Of(w));

        panel.SetActive(true);
        // SetActive runs Awake before it returns, outside any frame, so the line carries the
        // number of the last frame run, 3. Start waits for frame 4.
        Assert.Equal(new[] { "3 Caption.Awake" }, Journal.Of(w));
        run.Frame();
        Assert.Equal(new[] { "3 Caption.Awake", "4 Caption.Start" }, Journal.Of(w));

        // A second activation must not repeat Awake or Start.
        panel.SetActive(false);
        panel.SetActive(true);
        run.Frame();
        Assert.Single(Journal.Of(w, "Awake"));
        Assert.Single(Journal.Of(w, "Start"));
    }

    [Fact]
    public void Behaviour_does_not_update_while_disabled_or_its_object_is_inactive()
    {
        var w = Worlds.New();
        var go = w.Create("Walker");
        var t = go.AddComponent<Ticker>();
        var run = new HeadlessRunner(w);
        run.Frame();
        // Frame 1 updates. Frames 2 and 3 are skipped because the behaviour is disabled, 4 and 5
        // because the object is inactive although the behaviour is enabled again. Frame 6 updates.
        t.Enabled = false;
        run.Frames(2);
        t.Enabled = true;
        go.SetActive(false);
        run.Frames(2);
        go.SetActive(true);
        run.Frame();
        Assert.Equal(new[] { "1 Walker.Update", "6 Walker.Update" }, Journal.Of(w, "Update"));
    }

    [Fact]
    public void Components_added_at_run_time_are_created_at_once()
    {
        var w = Worlds.New();
        var go = w.Create("Hero");
        var run = new HeadlessRunner(w);
        run.Frame();
        go.AddComponent<Recorder>();
        Assert.Equal(new[] { "1 Hero.Awake" }, Journal.Of(w));
        run.Frame();
        Assert.Equal(new[] { "1 Hero.Awake", "2 Hero.Start" }, Journal.Of(w));
    }
}

public class ComponentsAddedInStepsTests
{
    sealed class AddsOnAwake : Behaviour
    {
        protected internal override void Awake()
        {
            // Noted by hand so that this Awake counts beside those of the Recorders. The next line
            // then adds a component while the activation is still running.
            Journal.Note(this, "Awake");
            gameObject.AddComponent<Recorder>();
        }
    }

    sealed class AddsOnBlow : Behaviour
    {
        /// <summary>
        /// Reached by name through the AnimEvent, so the name must match the string given in the
        /// clip.
        /// </summary>
        public void player_Health() => gameObject.AddComponent<Recorder>();
    }

    [Fact]
    public void Creation_step_may_add_components_when_its_object_is_activated()
    {
        var w = Worlds.New();
        var go = w.Create("Panel");
        go.SetActive(false);
        go.AddComponent<AddsOnAwake>();
        go.AddComponent<Recorder>();
        go.SetActive(true);
        new HeadlessRunner(w).Frame();
        // The three Awakes are AddsOnAwake itself, the Recorder added before activation and the
        // one added during it. Only the two Recorders log a Start.
        Assert.Equal(new[] { "0 Panel.Awake", "0 Panel.Awake", "0 Panel.Awake" }, Journal.Of(w, "Awake"));
        Assert.Equal(2, Journal.Of(w, "Start").Count(l => l.EndsWith("Start")));
    }

    [Fact]
    public void Clip_event_may_add_components()
    {
        var w = Worlds.New();
        var go = w.Create("AxeMan");
        go.AddComponent<AddsOnBlow>();
        var anim = go.AddComponent<Animator>();
        anim.Controller = new AnimatorController(new AnimState("attack",
            new AnimationClip("attack", 0.2f, false, null, new[] { new AnimEvent(0.05f, "player_Health") }), null));
        new HeadlessRunner(w).Frames(20);
        // AddsOnBlow logs nothing, so the one Awake belongs to the Recorder it added, which shows
        // that the event came exactly once in 20 frames.
        Assert.Single(Journal.Of(w, "Awake"));
    }

    [Fact]
    public void Contact_may_add_components_to_the_object_it_reports_to()
    {
        var w = Worlds.New();
        w.Physics.Gravity = System.Numerics.Vector3.Zero;
        var target = w.Create("Target");
        target.AddComponent<BoxCollider>();
        // Added ahead of the Recorder, and adds Stuck while the contact is being reported. The
        // Recorder must still get its own call, once.
        target.AddComponent<AddsOnHit>();
        target.AddComponent<Recorder>();
        var ball = w.Create("Ball", new System.Numerics.Vector3(-3, 0, 0));
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        ball.AddComponent<Rigidbody>().Velocity = new System.Numerics.Vector3(20, 0, 0);
        // The ball moves 0.4 units a frame, so 20 frames take it from x = -3 to 5, through the
        // target at 0.
        new HeadlessRunner(w, 0.02f).Frames(20);
        // Cuts off the frame number, so the frame of impact does not matter: "7 Target.Trigger
        // Ball" would become "Target.Trigger Ball".
        Assert.Equal(new[] { "Target.Trigger Ball" }, Journal.Of(w, "Trigger").Select(l => l[(l.IndexOf(' ') + 1)..]));
    }

    sealed class AddsOnHit : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => gameObject.AddComponent<Stuck>();
    }

    sealed class Stuck : Behaviour;
}

public class CreationOrderTests
{
    sealed class MakesCopy : Behaviour
    {
        protected internal override void Awake()
        {
            Journal.Note(this, "Awake begins");
            // The name is set only after Instantiate has returned. The journal shows
            // "Spark(Clone)" for Awake, which proves that Awake ran inside the call.
            World.Instantiate(World.Templates.Get("Spark")).Name = "Spark";
            Journal.Note(this, "Awake ends");
        }
    }

    [Fact]
    public void Copy_made_in_a_creation_step_is_created_at_once_and_the_scene_goes_on_in_order()
    {
        var w = Worlds.New();
        w.Templates.Define("Spark", root => root.AddComponent<Recorder>());
        Worlds.LoadScene(w, "Level", world =>
        {
            world.Create("First").AddComponent<Recorder>();
            world.Create("Maker").AddComponent<MakesCopy>();
            world.Create("Last").AddComponent<Recorder>();
        });
        // The copy's Awake falls between the Maker's two notes, and Last still waits for its turn.
        // The template itself logs no Awake.
        Assert.Equal(new[]
        {
            "0 First.Awake", "0 Maker.Awake begins", "0 Spark(Clone).Awake", "0 Maker.Awake ends", "0 Last.Awake",
        }, Journal.Of(w));
    }
}

public class FaultTests
{
    sealed class Faulty : Behaviour
    {
        protected internal override void Awake() => throw new InvalidOperationException("broken level script");
        protected internal override void Update() => throw new InvalidOperationException("broken frame");
    }

    [Fact]
    public void A_faulty_behaviour_is_logged_and_the_rest_of_the_scene_still_runs()
    {
        var w = new World(seed: 1); // faults logged, as in the game
        w.Scenes.Register("Level", world =>
        {
            world.Create("Broken").AddComponent<Faulty>();
            world.Create("Hero").AddComponent<Ticker>();
        });
        w.Scenes.LoadSceneNow("Level");
        var run = new HeadlessRunner(w);
        run.Frames(2);
        w.Templates.Define("Spark", root => root.AddComponent<Recorder>());
        w.Instantiate(w.Templates.Get("Spark"));
        Assert.Contains(w.Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("broken level script"));
        Assert.Contains(w.Log.Recent, l => l.level == LogLevel.Error && l.text.Contains("broken frame"));
        // The filter is needed because the copy instantiated after frame 2 has logged an Awake
        // too.
        Assert.Equal(new[] { "0 Hero.Awake", "1 Hero.Start" }, Journal.Of(w, "Awake").Concat(Journal.Of(w, "Start")).Where(l => l.Contains("Hero")));
        // Both updates are Hero's, one for each frame; Faulty only throws and logs nothing.
        Assert.Equal(2, Journal.Of(w, "Update").Count);
        Assert.Single(Journal.Of(w, "Awake"), l => l.Contains("Spark(Clone)"));
    }
}

public class FaultInCallsTests
{
    sealed class Faults : Behaviour
    {
        /// <summary>
        /// Counts updates, to show that the behaviour keeps running after its other calls have
        /// failed.
        /// </summary>
        public int after;
        void Boom() => throw new InvalidOperationException("delayed call");
        public void player_Health() => throw new InvalidOperationException("clip event");
        public System.Collections.IEnumerator Routine()
        {
            // Yielding first puts the exception in a later resume of the routine, not in the
            // StartCoroutine call.
            yield return null;
            throw new InvalidOperationException("routine");
        }
        protected internal override void Update() => after++;
    }

    [Fact]
    public void Faults_in_delayed_calls_routines_clip_events_and_clicks_are_logged_and_the_game_goes_on()
    {
        var w = new World(seed: 1);
        var go = w.Create("Broken");
        var f = go.AddComponent<Faults>();
        var anim = go.AddComponent<Animator>();
        anim.Controller = new AnimatorController(new AnimState("attack",
            new AnimationClip("attack", 0.5f, true, null, new[] { new AnimEvent(0.1f, "player_Health") }), null));
        // Boom is found by its name, so renaming the method means changing this string as well.
        f.Invoke("Boom", 0.05f);
        f.StartCoroutine(f.Routine());
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var button = canvas.CreateChild("Button");
        button.AddComponent<RectTransform>();
        button.AddComponent<Button>().OnClick = () => throw new InvalidOperationException("click");
        var run = new HeadlessRunner(w);
        run.Frames(30);
        run.Click(button);
        run.Frames(5);
        foreach (var what in new[] { "delayed call", "routine", "clip event", "click" })
            Assert.Contains(w.Log.Recent, l => l.level == LogLevel.Error && l.text.Contains(what));
        // The 30 and 5 frames give 35 updates; the other 2 come from frames that Click runs
        // itself.
        Assert.Equal(37, f.after);
    }
}
