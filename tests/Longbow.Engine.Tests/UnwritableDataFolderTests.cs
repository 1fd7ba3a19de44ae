/*
 * Checks that a world still opens its services when the data folder cannot be created, recording
 * events in memory and logging a warning.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public sealed class UnwritableDataFolderTests : IDisposable
{
    /// <summary>
    /// An ordinary file stands at this path, so no folder can be made beneath it.
    /// </summary>
    readonly string _blocker = Path.Combine(Path.GetTempPath(), "longbow-blocker-" + Guid.NewGuid().ToString("N"));

    public UnwritableDataFolderTests() => File.WriteAllText(_blocker, "");

    public void Dispose() => File.Delete(_blocker);

    [Fact]
    public void Services_open_on_a_folder_that_cannot_be_made_and_keep_events_in_memory()
    {
        var world = new World();
        world.OpenServices(Path.Combine(_blocker, "data"));
        world.Analytics.CustomEvent("level_start");

        Assert.Single(world.Analytics.Recorded);
        Assert.Null(world.Analytics.FilePath);
        Assert.Contains(world.Log.Recent, e => e.level == LogLevel.Warning && e.text.EndsWith("events are kept in memory only", StringComparison.Ordinal));
    }
}
