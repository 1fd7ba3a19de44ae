using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop.Audio;

using Sound = Raylib_cs.Sound;

/// <summary>
/// Plays the world's audio channels through raylib. Each channel gets its own voice of its clip, so channels
/// never cut each other off. With no device (or muted) nothing is played; the channels still report playing
/// for the clip's length, so the game behaves the same.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    sealed class Voice
    {
        public int PlayCount, StopCount;
        public AudioClip? Clip;
        public Sound Sound;
        public bool HasSound;
        public float Volume = -1;
        public long Seen;
    }

    readonly DebugLog _log;
    readonly bool _ready;
    readonly Dictionary<AudioClip, Sound> _clips = new();
    readonly Dictionary<AudioSource, Voice> _voices = new();
    readonly List<AudioSource> _gone = new();
    long _frame;

    public SoundOutput(DebugLog log, bool mute)
    {
        _log = log;
        if (mute) { log.Info("Sound is muted"); return; }
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready) log.Warning("No sound device: the game runs silent");
    }

    public bool Ready => _ready;

    /// <summary>Watches every channel once a frame: a new play starts its clip from the beginning, a stop stops it.</summary>
    public void Update(World world)
    {
        if (!_ready) return;
        _frame++;
        var sources = world.AudioSources;
        for (int i = 0; i < sources.Count; i++)
        {
            var src = sources[i];
            if (!_voices.TryGetValue(src, out var v))
            {
                // A channel that is new to us starts from its current counts: earlier plays are long over.
                v = new Voice { PlayCount = src.PlayCount, StopCount = src.StopCount };
                _voices[src] = v;
                if (src.IsPlaying) Start(src, v);
            }
            v.Seen = _frame;
            if (src.PlayCount != v.PlayCount) { v.PlayCount = src.PlayCount; v.StopCount = src.StopCount; Start(src, v); }
            else if (src.StopCount != v.StopCount) { v.StopCount = src.StopCount; if (v.HasSound) Raylib.StopSound(v.Sound); }
            if (!v.HasSound) continue;
            float volume = Math.Clamp(src.Volume, 0f, 1f);
            if (volume != v.Volume) { v.Volume = volume; Raylib.SetSoundVolume(v.Sound, volume); }
            if (src.Loop && src.IsPlaying && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
        foreach (var (src, v) in _voices) if (v.Seen != _frame) _gone.Add(src);
        foreach (var src in _gone) { Release(_voices[src]); _voices.Remove(src); }
        _gone.Clear();
    }

    void Start(AudioSource src, Voice v)
    {
        var clip = src.Clip;
        if (clip?.Samples is not { Length: > 0 }) { if (v.HasSound) Raylib.StopSound(v.Sound); return; }
        if (!ReferenceEquals(clip, v.Clip))
        {
            Release(v);
            v.Sound = Raylib.LoadSoundAlias(SoundOf(clip));
            v.HasSound = true;
            v.Clip = clip;
            v.Volume = -1;
        }
        Raylib.StopSound(v.Sound);
        Raylib.SetSoundVolume(v.Sound, Math.Clamp(src.Volume, 0f, 1f));
        Raylib.PlaySound(v.Sound);
    }

    unsafe Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s)) return s;
        var samples = clip.Samples!;
        fixed (float* data = samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = 1,
                Data = data,
            };
            s = Raylib.LoadSoundFromWave(wave);
        }
        return _clips[clip] = s;
    }

    static void Release(Voice v)
    {
        if (!v.HasSound) return;
        Raylib.StopSound(v.Sound);
        Raylib.UnloadSoundAlias(v.Sound);
        v.HasSound = false;
        v.Clip = null;
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
