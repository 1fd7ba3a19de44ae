using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop.Audio;

using Sound = Raylib_cs.Sound;

/// <summary>Voices on raylib's audio device: one sound per clip, one alias of it per voice.</summary>
public sealed class RaylibVoices : IVoices
{
    readonly Dictionary<AudioClip, Sound> _clips = new();
    readonly Dictionary<int, Sound> _voices = new();
    int _next = 1;

    RaylibVoices() { }

    /// <summary>The device, or null when there is none.</summary>
    public static RaylibVoices? TryOpen()
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibVoices() : null;
    }

    public int Open(AudioClip clip)
    {
        int id = _next++;
        _voices[id] = Raylib.LoadSoundAlias(SoundOf(clip));
        return id;
    }

    public void Play(int voice) { var s = _voices[voice]; Raylib.StopSound(s); Raylib.PlaySound(s); }
    public void Stop(int voice) => Raylib.StopSound(_voices[voice]);
    public bool IsPlaying(int voice) => Raylib.IsSoundPlaying(_voices[voice]);
    public void SetVolume(int voice, float volume) => Raylib.SetSoundVolume(_voices[voice], volume);

    public void Close(int voice)
    {
        if (!_voices.Remove(voice, out var s)) return;
        Raylib.StopSound(s);
        Raylib.UnloadSoundAlias(s);
    }

    unsafe Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s)) return s;
        var samples = clip.Samples!;
        fixed (float* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            s = Raylib.LoadSoundFromWave(wave);
        }
        return _clips[clip] = s;
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray()) Close(id);
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
