/*
 * Loads advertising settings from paths that hold something unusual and checks the values and the
 * log. Each test puts a pipe, device, folder or odd file at SettingsFile inside its own temporary
 * folder, then calls Load, or Probe when file permissions must count. Dispose removes the folder
 * afterwards.
 */
using System.Diagnostics;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>A settings file that is not one: the game starts with the defaults, says why, and never waits.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SettingsFileTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-settings-" + Guid.NewGuid().ToString("N"));
    string SettingsFile => DataPaths.SettingsFile(_dir);
    /// <summary>
    /// Taken from a fresh AdsSettings, so the tests follow the default if it changes.
    /// </summary>
    static readonly string DefaultRewarded = new AdsSettings().RewardedId;

    public SettingsFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>Loads on another thread, so a file that would hold the start up fails the test instead of hanging it.</summary>
    static (AdsSettings settings, DebugLog log) Load(string path)
    {
        var log = new DebugLog();
        var load = Task.Run(() => AdsSettings.Load(path, log));
        // Wait gives false when the time runs out. If loading throws, Wait throws an
        // AggregateException instead.
        Assert.True(load.Wait(TimeSpan.FromSeconds(30)), "loading the settings did not finish");
        return (load.Result, log);
    }

    /// <summary>
    /// Starts the program without a shell and passes each argument on its own, so paths need no
    /// quoting. A non-zero exit code fails the test.
    /// </summary>
    static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Theory]
    [InlineData("a pipe", "is empty or not a plain file")]
    [InlineData("a device that never ends", "is empty or not a plain file")]
    [InlineData("a huge file", "is larger than 64 KiB")]
    public void A_file_that_is_not_settings_gives_the_defaults_with_a_warning(string kind, string why)
    {
        switch (kind)
        {
            // Opening a pipe for reading blocks until someone opens it for writing, and nobody
            // does here.
            case "a pipe": Run("mkfifo", SettingsFile); break;
            case "a device that never ends": File.CreateSymbolicLink(SettingsFile, "/dev/zero"); break;
            case "a huge file":
                // The first line is a valid setting, so a loader that cut the file at the limit
                // would return "big". Those 19 bytes push the file past MaxFileBytes.
                File.WriteAllText(SettingsFile, "ads.rewarded = big\n" + new string('#', AdsSettings.MaxFileBytes));
                break;
        }
        var (settings, log) = Load(SettingsFile);

        Assert.Equal(DefaultRewarded, settings.RewardedId);
        Assert.Contains(log.Recent, l => l.level == LogLevel.Warning && l.text == $"Settings file {SettingsFile} {why}; using the defaults");
    }

    [Fact]
    public void An_unreadable_file_gives_the_defaults_with_a_warning()
    {
        File.WriteAllText(SettingsFile, "ads.rewarded = mine\n");
        File.SetUnixFileMode(SettingsFile, UnixFileMode.None);

        // Root may read any file, so the game is run as a user for whom the mode holds.
        var (code, output) = Probe.RunAsOrdinaryUser("settings", SettingsFile);

        Assert.True(code == 0, output);
        // Had the file been read, the value shown would be "mine".
        Assert.StartsWith($"rewarded {DefaultRewarded}\n", output, StringComparison.Ordinal);
        Assert.Contains($"WARN Settings file {SettingsFile} cannot be read (", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_and_windows_line_ends_is_read()
    {
        // A mark left in the text would become part of the first key, and a carriage return left
        // on the line would become part of "mine".
        File.WriteAllText(SettingsFile, "ads.rewarded = mine\r\nads.rewarded_seconds = 2\r\n", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        var (settings, log) = Load(SettingsFile);
        Assert.Equal("mine", settings.RewardedId);
        Assert.Equal(2f, settings.RewardedSeconds);
        Assert.DoesNotContain(log.Recent, l => l.level == LogLevel.Warning);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_gives_the_defaults()
    {
        Directory.CreateDirectory(SettingsFile);
        Assert.Equal(DefaultRewarded, Load(SettingsFile).settings.RewardedId);
    }
}
