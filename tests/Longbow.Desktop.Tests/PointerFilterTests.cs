/*
 * Checks that PointerFilter turns impossible pointer readings into usable positions. One test
 * calls the filter alone; the other feeds its output to a running gameplay scene and checks the
 * hero's angles after each frame.
 */
using System.Numerics;
using Longbow.Engine;
using Longbow.Game;
using Xunit;

namespace Longbow.Desktop.Tests;

public class PointerFilterTests
{
    /// <summary>
    /// Each axis is judged by itself: after (300, 400), a reading of (NaN, 50) gives (300, 50). A
    /// huge but finite value is not replaced by the last one but limited to Reach, keeping its
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 50f, 300f, 50f)]
    [InlineData(float.PositiveInfinity, float.NegativeInfinity, 300f, 400f)]
    [InlineData(float.NaN, float.NaN, 300f, 400f)]
    [InlineData(3.4e38f, -3.4e38f, PointerFilter.Reach, -PointerFilter.Reach)]
    [InlineData(-2500f, 9000f, -2500f, 9000f)]
    public void A_reading_the_window_cannot_have_keeps_the_last_good_position_or_is_held_near_the_window(float x, float y, float ex, float ey)
    {
        var filter = new PointerFilter();
        // Gives the filter a good position to fall back on.
        filter.Next(new Vector2(300, 400));
        Assert.Equal(new Vector2(ex, ey), filter.Next(new Vector2(x, y)));
    }

    [Fact]
    public void Wild_readings_during_a_drag_leave_the_bow_aimed_at_a_real_angle()
    {
        var world = new World(device: new Device(SystemLanguage.English), seed: 1);
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        // The level must be stored before the gameplay scene is loaded below.
        world.Prefs.SetInt(StaticStrings.Instance.levelNumber, 4);
        SceneList.Install(world);
        world.Scenes.LoadSceneNow(GameplayScene.Name);
        var hero = world.Find("Hero")!.GetComponent<HandCorrection>()!;
        var filter = new PointerFilter();
        void Pointer(bool down, float x, float y)
        {
            // One reading and one step per call, so the game acts on every reading before the next
            // arrives.
            world.Input.ReportPointer(down, filter.Next(new Vector2(x, y)));
            world.Step(1f / 60f);
        }

        Pointer(false, 640, 360);
        Pointer(true, 640, 360);
        // All readings share one filter, so a bad one leans on the one before: (NaN, 300) after
        // (500, 300) stays at (500, 300).
        foreach (var (x, y) in new[] { (500f, 300f), (float.NaN, 300f), (3.4e38f, -3.4e38f), (-3.4e38f, 3.4e38f), (float.PositiveInfinity, float.NaN), (400f, 250f) })
        {
            Pointer(true, x, y);
            Assert.True(float.IsFinite(hero.ShootDirection), $"aim {hero.ShootDirection} after ({x}, {y})");
            Assert.True(float.IsFinite(hero.playerTurnPivot!.transform.EulerAngles.Z), $"body turned to {hero.playerTurnPivot.transform.EulerAngles.Z}");
        }
    }
}
