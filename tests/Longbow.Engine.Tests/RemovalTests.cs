/*
 * Checks when a destroyed object leaves the world and what is left behind. Destroy only files a
 * request, which the frame run by HeadlessRunner carries out at its end, or once the delay has
 * passed in game time. The tests therefore destroy, run frames, and only then look at the finds,
 * the object list, the physics count and the journal of callbacks. Asserting before a frame has
 * run would still see the object.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class RemovalTests
{
    /// <summary>
    /// Converts its object to bool right after asking for its removal, and keeps the answer for the
    /// test to read once the object is gone.
    /// </summary>
    sealed class SelfRemover : Behaviour
    {
        public bool AliveAfterRequest;
        protected internal override void Update()
        {
            if (Time.FrameCount != 2) return;
            Destroy(gameObject);
            AliveAfterRequest = gameObject;
        }
    }

    [Fact]
    public void Removal_happens_at_the_end_of_the_frame_with_the_children()
    {
        var w = Worlds.New();
        var enemy = w.Create("Enemy");
        var remover = enemy.AddComponent<SelfRemover>();
        enemy.AddComponent<Ticker>();
        var head = enemy.CreateChild("Head");
        head.AddComponent<Recorder>();
        new HeadlessRunner(w).Frames(4);

        Assert.True(remover.AliveAfterRequest);
        Assert.False(enemy);
        Assert.False(head);
        Assert.True(enemy.IsDestroyed && head.IsDestroyed);
        Assert.Null(w.Find("Enemy"));
        Assert.Null(w.Find("Head"));
        Assert.DoesNotContain(enemy, w.AllObjects);
        Assert.Equal(new[] { "2 Enemy.OnDestroy", "2 Head.OnDestroy" }, Journal.Of(w, "OnDestroy"));
        // The Update of frame 2 still counts although removal was requested in that frame; frames
        // 3 and 4 add nothing.
        Assert.Equal(new[] { "1 Enemy.Update", "2 Enemy.Update" }, Journal.Of(w, "Update"));
    }

    [Fact]
    public void Removed_object_ignores_changes()
    {
        var w = Worlds.New();
        var arrow = w.Create("Arrow", new Vector3(1, 2, 0));
        var child = arrow.CreateChild("Tip");
        w.Destroy(arrow);
        var run = new HeadlessRunner(w);
        run.Frame();

        // From here each change is made to an object that is already gone. None may throw, and the
        // asserts below find the pose from before the removal and no child under the quiver.
        arrow.transform.Position = new Vector3(9, 9, 0);
        arrow.transform.EulerAngles = new Vector3(0, 0, 45);
        arrow.SetActive(true);
        var quiver = w.Create("Quiver");
        child.transform.SetParent(quiver.transform);
        w.Destroy(arrow);
        run.Frame();
        Assert.Equal(new Vector3(1, 2, 0), arrow.transform.Position);
        Assert.Equal(Vector3.Zero, arrow.transform.EulerAngles);
        Assert.False(arrow.ActiveInHierarchy);
        Assert.Equal(0, quiver.transform.ChildCount);
        Assert.Null(w.Find("Arrow"));
    }

    /// <summary>
    /// Frames needed are delay / (scale / 60): a delay of 1 at half speed takes 1 / (0.5 / 60) =
    /// 120 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 60)]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(1f, 0.5f, 120)]
    public void Delayed_removal_counts_game_time(float delay, float scale, int frames)
    {
        var w = Worlds.New();
        var go = w.Create("Smoke");
        w.Time.TimeScale = scale;
        w.Destroy(go, delay);
        var run = new HeadlessRunner(w, 1f / 60f);
        // Checks two frames on either side of the expected one, to allow for rounding in the
        // summed time: for 60, alive after 58 and gone after 62.
        run.Frames(frames - 2);
        Assert.True(go);
        run.Frames(4);
        Assert.False(go);
    }

    [Fact]
    public void Delayed_removal_waits_while_time_is_stopped()
    {
        var w = Worlds.New();
        var go = w.Create("Smoke");
        w.Destroy(go, 0.1f);
        // Set after the request, so it shows that a removal already waiting stops with the clock:
        // 100 frames add no game time towards the 0.1.
        w.Time.TimeScale = 0f;
        new HeadlessRunner(w).Frames(100);
        Assert.True(go);
    }

    [Fact]
    public void Removing_a_child_alone_leaves_the_parent()
    {
        var w = Worlds.New();
        var enemy = w.Create("Enemy");
        var a = enemy.CreateChild("A");
        enemy.CreateChild("B");
        w.Destroy(a);
        new HeadlessRunner(w).Frame();
        Assert.True(enemy);
        Assert.Equal(1, enemy.transform.ChildCount);
        Assert.Equal("B", enemy.transform.GetChild(0).gameObject.Name);
    }

    [Fact]
    public void Removed_objects_collider_and_behaviours_leave_the_world()
    {
        var w = Worlds.New();
        var go = w.Create("Target");
        go.AddComponent<BoxCollider>();
        go.AddComponent<Ticker>();
        var run = new HeadlessRunner(w);
        run.Frame();
        int colliders = w.Physics.ColliderCount;
        w.Destroy(go);
        run.Frame();
        Assert.Equal(colliders - 1, w.Physics.ColliderCount);
        Assert.Null(w.FindObjectOfType<Ticker>());
        run.Frames(3);
        // One Update from the first frame and one from the frame that removed the object; the
        // three later frames add none.
        Assert.Equal(2, Journal.Of(w, "Update").Count);
    }

    /// <summary>
    /// The sets cover the first object, scattered ones, a run at the front, and all but five (0, 1,
    /// 3, 4 and 39). Index 39 is in none of them, since the test looks for it as Last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 1, 3 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 2, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38 })]
    public void Removed_objects_leave_the_finds_and_the_rest_keep_their_order(int[] removed)
    {
        var w = Worlds.New();
        var made = Enumerable.Range(0, 40).Select(i => w.Create("Arrow" + (i % 2))).ToList();
        foreach (var go in made) go.Tag = "Player";
        // Renamed ones leave their first name's list too.
        made[39].Name = "Last";
        var run = new HeadlessRunner(w);
        foreach (int i in removed) w.Destroy(made[i]);
        run.Frame();
        var left = made.Where((_, i) => !removed.Contains(i)).ToList();
        Assert.Equal(left, w.AllObjects.Where(o => made.Contains(o)));
        // Find gives the earliest remaining object of a name. With 0 removed, Arrow0 is index 2
        // and Arrow1 is still index 1.
        Assert.Same(left.FirstOrDefault(o => o.Name == "Arrow0"), w.Find("Arrow0"));
        Assert.Same(left.FirstOrDefault(o => o.Name == "Arrow1"), w.Find("Arrow1"));
        Assert.Same(made[39], w.Find("Last"));
        Assert.Same(left[0], w.FindWithTag("Player"));
        var later = w.Create("Arrow0");
        Assert.Same(later, w.AllObjects[^1]);
    }

    [Fact]
    public void Objects_made_as_others_leave_fill_the_gaps_instead_of_growing_the_list()
    {
        var w = Worlds.New();
        // The cast relies on AllObjects being the list itself, whose Capacity shows whether it has
        // grown. Filling it to capacity below means that one more slot would force it to grow.
        var all = (List<GameObject>)w.AllObjects;
        var run = new HeadlessRunner(w);
        var live = new List<GameObject>();
        while (all.Count < all.Capacity) live.Add(w.Create("Filler"));
        int capacity = all.Capacity;
        // A wave leaves and the next one comes, over and over, without the list being read in between.
        for (int wave = 0; wave < 20; wave++)
        {
            // Takes the oldest first, so live stays in creation order. The fill must have made at
            // least 40 objects, or live runs out here, and at most 760, or some of Wave0 outlasts
            // the 800 removals.
            for (int i = 0; i < 40; i++) { w.Destroy(live[0]); live.RemoveAt(0); }
            run.Frame();
            for (int i = 0; i < 40; i++) live.Add(w.Create("Wave" + wave));
        }
        Assert.Equal(capacity, all.Capacity);
        Assert.Equal(live, w.AllObjects.Where(o => live.Contains(o)));
        Assert.Same(live.First(o => o.Name == "Wave19"), w.Find("Wave19"));
        Assert.Null(w.Find("Wave0"));
    }
}
