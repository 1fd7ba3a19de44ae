/*
 * Hands out integer voice ids over raylib sounds and music streams. Open files each id in one of
 * two tables, one for loops and one for one-shots, and the other per-voice methods look in the
 * loop table first. The owner has to call Tick regularly, because streams play on only while they
 * are fed, and Dispose last.
 */
using System.Runtime.InteropServices;
using Longbow.Engine;
using Raylib_cs;

namespace Longbow.Desktop;

using Sound = Raylib_cs.Sound;

/// <summary>
/// Voices on raylib's audio device: a one-shot voice is an alias of its clip's sound; a looping voice is a
/// music stream over the clip, which raylib loops without a gap.
/// </summary>
public sealed unsafe class RaylibVoices : IVoices
{
    sealed class Looping
    {
        public Raylib_cs.Music Music;
        /// <summary>
        /// Unmanaged memory owned by this voice; Close frees it once the stream is unloaded.
        /// </summary>
        public byte* Wav;
    }

    /// <summary>
    /// One loaded sound per clip, shared by its aliases. Closing a voice leaves it loaded; Dispose
    /// unloads it.
    /// </summary>
    readonly Dictionary<AudioClip, Sound> _clips = new();
    readonly Dictionary<int, Sound> _shots = new();
    readonly Dictionary<int, Looping> _loops = new();
    /// <summary>
    /// Starts at 1 because SoundOutput reads voice 0 as no voice.
    /// </summary>
    int _next = 1;

    RaylibVoices() { }

    /// <summary>The device, or null when there is none.</summary>
    public static RaylibVoices? TryOpen()
    {
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new RaylibVoices() : null;
    }

    public int Open(AudioClip clip, bool loop)
    {
        int id = _next++;
        if (loop) _loops[id] = Stream(clip);
        else _shots[id] = Raylib.LoadSoundAlias(SoundOf(clip));
        return id;
    }

    public void Tick()
    {
        foreach (var l in _loops.Values) Raylib.UpdateMusicStream(l.Music);
    }

    public void Play(int voice)
    {
        // Stopping first rewinds the stream, so playing a voice that is already sounding restarts
        // it.
        if (_loops.TryGetValue(voice, out var l)) { Raylib.StopMusicStream(l.Music); Raylib.PlayMusicStream(l.Music); return; }
        var s = _shots[voice];
        Raylib.StopSound(s);
        Raylib.PlaySound(s);
    }

    public void Stop(int voice)
    {
        if (_loops.TryGetValue(voice, out var l)) Raylib.StopMusicStream(l.Music);
        else Raylib.StopSound(_shots[voice]);
    }

    public bool IsPlaying(int voice)
        => _loops.TryGetValue(voice, out var l) ? Raylib.IsMusicStreamPlaying(l.Music) : Raylib.IsSoundPlaying(_shots[voice]);

    public void SetVolume(int voice, float volume)
    {
        if (_loops.TryGetValue(voice, out var l)) Raylib.SetMusicVolume(l.Music, volume);
        else Raylib.SetSoundVolume(_shots[voice], volume);
    }

    public void Close(int voice)
    {
        if (_loops.Remove(voice, out var l))
        {
            Raylib.StopMusicStream(l.Music);
            Raylib.UnloadMusicStream(l.Music);
            // Must follow the unload, since the stream reads from this block until then.
            NativeMemory.Free(l.Wav);
        }
        else if (_shots.Remove(voice, out var s))
        {
            Raylib.StopSound(s);
            Raylib.UnloadSoundAlias(s);
        }
    }

    Sound SoundOf(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var s)) return s;
        var samples = clip.Samples!;
        fixed (float* data = samples)
        {
            // The samples are 32-bit floats in one channel, so the frame count equals the array
            // length. The pin need only last for the load, as raylib copies the data into its own
            // buffer.
            var wave = new Raylib_cs.Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 32, Channels = 1, Data = data };
            s = Raylib.LoadSoundFromWave(wave);
        }
        return _clips[clip] = s;
    }

    /// <summary>The clip as an in-memory WAV file, which the stream reads from for as long as it lives.</summary>
    static Looping Stream(AudioClip clip)
    {
        var wav = Wav.Encode(clip.Samples!, clip.SampleRate);
        // Native memory has a fixed address; the garbage collector could move a managed array
        // while the stream still reads it.
        var mem = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(mem, wav.Length));
        // A zero-terminated C string; raylib picks the decoder by this extension.
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, mem, wav.Length);
        music.Looping = true;
        return new Looping { Music = music, Wav = mem };
    }

    public void Dispose()
    {
        // The ids are copied to an array because Close removes entries from the tables being
        // listed. Aliases go before the clip sounds whose sample data they share.
        foreach (var id in _shots.Keys.Concat(_loops.Keys).ToArray()) Close(id);
        foreach (var s in _clips.Values) Raylib.UnloadSound(s);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
