using Longbow.Engine;

namespace Longbow.Desktop;

/// <summary>
/// Plays the world's audio channels. Each channel gets its own voice of its clip, so channels never cut each
/// other off. With no device (or muted) nothing is played; the channels still report playing for the clip's
/// length, so the game behaves the same.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    sealed class Channel
    {
        public int PlayCount, StopCount;
        public AudioClip? Clip;
        public bool Loop;
        public int Voice;
        public float Volume = -1;
        public long Seen;
    }

    readonly IVoices? _voices;
    readonly Dictionary<AudioSource, Channel> _channels = new();
    readonly List<AudioSource> _gone = new();
    long _frame;

    public SoundOutput(DebugLog log, bool mute) : this(log, mute ? null : RaylibVoices.TryOpen(), mute) { }

    public SoundOutput(DebugLog log, IVoices? voices, bool mute = false)
    {
        _voices = voices;
        if (mute) log.Info("Sound is muted");
        else if (voices == null) log.Warning("No sound device: the game runs silent");
    }

    public bool Ready => _voices != null;

    /// <summary>Whether the device is sounding this channel now.</summary>
    public bool IsSounding(AudioSource source)
        => _voices != null && _channels.TryGetValue(source, out var c) && c.Voice != 0 && _voices.IsPlaying(c.Voice);

    public int VoiceCount => _channels.Values.Count(c => c.Voice != 0);

    /// <summary>Watches every channel once a frame: a new play starts its clip from the beginning, a stop stops it.</summary>
    public void Update(World world)
    {
        if (_voices == null) return;
        _frame++;
        _voices.Tick();
        var sources = world.AudioSources;
        for (int i = 0; i < sources.Count; i++)
        {
            var src = sources[i];
            if (!_channels.TryGetValue(src, out var c))
            {
                // Counts from before we saw the channel are history, except a play still running.
                c = new Channel { PlayCount = src.PlayCount, StopCount = src.StopCount };
                _channels[src] = c;
                if (src.IsPlaying) Start(src, c);
            }
            c.Seen = _frame;
            if (src.PlayCount != c.PlayCount) { c.PlayCount = src.PlayCount; c.StopCount = src.StopCount; Start(src, c); }
            else if (src.StopCount != c.StopCount) { c.StopCount = src.StopCount; if (c.Voice != 0) _voices.Stop(c.Voice); }
            if (c.Voice == 0) continue;
            float volume = Math.Clamp(src.Volume, 0f, 1f);
            if (volume != c.Volume) { c.Volume = volume; _voices.SetVolume(c.Voice, volume); }
            if (src.Loop && src.IsPlaying && !_voices.IsPlaying(c.Voice)) _voices.Play(c.Voice);
        }
        foreach (var (src, c) in _channels) if (c.Seen != _frame) _gone.Add(src);
        foreach (var src in _gone) { Close(_channels[src]); _channels.Remove(src); }
        _gone.Clear();
    }

    void Start(AudioSource src, Channel c)
    {
        var clip = src.Clip;
        if (clip?.Samples is not { Length: > 0 }) { if (c.Voice != 0) _voices!.Stop(c.Voice); return; }
        if (!ReferenceEquals(clip, c.Clip) || src.Loop != c.Loop)
        {
            Close(c);
            c.Voice = _voices!.Open(clip, src.Loop);
            c.Clip = clip;
            c.Loop = src.Loop;
        }
        c.Volume = Math.Clamp(src.Volume, 0f, 1f);
        _voices!.SetVolume(c.Voice, c.Volume);
        _voices.Play(c.Voice);
    }

    void Close(Channel c)
    {
        if (c.Voice == 0) return;
        _voices!.Close(c.Voice);
        c.Voice = 0;
        c.Clip = null;
    }

    public void Dispose()
    {
        foreach (var c in _channels.Values) Close(c);
        _channels.Clear();
        _voices?.Dispose();
    }
}
