using System.Numerics;
using Longbow.Engine;
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

/// <summary>The window's drawing of clipping and group opacity, read back from a screenshot.</summary>
public sealed class WindowUiTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-ui-" + Guid.NewGuid().ToString("N"));

    public WindowUiTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void A_scroll_view_draws_its_content_only_inside_its_viewport_and_groups_fade_what_they_hold()
    {
        using var display = new VirtualDisplay();
        var shot = Path.Combine(_dir, "ui.png");
        var data = Path.Combine(_dir, "data");
        var run = GameProcess.Run(display.Display, data, "--scene", UiCheckScene.Name, "--size", "1280x720", "--frames", "5",
            "--fast", "--mute", "--screenshot", shot, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Err);
        using var bmp = SKBitmap.Decode(shot);

        var backdrop = UiCheckScene.Backdrop;
        var view = UiCheckScene.ViewportCentre;
        var half = UiCheckScene.ViewportSize / 2;
        Near(bmp, view, UiCheckScene.ContentColour, "content inside the viewport");
        // The content reaches 450 up and down; outside the viewport only the backdrop shows.
        Near(bmp, view + new Vector2(0, half.Y + 60), backdrop, "content above the viewport");
        Near(bmp, view + new Vector2(0, -half.Y - 60), backdrop, "content below the viewport");
        Near(bmp, view + UiCheckScene.CaptionAt, backdrop, "a caption outside the viewport");
        Near(bmp, view + UiCheckScene.NestedAt, backdrop, "a nested picture outside the viewport");
        Near(bmp, UiCheckScene.HalfSquare, Mix(Color.White, backdrop, 0.5f), "white at half opacity");
        Near(bmp, UiCheckScene.QuarterSquare, Mix(Color.White, backdrop, 0.25f), "white under two half-opacity groups");
        // The focus ring sits just outside the focused button's top edge (6 screen pixels up).
        var ringAt = UiCheckScene.FocusedCentre + new Vector2(0, UiCheckScene.FocusedSize.Y / 2 + 6 * 1.5f);
        var ring = Pixel(bmp, ringAt);
        Assert.True(ring.Red > 200 && ring.Green > 170 && ring.Blue < 120, $"focus ring: {ring}");
        // It follows the button's rounded corners instead of boxing them in.
        Near(bmp, UiCheckScene.FocusedCentre + UiCheckScene.FocusedSize / 2 + new Vector2(6, 6), backdrop, "the focus ring's corner");
    }

    static Color Mix(Color top, Color under, float alpha)
        => new(top.R * alpha + under.R * (1 - alpha), top.G * alpha + under.G * (1 - alpha), top.B * alpha + under.B * (1 - alpha));

    /// <summary>The pixel at a canvas point of the 1280×720 window (scale 2/3, origin at the centre) has this colour.</summary>
    static SKColor Pixel(SKBitmap bmp, Vector2 canvas)
    {
        const float k = 720f / 1080f;
        return bmp.GetPixel((int)(640 + canvas.X * k), (int)(360 - canvas.Y * k));
    }

    static void Near(SKBitmap bmp, Vector2 canvas, Color expected, string what)
    {
        var px = Pixel(bmp, canvas);
        int dr = Math.Abs(px.Red - (int)(expected.R * 255)), dg = Math.Abs(px.Green - (int)(expected.G * 255)), db = Math.Abs(px.Blue - (int)(expected.B * 255));
        Assert.True(dr <= 8 && dg <= 8 && db <= 8, $"{what}: pixel at {canvas} is {px}, expected {expected}");
    }
}
