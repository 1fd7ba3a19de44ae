using Longbow.Engine;

namespace Longbow.Game.Bot;

/// <summary>
/// A player that aims at the nearest enemy or projectile, for autoplay runs and tests. While attached, it is the
/// pointer: the host calls <see cref="BeforeFrame"/> before each frame instead of reporting the mouse.
/// </summary>
public sealed class AutoPlayer
{
    readonly World _world;

    AutoPlayer(World world) => _world = world;

    public static AutoPlayer Attach(World world) => new(world);

    /// <summary>Decides this frame's pointer and reports it to the world's input.</summary>
    public void BeforeFrame()
    {
    }

    public World World => _world;
}
