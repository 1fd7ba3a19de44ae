/*
 * Exercises the fullscreen setting against a real settings file in a temporary directory. Each
 * test prepares the file, or leaves it out, opens the settings through the helper, and checks the
 * value in memory and the text on disk. Opening a second instance shows what was really stored,
 * since it reads the file afresh. The ad settings share the file, so their loader is run on the
 * rewritten text too.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>The fullscreen choice in the settings file: read at start, written back beside the ad settings.</summary>
public sealed class DisplaySettingsTests : IDisposable
{
    /// <summary>
    /// The directory exists from the start but holds no settings file, which is the state the
    /// missing-file tests rely on.
    /// </summary>
    readonly string _dir = Directory.CreateTempSubdirectory("longbow-display-").FullName;
    string File_ => DataPaths.SettingsFile(_dir);

    public void Dispose() => Directory.Delete(_dir, true);

    DisplaySettings Open(DebugLog? log = null)
    {
        var d = new DisplaySettings();
        d.Open(File_, log ?? new DebugLog());
        return d;
    }

    /// <summary>
    /// No file, a trailing comment and an unreadable value are all accepted; only a clear true
    /// gives fullscreen.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("window.fullscreen = true\n", true)]
    [InlineData("window.fullscreen=false # windowed\n", false)]
    [InlineData("window.fullscreen = maybe\n", false)]
    public void The_stored_choice_is_read_and_anything_else_is_a_window(string? file, bool fullscreen)
    {
        if (file != null) File.WriteAllText(File_, file);
        Assert.Equal(fullscreen, Open().Fullscreen);
    }

    [Fact]
    public void Switching_rewrites_only_its_own_line_and_keeps_the_player_s_comments()
    {
        File.WriteAllText(File_, "# my settings\nads.fail_loads = true\nwindow.fullscreen = false   # F11 too\nads.rewarded_seconds = 3\n");
        var d = Open();
        d.SetFullscreen(true);
        // Only the value changes: the order of lines, the player's spacing and the comment behind
        // the value stay.
        Assert.Equal(["# my settings", "ads.fail_loads = true", "window.fullscreen = true   # F11 too", "ads.rewarded_seconds = 3"], File.ReadAllLines(File_));
        Assert.True(Open().Fullscreen);
        Assert.True(AdsSettings.Load(File_).FailLoads);
        Assert.Equal(3f, AdsSettings.Load(File_).RewardedSeconds);
    }

    [Fact]
    public void A_missing_file_is_created_with_the_choice()
    {
        Open().SetFullscreen(true);
        Assert.Equal(["window.fullscreen = true"], File.ReadAllLines(File_));
    }

    [Fact]
    public void The_command_line_choice_holds_for_the_run_and_is_not_written()
    {
        var d = Open();
        d.FullscreenThisRun();
        Assert.True(d.Fullscreen);
        // The file did not exist before, so any write at all would show up here.
        Assert.False(File.Exists(File_));
    }

    [Fact]
    public void A_file_that_cannot_be_written_keeps_the_choice_for_the_run_and_warns_once()
    {
        var log = new DebugLog();
        Directory.CreateDirectory(File_); // a folder where the file should be: every write fails
        var d = Open(log);
        d.SetFullscreen(true);
        d.SetFullscreen(false);
        d.SetFullscreen(true);
        Assert.True(d.Fullscreen);
        // Three writes failed, yet the log holds a single warning about it.
        Assert.Single(log.Recent, l => l.level == LogLevel.Warning && l.text.Contains("window choice"));
    }
}
