/*
 * Checks that the camera and the on-screen layout adapt to the window's shape without hiding the
 * field or changing how a shot behaves. Each test builds its own TestGame, gives the window a
 * size, starts a level, and then compares projected points, view bounds or UI rectangles with that
 * size. Most cases share one table of sizes, while the layout test carries its own because it also
 * needs the expected answer for each.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

public class WindowShapeTests
{
    /// <summary>
    /// Width then height, from 0.56 wide per unit of height (1080x1920) up to 2.67 (1600x600). Two
    /// entries are both 16:9, so the same shape is also tried at two sizes.
    /// </summary>
    public static readonly TheoryData<int, int> Shapes = new()
    {
        { 1000, 800 }, { 1600, 600 }, { 1280, 720 }, { 1080, 1920 }, { 2560, 1080 }, { 1920, 1080 },
    };

    /// <summary>
    /// Sizes the window before starting level 4, so the level begins with the final shape. The
    /// caller owns the returned game and disposes it.
    /// </summary>
    static TestGame On(int width, int height)
    {
        var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartQuietLevel(4);
        return g;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_whole_field_is_on_screen_whatever_the_window(int width, int height)
    {
        using var g = On(width, height);
        var points = new List<(string name, Vector3 at)>
        {
            ("field, lower left", new Vector3(GameplayWorld.FieldMin, 0)),
            ("field, upper right", new Vector3(GameplayWorld.FieldMax, 0)),
            ("field, upper left", new Vector3(GameplayWorld.FieldMin.X, GameplayWorld.FieldMax.Y, 0)),
            ("field, lower right", new Vector3(GameplayWorld.FieldMax.X, GameplayWorld.FieldMin.Y, 0)),
            ("archer", GameplayWorld.HeroPosition),
            ("archer's feet", GameplayWorld.FeetPosition),
            ("torch", GameplayLevels.TorchPosition),
            ("axe man's way in", Level1_5.AxeManEntry),
            ("lady's way in", Level1_5.LadyEntry),
        };
        for (int i = 0; i < Level1_5.SlotPositions.Length; i++)
            // A thrower stands about three units tall on its slot.
            points.Add(("top of a thrower on slot " + i, Level1_5.SlotPositions[i] + new Vector3(0, 1.6f, 0)));
        foreach (var (name, at) in points)
        {
            var s = g.Screen(at);
            Assert.True(s.X >= 0 && s.X <= width && s.Y >= 0 && s.Y <= height, $"{name} at {at} is off a {width}x{height} window: {s}");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_narrow_window_adds_mostly_sky_and_a_wide_one_adds_scenery_at_the_sides(int width, int height)
    {
        using var g = On(width, height);
        var (min, max) = g.World.MainCamera!.ViewRect();
        // Margins in world units between the field's edge and the view's edge. On a wide window
        // both are near zero, so the comparison needs its small tolerance.
        float below = GameplayWorld.FieldMin.Y - min.Y, above = max.Y - GameplayWorld.FieldMax.Y;
        Assert.True(above >= below - 1e-3f, $"{above} above, {below} below");
        // Equal margins left and right mean the field stays centred horizontally.
        Assert.Equal(GameplayWorld.FieldMin.X - min.X, max.X - GameplayWorld.FieldMax.X, 3);
        // Nowhere do both directions grow: the view is as small as the field allows.
        Assert.True(MathF.Min(above + below, (max.X - min.X) - (GameplayWorld.FieldMax.X - GameplayWorld.FieldMin.X)) < 1e-3f);
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_same_pull_across_the_field_makes_the_same_shot_on_any_window(int width, int height)
    {
        using var g = On(width, height);
        // In world units: length 3.38 gives 3.38 * 0.25 * 80 - 10, about 57.7 power, at an angle
        // of about 19 degrees.
        var pull = new Vector2(3.2f, 1.1f);
        PressAndPull(g, pull);
        // Within the 10 to 50 degree band, so the lasting power loss of 10 applies.
        Assert.Equal(pull.Length() * 0.25f * 80f - 10f, Hero(g).shootPower, 2);
        Assert.Equal(MathF.Atan2(pull.Y, pull.X) * 57.29578f, Hero(g).ShootDirection, 2);
        Release(g);
        Assert.Single(Arrows(g));
    }

    [Theory]
    [InlineData(3840, 2160, false)]
    [InlineData(2560, 1440, false)]
    [InlineData(1920, 1200, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1000, 800, true)]
    public void Only_a_window_tall_for_its_width_gets_the_tall_layout_not_a_big_screen(int width, int height, bool tall)
    {
        // Shape decides, not pixel count: 1920x1200 (1.6) keeps the normal layout, while 1000x800
        // (1.25) gets the tall one, which has no BestScore object.
        using var g = On(width, height);
        Assert.Equal(!tall, g.World.Find("BestScore") != null);
        var health = g.World.Find("HealthBar")!.GetComponent<RectTransform>()!;
        // Screen y grows upwards, so the bar's lower edge must clear 70% of the height, 1344 on a
        // 1920-high window.
        var (min, max) = health.ScreenRect();
        // Whole and at the top of the window either way.
        Assert.True(min.X >= 0 && max.X <= width && max.Y <= height && min.Y > height * 0.7f, $"{min} {max}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_aiming_hint_stays_on_the_ground_strip_under_the_stands(int width, int height)
    {
        // On would start level 4, so the window is set by hand here to start level 1.
        using var g = new TestGame();
        g.World.Screen.Width = width;
        g.World.Screen.Height = height;
        g.StartLevel(1);
        g.Run.Frame();
        var (min, max) = g.Find("TutorialText").GetComponent<RectTransform>()!.ScreenRect();
        // Below the lower stand's deck (world y −1.5, less its depth) and above the window's foot.
        Assert.True(max.Y < g.Screen(new Vector3(0, -2f, 0)).Y, $"top {max.Y} reaches the stand");
        Assert.True(min.Y >= 0 && min.X >= 0 && max.X <= width, $"{min} {max} off a {width}x{height} window");
    }
}
