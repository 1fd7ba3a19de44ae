/*
 * Checks the bow scene and how a pull on the bow becomes an aim angle, a power and an arrow. The
 * tests start a quiet level, so no level script interferes, and use the shared fixtures to press,
 * pull and release. Results are read from the Hero's fields and from the arrows in the world.
 */
using System.Numerics;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

public class BowSceneTests
{
    [Fact]
    public void Scene_has_the_objects_others_find_by_name()
    {
        using var g = new TestGame();
        g.StartQuietLevel(1);
        foreach (var name in new[] { "LevelMaanger", "Hero", "PointHolder", "Bow_0", "Main Camera", "LineRenderer", "GhostPositioning",
                     "Canvas", "Background", "BestScore", "Bar", "PresentCoins", "PauseButton", "PlayerHealth" })
            Assert.True(g.World.Find(name), name);
        Assert.True(g.Find("Hero").transform.ChildCount >= 10);
        Assert.Equal(5, g.Find("GhostPositioning").transform.ChildCount);
        Assert.Equal(15, g.Find("Bow_0").transform.ChildCount);
        Assert.NotNull(g.World.MainCamera);
        // Puts the object at Y -4.7, compared to three decimals.
        Assert.Equal(-3.2f, g.Find("LevelMaanger").transform.Position.Y + 1.5f, 3);
    }

    [Fact]
    public void A_tap_fires_nothing()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        // Pressed and released with no pull in between; the second press is held for three frames,
        // so holding alone must not shoot either.
        g.Run.PointerDownWorld(new Vector3(6, 3, 0));
        g.Run.Frame();
        Release(g);
        g.Run.PointerDownWorld(new Vector3(-4, -3, 0));
        g.Run.Frames(3);
        Release(g);
        g.Run.Frame();
        Assert.Empty(Arrows(g));
        Assert.Equal(0, Hero(g).arrows_Used);
        Assert.Equal(0, Hero(g).PowerReduction);
    }

    [Theory]
    [InlineData(-3f, 1f, 60f)]
    [InlineData(-3f, -1f, -15f)]
    [InlineData(0f, 3f, 60f)]
    [InlineData(3f, -3f, -15f)]
    [InlineData(3f, 0f, 0f)]
    public void Aim_angle_is_clamped(float ax, float ay, float expected)
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        // A pull of (0, 3) points at 90 degrees and is cut to 60; (3, -3) points at -45 and is cut
        // to -15.
        PressAndPull(g, new Vector2(ax, ay));
        var hc = Hero(g);
        Assert.Equal(expected, hc.ShootDirection, 3);
        // Euler angles read from 0 to 360, so -15 comes back as 345 and is turned into a signed
        // angle first.
        Assert.Equal(expected, g.Find("Hero").transform.Find("PlayerTurnPivot")!.EulerAngles.Z is var z && z > 180 ? z - 360 : z, 2);
        Release(g);
    }

    [Fact]
    public void Full_power_at_aim_length_four_and_the_band_weakens_every_later_shot()
    {
        using var g = new TestGame();
        g.StartQuietLevel(5);
        var hc = Hero(g);
        // One after another: each shot after the first is weaker by the band's wear.
        var shots = new (Vector2 pull, float power)[]
        {
            (new(4f, 0), 80f), (new(2f, 0), 40f), (new(3f, 3f), 70f), (new(6f, 0), 70f), (new(0.5f, 0), 0.125f * 80 - 10),
        };
        // Length counts up to 4: (3, 3) is about 4.24 long and gives the same 70 as (6, 0). The
        // last pull gives 0.125 * 80 - 10 = 0.
        foreach (var (pull, power) in shots)
        {
            PressAndPull(g, pull);
            Assert.Equal(power, hc.shootPower, 2);
            Release(g);
        }
        // Five pulls use four arrows, because the last one has no power left and shoots nothing.
        Assert.Equal(4, hc.arrows_Used);
    }
}
