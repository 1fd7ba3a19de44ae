using System.Diagnostics;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>A pipe where the log or the analytics file should be: the game starts at once, and a read pipe gets the lines.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PipeInPlaceTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-pipe-" + Guid.NewGuid().ToString("N"));

    public PipeInPlaceTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    string Pipe(string name)
    {
        var path = Path.Combine(_dir, name);
        var start = new ProcessStartInfo("mkfifo") { UseShellExecute = false };
        start.ArgumentList.Add(path);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return path;
    }

    /// <summary>Runs on another thread, so an open that waits for a reader fails the test instead of hanging it.</summary>
    static void Finishes(Action open) =>
        Assert.True(Task.Run(open).Wait(TimeSpan.FromSeconds(30)), "opening the file waited for a reader");

    [Fact]
    public void A_log_that_is_a_pipe_nobody_reads_does_not_hold_up_the_start()
    {
        using var log = new DebugLog();
        var path = Pipe("longbow.log");
        Finishes(() => log.OpenFile(path));
        log.Info("Game started");
        Assert.True(log.Contains("Game started"));
        Assert.Contains(log.Recent, l => l.level == LogLevel.Warning && l.text.StartsWith($"Cannot open log file {path}", StringComparison.Ordinal));
    }

    [Fact]
    public void An_analytics_file_that_is_a_pipe_nobody_reads_keeps_the_events_in_memory()
    {
        var world = new World();
        Pipe("analytics.jsonl");
        Finishes(() => world.OpenServices(_dir));
        world.Analytics.CustomEvent("Level 1 Started");
        Assert.Contains(world.Analytics.Recorded, e => e.Name == "Level 1 Started");
        Assert.Contains(world.Log.Recent, l => l.level == LogLevel.Warning && l.text.StartsWith("Cannot open analytics file", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_pipe_that_is_read_gets_the_lines()
    {
        var path = Pipe("longbow.log");
        var reader = Task.Run(() => File.ReadAllText(path));
        // The reader's open has to begin before a writer that does not wait is let in.
        LineFile? file = null;
        for (int tries = 0; file == null && tries < 300; tries++)
        {
            try { file = LineFile.Open(path); }
            catch (IOException) { await Task.Delay(20); }
        }
        Assert.NotNull(file);
        using (file) file.Append("Game started");
        Assert.Equal("Game started\n", await reader.WaitAsync(TimeSpan.FromSeconds(30)));
    }
}
