namespace Longbow.Engine;

/// <summary>A sound: its length, and mono samples when the host made them (none in headless runs).</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public float Length { get; }
    public float[]? Samples { get; }
    public int SampleRate { get; }

    public AudioClip(string name, float length, float[]? samples = null, int sampleRate = 44100)
    {
        Name = name;
        Length = length;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = 44100)
        => new(name, samples.Length / (float)sampleRate, samples, sampleRate);
}

/// <summary>
/// A playback channel. Whether it is playing follows real time and the clip's length, so game logic behaves the
/// same with or without a sound device; the host watches <see cref="PlayCount"/> and plays the samples.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    /// <summary>Raised by every <see cref="Play"/>; hosts start the sound when it changes.</summary>
    public int PlayCount { get; private set; }
    /// <summary>Raised by every <see cref="Stop"/>.</summary>
    public int StopCount { get; private set; }
    bool _started;
    double _startedAt;

    public void Play()
    {
        if (Clip == null) return;
        _started = true;
        _startedAt = World.Time.UnscaledNow;
        PlayCount++;
    }

    public void Stop()
    {
        if (!_started) return;
        _started = false;
        StopCount++;
    }

    public bool IsPlaying
    {
        get
        {
            if (!_started || Clip == null || IsDestroyed) return false;
            if (Loop) return true;
            return World.Time.UnscaledNow - _startedAt < Clip.Length;
        }
    }

    /// <summary>Seconds since the current play started.</summary>
    public float PlayTime => _started ? (float)(World.Time.UnscaledNow - _startedAt) : 0f;

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.AudioChannels.Add(this);
        else World.AudioChannels.Remove(this);
    }
}

