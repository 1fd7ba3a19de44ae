/*
 * Tests pointer input as a behaviour sees it, and the camera's mapping between screen and world.
 * Input is fed through a headless runner: pointer calls are made between frames, and the next
 * frame shows them to the game as touch phases and mouse buttons. The camera tests set the window
 * size first, since the visible world depends on its shape. Screen coordinates start at the lower
 * left with y upwards.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class InputCameraTests
{
    /// <summary>
    /// Notes what Input reports in each update as one short string, so a whole gesture can be
    /// compared as a list.
    /// </summary>
    sealed class Watcher : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            var s = $"{Input.TouchCount}";
            if (Input.TouchCount > 0) s += " " + Input.GetTouch(0).Phase;
            if (Input.GetMouseButton(0)) s += " held";
            if (Input.GetMouseButtonDown(0)) s += " down";
            if (Input.GetMouseButtonUp(0)) s += " up";
            Seen.Add(s);
        }
    }

    [Fact]
    public void A_press_drag_and_release_goes_through_the_phases()
    {
        var w = Worlds.New();
        var watcher = w.Create("Watcher").AddComponent<Watcher>();
        var run = new HeadlessRunner(w);
        // A frame before the press gives the leading 0, with no touch at all.
        run.Frame();
        run.PointerDown(new Vector2(100, 100));
        run.Frame();
        // A second frame without a move turns Began into Stationary, and the down flag is gone.
        run.Frame();
        run.PointerMove(new Vector2(80, 90));
        run.Frame();
        run.PointerUp();
        // The release still counts as a touch for this one frame, with phase Ended and the button
        // no longer held; the next frame is back to 0.
        run.Frame();
        run.Frame();
        Assert.Equal(new[] { "0", "1 Began held down", "1 Stationary held", "1 Moved held", "1 Ended up", "0" }, watcher.Seen);
        // The pointer position outlasts the release.
        Assert.Equal(new Vector2(80, 90), w.Input.MousePosition);
    }

    [Fact]
    public void First_touch_reports_its_position()
    {
        var w = Worlds.New();
        var run = new HeadlessRunner(w);
        run.PointerDown(new Vector2(300, 200));
        run.Frame();
        Assert.Equal(new Vector2(300, 200), w.Input.GetTouch(0).Position);
        // One pointer gives one touch, so index 1 is out of range and throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => w.Input.GetTouch(1));
    }

    /// <summary>
    /// Makes a tagged camera centred on x 1.5 and y 0. The orthographic size is half the view's
    /// height, so 12.4 units are visible from top to bottom.
    /// </summary>
    static Camera MainCamera(World w, int width, int height)
    {
        w.Screen.Width = width;
        w.Screen.Height = height;
        var go = w.Create("Main Camera", new Vector3(1.5f, 0, -10));
        go.Tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = 6.2f;
        return cam;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Screen_corners_and_centre_map_to_the_view(int width, int height)
    {
        var w = Worlds.New();
        var cam = MainCamera(w, width, height);
        // Half the visible width follows from the window's shape: 6.2 * 1920 / 1080 is about
        // 11.02, which puts the left edge at 1.5 - 11.02 = -9.52.
        float half = 6.2f * width / height;
        var lowLeft = cam.ScreenToWorldPoint(new Vector2(0, 0));
        Assert.Equal(1.5f - half, lowLeft.X, 3);
        Assert.Equal(-6.2f, lowLeft.Y, 3);
        var centre = cam.ScreenToWorldPoint(new Vector2(width / 2f, height / 2f));
        Assert.Equal(1.5f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);
        var top = cam.WorldToScreenPoint(new Vector3(1.5f + half, 6.2f, 0));
        Assert.Equal(width, top.X, 2);
        Assert.Equal(height, top.Y, 2);
        Assert.Same(cam, w.MainCamera);
    }

    [Theory]
    [InlineData(-7f, -4.7f)]
    [InlineData(12f, 6f)]
    [InlineData(0.25f, -0.5f)]
    public void World_to_screen_and_back(float x, float y)
    {
        var w = Worlds.New();
        var cam = MainCamera(w, 1920, 1080);
        var s = cam.WorldToScreenPoint(new Vector3(x, y, 0));
        var back = cam.ScreenToWorldPoint(new Vector2(s.X, s.Y));
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    /// <summary>
    /// At 1000 by 800, a width of 22 needs a height of 22 / 1.25 = 17.6. That is 5.2 more than
    /// 12.4, of which 1.3 goes below, so the view runs from -7.5 to 10.1. At 1920 by 1080 the
    /// normal view is already 22.04 wide and nothing is added.
    /// </summary>
    [Theory]
    [InlineData(1000, 800)]
    [InlineData(1080, 1920)]
    [InlineData(2560, 1080)]
    [InlineData(1920, 1080)]
    public void A_kept_width_stays_whole_and_a_narrow_window_gains_height_split_as_asked(int width, int height)
    {
        var w = Worlds.New();
        var cam = MainCamera(w, width, height);
        cam.KeepWidth = 22f;
        cam.ExtraBelow = 0.25f;
        var (min, max) = cam.ViewRect();
        Assert.True(max.X - min.X >= 22f - 1e-3f);
        // 12.4 is twice the orthographic size: keeping the width may add height but never takes
        // any away.
        Assert.True(max.Y - min.Y >= 12.4f - 1e-3f);
        Assert.Equal((max.X - min.X) / (max.Y - min.Y), width / (float)height, 3);
        // The field's middle stays at the camera across; a quarter of any extra height goes below, the rest above.
        Assert.Equal(1.5f, (min.X + max.X) / 2f, 3);
        float extra = (max.Y - min.Y) - 12.4f;
        Assert.Equal(-6.2f - extra * 0.25f, min.Y, 3);
        // Screen corners are the view's corners, both ways.
        var low = cam.ScreenToWorldPoint(Vector2.Zero);
        Assert.Equal(min.X, low.X, 3);
        Assert.Equal(min.Y, low.Y, 3);
        var top = cam.WorldToScreenPoint(new Vector3(max, 0));
        Assert.Equal(width, top.X, 1);
        Assert.Equal(height, top.Y, 1);
    }

    [Fact]
    public void Camera_tagged_main_wins_over_others()
    {
        var w = Worlds.New();
        // The untagged camera is created first, so picking the first one found would fail the
        // test.
        w.Create("Other").AddComponent<Camera>();
        var main = MainCamera(w, 1920, 1080);
        Assert.Same(main, w.MainCamera);
        // Once its object is inactive, the tagged camera is no longer the world's main camera.
        main.gameObject.SetActive(false);
        Assert.NotSame(main, w.MainCamera);
    }
}
