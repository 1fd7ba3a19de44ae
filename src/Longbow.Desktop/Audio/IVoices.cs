using Longbow.Engine;

namespace Longbow.Desktop;

/// <summary>What the channels need from a sound device: voices of a clip that play, stop and report.</summary>
public interface IVoices : IDisposable
{
    /// <summary>A new voice of this clip, silent until played; a looping voice runs on without a gap.</summary>
    int Open(AudioClip clip, bool loop);
    /// <summary>Once a frame: keeps streamed voices fed.</summary>
    void Tick();
    void Play(int voice);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void Close(int voice);
}
