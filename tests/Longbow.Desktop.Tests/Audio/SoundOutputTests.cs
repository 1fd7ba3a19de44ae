/*
 * Drives SoundOutput frame by frame with a fake device, so that what a channel asks for can be
 * compared with what its voice does, without real time passing. A test sets up channels in the
 * world and plays or stops them, and Frames then steps the world, moves the device's clock and
 * lets the output update. The output passes the changes on to the voices, whose state the tests
 * read back. xUnit builds the class anew for each test, so world, device and output start fresh.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Desktop.Tests;

/// <summary>The channels against a device that plays each voice for its clip's length of a fake clock.</summary>
public sealed class SoundOutputTests : IDisposable
{
    sealed class FakeVoices : IVoices
    {
        public double Now;
        /// <summary>
        /// A null startedAt marks a voice that has not been played or has been stopped.
        /// </summary>
        public readonly Dictionary<int, (AudioClip clip, double? startedAt, float volume)> Voices = new();
        public int Plays;
        /// <summary>
        /// Ids count up and are not reused, so a replaced voice can be told from its successor.
        /// </summary>
        int _next = 1;

        public int Open(AudioClip clip, bool loop) { Voices[_next] = (clip, null, 1); Loops[_next] = loop; return _next++; }
        /// <summary>
        /// Entries stay here after Close, unlike those in Voices, so a test can still see how a
        /// closed voice was opened.
        /// </summary>
        public readonly Dictionary<int, bool> Loops = new();
        public void Tick() { }
        public void Play(int v) { Voices[v] = Voices[v] with { startedAt = Now }; Plays++; }
        public void Stop(int v) => Voices[v] = Voices[v] with { startedAt = null };
        /// <summary>
        /// The loop flag is ignored: even a looping voice falls silent here once its clip's length
        /// has passed.
        /// </summary>
        public bool IsPlaying(int v) => Voices[v].startedAt is double t && Now - t < Voices[v].clip.Length;
        public void SetVolume(int v, float volume) => Voices[v] = Voices[v] with { volume = volume };
        public void Close(int v) => Voices.Remove(v);
        public void Dispose() { }
    }

    readonly World _world = new();
    readonly FakeVoices _device = new();
    readonly SoundOutput _out;

    public SoundOutputTests() => _out = new SoundOutput(_world.Log, _device);

    public void Dispose() => _out.Dispose();

    /// <summary>
    /// The samples are all zero, as only the clip's length matters to the fake device.
    /// </summary>
    AudioSource Channel(string clipName, float seconds, bool loop = false)
    {
        var src = _world.Create("channel").AddComponent<AudioSource>();
        src.Clip = AudioClip.FromSamples(clipName, new float[(int)(44100 * seconds)]);
        src.Loop = loop;
        return src;
    }

    /// <summary>
    /// The order matters: the output updates last, so it sees this frame's channel state and the
    /// clock already moved on.
    /// </summary>
    void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            _world.Step(1 / 60f);
            _device.Now += 1 / 60.0;
            _out.Update(_world);
        }
    }

    [Fact]
    public void Eleven_channels_play_at_once_and_a_stop_silences_only_its_own()
    {
        var channels = Enumerable.Range(0, 11).Select(i => Channel("clip" + i, 2f)).ToArray();
        Frames();
        foreach (var c in channels) c.Play();
        Frames();
        Assert.All(channels, c => Assert.True(_out.IsSounding(c)));

        channels[3].Stop();
        Frames();

        Assert.False(_out.IsSounding(channels[3]));
        Assert.Equal(10, channels.Count(_out.IsSounding));
    }

    [Fact]
    public void Play_again_starts_the_clip_over_from_the_beginning()
    {
        var shot = Channel("shot", 0.5f);
        Frames();
        shot.Play();
        Frames(20);
        shot.Play();
        Frames();
        // The clip lasts 30 frames. By now about 41 have passed since the first play but only
        // about 21 since the second.
        Frames(20);
        // Had the second play not restarted it, the clip would have ended by now.
        Assert.True(_out.IsSounding(shot));
        Assert.Equal(2, _device.Plays);
    }

    [Fact]
    public void A_looping_channel_keeps_sounding_until_stopped()
    {
        var tune = Channel("tune", 0.25f, loop: true);
        Frames();
        tune.Play();
        // One second is four times the clip's length, and the fake voice ends after one run, so
        // the channel has to count as sounding beyond that.
        Frames(60);
        Assert.True(_out.IsSounding(tune));
        tune.Stop();
        Frames(2);
        Assert.False(_out.IsSounding(tune));
    }

    [Fact]
    public void A_looping_channel_gets_a_voice_that_loops_by_itself_and_a_one_shot_one_that_does_not()
    {
        var tune = Channel("tune", 1f, loop: true);
        Frames();
        tune.Play();
        Frames();
        Assert.True(Assert.Single(_device.Loops).Value);

        tune.Loop = false;
        tune.Play();
        Frames();
        // Looping is fixed when a voice is opened, so the change needs a second voice. Loops now
        // holds both, and the filter picks the one still open.
        Assert.False(Assert.Single(_device.Loops, kv => _device.Voices.ContainsKey(kv.Key)).Value);
    }

    [Fact]
    public void A_clip_becomes_a_wav_file_of_its_samples()
    {
        var wav = Wav.Encode(new[] { 0f, 1f, -1f }, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // A 44-byte header, then three samples of two bytes each; the sample rate sits at byte 24.
        Assert.Equal(44 + 6, wav.Length);
        Assert.Equal(22050, BitConverter.ToInt32(wav, 24));
        // Full scale is 32767 both ways, so -1 becomes -32767 and not short.MinValue.
        Assert.Equal(new short[] { 0, short.MaxValue, -short.MaxValue },
            new[] { BitConverter.ToInt16(wav, 44), BitConverter.ToInt16(wav, 46), BitConverter.ToInt16(wav, 48) });
    }

    [Fact]
    public void Volume_follows_the_channel()
    {
        var c = Channel("v", 1f);
        Frames();
        c.Volume = 0.3f;
        c.Play();
        Frames();
        // Changed while the voice is sounding, so the new volume must reach a voice that is
        // already open.
        c.Volume = 0.6f;
        Frames();
        Assert.Equal(0.6f, Assert.Single(_device.Voices).Value.volume);
    }

    [Fact]
    public void A_removed_channel_lets_its_voice_go()
    {
        var c = Channel("long", 3f);
        Frames();
        c.Play();
        Frames();
        _world.Destroy(c.gameObject);
        // The clip runs 3 s and only a few frames have passed, so the voice goes because its
        // channel was destroyed, not because it finished.
        Frames(2);
        Assert.Empty(_device.Voices);
    }

    [Fact]
    public void Without_a_device_the_channels_still_report_playing_for_the_clip_length()
    {
        // This second output shares the world's log, where its message is looked for; Frames is
        // avoided because it would update the output that has a device.
        using var silent = new SoundOutput(_world.Log, voices: null);
        var c = Channel("x", 0.5f);
        c.Play();
        _world.Step(1 / 60f);
        silent.Update(_world);
        Assert.True(c.IsPlaying);
        Assert.False(silent.IsSounding(c));
        Assert.Contains("No sound device: the game runs silent", _world.Log.Recent.Select(r => r.text));
    }
}
