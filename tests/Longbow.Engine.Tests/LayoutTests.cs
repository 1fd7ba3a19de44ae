/*
 * Tests interface layout: anchors, window scaling, rows, columns and grids, shrinking captions,
 * and the repeat of layout after a change. Each test builds a world with a canvas, adds elements
 * described by boxes, runs a frame so that layout happens, and then reads positions and sizes.
 * Boxes are given in canvas pixels for a 1920 by 1080 reference, while ScreenRect answers in
 * window pixels. The last test compares what ordinary frames produced with a forced layout of the
 * same interface. A scene-loading test checks the names written to the log.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class LayoutTests
{
    /// <summary>
    /// The window size is set before the canvas is made. Nothing is laid out until the caller runs
    /// a frame.
    /// </summary>
    static (World w, GameObject canvas, HeadlessRunner run) Screen(int width, int height)
    {
        var w = Worlds.New();
        w.Screen.Width = width;
        w.Screen.Height = height;
        var canvas = w.Create("Canvas");
        canvas.AddComponent<Canvas>();
        return (w, canvas, new HeadlessRunner(w));
    }

    /// <summary>
    /// Adds a child to the parent and places it; children line up in the order of these calls.
    /// </summary>
    static RectTransform Element(GameObject parent, string name, UiBox box)
    {
        var rt = parent.CreateChild(name).AddComponent<RectTransform>();
        rt.Place(box);
        return rt;
    }

    /// <summary>
    /// Compares with a tolerance of a hundredth of a pixel, because scaling leaves rounding errors
    /// in the floats.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, string what)
        => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, was {actual}");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1080, 1920)]
    public void Corner_buttons_keep_their_corners_and_a_stretched_panel_covers_the_window(int width, int height)
    {
        var (w, canvas, run) = Screen(width, height);
        var panel = Element(canvas, "Panel", UiBox.Fill());
        // 100 canvas pixels wide, 20 in from both edges of their corner.
        var corners = new (Vector2 anchor, Vector2 offset)[]
        {
            (Anchors.TopLeft, new(70, -70)), (Anchors.TopRight, new(-70, -70)),
            (Anchors.BottomLeft, new(70, 70)), (Anchors.BottomRight, new(-70, 70)),
        };
        // An offset leads from the anchor to the button's centre: 20 of margin plus half of 100
        // gives 70, with the signs pointing into the window.
        var buttons = corners.Select((c, i) => Element(canvas, "Corner" + i, UiBox.Pinned(c.anchor, c.offset.X, c.offset.Y, 100, 100))).ToList();
        run.Frame();

        // The smaller ratio decides the scale, so the reference area fits both ways. At 1024 by
        // 768 it is 0.533 and not 0.711, which makes a margin of 10.7 window pixels.
        float k = MathF.Min(width / 1920f, height / 1080f);
        var (pmin, pmax) = panel.ScreenRect();
        Near(Vector2.Zero, pmin, "panel min");
        Near(new Vector2(width, height), pmax, "panel max");
        for (int i = 0; i < corners.Length; i++)
        {
            var (min, max) = buttons[i].ScreenRect();
            // An anchor coordinate of 0 means the left or lower edge; otherwise the distance is
            // taken from the opposite edge.
            var a = corners[i].anchor;
            // The near edges sit 20 canvas pixels from the window's edges.
            var near = new Vector2(a.X == 0 ? min.X : width - max.X, a.Y == 0 ? min.Y : height - max.Y);
            Near(new Vector2(20 * k), near, $"corner {i} margin");
            Near(new Vector2(100 * k), max - min, $"corner {i} size");
        }
    }

    [Fact]
    public void The_reference_layout_keeps_its_proportions_and_stays_centred_on_a_wide_window()
    {
        var (_, canvas, run) = Screen(2560, 1080);
        // The box is centred 480 left of and 270 above the canvas centre. With that centre at
        // (1280, 540), the board spans 320 to 1280 across and 540 to 1080 up.
        var board = Element(canvas, "Board", UiBox.At(-480, 270, 960, 540));
        run.Frame();
        var (min, max) = board.ScreenRect();
        // Height decides the scale (1); the extra width is shared by both sides.
        Near(new Vector2(1280 - 960, 540), min, "min");
        Near(new Vector2(1280, 1080), max, "max");
        // The canvas itself grows to the window's full width at scale 1 and does not stay at 1920.
        Assert.Equal(new Vector2(2560, 1080), canvas.GetComponent<Canvas>()!.Size);
    }

    [Fact]
    public void Elements_follow_a_window_resized_between_frames()
    {
        var (w, canvas, run) = Screen(1920, 1080);
        var bar = Element(canvas, "Bar", UiBox.TopBand(0, 100));
        // A child of the bar, so it has to follow in a second step: the bar widens, then the
        // button keeps its centre 50 in from the bar's right end, leaving a gap of 10.
        var close = Element(bar.gameObject, "Close", UiBox.Pinned(Anchors.Right, -50, 0, 80, 80));
        run.Frame();
        // The height stays at 1080, so the scale stays 1 and only the width changes.
        w.Screen.Width = 2560;
        run.Frame();
        var (bmin, bmax) = bar.ScreenRect();
        Near(new Vector2(0, 980), bmin, "bar min");
        Near(new Vector2(2560, 1080), bmax, "bar max");
        var (cmin, cmax) = close.ScreenRect();
        Near(new Vector2(2560 - 90, 990), cmin, "close min");
        Near(new Vector2(2560 - 10, 1070), cmax, "close max");
    }

    [Fact]
    public void Moving_an_element_by_its_transform_moves_its_anchored_position()
    {
        var (w, canvas, run) = Screen(1920, 1080);
        var hand = Element(canvas, "Hand", UiBox.Pinned(Anchors.TopLeft, 100, -100, 50, 50));
        run.Frame();
        // A behaviour points the hand at a screen point, as the aiming hint does.
        hand.transform.Position = new Vector3(400, 300, 0);
        run.Frame();
        // The frame's layout must keep the moved position and not put the element back at its old
        // anchored place.
        Assert.Equal(new Vector3(400, 300, 0), hand.transform.Position);
        // The anchored position is measured from the top left corner at (0, 1080), so the height
        // of 300 becomes -780.
        Near(new Vector2(400, 300 - 1080), hand.AnchoredPosition, "anchored");
        // The width still limits the scale to 1, so the canvas gets 120 taller and the top edge
        // rises by as much.
        w.Screen.Height = 1200;
        run.Frame();
        // Still the same distance from the top left corner.
        Assert.Equal(300 + 120, hand.transform.Position.Y, 2);
    }

    [Fact]
    public void Offsets_set_the_edges_of_a_stretched_element()
    {
        var (_, canvas, run) = Screen(1920, 1080);
        var panel = Element(canvas, "Panel", UiBox.Fill());
        // For a stretched element the offsets shift its edges: the minimum moves the lower left
        // corner in, and the maximum, counted from the upper right, needs negative values to do
        // so. The right edge is 1920 - 300 = 1620 and the top 1080 - 150 = 930.
        panel.OffsetMin = new Vector2(100, 50);
        panel.OffsetMax = new Vector2(-300, -150);
        run.Frame();
        Assert.Equal(new Vector2(1520, 880), panel.Size);
        var (min, max) = panel.ScreenRect();
        Near(new Vector2(100, 50), min, "min");
        Near(new Vector2(1620, 930), max, "max");
    }

    [Fact]
    public void A_row_and_a_column_line_up_their_active_children_and_a_grid_fills_rows_from_the_top()
    {
        var (_, canvas, run) = Screen(1920, 1080);
        var row = Element(canvas, "Row", UiBox.At(0, 0, 1000, 100));
        // Kind and alignment are left alone here, so the expected values also fix the defaults: a
        // centred row.
        var rowGroup = row.gameObject.AddComponent<LayoutGroup>();
        rowGroup.Spacing = 20;
        var a = Element(row.gameObject, "A", UiBox.Sized(100, 50));
        var hidden = Element(row.gameObject, "Hidden", UiBox.Sized(500, 50));
        // An inactive child takes neither its width nor a gap, which the first set of expected
        // values depends on.
        hidden.gameObject.SetActive(false);
        var b = Element(row.gameObject, "B", UiBox.Sized(200, 50));

        var column = Element(canvas, "Column", UiBox.At(0, 0, 300, 600));
        var columnGroup = column.gameObject.AddComponent<LayoutGroup>();
        columnGroup.Kind = LayoutKind.Column;
        columnGroup.Spacing = 10;
        // Start puts the children at the upper end, after the padding. Half the column's height is
        // 300, so the first centre is at 300 - 5 - 50 = 245.
        columnGroup.Align = LayoutAlign.Start;
        columnGroup.Padding = 5;
        var top = Element(column.gameObject, "Top", UiBox.Sized(300, 100));
        var next = Element(column.gameObject, "Next", UiBox.Sized(300, 40));

        var grid = Element(canvas, "Grid", UiBox.At(0, 0, 340, 100));
        var gridGroup = grid.gameObject.AddComponent<LayoutGroup>();
        gridGroup.Kind = LayoutKind.Grid;
        gridGroup.Columns = 3;
        gridGroup.CellSize = new Vector2(100, 100);
        gridGroup.Spacing = 20;
        // Lets the grid grow with its cells: five in three columns make two rows, 2 * 100 + 20 =
        // 220 high, where the box asked for 100.
        gridGroup.FitContent = true;
        var cells = Enumerable.Range(0, 5).Select(i => Element(grid.gameObject, "Cell" + i, UiBox.Sized(10, 10))).ToList();
        run.Frame();

        // 100 + 20 + 200 = 320 wide, centred: A from -160 to -60, B from -40 to 160.
        Near(new Vector2(-110, 0), a.AnchoredPosition, "A");
        Near(new Vector2(60, 0), b.AnchoredPosition, "B");
        Near(new Vector2(0, 300 - 5 - 50), top.AnchoredPosition, "Top");
        Near(new Vector2(0, 300 - 5 - 100 - 10 - 20), next.AnchoredPosition, "Next");
        Assert.Equal(new Vector2(340, 220), grid.Size);
        // Half the grid is 170 by 110, so the first cell's centre is at -170 + 50 and 110 - 50.
        // The fifth is second in the lower row, at 0 and -60: a row that is not full starts at the
        // left.
        Near(new Vector2(-120, 60), cells[0].AnchoredPosition, "cell 0");
        Near(new Vector2(120, 60), cells[2].AnchoredPosition, "cell 2");
        Near(new Vector2(0, -60), cells[4].AnchoredPosition, "cell 4");
        // The group's cell size replaces the 10 by 10 that the children asked for.
        Assert.All(cells, c => Assert.Equal(new Vector2(100, 100), c.Size));

        hidden.gameObject.SetActive(true);
        run.Frame();
        // 100 + 20 + 500 + 20 + 200 = 840 wide.
        Near(new Vector2(-370, 0), a.AnchoredPosition, "A beside the shown one");
    }

    /// <summary>Every character exactly half the font size wide, lines 1.2 high.</summary>
    sealed class HalfEm : ITextMeasurer
    {
        /// <summary>
        /// Font, style and wrap width have no effect, and only a newline starts a new line, so the
        /// expected sizes can be worked out by hand.
        /// </summary>
        public Vector2 Measure(string text, Font? font, FontStyle style, float fontSize, float wrapWidth)
        {
            var lines = text.Split('\n');
            return new Vector2(lines.Max(l => l.Length) * fontSize * 0.5f, lines.Length * fontSize * 1.2f);
        }
    }

    /// <summary>
    /// The box is 200 wide and a character takes half the font size. Ten characters fit at 40.
    /// Seventeen would fit at 23.5, which becomes the whole size 23. Thirty-one would need 12.9,
    /// below the minimum, so the size stops at 14.
    /// </summary>
    [Theory]
    [InlineData("PLAY", 60)]
    [InlineData("PLAY AGAIN", 40)]
    [InlineData("SPIEL NOCH EINMAL", 23)]
    [InlineData("A CAPTION FAR TOO LONG FOR THIS", 14)]
    public void A_best_fit_label_shrinks_its_font_to_fit_its_box(string text, float expected)
    {
        var (w, canvas, run) = Screen(1920, 1080);
        // The measurer has to be in place before the frame, since the fitting relies on its
        // numbers.
        w.TextMeasurer = new HalfEm();
        var rt = Element(canvas, "Caption", UiBox.At(0, 0, 200, 80));
        var label = rt.gameObject.AddComponent<Label>();
        label.FontSize = 60;
        label.MinFontSize = 14;
        label.BestFit = true;
        label.Text = text;
        run.Frame();
        Assert.Equal(expected, label.ShownFontSize);
        // At 14 the long caption is still 217 wide, so the label must report that it does not fit.
        Assert.Equal(expected > 14, label.FitsBox());
        label.BestFit = false;
        // No frame runs in between: without best fit the label shows its set size at once.
        Assert.Equal(60, label.ShownFontSize);
    }

    [Fact]
    public void Every_scene_load_is_noted_in_the_log_by_its_name()
    {
        var w = Worlds.New();
        w.Scenes.Register("MainScene", _ => { });
        w.Scenes.Register("LevelSelection", _ => { });
        // The second load uses the alias, yet the log is expected to show the registered name.
        w.Scenes.Alias("Mainscene", "MainScene");
        w.Scenes.LoadSceneNow("LevelSelection");
        w.Scenes.LoadScene("Mainscene");
        // A frame runs before the log is read, so a load that waits for the next frame is
        // included.
        new HeadlessRunner(w).Frame();
        var loads = w.Log.Recent.Where(l => l.text.StartsWith("Scene ")).Select(l => l.text).ToList();
        Assert.Equal(new[] { "Scene LevelSelection loaded", "Scene MainScene loaded" }, loads);
    }

    /// <summary>Each change a frame may bring to an interface that has settled.</summary>
    public static TheoryData<string> Changes => new()
    {
        "move an element", "resize the parent", "switch a row's child off", "add a child to the row",
        "remove a child of the row", "reorder the row", "longer caption", "smaller font", "resize the window",
        "change the row's spacing", "switch the row off", "reparent an element",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_interface_that_settled_is_laid_out_again_after_any_change_as_a_full_pass_would(string change)
    {
        var (w, canvas, run) = Screen(1920, 1080);
        var panel = Element(canvas, "Panel", UiBox.At(0, 0, 800, 400));
        var row = Element(panel.gameObject, "Row", UiBox.Fill(20));
        var group = row.gameObject.AddComponent<LayoutGroup>();
        group.Spacing = 10;
        // Widths of 100, 120 and 140 differ, so switching off, removing or reordering an item
        // moves the others by a visible amount.
        var items = Enumerable.Range(0, 3).Select(i => Element(row.gameObject, "Item" + i, UiBox.Sized(100 + 20 * i, 60))).ToList();
        var caption = Element(panel.gameObject, "Caption", UiBox.Pinned(Anchors.Top, 0, -40, 300, 60));
        var label = caption.gameObject.AddComponent<Label>();
        label.BestFit = true;
        label.FontSize = 50;
        label.Text = "SHORT";
        var loose = Element(canvas, "Loose", UiBox.Pinned(Anchors.BottomLeft, 100, 100, 80, 80));
        // Lets the interface settle first, so that the change meets a layout that has already come
        // to rest.
        run.Frames(3);

        // The names must match those in Changes exactly. There is no default branch, so a name
        // without a case would change nothing and the comparison would still hold.
        switch (change)
        {
            case "move an element": loose.transform.LocalPosition += new Vector3(30, 0, 0); break;
            case "resize the parent": panel.SizeDelta = new Vector2(1000, 500); break;
            case "switch a row's child off": items[1].gameObject.SetActive(false); break;
            case "add a child to the row": Element(row.gameObject, "Item3", UiBox.Sized(90, 60)); break;
            case "remove a child of the row": w.Destroy(items[0].gameObject); break;
            case "reorder the row": items[2].transform.SetSiblingIndex(0); break;
            case "longer caption": label.Text = "A MUCH LONGER CAPTION THAN BEFORE"; break;
            case "smaller font": label.FontSize = 20; break;
            case "resize the window": w.Screen.Width = 1280; w.Screen.Height = 1024; break;
            case "change the row's spacing": group.Spacing = 40; break;
            case "switch the row off": group.Enabled = false; break;
            case "reparent an element": loose.transform.SetParent(panel.transform, false); break;
        }
        run.Frames(2);
        // Taken before the forced pass, which writes to the same elements.
        var shown = Snapshot(canvas, label);
        // Resetting this mark makes the direct call lay everything out again. If the ordinary
        // frames had missed a consequence of the change, the two snapshots would differ.
        w.UiSettled = -1;
        w.LayoutUi();
        Assert.Equal(Snapshot(canvas, label), shown);
    }

    /// <summary>
    /// Turns the interface into lines of text, which later layout cannot alter. The walk goes down
    /// the tree in sibling order, so a changed order shows as well as a changed position.
    /// </summary>
    static List<string> Snapshot(GameObject canvas, Label label)
    {
        var rows = new List<string> { $"caption at {label.ShownFontSize}" };
        void Walk(Transform t)
        {
            // An object without a RectTransform adds no line, but its children are still visited.
            // Inactive ones are listed too, as nothing here asks whether they are active.
            if (t.gameObject.GetComponent<RectTransform>() is { } rt) rows.Add($"{t.gameObject.Name} {t.LocalPosition} {rt.Size}");
            for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
        }
        Walk(canvas.transform);
        return rows;
    }
}
