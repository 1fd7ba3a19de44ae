using System.Runtime.CompilerServices;

namespace Longbow.Desktop;

public enum Wave { Sine, Triangle, Saw, Square, Flute }

/// <summary>
/// Amplitude over a note's life: a linear rise, an optional hold, then an exponential fall that reaches
/// −60 dB after <see cref="Decay"/> seconds. Length is the whole note.
/// </summary>
public readonly record struct Envelope(float Attack, float Hold, float Decay)
{
    public float Length => Attack + Hold + Decay;

    public float At(float t)
    {
        if (t < 0f) return 0f;
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Hold) return 1f;
        t -= Hold;
        if (t >= Decay) return 0f;
        // exp(-6.9) is −60 dB; the last 5 % fades linearly so the note ends on zero.
        float level = MathF.Exp(-6.9f * t / Decay);
        float tail = (Decay - t) / (0.05f * Decay);
        return tail < 1f ? level * tail : level;
    }

    /// <summary>Reads the envelope sample by sample, exactly every 16 samples and in straight lines between.</summary>
    public Cursor Start() => new(this);

    public struct Cursor
    {
        readonly Envelope _env;
        int _i;
        float _a, _b;

        public Cursor(Envelope env) { _env = env; _i = 0; _a = _b = 0f; }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            int k = _i & 15;
            if (k == 0)
            {
                _a = _env.At(_i / (float)Synth.Rate);
                _b = _env.At((_i + 16) / (float)Synth.Rate);
            }
            _i++;
            return _a + (_b - _a) * (k * (1f / 16f));
        }
    }
}

/// <summary>A fast, seedable noise source, so every clip is the same on every start.</summary>
public struct Noise
{
    uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in −1 … 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777216f) - 1f;
    }

    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}

/// <summary>A two-pole filter (the usual audio biquad) whose frequency can be moved while it runs.</summary>
public sealed class Biquad
{
    public enum Kind { LowPass, HighPass, BandPass }

    readonly Kind _kind;
    readonly float _q;
    float _b0, _b1, _b2, _a1, _a2;
    float _x1, _x2, _y1, _y2;

    public Biquad(Kind kind, float frequency, float q = 0.707f)
    {
        _kind = kind;
        _q = q;
        Tune(frequency);
    }

    public void Tune(float frequency)
    {
        float w = 2f * MathF.PI * Math.Clamp(frequency, 10f, Synth.Rate * 0.45f) / Synth.Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * _q);
        float a0 = 1f + alpha;
        switch (_kind)
        {
            case Kind.LowPass:
                _b0 = (1f - cos) / 2f; _b1 = 1f - cos; _b2 = _b0;
                break;
            case Kind.HighPass:
                _b0 = (1f + cos) / 2f; _b1 = -(1f + cos); _b2 = _b0;
                break;
            default: // constant 0 dB peak gain
                _b0 = alpha; _b1 = 0f; _b2 = -alpha;
                break;
        }
        _b0 /= a0; _b1 /= a0; _b2 /= a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }
}

/// <summary>
/// Building blocks for the game's sounds: oscillators with pitch sweeps, noise, plucked strings, drums, bells and
/// sung vowels, mixed into float buffers at 44.1 kHz. Pure code, no audio device, so it runs in tests.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    public static float[] Buffer(float seconds) => new float[(int)MathF.Ceiling(seconds * Rate)];

    public static int Sample(float seconds) => (int)MathF.Round(seconds * Rate);

    const int SineSize = 4096;
    static readonly float[] SineTable = MakeSineTable();

    static float[] MakeSineTable()
    {
        var table = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++) table[i] = MathF.Sin(2f * MathF.PI * i / SineSize);
        return table;
    }

    /// <summary>sin(2π·p) for p in 0 … 1, from a table (much cheaper than the library sine per sample).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SineOf(float p)
    {
        float x = p * SineSize;
        int i = (int)x;
        if ((uint)i >= SineSize) { i &= SineSize - 1; x = i; }
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (x - i);
    }

    /// <summary>One cycle of the wave; phase is in 0 … 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Oscillator(Wave wave, float p) => wave switch
    {
        Wave.Sine => SineOf(p),
        Wave.Triangle => p < 0.5f ? 4f * p - 1f : 3f - 4f * p,
        Wave.Saw => 2f * p - 1f,
        Wave.Square => p < 0.5f ? 1f : -1f,
        // A sine with a little octave above it: soft and hollow, like a wooden flute.
        _ => 0.8f * SineOf(p) + 0.25f * SineOf(p < 0.5f ? 2f * p : 2f * p - 1f),
    };

    /// <summary>Frequency of a MIDI note number (69 is A4 at 440 Hz).</summary>
    public static float Note(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>A tone whose pitch glides exponentially from f0 to f1 over the note, with optional vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(float[] dst, float start, Wave wave, float f0, float f1, Envelope env, float gain,
        float vibratoRate = 0f, float vibratoDepth = 0f, Biquad? filter = null)
    {
        int at = Sample(start), n = Sample(env.Length);
        var level = env.Start();
        double phase = 0, f = f0, step = Math.Pow(f1 / (double)f0, 1.0 / Math.Max(1, n));
        float wobble = 1f;
        for (int i = 0; i < n && at + i < dst.Length; i++)
        {
            if (vibratoDepth > 0f && (i & 15) == 0)
                wobble = 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoRate * (i / (float)Rate));
            phase += f * wobble / Rate;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            f *= step;
            float v = Oscillator(wave, (float)phase);
            if (filter != null) v = filter.Process(v);
            float e = level.Next();
            if (at + i >= 0) dst[at + i] += v * e * gain;
        }
    }

    /// <summary>Several triangle tones under one envelope, for soft held chords.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Chord(float[] dst, float start, float f0, float f1, float f2, Envelope env, float gain)
    {
        int at = Sample(start), n = Sample(env.Length);
        var level = env.Start();
        float p0 = 0f, p1 = 0f, p2 = 0f, d0 = f0 / Rate, d1 = f1 / Rate, d2 = f2 / Rate;
        for (int i = 0; i < n && at + i < dst.Length; i++)
        {
            p0 += d0; if (p0 >= 1f) p0 -= 1f;
            p1 += d1; if (p1 >= 1f) p1 -= 1f;
            p2 += d2; if (p2 >= 1f) p2 -= 1f;
            float v = Oscillator(Wave.Triangle, p0) + Oscillator(Wave.Triangle, p1) + Oscillator(Wave.Triangle, p2);
            float e = level.Next();
            if (at + i >= 0) dst[at + i] += v * e * gain;
        }
    }

    /// <summary>Noise through a filter whose frequency glides from c0 to c1 (exponentially).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Hiss(float[] dst, float start, Envelope env, float gain, Biquad.Kind kind, float c0, float c1,
        float q, uint seed)
    {
        var noise = new Noise(seed);
        var filter = new Biquad(kind, c0, q);
        int at = Sample(start), n = Sample(env.Length);
        var level = env.Start();
        bool moving = c1 != c0;
        for (int i = 0; i < n && at + i < dst.Length; i++)
        {
            if (moving && (i & 31) == 0) filter.Tune(c0 * MathF.Pow(c1 / c0, i / (float)n));
            float v = filter.Process(noise.Next());
            float e = level.Next();
            if (at + i >= 0) dst[at + i] += v * e * gain;
        }
    }

    /// <summary>
    /// A plucked string (Karplus–Strong): a burst of filtered noise circulating in a delay line tuned to the
    /// pitch. Brightness 0…1 sets how much treble the pluck starts with; the string's own loss sets the decay.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(float[] dst, float start, float frequency, float seconds, float gain, float brightness,
        float loss, uint seed)
    {
        // Total loop delay = whole samples + 0.5 (averaging) + allpass fraction in [0.1, 1.1).
        float period = Rate / frequency - 0.5f;
        int length = Math.Max(2, (int)MathF.Floor(period - 0.1f));
        float d = Math.Clamp(period - length, 0.1f, 1.1f);
        float c = (1f - d) / (1f + d);
        var ring = new float[length];
        var noise = new Noise(seed);
        float smooth = 0f, k = 0.05f + 0.95f * brightness;
        for (int i = 0; i < length; i++)
        {
            smooth += k * (noise.Next() - smooth);
            ring[i] = smooth;
        }
        float mean = 0f;
        foreach (var v in ring) mean += v;
        mean /= length;
        for (int i = 0; i < length; i++) ring[i] -= mean;

        int at = Sample(start), n = Sample(seconds);
        int idx = 0;
        float prev = 0f, apIn = 0f, apOut = 0f;
        float attack = 0.002f * Rate, fade = 0.02f * Rate;
        for (int i = 0; i < n && at + i < dst.Length; i++)
        {
            float y = ring[idx];
            float avg = 0.5f * (y + prev);
            prev = y;
            float ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            ring[idx] = ap * loss;
            if (++idx == length) idx = 0;
            float shape = Math.Min(1f, i / attack) * Math.Min(1f, (n - i) / fade);
            if (at + i >= 0) dst[at + i] += y * shape * gain;
        }
    }

    /// <summary>A struck skin: a sine that drops in pitch, with a short noise slap on top.</summary>
    public static void Drum(float[] dst, float start, float f0, float f1, float decay, float gain, float slap, uint seed)
    {
        Tone(dst, start, Wave.Sine, f0, f1, new Envelope(0.001f, 0f, decay), gain);
        if (slap > 0f) Hiss(dst, start, new Envelope(0.0005f, 0f, 0.04f), gain * slap, Biquad.Kind.BandPass, 1800f, 900f, 0.9f, seed);
    }

    /// <summary>A bell or coin: inharmonic partials that ring and fade, higher ones faster.</summary>
    public static void Bell(float[] dst, float start, float frequency, float seconds, float gain)
    {
        ReadOnlySpan<float> ratios = [1f, 2.0f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> levels = [1f, 0.45f, 0.35f, 0.2f, 0.12f];
        for (int p = 0; p < ratios.Length; p++)
            Tone(dst, start, Wave.Sine, frequency * ratios[p], frequency * ratios[p],
                new Envelope(0.001f, 0f, seconds / (1f + p * 0.6f)), gain * levels[p]);
    }

    /// <summary>Formant frequencies of a vowel (first three).</summary>
    public readonly record struct Vowel(float F1, float F2, float F3)
    {
        public static readonly Vowel A = new(760f, 1250f, 2600f);
        public static readonly Vowel O = new(480f, 850f, 2500f);
        public static readonly Vowel U = new(360f, 800f, 2350f);
        public static readonly Vowel E = new(550f, 1800f, 2550f);
        public static readonly Vowel Uh = new(620f, 1150f, 2500f);

        public Vowel Lerp(Vowel to, float t) => new(F1 + (to.F1 - F1) * t, F2 + (to.F2 - F2) * t, F3 + (to.F3 - F3) * t);
    }

    /// <summary>
    /// A voice: a buzzing source at the pitch (gliding p0 → p1, with vibrato and rough jitter) shaped by three
    /// formant filters that move from one vowel to another. Breath mixes in noise.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Voice(float[] dst, float start, float p0, float p1, Vowel from, Vowel to, Envelope env, float gain,
        float roughness, float breath, float vibrato, uint seed)
    {
        var noise = new Noise(seed);
        var f1 = new Biquad(Biquad.Kind.BandPass, from.F1, 5f);
        var f2 = new Biquad(Biquad.Kind.BandPass, from.F2, 7f);
        var f3 = new Biquad(Biquad.Kind.BandPass, from.F3, 9f);
        int at = Sample(start), n = Sample(env.Length);
        var level = env.Start();
        double phase = 0, glide = p0, step = Math.Pow(p1 / (double)p0, 1.0 / Math.Max(1, n));
        float wobble = 0f, shake = 1f;
        for (int i = 0; i < n && at + i < dst.Length; i++)
        {
            if ((i & 63) == 0)
            {
                float t = i / (float)Rate;
                var v = from.Lerp(to, Math.Min(1f, t / env.Length * 1.5f));
                f1.Tune(v.F1); f2.Tune(v.F2); f3.Tune(v.F3);
                wobble += 0.3f * (noise.Next() - wobble);
                shake = 1f + vibrato * SineOf(5.5f * t % 1f) + roughness * 0.08f * wobble;
            }
            phase += glide * shake / Rate;
            glide *= step;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            // The rough growl is a fast flutter of loudness, about 31 times a second.
            float growl = 1f + roughness * 0.6f * SineOf(31f * i / Rate % 1f);
            float src = Oscillator(Wave.Saw, (float)phase) * growl + breath * noise.Next();
            float s = 1.0f * f1.Process(src) + 0.7f * f2.Process(src) + 0.35f * f3.Process(src);
            float e = level.Next();
            if (at + i >= 0) dst[at + i] += s * e * gain;
        }
    }

    /// <summary>Repeats the sound fainter after each delay, like a stone hall.</summary>
    public static void Echo(float[] buffer, float delay, float feedback)
    {
        int d = Sample(delay);
        for (int i = d; i < buffer.Length; i++) buffer[i] += buffer[i - d] * feedback;
    }

    /// <summary>Scales the clip so its loudest sample is at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (var v in buffer) max = Math.Max(max, MathF.Abs(v));
        if (max <= 0f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    /// <summary>The last step of every effect: a short fade so a cut-off echo cannot click, then the level.</summary>
    public static float[] Finish(float[] buffer, float peak)
    {
        int fade = Math.Min(buffer.Length, Sample(0.015f));
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= i / (float)fade;
        return Normalize(buffer, peak);
    }

    /// <summary>Gentle saturation, for loud sounds that should feel heavy rather than clip.</summary>
    public static void Drive(float[] buffer, float amount)
    {
        float norm = 1f / MathF.Tanh(amount);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * amount) * norm;
    }
}
