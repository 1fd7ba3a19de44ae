using Longbow.Engine;

namespace Longbow.Game;

/// <summary>"GameplayLevel": every campaign level and the endless mode are this one scene.</summary>
public static class GameplayScene
{
    public const string Name = "GameplayLevel";

    /// <summary>The scene's parts, by the builder that made them.</summary>
    public sealed record Parts(GameplayWorld.Parts Field, GameplayHud.Parts Hud, GameplayPanels.Parts Panels, GameplayLevels.Parts Levels);

    public static Parts Build(World world)
    {
        AudioSetup.AddAudioManager(world);
        var field = GameplayWorld.Build(world);
        var hud = GameplayHud.Build(world, field.Hero);
        GameplayFeel.Build(world, hud.Canvas);
        var panels = GameplayPanels.Build(world, field, hud);
        var levels = GameplayLevels.Build(world, field, hud, panels);
        GameplayEndless.Build(field, hud, panels, levels);
        WireTallScreenSlots(field.Hero.Controller, levels.SpawnSlots);
        // The settings put the chosen background and tint on the level and start or stop the music.
        SettingsSetup.AddToGameplay(world);
        return new Parts(field, hud, panels, levels);
    }

    /// <summary>On tall screens the bow controller pulls the right-hand slot of each row in a little.</summary>
    static void WireTallScreenSlots(HandCorrection controller, GameObject[] slots)
    {
        controller.third = slots[5];
        controller.sixth = slots[2];
    }
}
