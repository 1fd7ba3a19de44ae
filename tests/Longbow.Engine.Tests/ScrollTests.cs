/*
 * Drives scrolling lists and menu buttons with simulated pointer, wheel and key input and checks
 * offsets, clicks and focus. The vertical tests share the List fixture, the sideways test builds
 * its own zoomed strip, and the menu tests add buttons through the delegate that Menu returns.
 * Input goes through a HeadlessRunner on a 1920×1080 screen whose Y axis points up. A frame has to
 * run after building a screen, before its rectangles are measured or input is sent.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class ScrollTests
{
    /// <summary>
    /// A 1920×1080 screen with a 600×400 list in the middle: ten 560×100 buttons, 20 apart, in a column that
    /// starts 20 below the top (1220 tall in all), and a backdrop button behind the list.
    /// </summary>
    sealed class List
    {
        public readonly World World = Worlds.New();
        public readonly HeadlessRunner Run;
        public readonly ScrollView View;
        public readonly RectTransform Content;
        public readonly Button[] Items;
        /// <summary>
        /// Names of the pressed buttons in order of pressing, the backdrop included.
        /// </summary>
        public readonly List<string> Clicks = new();

        public List()
        {
            Run = new HeadlessRunner(World);
            var canvas = World.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // Created before the list, so it lies behind it and gets the presses that the list
            // does not take.
            Backdrop = Button(canvas, "Backdrop", UiBox.Fill());
            var viewport = canvas.CreateChild("List");
            viewport.AddComponent<RectTransform>().Place(UiBox.At(0, 0, 600, 400));
            View = viewport.AddComponent<ScrollView>();
            Content = viewport.CreateChild("Content").AddComponent<RectTransform>();
            // With the pivot and anchors on the top edge, the content hangs from the top of the
            // viewport. Its anchored Y is then 0 at the start and grows as the content moves up.
            Content.Pivot = Anchors.Top;
            Content.Place(new UiBox(Anchors.TopLeft, Anchors.TopRight, Vector2.Zero, Vector2.Zero));
            var column = Content.gameObject.AddComponent<LayoutGroup>();
            column.Kind = LayoutKind.Column;
            column.Spacing = 20;
            column.Padding = 20;
            // The height comes from the items: 20 + 10 × 100 + 9 × 20 + 20 = 1220. The zero size
            // given above is only a start.
            column.FitContent = true;
            View.Content = Content;
            Items = Enumerable.Range(0, 10).Select(i => Button(Content.gameObject, "Item" + i, UiBox.Sized(560, 100))).ToArray();
            // Lays the column out once, so that tests can measure the items straight away.
            Run.Frame();
        }

        public Button Backdrop { get; }

        Button Button(GameObject parent, string name, UiBox box)
        {
            var go = parent.CreateChild(name);
            go.AddComponent<RectTransform>().Place(box);
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            b.OnClick = () => Clicks.Add(name);
            return b;
        }

        /// <summary>
        /// Screen position as of now. Scrolling moves the items, so take it again after a scroll
        /// before aiming the pointer.
        /// </summary>
        public Vector2 Centre(Component c)
        {
            var (min, max) = c.GetComponent<RectTransform>()!.ScreenRect();
            return (min + max) / 2;
        }

        /// <summary>
        /// Pixels scrolled from the start: 0 at the top, 820 at the end.
        /// </summary>
        public float Scrolled => Content.AnchoredPosition.Y;
    }

    [Fact]
    public void A_still_click_presses_the_button_and_a_40_pixel_drag_on_it_scrolls_instead()
    {
        var list = new List();
        var at = list.Centre(list.Items[1]);
        // Start and end are the same point, so this drag is a plain click.
        list.Run.Drag(at, at, moveFrames: 1, holdFrames: 1);
        Assert.Equal(new[] { "Item1" }, list.Clicks);

        // 40 pixels over 8 frames is 5 a frame. The 10 still frames before release keep a glide
        // from adding to the 40. The click list must stay as it was, since a drag cancels the
        // press.
        list.Run.Drag(at, at + new Vector2(0, 40), moveFrames: 8, holdFrames: 10);
        Assert.Equal(new[] { "Item1" }, list.Clicks);
        Assert.False(list.Items[1].IsPressed);
        Assert.Equal(40, list.Scrolled, 1);
    }

    [Fact]
    public void A_small_wobble_still_clicks()
    {
        var list = new List();
        var at = list.Centre(list.Items[2]);
        // The pointer strays by about 5.8 pixels, the square root of 3² + 5², which must still
        // count as a click and must not move the content at all.
        list.Run.Drag(at, at + new Vector2(3, 5), moveFrames: 3, holdFrames: 1);
        Assert.Equal(new[] { "Item2" }, list.Clicks);
        Assert.Equal(0, list.Scrolled);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_stops_at_its_ends()
    {
        var list = new List();
        var over = list.Centre(list.View);
        // Negative notches move towards the end of the list, one StepSize for each.
        list.Run.Wheel(over, -2);
        Assert.Equal(2 * list.View.StepSize, list.Scrolled, 1);
        list.Run.Wheel(over, 1);
        Assert.Equal(list.View.StepSize, list.Scrolled, 1);
        // Far more notches than the list is long, to show that the offset is held at the end.
        list.Run.Wheel(over, -50);
        // 1220 of content in a 400 viewport: 820 to the end.
        Assert.Equal(820, list.Scrolled, 1);
        Assert.Equal(1f, list.View.NormalizedPosition.Y, 3);
        list.Run.Wheel(over, 50);
        Assert.Equal(0, list.Scrolled, 1);
        // Off the list, the wheel leaves it alone.
        list.Run.Wheel(new Vector2(100, 100), -3);
        // The list covers x 660 to 1260 and y 340 to 740, so the point (100, 100) is outside it.
        Assert.Equal(0, list.Scrolled, 1);
    }

    [Fact]
    public void A_flung_drag_glides_on_and_slows_to_a_stop_inside_the_content()
    {
        var list = new List();
        var at = list.Centre(list.Items[1]);
        // 30 pixels a frame with no still frames before release, so the content leaves the pointer
        // with speed.
        list.Run.Drag(at, at + new Vector2(0, 120), moveFrames: 4, holdFrames: 0);
        float released = list.Scrolled;
        list.Run.Frames(10);
        Assert.True(list.Scrolled > released + 20, $"{list.Scrolled} after {released}");
        list.Run.Frames(300);
        // Velocity must reach exactly zero and not merely shrink, or the list would never count as
        // at rest.
        Assert.Equal(Vector2.Zero, list.View.Velocity);
        Assert.InRange(list.Scrolled, 0, 820);

        // Held still before letting go: no glide.
        var stopAt = list.Scrolled;
        at = list.Centre(list.View);
        // Moving the pointer down pulls the content back, so the offset falls by 60. Twenty still
        // frames use up the pointer's speed, and the later frames must not change the offset.
        list.Run.Drag(at, at - new Vector2(0, 60), moveFrames: 4, holdFrames: 20);
        Assert.Equal(stopAt - 60, list.Scrolled, 1);
        list.Run.Frames(20);
        Assert.Equal(stopAt - 60, list.Scrolled, 1);
    }

    [Fact]
    public void Items_scrolled_out_of_the_viewport_are_not_clicked_there()
    {
        var list = new List();
        // Item 4 hangs below the viewport; a press where it would be reaches the backdrop.
        var below = list.Centre(list.Items[4]);
        // Item 4 starts 20 + 4 × 120 = 500 below the list's top edge, past the 400 viewport. Its
        // centre is at y = 740 - 550 = 190, under the viewport's bottom edge at 340.
        Assert.True(below.Y < 540 - 200);
        list.Run.Drag(below, below, moveFrames: 1, holdFrames: 1);
        Assert.Equal(new[] { "Backdrop" }, list.Clicks);
    }

    [Fact]
    public void Page_keys_home_and_end_scroll_the_list_on_show()
    {
        var list = new List();
        // Nothing is focused here: the page keys must find the list by themselves. A page is 360,
        // nine tenths of the 400 viewport, so PageUp from the end gives 820 - 360 = 460.
        list.Run.Key("PageDown");
        Assert.Equal(360, list.Scrolled, 1);
        list.Run.Key("End");
        Assert.Equal(820, list.Scrolled, 1);
        list.Run.Key("PageUp");
        Assert.Equal(460, list.Scrolled, 1);
        list.Run.Key("Home");
        Assert.Equal(0, list.Scrolled, 1);
    }

    [Fact]
    public void Arrows_walk_the_focus_down_the_list_scrolling_it_into_view_and_Enter_presses_it()
    {
        var list = new List();
        // With nothing focused, the first press lands on the first item. Five more reach Item5.
        list.Run.Key("DownArrow");
        Assert.True(list.Items[0].IsFocused);
        for (int i = 0; i < 5; i++) list.Run.Key("DownArrow");
        Assert.Same(list.Items[5], list.World.Ui.Focused);
        // Item5 spans 620 to 720 below the content's top, so the list must have scrolled by at
        // least 320 to show its lower edge.
        var (min, _) = list.Items[5].GetComponent<RectTransform>()!.ScreenRect();
        var (vmin, _) = list.View.GetComponent<RectTransform>()!.ScreenRect();
        Assert.True(min.Y >= vmin.Y, "the focused item is scrolled into the viewport");
        // Enter and Space both press the focused button; the arrow between them moves focus from
        // Item5 to Item4.
        list.Run.Key("Enter");
        list.Run.Key("UpArrow");
        list.Run.Key("Space");
        Assert.Equal(new[] { "Item5", "Item4" }, list.Clicks);
        Assert.False(list.World.Input.GetKeyDown("Enter"));
    }

    [Fact]
    public void Content_that_shrinks_is_pulled_back_over_the_viewport()
    {
        var list = new List();
        list.Run.Key("End");
        // Hidden items drop out of the column, so the content becomes shorter while the offset is
        // still 820.
        for (int i = 3; i < 10; i++) list.Items[i].gameObject.SetActive(false);
        list.Run.Frame();
        // Three items (380 tall) fit in the viewport: the list rests at its start.
        Assert.Equal(0, list.Scrolled, 1);
    }
}

public class SidewaysScrollTests
{
    [Fact]
    public void A_zoomed_sideways_strip_scrolls_right_with_the_wheel_centres_on_a_button_and_stops_at_its_ends()
    {
        var w = Worlds.New();
        var run = new HeadlessRunner(w);
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var viewport = canvas.CreateChild("Map");
        viewport.AddComponent<RectTransform>().Place(UiBox.Fill());
        var view = viewport.AddComponent<ScrollView>();
        // With only the horizontal axis on, the ordinary wheel has to drive X.
        view.Horizontal = true;
        view.Vertical = false;
        var strip = viewport.CreateChild("Strip").AddComponent<RectTransform>();
        // Pivot and anchor on the left edge keep that edge in place under the scale, so the strip
        // grows to the right only.
        strip.Pivot = Anchors.Left;
        strip.Place(new UiBox(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(4000, 720)));
        strip.transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        view.Content = strip;
        var far = strip.gameObject.CreateChild("Level50").AddComponent<RectTransform>();
        far.Place(UiBox.At(1000, 0, 100, 100));
        run.Frame();

        run.Wheel(new Vector2(960, 540), -1);
        // Scrolling right moves the strip left, so X falls below zero, whereas the vertical list's
        // Y rises.
        Assert.Equal(-view.StepSize, strip.AnchoredPosition.X, 1);
        // The button sits 1000 right of the strip's middle, at 3000 of 4000, which is 4500 once
        // drawn. Centring it needs an offset of 4500 - 960 = 3540, within the limit of 6000 - 1920
        // = 4080, so the end does not get in the way.
        view.CentreOn(far);
        var (min, max) = far.ScreenRect();
        Assert.Equal(960, (min.X + max.X) / 2, 1);
        view.ScrollToEnd();
        // 4000 × 1.5 = 6000 drawn: the strip's right edge meets the window's.
        var (smin, smax) = strip.ScreenRect();
        Assert.Equal(1920, smax.X, 1);
        Assert.Equal(1f, view.NormalizedPosition.X, 3);
    }
}

public class MenuKeyTests
{
    /// <summary>
    /// A fresh world with an empty canvas. The returned add takes a button's centre relative to the
    /// middle of the screen, with Y up, and its clicks go to the shared list by name.
    /// </summary>
    static (World w, HeadlessRunner run, List<string> clicks, Func<string, float, float, Button> add) Menu()
    {
        var w = Worlds.New();
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var clicks = new List<string>();
        Button Add(string name, float x, float y)
        {
            var go = canvas.CreateChild(name);
            go.AddComponent<RectTransform>().Place(UiBox.At(x, y, 300, 100));
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            b.OnClick = () => clicks.Add(name);
            return b;
        }
        return (w, new HeadlessRunner(w), clicks, Add);
    }

    [Fact]
    public void Tab_goes_round_the_buttons_in_reading_order_and_Shift_Tab_back()
    {
        var (w, run, _, add) = Menu();
        var play = add("Play", 0, 200);
        var shop = add("Shop", -200, 0);
        var stats = add("Stats", 200, 0);
        var quit = add("Quit", 0, -200);
        run.Frame();
        var seen = new List<Button?>();
        // Four buttons and five presses: the last one must wrap from Quit to Play. Shift+Tab then
        // wraps the other way.
        for (int i = 0; i < 5; i++) { run.Key("Tab"); seen.Add(w.Ui.Focused); }
        Assert.Equal(new Button?[] { play, shop, stats, quit, play }, seen);
        run.Key("Tab", shift: true);
        Assert.Same(quit, w.Ui.Focused);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_that_way_and_skip_ones_that_cannot_be_pressed()
    {
        var (w, run, _, add) = Menu();
        var play = add("Play", 0, 200);
        var shop = add("Shop", -400, 0);
        var locked = add("Locked", 0, 0);
        // Locked lies between Shop and Stats and is the nearer one, so the right arrow has to pass
        // over it.
        locked.Interactable = false;
        var stats = add("Stats", 400, 0);
        run.Frame();
        w.Ui.Focus(shop);
        run.Key("RightArrow");
        Assert.Same(stats, w.Ui.Focused);
        // Play is up and to the left of Stats, so a button need not be straight above to be
        // reached.
        run.Key("UpArrow");
        Assert.Same(play, w.Ui.Focused);
        // A press with the pointer takes the keyboard focus away.
        run.Click(shop.gameObject);
        Assert.Null(w.Ui.Focused);
    }

    [Fact]
    public void Enter_presses_the_default_button_and_Escape_the_cancel_one_of_the_dialog_on_top()
    {
        var (w, run, clicks, add) = Menu();
        var back = add("Back", -800, 400);
        back.Cancel = true;
        run.Frame();
        // Back has no focus; its Cancel flag alone brings Escape to it.
        run.Key("Escape");
        Assert.Equal(new[] { "Back" }, clicks);

        // A dialog over the screen: its answers, with the screen's back button covered by its veil.
        var dialog = w.Create("Dialog");
        // The higher sort order puts this canvas over the menu's, which makes its buttons the ones
        // that keys reach first.
        dialog.AddComponent<Canvas>().SortOrder = 5;
        var veil = dialog.CreateChild("Veil");
        veil.AddComponent<RectTransform>().Place(UiBox.Fill());
        veil.AddComponent<Image>();
        Button Answer(string name, float x)
        {
            var go = dialog.CreateChild(name);
            go.AddComponent<RectTransform>().Place(UiBox.At(x, 0, 300, 100));
            go.AddComponent<Image>();
            var b = go.AddComponent<Button>();
            b.OnClick = () => clicks.Add(name);
            return b;
        }
        Answer("Yes", -200).Default = true;
        Answer("No", 200).Cancel = true;
        run.Frame();
        run.Key("Enter");
        // Both Back and No are marked Cancel. Only No may answer, as the veil covers Back.
        run.Key("Escape");
        Assert.Equal(new[] { "Back", "Yes", "No" }, clicks);
        // Nothing on show takes Escape: behaviours see it.
        dialog.SetActive(false);
        back.gameObject.SetActive(false);
        // Reports the key straight to the input and runs a single frame, so GetKeyDown still shows
        // that frame's state when it is read.
        w.Input.ReportKeyPressed("Escape");
        run.Frame();
        Assert.True(w.Input.GetKeyDown("Escape"));
    }

    [Fact]
    public void The_pointer_over_a_button_hovers_it()
    {
        var (w, run, _, add) = Menu();
        var play = add("Play", 0, 0);
        run.Frame();
        // The middle of the screen is the middle of Play, which covers x 810 to 1110 and y 490 to
        // 590. Hover is read after the next frame.
        run.PointerMove(new Vector2(960, 540));
        run.Frame();
        Assert.True(play.IsHovered);
        run.PointerMove(new Vector2(10, 10));
        run.Frame();
        Assert.False(play.IsHovered);
    }
}
