/*
 * Drives UI clicks, the main-thread queue and focus reports through a HeadlessRunner, which
 * advances a world one frame at a time. The UI tests build canvases with image-backed buttons, run
 * a frame before any input, then click or press and compare the list of names that the click
 * handlers filled. The later tests hand actions or focus changes to the world between frames and
 * check that nothing runs until the next Frame call. Each test makes its own world, and the order
 * of input call, then frame, then assertion matters throughout.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class UiTests
{
    static GameObject Canvas(World w, string name, int order = 0)
    {
        var go = w.Create(name);
        go.AddComponent<Canvas>().SortOrder = order;
        return go;
    }

    /// <summary>
    /// Each click appends the button's name to the list. Passing one list to several buttons
    /// records who was hit and in what order; passing null gives the button a list of its own,
    /// which is returned.
    /// </summary>
    static (GameObject go, List<string> clicks) Button(GameObject parent, string name, Vector2 at, Vector2 size, List<string>? clicks = null)
    {
        clicks ??= new List<string>();
        var go = parent.CreateChild(name, new Vector3(at, 0));
        go.AddComponent<RectTransform>().Size = size;
        go.AddComponent<Image>();
        var list = clicks;
        go.AddComponent<Button>().OnClick = () => list.Add(name);
        return (go, clicks);
    }

    /// <summary>
    /// The fixed 1280×720 screen makes canvas pixels scale by 2/3, so an element of 1920×1080
    /// covers it exactly. The pixel positions in the tests depend on this size.
    /// </summary>
    static World NewWorld()
    {
        var w = Worlds.New();
        w.Screen.Width = 1280;
        w.Screen.Height = 720;
        return w;
    }

    [Fact]
    public void Click_reaches_the_button_under_the_pointer_in_screen_pixels()
    {
        var w = NewWorld();
        var canvas = Canvas(w, "Canvas");
        var (play, clicks) = Button(canvas, "Play", new Vector2(-480, 270), new Vector2(300, 120));
        var run = new HeadlessRunner(w);
        run.Frame();
        // Canvas pixels (-480, 270) on a 1280×720 screen: scale 2/3 from the centre.
        var (min, max) = play.GetComponent<RectTransform>()!.ScreenRect();
        // The offset scales to (-320, 180) and the 300×120 size to 200×80, so the rectangle runs
        // from (220, 500) to (420, 580) around the centre (320, 540).
        Assert.Equal(new Vector2(640 - 320 - 100, 360 + 180 - 40), min);
        Assert.Equal(new Vector2(640 - 320 + 100, 360 + 180 + 40), max);
        run.Click(play);
        Assert.Equal(new[] { "Play" }, clicks);
    }

    /// <summary>
    /// Both buttons share a centre, so clicking at Under lands on Over, the later sibling. The
    /// three clicks give Over, nothing, Over: the cover swallows the second, and lets the third
    /// through once its image stops being a raycast target.
    /// </summary>
    [Fact]
    public void Topmost_element_wins_and_a_picture_on_top_blocks_the_button()
    {
        var w = NewWorld();
        var canvas = Canvas(w, "Canvas");
        var clicks = new List<string>();
        var (under, _) = Button(canvas, "Under", Vector2.Zero, new Vector2(400, 400), clicks);
        Button(canvas, "Over", Vector2.Zero, new Vector2(200, 200), clicks);
        var run = new HeadlessRunner(w);
        run.Frame();
        run.Click(under);
        var cover = canvas.CreateChild("Cover");
        cover.AddComponent<RectTransform>().Size = new Vector2(1920, 1080);
        cover.AddComponent<Image>();
        run.Click(under);
        cover.GetComponent<Image>()!.RaycastTarget = false;
        run.Click(under);
        Assert.Equal(new[] { "Over", "Over" }, clicks);
    }

    /// <summary>
    /// The higher sort order wins whichever canvas was made first. With equal orders, as in (3, 3),
    /// the canvas created later is on top.
    /// </summary>
    [Theory]
    [InlineData(0, 5, "Second")]
    [InlineData(5, 0, "First")]
    [InlineData(3, 3, "Second")]
    public void Canvas_drawn_last_by_sort_order_takes_the_click(int firstOrder, int secondOrder, string expected)
    {
        var w = NewWorld();
        var clicks = new List<string>();
        var (first, _) = Button(Canvas(w, "A", firstOrder), "First", Vector2.Zero, new Vector2(300, 300), clicks);
        Button(Canvas(w, "B", secondOrder), "Second", Vector2.Zero, new Vector2(300, 300), clicks);
        var run = new HeadlessRunner(w);
        run.Frame();
        run.Click(first);
        Assert.Equal(new[] { expected }, clicks);
    }

    /// <summary>
    /// Tries four ways to miss a click on one button, undoing each before the next so that only one
    /// cause is at work at a time. All share one list, which must still be empty at the end.
    /// </summary>
    [Fact]
    public void Release_outside_the_button_or_on_an_unusable_one_does_not_click()
    {
        var w = NewWorld();
        var canvas = Canvas(w, "Canvas");
        var (play, clicks) = Button(canvas, "Play", Vector2.Zero, new Vector2(200, 100));
        var run = new HeadlessRunner(w);
        run.Frame();
        run.PointerDown(new Vector2(640, 360));
        run.Frame();
        // The press began on the button at the screen centre; only the release point is outside
        // it.
        run.PointerMove(new Vector2(10, 10));
        run.Frame();
        run.PointerUp();
        run.Frame();
        play.GetComponent<Button>()!.Interactable = false;
        run.Click(play);
        play.GetComponent<Button>()!.Interactable = true;
        var group = canvas.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        run.Click(play);
        group.Alpha = 1f;
        play.SetActive(false);
        // Calls the button directly, without the pointer, so the inactive object itself has to
        // refuse the click.
        play.GetComponent<Button>()!.Click();
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_panel_that_opens_over_a_held_button_keeps_the_release_from_clicking_it()
    {
        var w = NewWorld();
        var canvas = Canvas(w, "Canvas");
        var (stats, clicks) = Button(canvas, "Stats", Vector2.Zero, new Vector2(200, 100));
        var run = new HeadlessRunner(w);
        run.Frame();
        run.PointerDown(new Vector2(640, 360));
        run.Frame();
        // Something opens by itself while the button is held down.
        var panel = canvas.CreateChild("Panel");
        panel.AddComponent<RectTransform>().Size = new Vector2(1920, 1080);
        panel.AddComponent<Image>();
        run.Frame();
        run.PointerUp();
        run.Frame();
        Assert.Empty(clicks);
        // With the panel hidden, an ordinary click must work again, which shows that the
        // interrupted press left the button usable.
        panel.SetActive(false);
        run.Click(stats);
        Assert.Equal(new[] { "Stats" }, clicks);
    }
}

public class MainThreadAndFocusTests
{
    sealed class FocusWatcher : Behaviour
    {
        public readonly List<bool> Seen = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => Seen.Add(hasFocus);
    }

    [Fact]
    public void Actions_posted_from_other_threads_run_on_the_next_frame_in_order()
    {
        var w = Worlds.New();
        var seen = new List<int>();
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 100; i++) w.MainThread.Enqueue(() => seen.Add(1));
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // Posted after all four threads have joined, so it must come last: 4 × 100 ones and then
        // this 2 make 401 entries.
        w.MainThread.Enqueue(() => seen.Add(2));
        Assert.Empty(seen);
        new HeadlessRunner(w).Frame();
        Assert.Equal(401, seen.Count);
        Assert.Equal(2, seen[^1]);
    }

    /// <summary>
    /// Retry queues itself on every run. A frame that kept draining the queue until it was empty
    /// would never return; here one frame gives 1 run and three more give 4.
    /// </summary>
    [Fact]
    public void Action_posted_by_a_queued_action_waits_for_the_next_frame()
    {
        var w = Worlds.New();
        int runs = 0;
        void Retry()
        {
            runs++;
            w.MainThread.Enqueue(Retry);
        }
        w.MainThread.Enqueue(Retry);
        var run = new HeadlessRunner(w);
        run.Frame();
        Assert.Equal(1, runs);
        run.Frames(3);
        Assert.Equal(4, runs);
    }

    [Fact]
    public void Focus_changes_reach_behaviours_at_the_next_frame()
    {
        var w = Worlds.New();
        var watcher = w.Create("Ads").AddComponent<FocusWatcher>();
        var run = new HeadlessRunner(w);
        run.Frame();
        // Two opposite reports between frames must both arrive, in order, and not cancel out.
        w.ReportFocus(false);
        w.ReportFocus(true);
        Assert.Empty(watcher.Seen);
        run.Frame();
        Assert.Equal(new[] { false, true }, watcher.Seen);
    }
}
