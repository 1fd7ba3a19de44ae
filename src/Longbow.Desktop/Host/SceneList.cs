/*
 * Registers scenes on a world, the game's setup ahead of the check scenes; Program takes the scene
 * at index 0 as its default, so order matters.
 */
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Desktop;

/// <summary>The game's scenes plus the host's own check scene, in scene-list order.</summary>
public static class SceneList
{
    public static void Install(World world)
    {
        WorldSprites.Register(world);
        GameSetup.Install(world);
        world.Scenes.Register(DesktopCheckScene.Name, DesktopCheckScene.Build);
        world.Scenes.Register(UiCheckScene.Name, UiCheckScene.Build);
    }

    public static List<string> Names()
    {
        // Running Install on a throwaway world lets names be checked before saved data is opened.
        var probe = new World();
        Install(probe);
        var names = new List<string>();
        for (int i = 0; i < probe.Scenes.SceneCount; i++) names.Add(probe.Scenes.NameAt(i));
        names.Add("Mainscene");
        return names;
    }
}
