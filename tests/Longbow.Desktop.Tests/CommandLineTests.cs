/*
 * Checks how CommandLine.Parse turns an argument array into an Options value. Parse returns a
 * pair: good input gives the options and a null error, bad input gives null options and one line
 * of error text. The tests cover a line with many options at once, the defaults, the choice of
 * first scene, and values that must be refused.
 */
using Xunit;

namespace Longbow.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var (o, error) = CommandLine.Parse(new[]
        {
            "--scene", "GameplayLevel", "--level", "7", "--lang", "ar", "--data-dir", "/tmp/x", "--size", "1920x1080",
            "--fullscreen", "--seed", "-3", "--mute", "--frames", "120", "--fast", "--screenshot", "a.png", "--autoplay",
            "--clock-offset", "-25.5",
        });
        Assert.Null(error);
        // The whole Options value is compared, so an argument that also disturbs some other
        // property fails here too.
        Assert.Equal(new Options
        {
            Scene = "GameplayLevel", Level = 7, Lang = "ar", DataDir = "/tmp/x", Width = 1920, Height = 1080, Fullscreen = true,
            Seed = -3, Mute = true, Frames = 120, Fast = true, Screenshot = "a.png", AutoPlay = true,
            ClockOffsetHours = -25.5,
        }, o);
    }

    [Theory]
    [InlineData(new string[0], "Loading")]
    [InlineData(new[] { "--level", "110", "--autoplay" }, "GameplayLevel")]
    [InlineData(new[] { "--scene", "MainScene", "--level", "4" }, "MainScene")]
    [InlineData(new[] { "--scene", "CannonRange" }, "CannonRange")]
    public void A_level_on_its_own_is_played_at_once(string[] args, string expected)
    {
        var (o, error) = CommandLine.Parse(args);
        Assert.Null(error);
        // The argument is the fallback scene. A level alone replaces it (level 110 gives
        // GameplayLevel), but a named scene wins over a level: MainScene stays MainScene with
        // level 4.
        Assert.Equal(expected, o!.FirstScene("Loading"));
    }

    [Fact]
    public void No_options_give_a_1280_by_720_window()
    {
        var (o, _) = CommandLine.Parse(Array.Empty<string>());
        Assert.Equal((1280, 720, false, false), (o!.Width, o.Height, o.Fast, o.Mute));
    }

    /// <summary>
    /// Level 110 is accepted above while 101 and 500 are refused here, so a simple upper bound
    /// would not do. 99999999999 does not fit an int and NaN is a valid double, so both need an
    /// error of their own rather than an exception or a pass.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--level")]
    [InlineData("--level", "0")]
    [InlineData("--level", "101")]
    [InlineData("--level", "500")]
    [InlineData("--level", "ten")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "16384x16384")]
    [InlineData("--size", "8193x720")]
    [InlineData("--size", "99999999999x720")]
    [InlineData("--frames", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--lang", "../../etc")]
    [InlineData("--scene")]
    [InlineData("--clock-offset")]
    [InlineData("--clock-offset", "tomorrow")]
    [InlineData("--clock-offset", "NaN")]
    [InlineData("--clock-offset", "1e9")]
    [InlineData("--clock-offset", "876961")]
    public void A_bad_option_is_one_line_of_error(params string[] args)
    {
        var (o, error) = CommandLine.Parse(args);
        Assert.Null(o);
        Assert.StartsWith("Longbow: ", error);
        Assert.DoesNotContain("\n", error!);
    }

    [Fact]
    public void The_window_size_is_capped_at_what_a_machine_can_draw_with_a_clear_error()
    {
        // The pattern matches only when there are options and no error; otherwise (0, 0) is
        // compared and the test fails. 8192 itself is allowed.
        Assert.Equal((8192, 8192), CommandLine.Parse(new[] { "--size", "8192x8192" }) is ({ } o, null) ? (o.Width, o.Height) : (0, 0));
        var (none, error) = CommandLine.Parse(new[] { "--size", "16384x16384" });
        Assert.Null(none);
        Assert.Equal("Longbow: --size 16384x16384 is too large to draw: at most 8192 pixels on a side", error);
    }
}
