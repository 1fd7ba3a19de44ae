/*
 * Exercises a world's device clock and social service, partly through a settings file written to a
 * temporary directory of the test's own. The social tests share one pattern: start or signal
 * something, check that no callback has arrived, then step the world, which delivers the waiting
 * callbacks on the stepping thread.
 */
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>The device clock a person can move, and the stand-in social network's start-up.</summary>
public sealed class ClockAndSocialTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-clock-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Bounds the wait for start-up, so a start that hangs fails the test instead of blocking the
    /// run.
    /// </summary>
    static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    public ClockAndSocialTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The file has to exist before OpenServices, which reads it. Analytics is already disposed in
    /// the world returned, so tests must not use it.
    /// </summary>
    World WorldWithSettings(string text)
    {
        File.WriteAllText(DataPaths.SettingsFile(_dir), text);
        var world = new World();
        world.OpenServices(_dir);
        world.Analytics.Dispose();
        return world;
    }

    [Fact]
    public void The_clock_offset_moves_the_time_the_game_reads_and_nothing_else()
    {
        var device = new Device();
        var clock = new DateTime(2025, 6, 1, 8, 0, 0, DateTimeKind.Local);
        device.Clock = () => clock;
        device.ClockOffset = TimeSpan.FromHours(-25.5);
        Assert.Equal(clock.AddHours(-25.5), device.Now);
        Assert.Equal(DateTimeKind.Local, device.Now.Kind);
        // Going 25.5 hours before the smallest date can't be represented, so the result stays at
        // that date instead of throwing.
        device.Clock = () => DateTime.MinValue;
        Assert.Equal(DateTime.MinValue, device.Now);
    }

    /// <summary>
    /// A trailing # remark is ignored. A word, or a number too large for a TimeSpan, leaves the
    /// offset at zero and logs a warning.
    /// </summary>
    [Theory]
    [InlineData("device.clock_offset_hours = 25", 25.0, false)]
    [InlineData("device.clock_offset_hours = -3.5   # yesterday", -3.5, false)]
    [InlineData("device.clock_offset_hours = soon", 0.0, true)]
    [InlineData("device.clock_offset_hours = 1e300", 0.0, true)]
    public void The_settings_file_can_move_the_clock(string line, double hours, bool warned)
    {
        var world = WorldWithSettings(line + "\n");
        Assert.Equal(TimeSpan.FromHours(hours), world.Device.ClockOffset);
        Assert.Equal(warned, world.Log.Recent.Any(e => e.text.StartsWith("Settings: device.clock_offset_hours wants hours", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_social_network_starts_on_its_own_thread_and_answers_on_the_main_thread()
    {
        var world = new World();
        int mainThread = Environment.CurrentManagedThreadId, answeredOn = 0;
        world.Social.Init(() => answeredOn = Environment.CurrentManagedThreadId, null);
        Assert.True(world.Social.WaitForInit(Wait));
        Assert.True(world.Social.IsInitialized);
        // Start-up has finished, yet the callback is still waiting for a step, so the variable
        // keeps its initial 0.
        Assert.Equal(0, answeredOn);
        world.Step(1f / 60f);
        Assert.Equal(mainThread, answeredOn);
        world.Social.ActivateApp();
        Assert.Equal(1, world.Social.Activations);
    }

    [Fact]
    public void The_settings_file_can_make_the_social_network_fail()
    {
        var world = WorldWithSettings("social.fail_init = true\n");
        bool answered = false;
        world.Social.Init(() => answered = true, null);
        Assert.True(world.Social.WaitForInit(Wait));
        world.Step(1f / 60f);
        // The callback comes on failure too, so callers must check IsInitialized before
        // ActivateApp, which throws here.
        Assert.True(answered);
        Assert.False(world.Social.IsInitialized);
        Assert.Throws<InvalidOperationException>(world.Social.ActivateApp);
    }

    [Fact]
    public void Hiding_the_game_is_told_on_the_main_thread()
    {
        var world = new World();
        var seen = new List<bool>();
        world.Social.Init(null, seen.Add);
        world.Social.ShowGame(false);
        world.Social.ShowGame(true);
        Assert.Empty(seen);
        world.Step(1f / 60f);
        // One step delivers both waiting calls, in the order they were made.
        Assert.Equal([false, true], seen);
    }
}
