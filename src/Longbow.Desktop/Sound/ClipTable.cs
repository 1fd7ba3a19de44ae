using Longbow.Engine;

namespace Longbow.Desktop.Sound;

/// <summary>The game's sound clips, made in code: index i is the clip named "sound" + i.</summary>
public static class ClipTable
{
    public const int Count = 48;

    public static string NameOf(int index) => "sound" + index;

    public static AudioClip[] Build()
    {
        var clips = new AudioClip[Count];
        for (int i = 0; i < Count; i++) clips[i] = AudioClip.FromSamples(NameOf(i), new float[4410]);
        return clips;
    }
}
