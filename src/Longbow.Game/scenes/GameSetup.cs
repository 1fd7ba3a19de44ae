using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Registers the game's scenes (in scene-list order), templates and sprites with a world.</summary>
public static class GameSetup
{
    public static void Install(World world)
    {
        GameTemplates.Register(world);
        MenuSprites.Register(world);
        ShopSprites.Register(world);
        RegisterScenes(world.Scenes);
    }

    /// <summary>
    /// The scene list, written once, in order: the game opens at index 0, the loading screen, whose bar opens
    /// index 1, the splash, which opens the main scene by name. A scene may be loaded by its index as well as its
    /// name. The in-level controls come home as "Mainscene", the same main scene.
    /// </summary>
    static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(FrontScenes.LoadingName, w => FrontScenes.BuildLoading(w));
        scenes.Register(FrontScenes.SplashName, w => FrontScenes.BuildSplash(w));
        scenes.Register(MainScene.Name, w => MainScene.Build(w));
        scenes.Register(LevelSelectionScene.Name, w => LevelSelectionScene.Build(w));
        scenes.Register(GameplayScene.Name, w => GameplayScene.Build(w));
        scenes.Register(CannonRangeScene.Name, w => CannonRangeScene.Build(w));
        scenes.Alias(MainScene.OtherName, MainScene.Name);
    }
}
