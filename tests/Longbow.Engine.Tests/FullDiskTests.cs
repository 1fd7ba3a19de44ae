/*
 * Drives the log and the analytics recorder against a device that refuses writes, and checks that
 * the game's calls still succeed. The warning about the failure goes to stderr, so a helper swaps
 * Console.Error for a string while the calls run. Console.Error belongs to the whole process,
 * which is why the collection switches parallel runs off. A last test writes to an ordinary file
 * and reads the events back.
 */
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>These tests replace the process's stderr to read what it is told, so they run alone.</summary>
[CollectionDefinition(nameof(StderrCollection), DisableParallelization = true)]
public sealed class StderrCollection { }

/// <summary>The log and the analytics file on a disk with no room left (/dev/full refuses every write).</summary>
[Collection(nameof(StderrCollection))]
public sealed class FullDiskTests
{
    const string FullDisk = "/dev/full";

    /// <summary>
    /// Runs the action and returns what it wrote to stderr. The finally block puts the old writer
    /// back even if the action throws, or later tests would write into this string.
    /// </summary>
    static string Stderr(Action run)
    {
        var saved = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try { run(); }
        finally { Console.SetError(saved); }
        return captured.ToString();
    }

    /// <summary>
    /// Counts the lines that hold the text, not its occurrences.
    /// </summary>
    static int Count(string text, string part) => text.Split('\n').Count(l => l.Contains(part, StringComparison.Ordinal));

    [Fact]
    public void A_log_on_a_full_disk_keeps_logging_and_warns_once_on_stderr()
    {
        using var log = new DebugLog();
        var stderr = Stderr(() =>
        {
            // The file is opened inside the captured action, so a warning raised by the opening
            // itself would be counted too.
            log.OpenFile(FullDisk);
            log.Info("Game started");
            log.Error("Longbow stopped: a fault");
            log.Warning("after the fault");
        });

        // Memory still takes lines after the file has failed.
        Assert.True(log.Contains("after the fault", LogLevel.Warning));
        Assert.Equal(1, Count(stderr, $"WARN Cannot write to {FullDisk}"));
    }

    [Fact]
    public void A_log_to_stderr_on_a_full_disk_drops_the_lines_quietly()
    {
        var saved = Console.Error;
        // AutoFlush sends each write to the device at once, so the failure comes up inside the
        // log's own call and not later, at disposal.
        var full = new StreamWriter(new FileStream(FullDisk, FileMode.Open, FileAccess.Write)) { AutoFlush = true };
        Console.SetError(full);
        try
        {
            // Now both outlets refuse the line, and there is nowhere left to warn. The test fails
            // if an exception gets out of these calls.
            using var log = new DebugLog(toStderr: true);
            log.OpenFile(FullDisk);
            log.Error("Longbow stopped: a fault");
            Assert.True(log.Contains("Longbow stopped: a fault", LogLevel.Error));
        }
        finally
        {
            // The old writer goes back before the full one is disposed, so nothing can write to a
            // closed stderr.
            Console.SetError(saved);
            try { full.Dispose(); } catch (IOException) { /* what it still holds cannot be written either */ }
        }
    }

    [Fact]
    public void Analytics_on_a_full_disk_records_every_event_and_warns_once_on_stderr()
    {
        using var analytics = new Analytics();
        var stderr = Stderr(() =>
        {
            analytics.OpenFile(FullDisk);
            analytics.CustomEvent("Level 3 Completed", new Dictionary<string, int> { ["Level Complete"] = 3 });
            analytics.CustomEvent("2x coins clicked");
        });

        // Both events are recorded, in call order, although neither reached the file.
        Assert.Equal(new[] { "Level 3 Completed", "2x coins clicked" }, analytics.Recorded.Select(e => e.Name));
        Assert.Equal(1, Count(stderr, $"WARN Cannot write to {FullDisk}"));
    }

    [Fact]
    public void A_file_that_takes_lines_again_gets_the_next_ones_whole()
    {
        var path = Path.Combine(Path.GetTempPath(), "longbow-lines-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            // The inner block closes the file before it is read and deleted.
            using (var analytics = new Analytics())
            {
                analytics.OpenFile(path);
                analytics.CustomEvent("first");
                analytics.CustomEvent("second", new Dictionary<string, int> { ["n"] = 2 });
            }
            Assert.Equal(new[] { "first", "second" }, Analytics.ReadFile(path).Select(e => e.Name));
        }
        finally { File.Delete(path); }
    }
}
