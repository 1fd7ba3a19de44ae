using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Pictures of the battlefield the desktop draws: the four backgrounds the settings choose from (tinted), each
/// with the untinted near scenery that goes in front of it.
/// </summary>
public static class WorldSprites
{
    /// <summary>
    /// Every background covers the camera's view up to 21:9 and a little more, centred on it; its edges carry on to
    /// fill wider and taller windows.
    /// </summary>
    public const float BackgroundWidth = 30f, BackgroundHeight = 13.5f;
    public const int BackgroundCount = 4;

    public static string Background(int index) => "Background" + index;
    public static string Scenery(int index) => "Scenery" + index;
    /// <summary>The scenery's earth below the grass, drawn again over the battle so what falls into the ground goes in.</summary>
    public static string Earth(int index) => "Earth" + index;

    /// <summary>The earth's picture runs from just under the grass's dark edge to the bottom of the scenery's.</summary>
    public const float EarthTop = GameplayWorld.GroundY - 0.37f, EarthBottom = -BackgroundHeight / 2f;

    public static void Register(World w)
    {
        for (int i = 0; i < BackgroundCount; i++)
        {
            w.Assets.AddSprite(Background(i), BackgroundWidth, BackgroundHeight);
            w.Assets.AddSprite(Scenery(i), BackgroundWidth, BackgroundHeight);
            w.Assets.AddSprite(Earth(i), BackgroundWidth, EarthTop - EarthBottom);
        }
    }
}
