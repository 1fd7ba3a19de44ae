using Longbow.Engine;

namespace Longbow.Game;

/// <summary>"MainScene" and "LevelSelection" until the menus exist.</summary>
public static class PlaceholderScenes
{
    public static void Register(World world)
    {
        world.Scenes.Register("MainScene", _ => { });
        world.Scenes.Register("LevelSelection", _ => { });
    }
}
