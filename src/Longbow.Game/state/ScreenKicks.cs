using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The player's choice of the hits' screen kicks (the camera's jolt, the hit-stops and the last kill's slow
/// motion), kept in the preference store under "screenKicks": 1 on (also when missing), 0 off. Any settings
/// panel may show and flip it; the battle reads it at every hit.
/// </summary>
public static class ScreenKicks
{
    public const string Key = "screenKicks";

    public static bool On(PreferenceStore prefs) => prefs.GetInt(Key, 1) != 0;

    public static void Flip(PreferenceStore prefs) => prefs.SetInt(Key, On(prefs) ? 0 : 1);

    /// <summary>The switch's caption for the current choice.</summary>
    public static string Caption(World world) => (On(world.Prefs) ? OwnTexts.ScreenKicksOn : OwnTexts.ScreenKicksOff).Say(world);
}
