using Xunit;

namespace Longbow.Desktop.Tests;

public class PointerLatchTests
{
    // Each frame: H = held, P = pressed since last frame, R = released since last frame, "-" = nothing.
    // The expected string is what the engine is told, frame by frame (1 = down).
    [Theory]
    [InlineData("PH H H R -", "1 1 1 0 0")]      // an ordinary click over several frames
    [InlineData("PR - -", "1 0 0")]              // press and release inside one frame
    [InlineData("R - -", "1 0 0")]               // a window that only reports the release of such a click
    [InlineData("PR PR - -", "1 0 1 0")]         // two quick taps in a row stay two clicks
    [InlineData("PR PH H R", "1 0 1 0")]         // a tap, then a press that is held
    [InlineData("PH H R PR -", "1 1 0 1 0")]     // a held click, then a tap
    public void Every_click_reaches_the_engine_as_a_press_and_a_release(string frames, string reported)
    {
        var latch = new PointerLatch();
        var seen = new List<string>();
        foreach (var f in frames.Split(' ')) seen.Add(latch.Next(f.Contains('H'), f.Contains('P'), f.Contains('R')) ? "1" : "0");
        // Frames past the script: nothing happens.
        while (seen.Count < reported.Split(' ').Length) seen.Add(latch.Next(false, false, false) ? "1" : "0");
        Assert.Equal(reported, string.Join(' ', seen));
    }
}
