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
        GameplayFeel.Build(refs);
        GameplayPanels.Build(refs);
        GameplayLevels.Build(refs);
        WireTallScreenSlots(refs);
        // The settings put the chosen background and tint on the level and start or stop the music.
        SettingsSetup.AddToGameplay(refs);
    }

    /// <summary>On tall screens the bow controller pulls the right-hand slot of each row in a little.</summary>
    static void WireTallScreenSlots(GameplayRefs refs)
    {
        if (refs.SpawnSlots.Length < 6) return;
        refs.HandCorrection.third = refs.SpawnSlots[5];
        refs.HandCorrection.sixth = refs.SpawnSlots[2];
    }
}
