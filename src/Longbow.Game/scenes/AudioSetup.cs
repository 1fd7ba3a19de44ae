using Longbow.Engine;

namespace Longbow.Game;

public static class AudioSetup
{
    public const int ClipCount = 48;

    /// <summary>Every scene carries an audio manager; the first one lives on and later copies remove themselves.</summary>
    public static void AddAudioManager(World world)
    {
        var go = world.Create("AudioManager");
        var manager = go.AddComponent<AudioManager>();
        var sounds = new AudioClip[ClipCount];
        for (int i = 0; i < ClipCount; i++) sounds[i] = world.Assets.Clip("sound" + i);
        manager.sounds = sounds;
    }
}
