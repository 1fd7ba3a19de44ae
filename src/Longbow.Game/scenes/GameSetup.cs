using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Registers the game's scenes (in scene-list order), templates and sprites with a world.</summary>
public static class GameSetup
{
    public static void Install(World world)
    {
        GameTemplates.Register(world);
        // The loading screen opens the scene after it in this list, the splash, which opens the menu by name.
        FrontScenes.Register(world);
        MainScene.Register(world);
        PlaceholderScenes.Register(world);
        world.Scenes.Register(GameplayScene.Name, GameplayScene.Build);
    }
}
