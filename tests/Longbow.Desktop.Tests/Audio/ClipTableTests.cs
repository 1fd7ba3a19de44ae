/*
 * Checks the game's synthesised sound by measuring its samples, with no audio device involved.
 * ClipTableTests reads the 48 clips that its fixture built and judges them by peak, loudness
 * (RMS), length and how they end; index 0 is the tune, which has its own rules because it loops.
 * SynthTests goes a level lower and measures the pitch and envelope of freshly made buffers.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Desktop.Tests;

/// <summary>The clips are built once for all tests here; building them is what takes the time.</summary>
public sealed class ClipTableFixture
{
    public AudioClip[] Clips { get; } = ClipTable.Build();
}

public class ClipTableTests : IClassFixture<ClipTableFixture>
{
    readonly AudioClip[] _clips;

    /// <summary>
    /// xUnit makes a new instance of this class for each test case but hands in the same fixture,
    /// so a test must not write to the shared samples.
    /// </summary>
    public ClipTableTests(ClipTableFixture fixture) => _clips = fixture.Clips;

    // Every index the game plays, by its event.
    static readonly int[] PlayedIndices = [0, 1, 2, 4, 5, 6, 7, 8, 10, 11, 13, 14, 15, 16, 28, 34, 35, 36, 37, 38, 40, 41, 42, 43, 44, 45, 46, 47];

    public static TheoryData<int> Played => new(PlayedIndices);

    /// <summary>
    /// A negative count means up to the end of the array; an empty range gives 0.
    /// </summary>
    static float Peak(float[] s, int from = 0, int count = -1)
    {
        if (count < 0) count = s.Length - from;
        float max = 0f;
        for (int i = from; i < from + count; i++) max = Math.Max(max, MathF.Abs(s[i]));
        return max;
    }

    /// <summary>
    /// Root mean square of a range, summed in double so that tens of thousands of small squares
    /// keep their precision. The count must be above zero, as it divides the sum.
    /// </summary>
    static float Rms(float[] s, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / count);
    }

    [Fact]
    public void The_table_holds_48_named_mono_clips_at_44100_Hz()
    {
        Assert.Equal(48, _clips.Length);
        for (int i = 0; i < 48; i++)
        {
            Assert.Equal("sound" + i, _clips[i].Name);
            Assert.Equal(44100, _clips[i].SampleRate);
            Assert.NotNull(_clips[i].Samples);
            Assert.Equal(_clips[i].Samples!.Length / 44100f, _clips[i].Length, 4);
        }
    }

    [Fact]
    public void Every_sample_is_a_number_inside_full_scale()
    {
        foreach (var clip in _clips)
            foreach (var v in clip.Samples!)
                Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f, $"{clip.Name} has a sample {v}");
    }

    [Theory]
    [MemberData(nameof(Played))]
    public void Every_played_index_makes_an_audible_sound(int index)
    {
        var s = _clips[index].Samples!;
        Assert.False(ClipTable.IsSilent(index));
        Assert.InRange(Peak(s), 0.5f, 1f);
        // The peak alone would pass a single click, so the average over the whole clip must be
        // audible too.
        Assert.True(Rms(s, 0, s.Length) > 0.02f, $"sound{index} is too faint");
    }

    [Fact]
    public void Indices_nobody_plays_are_silent()
    {
        // The peak must be exactly 0, so one nonzero sample in any of the 20 unplayed clips fails.
        for (int i = 0; i < 48; i++)
            if (!PlayedIndices.Contains(i)) Assert.Equal(0f, Peak(_clips[i].Samples!));
    }

    [Theory]
    [MemberData(nameof(Played))]
    public void Effects_are_short_and_end_on_silence(int index)
    {
        // The tune is longer than an effect may be, so its case passes here unchecked.
        if (index == 0) return;
        var s = _clips[index].Samples!;
        // A busy channel drops requests, so a long effect would swallow the next one.
        Assert.True(_clips[index].Length <= 2.5f, $"sound{index} lasts {_clips[index].Length} s");
        // Stopping on a sample far from zero would be heard as a click.
        Assert.True(MathF.Abs(s[^1]) < 0.01f, $"sound{index} ends on {s[^1]}");
    }

    [Fact]
    public void The_tune_runs_about_a_minute_and_loops_without_a_seam()
    {
        var s = _clips[0].Samples!;
        Assert.InRange(_clips[0].Length, 30f, 70f);

        // Across the seam the wave moves no more than it does between neighbouring samples elsewhere.
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep += MathF.Abs(s[i] - s[i - 1]);
        typicalStep /= s.Length - 1;
        Assert.True(MathF.Abs(s[0] - s[^1]) < 4f * typicalStep + 0.01f, $"seam jumps {MathF.Abs(s[0] - s[^1])}");

        // And there is no gap: the last and first tenth of a second are equally busy.
        int tenth = 4410;
        float end = Rms(s, s.Length - tenth, tenth), start = Rms(s, 0, tenth);
        Assert.True(end > 0.02f && start > 0.02f, $"quiet at the seam: {end} / {start}");
    }

    [Fact]
    public void The_tune_keeps_playing_throughout()
    {
        var s = _clips[0].Samples!;
        int second = 44100;
        // Only whole seconds are measured; a shorter remainder at the end is left out.
        for (int from = 0; from + second <= s.Length; from += second)
            Assert.True(Rms(s, from, second) > 0.03f, $"the tune drops out at {from / second} s");
    }

    [Fact]
    public void Building_twice_gives_the_same_clips()
    {
        var again = Effects.ArrowHit();
        // The comparison is sample for sample, so any noise in the synthesis has to come out the
        // same on each run.
        Assert.Equal(_clips[47].Samples!, again);
        Assert.Equal(_clips[0].Samples!, Music.Build());
    }
}

public class SynthTests
{
    [Theory]
    [InlineData(110f)]
    [InlineData(440f)]
    [InlineData(987.77f)]
    public void A_plucked_string_sounds_at_its_pitch(float frequency)
    {
        var b = Synth.Buffer(0.5f);
        Synth.Pluck(b, 0f, frequency, 0.5f, 1f, 0.5f, 0.996f, 7);
        // The strongest repetition in the steady part, after the pluck's noise has settled, is one period.
        int from = Synth.Sample(0.1f), window = Synth.Sample(0.2f);
        int best = 0;
        double bestScore = double.MinValue;
        // Lags cover pitches from 1/1.3 to 1.3 times the expected one. Two periods also match
        // well, but that lag lies outside the range. For 440 Hz the lags run from 77 to 130, and
        // the period is about 100.2 samples.
        for (int lag = (int)(44100 / (frequency * 1.3f)); lag <= (int)(44100 / (frequency / 1.3f)); lag++)
        {
            double score = 0;
            for (int i = from; i < from + window; i++) score += b[i] * (double)b[i + lag];
            if (score > bestScore) { bestScore = score; best = lag; }
        }
        // Lags are whole samples, so the pitch is only found in steps: at 987.77 Hz the period is
        // 44.65 samples, and a lag of 45 reads as 980 Hz. The 1.5% margin allows for that.
        Assert.InRange(44100f / best, frequency * 0.985f, frequency * 1.015f);
    }

    [Fact]
    public void An_envelope_rises_holds_falls_and_ends_on_zero()
    {
        // Rise 0.1 s, hold 0.2 s, fall 0.5 s: the fall starts at 0.3 s and ends at 0.8 s.
        var env = new Envelope(0.1f, 0.2f, 0.5f);
        Assert.Equal(0f, env.At(0f));
        Assert.Equal(0.5f, env.At(0.05f), 3);
        Assert.Equal(1f, env.At(0.2f));
        Assert.InRange(env.At(0.3f + 0.25f), 0.02f, 0.05f); // −30 dB halfway down
        Assert.Equal(0f, env.At(0.8f));
    }

    [Fact]
    public void A_pitch_sweep_moves_from_its_first_to_its_last_frequency()
    {
        var b = Synth.Buffer(1f);
        Synth.Tone(b, 0f, Wave.Sine, 200f, 800f, new Envelope(0.001f, 0.998f, 0.001f), 1f);
        // The pitch is already moving inside each tenth of a second, so the bounds reach further
        // towards the other end of the sweep: 190 to 240 Hz here, 680 to 816 Hz at the end.
        Assert.InRange(Crossings(b, 0f, 0.1f), 200f * 0.95f, 200f * 1.2f);
        Assert.InRange(Crossings(b, 0.9f, 1f), 800f * 0.85f, 800f * 1.02f);
    }

    /// <summary>
    /// Average frequency between two times in seconds: a wave crosses zero upwards once a cycle, so
    /// 23 crossings in 0.1 s make 230 Hz. Over 0.1 s the result moves in steps of 10 Hz.
    /// </summary>
    static float Crossings(float[] b, float from, float to)
    {
        int n = 0;
        for (int i = Synth.Sample(from) + 1; i < Synth.Sample(to) && i < b.Length; i++) if (b[i - 1] < 0f && b[i] >= 0f) n++;
        return n / (to - from);
    }
}
