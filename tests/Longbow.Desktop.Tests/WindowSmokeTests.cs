/*
 * Runs the built game as a separate process and judges it from outside, by exit code, printed text
 * and saved screenshot. Tests that need a window first obtain a VirtualDisplay and pass its name
 * to GameProcess.Run; the others run without a display. Each test instance has its own temporary
 * folder, removed in Dispose.
 */
using SkiaSharp;
using Xunit;

namespace Longbow.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-smoke-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Only the parent folder is created here, so if this one exists after a run, the game made it.
    /// </summary>
    string DataDir => Path.Combine(_dir, "data");

    public WindowSmokeTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // A folder that cannot be removed, say because a file is in use, must not fail a test that
        // passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("DesktopCheck")]
    [InlineData(null)]
    public void The_window_opens_draws_and_saves_a_screenshot(string? scene)
    {
        using var display = new VirtualDisplay();
        var shot = Path.Combine(_dir, "shot.png");
        var args = new List<string> { "--frames", "20", "--fast", "--screenshot", shot, "--data-dir", DataDir, "--size", "640x360" };
        if (scene != null) args.AddRange(new[] { "--scene", scene });

        var run = GameProcess.Run(display.Display, DataDir, args.ToArray());

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Err}");
        using var bmp = SKBitmap.Decode(shot);
        Assert.NotNull(bmp);
        Assert.Equal((640, 360), (bmp.Width, bmp.Height));
        // More than 200 colours are asked only of the check scene; the start scene is judged by
        // the log instead.
        if (scene != null) Assert.True(DistinctColours(bmp) > 200, "the picture looks blank");
        // With no scene asked for, the game opens on its first scene: the loading screen.
        else Assert.Contains("Scene Loading loaded", run.Err);
    }

    /// <summary>
    /// A texture made anew for each caption in each frame would give 6 times 90, or 540, instead of
    /// 6.
    /// </summary>
    [Fact]
    public void Captions_that_do_not_change_are_drawn_once()
    {
        using var display = new VirtualDisplay();
        var run = GameProcess.Run(display.Display, DataDir, "--scene", "DesktopCheck", "--frames", "90", "--fast", "--mute", "--data-dir", DataDir);

        Assert.True(run.ExitCode == 0, run.Err);
        // Four sample captions, the two-line note and the button's caption.
        Assert.Contains("90 frames drawn, 6 caption textures made", run.Err);
    }

    [Theory]
    [InlineData("--nonsense")]
    [InlineData("--size", "big")]
    [InlineData("--scene", "NoSuchScene")]
    public void A_bad_command_line_exits_with_2_and_touches_no_saved_data(params string[] args)
    {
        // There is no display, so the refusal has to come without a window. The data folder is
        // named by both the option and the environment, and neither may cause it to be created.
        var run = GameProcess.Run(null, DataDir, args.Concat(new[] { "--data-dir", DataDir }).ToArray());

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Err);
        Assert.False(Directory.Exists(DataDir));
    }

    [Fact]
    public void Help_prints_the_usage()
    {
        var run = GameProcess.Run(null, DataDir, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Out);
    }

    static int DistinctColours(SKBitmap bmp)
    {
        var seen = new HashSet<uint>();
        // Samples every third pixel each way: a 640 by 360 picture gives 214 times 120, or 25680
        // samples, plenty to pass a limit of 200.
        for (int y = 0; y < bmp.Height; y += 3)
            for (int x = 0; x < bmp.Width; x += 3)
                seen.Add((uint)bmp.GetPixel(x, y));
        return seen.Count;
    }
}
