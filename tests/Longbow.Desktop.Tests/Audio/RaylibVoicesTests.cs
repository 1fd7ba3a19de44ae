/*
 * Opens the real raylib voices on a machine that may have no sound card, by pointing ALSA at a
 * temporary configuration whose default device discards its output. The constructor must write
 * that file and set the variable before the device opens; Dispose closes the device and then
 * deletes the file.
 */
using System.Runtime.InteropServices;
using Longbow.Engine;
using Xunit;

namespace Longbow.Desktop.Tests;

/// <summary>Voices on raylib's real audio device, with ALSA's null device standing in for a sound card.</summary>
public sealed class RaylibVoicesTests : IDisposable
{
    /// <summary>
    /// Called directly because on Unix .NET's own Environment.SetEnvironmentVariable does not
    /// change the environment that native libraries read.
    /// </summary>
    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    /// <summary>
    /// The process id keeps test runs going on at the same time from sharing one file.
    /// </summary>
    readonly string _conf = Path.Combine(Path.GetTempPath(), $"longbow-asound-{Environment.ProcessId}.conf");
    readonly RaylibVoices _voices;

    public RaylibVoicesTests()
    {
        File.WriteAllText(_conf, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        // ALSA reads its configuration path from the C environment when the device opens.
        setenv("ALSA_CONFIG_PATH", _conf, 1);
        _voices = RaylibVoices.TryOpen() ?? throw new InvalidOperationException("ALSA's null device did not open (is libasound2 installed?)");
    }

    public void Dispose()
    {
        _voices.Dispose();
        File.Delete(_conf);
    }

    static AudioClip Tone(string name, float seconds)
    {
        var s = new float[(int)(44100 * seconds)];
        for (int i = 0; i < s.Length; i++) s[i] = 0.3f * MathF.Sin(i * 0.06f);
        return AudioClip.FromSamples(name, s);
    }

    [Fact]
    public void A_looping_voice_plays_on_past_its_clip_and_stops_when_told()
    {
        var clip = Tone("loop", 0.02f);
        int v = _voices.Open(clip, loop: true);
        _voices.Play(v);
        // Ten waits of at least 10 ms outlast the 20 ms clip about five times, so a voice that did
        // not loop would have ended.
        for (int i = 0; i < 10; i++) { _voices.Tick(); Thread.Sleep(10); }
        Assert.True(_voices.IsPlaying(v));
        _voices.Stop(v);
        Assert.False(_voices.IsPlaying(v));
        _voices.Close(v);
    }
}
