using Longbow.Engine;

namespace Longbow.Game;

public static class AudioSetup
{
    /// <summary>Every scene carries an audio manager; the first one lives on and later copies remove themselves.</summary>
    public static void AddAudioManager(World world)
    {
    }
}
