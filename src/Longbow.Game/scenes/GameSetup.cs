using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Registers the game's scenes (in scene-list order), templates and sprites with a world.</summary>
public static class GameSetup
{
    public static void Install(World world)
    {
        GameTemplates.Register(world);
        world.Scenes.Register(GameplayScene.Name, GameplayScene.Build);
        PlaceholderScenes.Register(world);
        LevelSelectionScene.Register(world);
        world.Scenes.Alias("Mainscene", "MainScene");
    }
}
