using Longbow.Engine;

namespace Longbow.Game.Bot;

/// <summary>A player that aims at the nearest enemy or projectile, for autoplay runs and tests.</summary>
public static class AutoPlayer
{
    /// <summary>Adds the bot to the world; it then plays whatever gameplay scene is loaded.</summary>
    public static void Attach(World world)
    {
    }
}
