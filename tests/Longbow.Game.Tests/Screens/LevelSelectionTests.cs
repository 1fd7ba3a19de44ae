/*
 * Checks the level map: which levels are open, what their buttons and the start panel show, and
 * how the map scrolls, resizes and hands over to play. Each test makes its own TestGame, usually
 * with stored accuracies from Complete, and calls OpenMap to load the scene and get its
 * LevelSelection. The static helpers then find a level's button parts by child name and measure
 * them in screen pixels, while input goes through the game's Run and Input. Nothing that changes
 * is shared between tests, as every game and its store belong to one test.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.EndOfGame;

namespace Longbow.Game.Tests;

public class LevelSelectionTests
{
    const string Filled = "MapStar", Empty = "MapStarEmpty";

    /// <summary>Opens the map on a window of the given size and runs the frame that builds it.</summary>
    static LevelSelection OpenMap(TestGame g, int width = 1920, int height = 1080)
    {
        // The window size is set before the scene loads, because the buttons take their scale from
        // the screen width as the map is built.
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.Load(LevelSelectionScene.Name);
        g.Run.Frame();
        return g.World.FindObjectOfType<LevelSelection>() ?? throw new InvalidOperationException("no map");
    }

    /// <summary>Scrolls the level into view and clicks its button, as a player would.</summary>
    static void Press(TestGame g, LevelSelection map, int level)
    {
        g.World.FindObjectOfType<LevelMap>()!.CentreOn(level);
        g.Run.Click(Face(map, level));
    }

    /// <summary>
    /// Levels count from 1 and the list from 0, so level 37 is at index 36.
    /// </summary>
    static GameObject ButtonOf(LevelSelection map, int level) => map.levelButtons_List[level - 1];

    /// <summary>
    /// The clickable part is a child called Button. The stars, the lock and the LevelNumber
    /// component sit on its parent, which ButtonOf returns.
    /// </summary>
    static GameObject Face(LevelSelection map, int level) => ButtonOf(map, level).transform.Find("Button")!.gameObject;

    static bool IsOpen(LevelSelection map, int level) => Face(map, level).GetComponent<Button>()!.Interactable;

    static string[] Stars(LevelSelection map, int level) =>
        new[] { "Star1", "Star2", "Star3" }.Select(s => SpriteOf(ButtonOf(map, level).transform.Find(s)!.gameObject)).ToArray();

    /// <summary>
    /// A stored accuracy is what marks a level as completed, so writing levels 1 to upTo opens upTo
    /// + 1 as well. With upTo at 0 nothing is written. The value 0.6 earns two stars and shows as
    /// 60%.
    /// </summary>
    static void Complete(PreferenceStore p, int upTo)
    {
        for (int n = 1; n <= upTo; n++) p.SetFloat("levelaccuracy" + n, 0.6f);
    }

    [Fact]
    public void Nothing_stored_opens_only_level_one()
    {
        using var g = new TestGame();
        var map = OpenMap(g);

        Assert.Equal(100, map.levelButtons_List.Count);
        Assert.True(IsOpen(map, 1));
        for (int n = 2; n <= 100; n++) Assert.False(IsOpen(map, n), $"level {n} open");
        // A grey face means open but not completed; a stored accuracy turns it blue.
        Assert.Equal("LevelFaceGrey", SpriteOf(Face(map, 1)));
        Assert.Equal(new[] { Empty, Empty, Empty }, Stars(map, 1));
        Assert.False(ButtonOf(map, 1).transform.Find("Lock")!.gameObject.ActiveSelf);
        Assert.True(ButtonOf(map, 2).transform.Find("Lock")!.gameObject.ActiveSelf);
    }

    [Fact]
    public void Buttons_stand_in_order_on_the_ten_sections()
    {
        using var g = new TestGame();
        var map = OpenMap(g);

        for (int n = 1; n <= 100; n++)
        {
            var b = ButtonOf(map, n);
            // Integer division picks the section and the remainder the place in it: level 10 is
            // section 0, place 9, and level 11 is section 1, place 0. All ten sections share the
            // same ten positions.
            Assert.Equal(map.pathway[(n - 1) / 10].transform, b.transform.Parent);
            var p = LevelSelection.ButtonPositions[(n - 1) % 10];
            Assert.Equal(new System.Numerics.Vector3(p.X, p.Y, 0), b.transform.LocalPosition);
            Assert.Equal(n, b.GetComponent<LevelNumber>()!.num);
            Assert.Equal(n.ToString(), Face(map, n).transform.Find("Text")!.gameObject.GetComponent<Label>()!.Text);
            // The monster mark shows on the last level of each section: 10, 20 and so on up to
            // 100.
            Assert.Equal(n % 10 == 0, b.transform.Find("MonsterMark")!.gameObject.ActiveSelf);
        }
        // Three digits need smaller type.
        Assert.Equal(60, Face(map, 100).transform.Find("Text")!.gameObject.GetComponent<Label>()!.FontSize);
        Assert.NotEqual(60, Face(map, 99).transform.Find("Text")!.gameObject.GetComponent<Label>()!.FontSize);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(37)]
    [InlineData(99)]
    public void Completing_a_level_opens_the_next_one_only(int n)
    {
        // The levels before n are stored as completed, so n is the next to play. For n = 1 this
        // stores nothing.
        using var g = new TestGame(store: p => Complete(p, n - 1));
        g.StartLevel(n);
        End(g, 3, 4);
        var map = OpenMap(g);

        // Every level is checked, so opening one too many fails as well. For n = 99 the bound is
        // 100 and the whole map is open.
        for (int level = 1; level <= 100; level++) Assert.Equal(level <= n + 1, IsOpen(map, level));
        Assert.Equal("LevelFaceBlue", SpriteOf(Face(map, n)));
        Assert.Equal("LevelFaceGrey", SpriteOf(Face(map, n + 1)));
    }

    [Fact]
    public void A_failed_attempt_opens_nothing()
    {
        using var g = new TestGame(store: p => Complete(p, 4));
        g.StartLevel(5);
        End(g, 3, 9, failed: true);
        var map = OpenMap(g);

        // Level 5 was open before the attempt because level 4 is completed. It must stay open and
        // grey, as a failure does not count as completing it.
        Assert.True(IsOpen(map, 5));
        Assert.False(IsOpen(map, 6));
        Assert.Equal("LevelFaceGrey", SpriteOf(Face(map, 5)));
    }

    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.999f, 2)]
    [InlineData(0.5f, 2)]
    [InlineData(0.4999f, 1)]
    [InlineData(0.25f, 1)]
    [InlineData(0.2f, 0)]
    public void Stars_come_from_the_stored_best_accuracy(float accuracy, int stars)
    {
        // Only level 4 is stored, so its stars must come from its own key, whatever the state of
        // levels 1 to 3.
        using var g = new TestGame(store: p => p.SetFloat("levelaccuracy4", accuracy));
        var map = OpenMap(g);

        var expected = Enumerable.Range(0, 3).Select(i => i < stars ? Filled : Empty).ToArray();
        Assert.Equal(expected, Stars(map, 4));
        // The face is blue even at 0.2 with no stars, so any of these stored accuracies counts as
        // completed.
        Assert.Equal("LevelFaceBlue", SpriteOf(Face(map, 4)));
    }

    [Theory]
    [InlineData(1920, 1080, 1.2f)]
    [InlineData(1280, 720, 0.8f)]
    [InlineData(2400, 1350, 1.3f)]
    [InlineData(3000, 1688, 1.7f)]
    [InlineData(1792, 828, 1f)]
    [InlineData(3840, 2160, 1f)]
    [InlineData(1299, 1080, 0.8f)]
    [InlineData(1300, 1080, 1.2f)]
    public void Buttons_are_scaled_by_screen_width(int width, int height, float scale)
    {
        using var g = new TestGame();
        var map = OpenMap(g, width, height);

        Assert.Equal(width, map.width);
        Assert.Equal(height, map.height);
        // Scale goes by bands of width, not in proportion to it: 1299 gives 0.8 and 1300 gives
        // 1.2, while the widths 1792 and 3840 both give 1.
        Assert.All(map.levelButtons_List, b => Assert.Equal(new System.Numerics.Vector3(scale), b.transform.LocalScale));
    }

    [Fact]
    public void A_never_played_level_shows_an_empty_start_panel()
    {
        using var g = new TestGame();
        var map = OpenMap(g);
        Press(g, map, 1);

        var panel = map.StartPanel()!;
        Assert.True(panel.ActiveSelf);
        Assert.Equal("LEVEL 1", g.Find("LevelNumberText").GetComponent<Label>()!.Text);
        Assert.Equal("0%", map.per_Text!.Text);
        Assert.Equal(0f, map.Bar!.FillAmount);
        Assert.All(map.smallStars, s => Assert.Equal("StarSmallEmpty", SpriteOf(s)));
        Assert.All(map.bigStars, s => Assert.Equal("StarBigEmpty", SpriteOf(s)));
    }

    [Theory]
    [InlineData(1f, "100%", 3)]
    [InlineData(0.75f, "75%", 2)]
    [InlineData(0.3f, "30%", 1)]
    [InlineData(0.1f, "10%", 0)]
    public void The_start_panel_shows_the_best_accuracy(float accuracy, string percent, int stars)
    {
        // Levels 1 to 6 are completed so that level 7 can be pressed, and level 7 then gets the
        // accuracy under test.
        using var g = new TestGame(store: p => { Complete(p, 6); p.SetFloat("levelaccuracy7", accuracy); });
        var map = OpenMap(g);
        // Level 3 fills the panel first with 60% and two stars, so anything left over from it
        // would show up in the checks for level 7.
        Press(g, map, 3);
        g.Run.Click(g.Find("CloseButton"));
        // Choosing another level fills the panel again for that one.
        Press(g, map, 7);

        Assert.Equal("LEVEL 7", g.Find("LevelNumberText").GetComponent<Label>()!.Text);
        Assert.Equal(7, map.num_Saver);
        Assert.Equal(percent, map.per_Text!.Text);
        Assert.Equal(accuracy, map.Bar!.FillAmount);
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i < stars ? "StarSmall" : "StarSmallEmpty", SpriteOf(map.smallStars[i]));
            Assert.Equal(i < stars ? "StarBig" : "StarBigEmpty", SpriteOf(map.bigStars[i]));
        }
    }

    [Fact]
    public void A_locked_button_does_nothing()
    {
        using var g = new TestGame(store: p => Complete(p, 2));
        var map = OpenMap(g);
        Press(g, map, 5);

        // StartPanel returns the panel even while it is hidden, so the test has to look at
        // ActiveSelf and not at null.
        Assert.False(map.StartPanel()!.ActiveSelf);
        // No level has been chosen yet, so the saved number is still 0; a locked button must not
        // change it.
        Assert.Equal(0, map.num_Saver);
    }

    [Fact]
    public void Play_stores_the_level_and_starts_it()
    {
        using var g = new TestGame(store: p => Complete(p, 3));
        var map = OpenMap(g);
        Press(g, map, 4);
        g.Run.Click(g.Find("PlayButton"));

        // The chosen level reaches the gameplay scene through this stored key.
        Assert.Equal(4, g.Prefs.GetInt("lvlNumber"));
        Assert.Equal(GameplayScene.Name, g.World.Scenes.ActiveSceneName);
        // The new scene gets one frame to run before its level number and start event are read.
        g.Run.Frame();
        Assert.Equal(4, Level1_5.instance!.levelNumber);
        var started = Assert.Single(g.World.Analytics.Recorded, e => e.Name == "Level 4 Started");
        Assert.Equal(4, started.Parameters["Level Started"]);
        // The map and its buttons are gone with their scene.
        Assert.Null(LevelSelection.InUse(g.World));
        Assert.Null(LevelNumber.InUse(g.World));
    }

    [Fact]
    public void Back_and_escape_leave_the_panel_then_the_map()
    {
        using var g = new TestGame();
        var map = OpenMap(g);
        Press(g, map, 1);
        // The first Escape only closes the open panel. It takes a second one, with the panel
        // already hidden, to leave the map.
        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
        Assert.False(map.StartPanel()!.ActiveSelf);
        Assert.Equal(LevelSelectionScene.Name, g.World.Scenes.ActiveSceneName);

        g.World.Input.ReportKeyPressed("Escape");
        g.Run.Frame();
        // The key press is handled in the frame before; this one gives the scene change time to
        // finish.
        g.Run.Frame();
        Assert.Equal("MainScene", g.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_map_shows_the_coin_total_and_runs_time_again()
    {
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 1234));
        // Time is stopped beforehand, so the time scale of 1 checked at the end shows that opening
        // the map started it again.
        g.World.Time.TimeScale = 0f;
        var map = OpenMap(g);

        Assert.Equal("1234", map.coins!.Text);
        Assert.Equal(1f, g.World.Time.TimeScale);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(37, 38)]
    [InlineData(100, 100)]
    public void The_map_opens_at_the_furthest_open_level(int completed, int furthest)
    {
        using var g = new TestGame(store: p => Complete(p, completed));
        var map = OpenMap(g);

        // The furthest open level is one past the last completed, held at 100: 37 completed gives
        // 38, and 100 completed still gives 100.
        Assert.Equal(furthest, LevelMap.FurthestOpenLevel(g.Prefs));
        var (min, max) = Face(map, furthest).GetComponent<RectTransform>()!.ScreenRect();
        // Both corners are checked, so the whole face must be inside the window and not just its
        // middle.
        Assert.InRange(min.X, 0, g.World.Screen.Width);
        Assert.InRange(max.X, 0, g.World.Screen.Width);
        Assert.InRange(min.Y, 0, g.World.Screen.Height);
        Assert.InRange(max.Y, 0, g.World.Screen.Height);
    }

    static ScrollView MapView(TestGame g) => g.World.FindObjectOfType<ScrollView>()!;

    /// <summary>
    /// Midpoint of the object's screen rectangle, in pixels; also used as the point where a drag
    /// starts.
    /// </summary>
    static System.Numerics.Vector2 Centre(GameObject go)
    {
        var (min, max) = go.GetComponent<RectTransform>()!.ScreenRect();
        return (min + max) / 2;
    }

    [Fact]
    public void Dragging_from_a_button_scrolls_the_map_and_chooses_no_level()
    {
        // Level 21 is open, so a plain click at the start point would bring up the panel. The
        // panel staying hidden shows that the drag was not taken for a click.
        using var g = new TestGame(store: p => Complete(p, 20));
        var map = OpenMap(g);
        var start = Centre(Face(map, 21));
        float before = MapView(g).NormalizedPosition.X;

        g.Run.Drag(start, start + new System.Numerics.Vector2(-600, 0));

        Assert.False(map.StartPanel()!.ActiveSelf);
        Assert.True(MapView(g).NormalizedPosition.X > before, "dragging left moves on along the map");
        // The drag covers 600 pixels, and the check asks for more than 500, so the map may lag a
        // little behind the pointer.
        Assert.True(Centre(Face(map, 21)).X < start.X - 500);
        Assert.Equal(LevelSelectionScene.Name, g.World.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_wheel_scrolls_along_the_map()
    {
        using var g = new TestGame();
        var map = OpenMap(g);
        // With nothing completed the map opens at its very start, so any scroll forward shows as a
        // position above 0.
        Assert.Equal(0f, MapView(g).NormalizedPosition.X);
        var x = Centre(Face(map, 1)).X;

        g.Run.Wheel(new System.Numerics.Vector2(960, 300), -3);

        Assert.True(MapView(g).NormalizedPosition.X > 0f);
        Assert.True(Centre(Face(map, 1)).X < x);
        Assert.False(map.StartPanel()!.ActiveSelf);
    }

    [Fact]
    public void The_keyboard_reaches_the_next_level_and_plays_it()
    {
        using var g = new TestGame(store: p => Complete(p, 2));
        var map = OpenMap(g);
        // The map gives the keyboard focus to the furthest open level, here 3 because two are
        // completed.
        Assert.Equal(Face(map, 3).GetComponent<Button>(), g.World.Ui.Focused);

        g.Run.Key("Enter");
        Assert.True(map.StartPanel()!.ActiveSelf);
        Assert.Equal(3, map.num_Saver);
        // The test moves no focus between the two presses, so opening the panel must itself put
        // the focus on something that starts the level.
        g.Run.Key("Enter");
        g.Run.Frame();

        Assert.Equal(GameplayScene.Name, g.World.Scenes.ActiveSceneName);
        Assert.Equal(3, g.Prefs.GetInt("lvlNumber"));
    }

    [Fact]
    public void The_map_fills_a_resized_window_and_keeps_its_place()
    {
        using var g = new TestGame(store: p => Complete(p, 44));
        var map = OpenMap(g);
        g.World.Screen.Width = 1080;
        g.World.Screen.Height = 1920;
        // The layout gets two frames to follow the new window size before anything is measured.
        g.Run.Frames(2);

        var face = Face(map, 45).GetComponent<RectTransform>()!.ScreenRect();
        Assert.InRange((face.min.X + face.max.X) / 2, 0, 1080);
        // Level 45 is on the fifth section, since (45 - 1) / 10 = 4 counting from 0, and so the
        // test measures Land5.
        var land = g.World.Find("Land5")!.GetComponent<RectTransform>()!.ScreenRect();
        Assert.InRange(land.min.Y, 0, 1920);
        // Screen Y grows upwards, so the land's top edge must not pass the bottom edge of the bar.
        Assert.InRange(land.max.Y, 0, BarBottom(g));

        // Back to a wide window, the land fills the height under the top bar again.
        g.World.Screen.Width = 1920;
        g.World.Screen.Height = 1080;
        g.Run.Frames(2);
        land = g.World.Find("Land5")!.GetComponent<RectTransform>()!.ScreenRect();
        // The third argument is a tolerance, so the edges may be up to one pixel off.
        Assert.Equal(0f, land.min.Y, 1f);
        Assert.Equal(BarBottom(g), land.max.Y, 1f);
        face = Face(map, 45).GetComponent<RectTransform>()!.ScreenRect();
        Assert.InRange((face.min.X + face.max.X) / 2, 0, 1920);
    }

    /// <summary>
    /// Window sizes shared by the theories that name this field: common wide screens, a 4:3 one, a
    /// very wide one and a tall one.
    /// </summary>
    public static readonly TheoryData<int, int> Shapes = new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1024, 768 }, { 2560, 1080 }, { 1080, 1920 }, { 2880, 1620 },
    };

    /// <summary>
    /// The bar lies along the top and Y grows upwards, so its lower edge, min.Y, is also the height
    /// left for the map.
    /// </summary>
    static float BarBottom(TestGame g) => g.Find("TopBar").GetComponent<RectTransform>()!.ScreenRect().min.Y;

    static (Vector2 min, Vector2 max) Rect(GameObject go) => go.GetComponent<RectTransform>()!.ScreenRect();

    /// <summary>What a player sees of a level's button: its face and its stars.</summary>
    static (Vector2 min, Vector2 max) Seen(LevelSelection map, int level)
    {
        // Starts from the face and widens the rectangle to take in each star, because the stars
        // can reach beyond the face.
        var (min, max) = Rect(Face(map, level));
        foreach (var star in new[] { "Star1", "Star2", "Star3" })
        {
            var (smin, smax) = Rect(ButtonOf(map, level).transform.Find(star)!.gameObject);
            (min, max) = (Vector2.Min(min, smin), Vector2.Max(max, smax));
        }
        return (min, max);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 10 and one starting there give false.
    /// </summary>
    static bool Overlap((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) =>
        a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;

    // The top row (levels 5, 15, 25 ...) used to slide under the home button and the coin plate as the map
    // scrolled, and a 4:3 window opened with level 5 under the plate.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_level_button_ever_sits_under_the_home_button_or_the_balance_or_off_the_window(int width, int height)
    {
        // With 99 levels completed all hundred are open, so the check covers buttons a player can
        // really press.
        using var g = new TestGame(store: p => Complete(p, 99));
        var map = OpenMap(g, width, height);
        var home = Rect(g.Find("BackButton"));
        var coins = Rect(g.Find("Coins"));
        float bar = BarBottom(g);
        Assert.True(home.min.Y >= bar - 0.5f && coins.min.Y >= bar - 0.5f, "the home button and the balance sit on the bar");

        // Samples 51 scroll positions from 0 to 1, both ends included, because a button may be
        // clear of the bar in one place and slide under it in another.
        for (int step = 0; step <= 50; step++)
        {
            MapView(g).NormalizedPosition = new Vector2(step / 50f, 0);
            // The rectangles are measured only after a frame has run with the new scroll position.
            g.Run.Frame();
            for (int n = 1; n <= 100; n++)
            {
                var seen = Seen(map, n);
                // Levels wholly to the left or right of the window cannot be seen, so they are
                // left out. There is no such skip for height, where leaving the view is the
                // failure being looked for.
                if (seen.max.X < 0 || seen.min.X > width) continue;
                Assert.False(Overlap(seen, home) || Overlap(seen, coins), $"level {n} under the top bar's buttons at {step}/50");
                Assert.True(seen.max.Y <= bar + 0.5f && seen.min.Y >= -0.5f, $"level {n} at {seen.min.Y}..{seen.max.Y}, out of the map's {bar} high view");
            }
        }
    }

    // A tall window used to zoom the land to its height, showing one or two levels across.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_window_shape_shows_a_good_stretch_of_the_path(int width, int height)
    {
        using var g = new TestGame(store: p => Complete(p, 44));
        var map = OpenMap(g, width, height);
        // Counts the levels whose face and stars are wholly inside the window where the map opens,
        // without scrolling. One cut off at an edge does not count.
        int whole = Enumerable.Range(1, 100).Count(n =>
        {
            var (min, max) = Seen(map, n);
            return min.X >= 0 && max.X <= width && min.Y >= 0 && max.Y <= height;
        });
        Assert.True(whole >= 6, $"{whole} levels whole on a {width}x{height} window");
    }

    // The arrow over the next level to play stays on the land, even over the top row.
    [Theory]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 2880, 1620)]
    [InlineData(6, 1280, 720)]
    [InlineData(9, 2880, 1620)]
    [InlineData(14, 1080, 1920)]
    public void The_arrow_over_the_next_level_stays_on_the_map(int completed, int width, int height)
    {
        using var g = new TestGame(store: p => Complete(p, completed));
        var map = OpenMap(g, width, height);
        var marker = g.Find("Marker");
        Assert.True(marker.ActiveInHierarchy);
        // Measured once before the loop, so the checks below rely on the map standing still while
        // the arrow is watched.
        var face = Rect(Face(map, completed + 1));
        float bar = BarBottom(g);
        // Watches thirty frames and not just one, so that an arrow in motion is checked along its
        // way.
        for (int frame = 0; frame < 30; frame++)
        {
            g.Run.Frame();
            var (min, max) = Rect(marker);
            Assert.True(max.Y <= bar + 0.5f && min.Y >= 0, $"the arrow at {min.Y}..{max.Y} leaves the map's {bar} high view");
            // The arrow must stay centred on the button to within one pixel sideways, so it cannot
            // keep clear of the top bar by moving aside.
            Assert.Equal((face.min.X + face.max.X) / 2, (min.X + max.X) / 2, 1f);
            Assert.False(Overlap((min, max), face), "the arrow covers the button");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_from_a_won_level_by_its_map_button_or_escape(bool escape)
    {
        // Level 5 has nothing stored, so the stars it shows at the end come from the attempt
        // played here.
        using var g = new TestGame(store: p => Complete(p, 4));
        var map = OpenMap(g);
        Press(g, map, 5);
        g.Run.Click(g.Find("PlayButton"));
        g.Run.Frame();
        End(g, 3, 5);
        // Some seconds pass after the end of the level before its map button or Escape is used.
        g.Run.Seconds(3.5f);
        if (escape) g.Run.Key("Escape");
        else g.Run.Click(g.Find("MapButton"));
        g.Run.Frame();

        Assert.Equal(LevelSelectionScene.Name, g.World.Scenes.ActiveSceneName);
        // The map has to be looked up again, because the one opened earlier went away with its
        // scene when the level started.
        map = g.World.FindObjectOfType<LevelSelection>()!;
        Assert.Equal(new[] { Filled, Filled, Empty }, Stars(map, 5));
        Assert.True(IsOpen(map, 6));
        // Winning level 5 opens level 6 and nothing beyond it.
        Assert.False(IsOpen(map, 7));
        // The map opens at the level just opened, which has the keyboard focus.
        Assert.Equal(Face(map, 6).GetComponent<Button>(), g.World.Ui.Focused);
        Assert.InRange(Centre(Face(map, 6)).X, 0, g.World.Screen.Width);
    }
}
