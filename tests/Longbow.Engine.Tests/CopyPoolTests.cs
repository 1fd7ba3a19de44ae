/*
 * Checks the pool that lets a world hand out removed template copies again. Setup defines a "Shot"
 * template with children, physics parts and a behaviour whose fields cover the kinds of state a
 * copy must restore. Tests take a copy, change it, destroy it, run frames until CopyPool.Rest has
 * passed, then instantiate once more and compare identity and state. Others cover copies reserved
 * ahead, spare components and the number of new copies or bytes that steady firing costs.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>A removed copy of a template comes back as a later copy, and must be one in every way.</summary>
public class CopyPoolTests
{
    /// <summary>
    /// Its fields differ in how they must be copied: references into the copy itself, a reference
    /// outside it, collections that must not be shared with the template, and plain values.
    /// </summary>
    sealed class Shot : Behaviour
    {
        public GameObject? tip;
        public Transform? self;
        public GameObject? outside;
        public List<GameObject> struck = new();
        public int[] damage = { 1, 2, 3 };
        public HashSet<string> tags = new() { "wall" };
        public int health = 10;
        /// <summary>
        /// These counters are fields too, so reuse resets them before the new life adds to them.
        /// </summary>
        public int awakes, starts;
        protected internal override void Awake() => awakes++;
        protected internal override void Start() => starts++;
    }

    sealed class Marker : Behaviour
    {
        public int mark = 3;
    }

    static (World w, GameObject template, GameObject outside) Setup()
    {
        var w = Worlds.New();
        var outside = w.Create("Outside");
        w.Templates.Define("Shot", root =>
        {
            root.Tag = "Player";
            var tip = root.CreateChild("Tip", new Vector3(0.4f, 0, 0));
            tip.AddComponent<SpriteRenderer>().SortingOrder = 3;
            var flame = root.CreateChild("Flame");
            flame.SetActive(false);
            root.AddComponent<Rigidbody>().Mass = 0.1f;
            root.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.1f, 1);
            root.AddComponent<TrailRenderer>();
            var s = root.AddComponent<Shot>();
            // Tip, self and the list entry point at the template's own parts, so in a copy they
            // have to point at the copy's matching parts. Outside belongs to no template and must
            // stay the same object.
            s.tip = tip;
            s.self = root.transform;
            s.outside = outside;
            s.struck.Add(tip);
        });
        w.Templates.Define("Look", root => root.AddComponent<SpriteRenderer>());
        return (w, w.Templates.Get("Shot"), outside);
    }

    /// <summary>Uses a copy hard, the way a shot's arrow is used, then removes it and waits out its rest.</summary>
    static GameObject UseAndRemove(World w, GameObject template, HeadlessRunner run)
    {
        var copy = w.Instantiate(template, new Vector3(3, 2, 0), new Vector3(0, 0, 40));
        run.Frame();
        var s = copy.GetComponent<Shot>()!;
        s.health = 1;
        s.struck.Clear();
        s.damage[0] = 99;
        s.tags.Add("head");
        copy.Tag = "Untagged";
        copy.GetComponent<Rigidbody>()!.Velocity = new Vector3(20, 3, 0);
        copy.GetComponent<Rigidbody>()!.IsKinematic = true;
        copy.GetComponent<BoxCollider>()!.Enabled = false;
        copy.transform.Find("Flame")!.gameObject.SetActive(true);
        copy.transform.Find("Tip")!.LocalScale = new Vector3(2, 2, 1);
        copy.transform.DrawOffset = new Vector2(4, 1);
        copy.transform.Find("Tip")!.DrawOffset = new Vector2(-1, 0);
        // Hangs a foreign object and then an extra component on the copy; neither belongs to the
        // template, so neither may be there when it returns.
        w.Instantiate(w.Templates.Get("Look")).transform.SetParent(copy.transform, false);
        copy.AddComponent<Marker>().mark = 9;
        run.Frames(5);
        w.Destroy(copy);
        // The frame lets the removal take effect, and only then does the wait for the rest begin.
        // The 0.1 s keeps the wait clear of the boundary.
        run.Frame();
        run.Seconds((float)CopyPool.Rest + 0.1f);
        return copy;
    }

    [Fact]
    public void A_removed_copy_comes_back_as_the_template_made_it()
    {
        var (w, template, outside) = Setup();
        var run = new HeadlessRunner(w);
        var old = UseAndRemove(w, template, run);
        // Read before the next Instantiate, because old and copy are the same object and its id
        // changes with the new life.
        int oldLife = old.InstanceId;

        var copy = w.Instantiate(template, new Vector3(-1, 0, 0), Vector3.Zero);
        Assert.Same(old, copy);
        Assert.NotEqual(oldLife, copy.InstanceId);
        // An object converts to true only while it is alive, so this one has to count as live
        // again after its removal.
        Assert.True(copy);
        Assert.Equal("Shot(Clone)", copy.Name);
        Assert.Equal("Player", copy.Tag);
        Assert.Same(copy, w.FindWithTag("Player"));
        Assert.Equal(new Vector3(-1, 0, 0), copy.transform.Position);
        // Tip and Flame only; the "Look" copy hung on it is gone.
        Assert.Equal(2, copy.transform.ChildCount);
        Assert.False(copy.transform.Find("Flame")!.gameObject.ActiveSelf);
        Assert.Equal(Vector3.One, copy.transform.Find("Tip")!.LocalScale);
        Assert.Equal(Vector2.Zero, copy.transform.Find("Tip")!.DrawShift);
        Assert.Null(copy.GetComponent<Marker>());
        var s = copy.GetComponent<Shot>()!;
        Assert.Equal(10, s.health);
        Assert.Equal(new[] { 1, 2, 3 }, s.damage);
        Assert.Equal(new[] { "wall" }, s.tags);
        Assert.Same(copy.transform.Find("Tip")!.gameObject, s.tip);
        Assert.Same(copy.transform.Find("Tip")!.gameObject, Assert.Single(s.struck));
        Assert.Same(copy.transform, s.self);
        Assert.Same(outside, s.outside);
        var rb = copy.GetComponent<Rigidbody>()!;
        Assert.Equal(Vector3.Zero, rb.Velocity);
        Assert.False(rb.IsKinematic);
        Assert.True(copy.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0, copy.GetComponent<TrailRenderer>()!.PointCount);
        // A new life: created and started again, and its template untouched.
        run.Frame();
        // The former life woke and started once as well, so a counter that was not reset would
        // show 2.
        Assert.Equal(1, s.awakes);
        Assert.Equal(1, s.starts);
        Assert.Equal(10, template.GetComponent<Shot>()!.health);
        Assert.Equal(new[] { 1, 2, 3 }, template.GetComponent<Shot>()!.damage);
    }

    [Fact]
    public void A_removed_copy_rests_before_it_is_used_again()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        var first = w.Instantiate(template);
        run.Frame();
        w.Destroy(first);
        run.Frame();
        // Straight after the removal the old copy is still resting, so a new one is made and the
        // old reference reads as dead.
        Assert.NotSame(first, w.Instantiate(template));
        Assert.False(first);
        run.Seconds((float)CopyPool.Rest);
        Assert.Same(first, w.Instantiate(template));
    }

    [Fact]
    public void A_removal_asked_of_its_former_life_spares_the_new_copy()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        var copy = w.Instantiate(template);
        run.Frame();
        // Two removals of one life: the second takes effect now, while the first is due 2 s after
        // the rest. The object is reused about 0.1 s after its rest, and the 3 s run then passes
        // the due time. A request that was not tied to the former life would destroy the new copy.
        w.Destroy(copy, (float)CopyPool.Rest + 2f);
        w.Destroy(copy);
        run.Seconds((float)CopyPool.Rest + 0.1f);
        Assert.Same(copy, w.Instantiate(template));
        run.Seconds(3f);
        Assert.True(copy);
    }

    [Fact]
    public void What_was_hung_on_a_copy_is_removed_with_it_and_a_component_given_again_is_new()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        var copy = w.Instantiate(template);
        var look = w.Instantiate(w.Templates.Get("Look"));
        look.transform.SetParent(copy.transform, false);
        copy.AddComponent<Marker>().mark = 9;
        run.Frame();
        w.Destroy(copy);
        run.Frame();
        // Destroying the parent takes the attached object with it.
        Assert.False(look);
        run.Seconds((float)CopyPool.Rest + 0.1f);
        var again = w.Instantiate(template);
        Assert.Same(copy, again);
        Assert.Null(again.transform.Find("Look(Clone)"));
        var marker = again.AddComponent<Marker>();
        // The Marker of the former life had 9, so 3 shows the component starts from its initial
        // value.
        Assert.Equal(3, marker.mark);
        Assert.Same(again, marker.gameObject);
    }

    [Fact]
    public void A_copy_that_lost_a_part_is_not_kept()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        var copy = w.Instantiate(template);
        run.Frame();
        // Without the trail the copy no longer has the template's parts, so it has to be dropped
        // from reuse and the next one made new.
        w.DestroyComponent(copy.GetComponent<TrailRenderer>()!);
        run.Frame();
        w.Destroy(copy);
        run.Frame();
        run.Seconds((float)CopyPool.Rest + 0.1f);
        var again = w.Instantiate(template);
        Assert.NotSame(copy, again);
        Assert.NotNull(again.GetComponent<TrailRenderer>());
    }

    [Fact]
    public void Shots_made_and_removed_every_frame_allocate_nothing_once_the_first_have_rested()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        // Holds at most 61 shots. The capacity is set above that so the queue never grows and adds
        // its own allocation to the measurement.
        var flying = new Queue<GameObject>(256);
        void Frame()
        {
            var shot = w.Instantiate(template, new Vector3(-8, 0, 0), new Vector3(0, 0, 20));
            shot.GetComponent<Rigidbody>()!.Velocity = new Vector3(12, 4, 0);
            flying.Enqueue(shot);
            if (flying.Count > 60) w.Destroy(flying.Dequeue());
            run.Frame();
        }
        // Runs 480 frames unmeasured, so that removed shots are already coming back out of their
        // rest when counting begins.
        for (int i = 0; i < 60 * 8; i++) Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++) Frame();
        // Worked out before the assertion, whose message string allocates. The counter covers this
        // thread only, so tests on other threads don't disturb it.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"{allocated} bytes in 300 frames");
        Assert.True(w.Pool.Count > 0);
    }

    [Fact]
    public void Copies_reserved_ahead_are_taken_at_once_and_wake_only_then()
    {
        var (w, template, outside) = Setup();
        var run = new HeadlessRunner(w);
        int objects = w.AllObjects.Count;
        w.Reserve(template, 3);
        // A second ask tops up to its count, never past it.
        w.Reserve(template, 2);
        Assert.Equal(3, w.Pool.Count);
        // Reserved copies are outside the world until taken: they are missing from its object list
        // and can't be found by tag.
        Assert.Equal(objects, w.AllObjects.Count);
        Assert.Null(w.FindWithTag("Player"));

        var copy = w.Instantiate(template, new Vector3(1, 0, 0), Vector3.Zero);
        Assert.Equal(2, w.Pool.Count);
        var s = copy.GetComponent<Shot>()!;
        // Awake runs within Instantiate, while Start waits for the next frame. A count of 1 also
        // shows that reserving did not wake the copy.
        Assert.Equal(1, s.awakes);
        Assert.Equal(0, s.starts);
        run.Frame();
        Assert.Equal(1, s.starts);
        Assert.Equal("Shot(Clone)", copy.Name);
        Assert.Same(copy, w.FindWithTag("Player"));
        Assert.Equal(10, s.health);
        Assert.Same(copy.transform.Find("Tip")!.gameObject, s.tip);
        Assert.Same(copy.transform.Find("Tip")!.gameObject, Assert.Single(s.struck));
        Assert.Same(outside, s.outside);
        Assert.False(copy.transform.Find("Flame")!.gameObject.ActiveSelf);
        Assert.True(copy.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Reserved_copies_go_before_one_still_resting()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        var resting = w.Instantiate(template);
        run.Frame();
        w.Destroy(resting);
        run.Frame();
        w.Reserve(template, 2);
        var copy = w.Instantiate(template);
        // The removed copy has not finished its rest, so a reserved one has to be handed out.
        Assert.NotSame(resting, copy);
        Assert.Equal(1, w.Pool.Count);
    }

    [Fact]
    public void Nothing_is_reserved_when_copies_are_not_reused()
    {
        var (w, template, _) = Setup();
        // Must be off before Reserve is called, which then makes nothing.
        w.ReuseRemovedCopies = false;
        w.Reserve(template, 4);
        Assert.Equal(0, w.Pool.Count);
    }

    [Fact]
    public void A_part_reserved_with_the_copies_is_the_one_play_adds_and_starts_as_new()
    {
        var (w, template, _) = Setup();
        w.Reserve(template, 1, typeof(Marker));
        var copy = w.Instantiate(template);
        var spare = Assert.IsType<Marker>(Assert.Single(copy.Spares!));
        // Altered while still a spare, so the 3 checked below shows that AddComponent resets the
        // part as it attaches it.
        spare.mark = 7;
        var added = copy.AddComponent<Marker>();
        Assert.Same(spare, added);
        Assert.Empty(copy.Spares!);
        Assert.Equal(3, added.mark);
        Assert.Same(added, copy.GetComponent<Marker>());
        // The reserved part has to be a component type, and string is not one.
        Assert.Throws<ArgumentException>(() => w.Reserve(template, 2, typeof(string)));
    }

    /// <summary>
    /// With reuse the later 300 frames need no new copies. Without it they make one per frame, so
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 300)]
    public void Copies_are_made_new_only_until_the_removed_ones_cover_the_shots_in_the_air(bool reuse, int newLater)
    {
        var (w, template, _) = Setup();
        w.ReuseRemovedCopies = reuse;
        var run = new HeadlessRunner(w);
        var flying = new Queue<GameObject>(64);
        void Frame()
        {
            flying.Enqueue(w.Instantiate(template));
            // The 61st shot in the queue pushes out the oldest, which keeps 60 alive from frame to
            // frame.
            if (flying.Count > 60) w.Destroy(flying.Dequeue());
            run.Frame();
        }
        for (int i = 0; i < 60 * 8; i++) Frame();
        int warm = w.NewTemplateCopies;
        // 60 in the air and a rest's worth of removed ones waiting.
        Assert.InRange(warm, 60 + (int)(CopyPool.Rest * 60) - 2, 60 * 8);
        for (int i = 0; i < 300; i++) Frame();
        Assert.Equal(warm + newLater, w.NewTemplateCopies);
    }
}

