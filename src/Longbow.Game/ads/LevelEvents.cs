using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The analytics events of one level ("Level 7 Started"): recorded with the level's number and logged as a warning.</summary>
public static class LevelEvents
{
    public static void Record(World world, string name, string parameter, int level)
    {
        world.Analytics.CustomEvent(name, new Dictionary<string, int> { [parameter] = level });
        world.Log.Warning(name);
    }
}
