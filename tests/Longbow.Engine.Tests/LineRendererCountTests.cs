using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class LineRendererCountTests
{
    [Fact]
    public void Every_counted_point_can_be_read_before_it_is_set()
    {
        var world = new World();
        var line = world.Create("Line").AddComponent<LineRenderer>();
        line.PositionCount = 3;
        // A host draws a freshly loaded scene before its behaviours have placed the points.
        for (int i = 0; i < line.PositionCount; i++) Assert.Equal(System.Numerics.Vector3.Zero, line.GetPosition(i));
    }
}
