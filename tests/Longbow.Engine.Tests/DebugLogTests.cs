/*
 * Writes through the debug log and checks both places its lines end up: the log file and the
 * recent lines held in memory. The file test closes one log before it opens a second on the same
 * path, then reads all the lines back. Each test runs in a new instance, so each has its own
 * directory name.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public sealed class DebugLogTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The in-memory test creates no directory; the exception for a missing one is an
        // IOException and is swallowed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Lines_go_to_the_log_file_with_warnings_marked_and_survive_a_reopen()
    {
        var path = DataPaths.LogFile(_dir);
        using (var log = new DebugLog())
        {
            // Nothing here creates the directory, so OpenFile has to.
            log.OpenFile(path);
            log.Info("Game started");
            log.Warning("Store moved aside");
        }
        using (var again = new DebugLog())
        {
            again.OpenFile(path);
            again.Info("Second run");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" Game started", lines[0]);
        Assert.EndsWith(" WARN Store moved aside", lines[1]);
        Assert.EndsWith(" Second run", lines[2]);
        Assert.Equal(Path.Combine(_dir, "longbow.log"), path);
    }

    [Fact]
    public void Recent_lines_are_kept_for_tests_with_their_level()
    {
        var log = new DebugLog();
        log.Info("a");
        log.Warning("b");
        Assert.True(log.Contains("b", LogLevel.Warning));
        Assert.False(log.Contains("a", LogLevel.Warning));
    }
}
