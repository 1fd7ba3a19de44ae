using Longbow.Engine;

namespace Longbow.Game;

/// <summary>"GameplayLevel": every campaign level and the endless mode are this one scene.</summary>
public static class GameplayScene
{
    public const string Name = "GameplayLevel";

    public static void Build(World world)
    {
        var refs = new GameplayRefs { World = world };
        AudioSetup.AddAudioManager(world);
        GameplayWorld.Build(refs);
        GameplayHud.Build(refs);
        GameplayPanels.Build(refs);
        GameplayLevels.Build(refs);
        // The settings put the chosen background and tint on the level and start or stop the music.
        SettingsSetup.AddToGameplay(refs);
    }
}
