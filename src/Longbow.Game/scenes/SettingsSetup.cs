using Longbow.Engine;

namespace Longbow.Game;

public static class SettingsSetup
{
    /// <summary>
    /// The gameplay scene's copy of the settings: no panel of its own, only the chosen background picture and
    /// tint on the level, and the music started or stopped as stored.
    /// </summary>
    public static void AddToGameplay(World world)
    {
        var settings = world.Create("Settings").AddComponent<Settings>();
        settings.backgrounds = Backgrounds(world);
    }

    public static Sprite[] Backgrounds(World world)
    {
        var sprites = new Sprite[WorldSprites.BackgroundCount];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = world.Assets.Sprite(WorldSprites.Background(i));
        return sprites;
    }
}
