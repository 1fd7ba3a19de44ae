using static Longbow.Desktop.Synth;
using Kind = Longbow.Desktop.Biquad.Kind;

namespace Longbow.Desktop;

/// <summary>
/// The background tune: a folk dance in D dorian for lute, recorder, plucked bass and frame drum. Three
/// eight-bar sections (lute alone, lute with recorder, recorder over broken chords) make one minute that
/// loops without a seam: notes that ring past the end are folded back onto the start.
/// </summary>
public static class Music
{
    const float Bpm = 104f;
    const float Eighth = 30f / Bpm;
    const float Bar = 8 * Eighth;
    const int Bars = 24;
    public const float LoopSeconds = Bars * Bar;

    // (MIDI note, length in eighths); 0 is a rest. One line per bar.
    static readonly (int Note, int Eighths)[][] TuneA =
    [
        [(69, 2), (74, 2), (72, 1), (69, 1), (67, 1), (69, 1)],
        [(76, 1), (74, 1), (72, 2), (67, 2), (64, 2)],
        [(65, 1), (67, 1), (69, 2), (74, 2), (77, 2)],
        [(76, 3), (74, 1), (72, 2), (69, 2)],
        [(69, 2), (74, 2), (72, 1), (69, 1), (67, 1), (69, 1)],
        [(76, 1), (74, 1), (72, 1), (74, 1), (76, 2), (79, 2)],
        [(77, 2), (76, 1), (74, 1), (72, 2), (76, 2)],
        [(74, 6), (0, 2)],
    ];

    static readonly (int Note, int Eighths)[][] TuneB =
    [
        [(72, 2), (77, 2), (76, 1), (77, 1), (79, 2)],
        [(76, 2), (72, 2), (67, 2), (72, 2)],
        [(74, 1), (76, 1), (77, 2), (76, 1), (74, 1), (72, 1), (74, 1)],
        [(76, 4), (69, 4)],
        [(77, 2), (81, 2), (79, 1), (77, 1), (76, 2)],
        [(79, 2), (76, 2), (72, 2), (76, 2)],
        [(76, 1), (74, 1), (73, 2), (71, 1), (73, 1), (76, 2)],
        [(74, 6), (0, 2)],
    ];

    // Chord of each half bar, as the root and the two notes above it (MIDI, bass octave).
    static readonly int[][] ChordsA = [[50, 53, 57], [48, 52, 55], [50, 53, 57], [45, 48, 52], [50, 53, 57], [48, 52, 55], [41, 45, 48], [50, 53, 57]];
    static readonly int[][] ChordsB = [[41, 45, 48], [48, 52, 55], [50, 53, 57], [45, 48, 52], [41, 45, 48], [48, 52, 55], [45, 49, 52], [50, 53, 57]];
    // Bar 7 of the first section turns from F to A minor halfway; the cadence of the second is A major.
    const int TurnBar = 6;

    // A layer of the tune: what to play in one section, and the sections (0 to 2) it is heard in.
    readonly record struct Layer(Action<float[]> Render, params int[] Sections);

    const int TracksAtOnce = 3;

    public static float[] Build()
    {
        int loop = Sample(LoopSeconds), section = Sample(8 * Bar), length = section + Sample(3f);
        Layer[] layers =
        [
            new(t => Lute(t, TuneA, 0), 0),
            new(t => Lute(t, TuneB, 1000), 1),
            new(t => Recorder(t, TuneB), 1),
            new(t => Recorder(t, TuneA), 2),
            new(t => Bass(t, ChordsA, turn: true, 0), 0, 2),
            new(t => Bass(t, ChordsB, turn: false, 500), 1),
            new(t => BrokenChords(t, ChordsA), 2),
            new(t => Percussion(t, busy: false, 0), 0),
            new(t => Percussion(t, busy: true, 100), 1, 2),
        ];
        // Rendered three at a time side by side (the effects are made alongside), each into a track that is
        // reused once mixed in wherever it is heard; layers are mixed in their listed order, so the sum is the same.
        var clip = new float[loop];
        var tracks = new float[TracksAtOnce][];
        for (int k = 0; k < tracks.Length; k++) tracks[k] = new float[length];
        for (int first = 0; first < layers.Length; first += tracks.Length)
        {
            int count = Math.Min(tracks.Length, layers.Length - first);
            Parallel.For(0, count, k =>
            {
                Array.Clear(tracks[k]);
                layers[first + k].Render(tracks[k]);
            });
            for (int k = 0; k < count; k++) MixIn(clip, tracks[k], layers[first + k].Sections, section);
        }
        return Normalize(clip, 0.8f);
    }

    static void MixIn(float[] clip, float[] track, int[] sections, int section)
    {
        foreach (int s in sections)
        {
            int offset = s * section;
            for (int i = 0; i < track.Length; i++) clip[(offset + i) % clip.Length] += track[i];
        }
    }

    // Plays each bar's notes in turn: (MIDI note, start, length in seconds).
    static void EachNote((int Note, int Eighths)[][] tune, Action<int, float, float> play)
    {
        for (int bar = 0; bar < tune.Length; bar++)
        {
            float t = bar * Bar;
            foreach (var (note, eighths) in tune[bar])
            {
                if (note > 0) play(note, t, eighths * Eighth);
                t += eighths * Eighth;
            }
        }
    }

    static void Lute(float[] track, (int Note, int Eighths)[][] tune, uint seed)
        => EachNote(tune, (note, t, length) => Pluck(track, t, Note(note), length + 0.6f, 0.55f, 0.35f, 0.996f, seed++));

    static void Recorder(float[] track, (int Note, int Eighths)[][] tune) => EachNote(tune, (note, t, length) => Recorder(track, t, note, length));

    // A breathy wooden flute: slow onset, gentle vibrato and a puff of breath at the start.
    static void Recorder(float[] track, float start, int note, float length)
    {
        float f = Note(note + 12);
        var env = new Envelope(0.04f, Math.Max(0f, length - 0.12f), 0.2f);
        Tone(track, start, Wave.Flute, f, f, env, 0.18f, 5.2f, 0.004f);
        Hiss(track, start, new Envelope(0.02f, 0f, 0.06f), 0.02f, Kind.BandPass, f * 2f, f * 2f, 4f, (uint)(note * 7 + 3));
    }

    // Each chord of the bar, by half bar.
    static int[] ChordAt(int[][] chords, int bar, int half, bool turn)
        => turn && half == 1 && bar == TurnBar ? ChordsA[3] : chords[bar];

    // A plucked bass on the beat and its fifth, under a soft held chord.
    static void Bass(float[] track, int[][] chords, bool turn, uint seed)
    {
        for (int bar = 0; bar < chords.Length; bar++)
            for (int half = 0; half < 2; half++)
            {
                float t = bar * Bar + half * 4 * Eighth;
                var chord = ChordAt(chords, bar, half, turn);
                // An octave down, unless that would sink below what small speakers can play.
                float root = Note(chord[0] - 12 >= 36 ? chord[0] - 12 : chord[0]);
                Pluck(track, t, root, 1.3f, 0.7f, 0.35f, 0.998f, seed++);
                Pluck(track, t + 2 * Eighth, root * 1.5f, 0.8f, 0.4f, 0.35f, 0.997f, seed++);
                Chord(track, t, Note(chord[0]), Note(chord[1]), Note(chord[2]), new Envelope(0.3f, 4 * Eighth - 0.3f, 0.4f), 0.035f);
            }
    }

    // The last section picks the chords upwards on the lute while the recorder leads.
    static void BrokenChords(float[] track, int[][] chords)
    {
        uint seed = 2000;
        for (int bar = 0; bar < chords.Length; bar++)
            for (int e = 0; e < 8; e++)
            {
                var chord = ChordAt(chords, bar, e / 4, turn: true);
                Pluck(track, bar * Bar + e * Eighth, Note(chord[e % 4 % 3] + 12), 0.8f, 0.28f, 0.3f, 0.995f, seed++);
            }
    }

    // Frame drum on one and three, a rim tap on two and four, jingles on the off-beats once it gets going.
    static void Percussion(float[] track, bool busy, uint seeds)
    {
        for (int bar = 0; bar < 8; bar++)
        {
            float t = bar * Bar;
            uint seed = seeds + (uint)(bar * 13);
            Drum(track, t, 95f, 52f, 0.35f, 0.55f, 0.2f, seed);
            Drum(track, t + 4 * Eighth, 90f, 50f, 0.3f, 0.45f, 0.2f, seed + 1);
            if (bar % 2 == 1) Drum(track, t + 7 * Eighth, 100f, 55f, 0.2f, 0.3f, 0.2f, seed + 2);
            Tap(track, t + 2 * Eighth, seed + 3);
            Tap(track, t + 6 * Eighth, seed + 4);
            if (!busy) continue;
            for (int e = 1; e < 8; e += 2)
                Hiss(track, t + e * Eighth, new Envelope(0.001f, 0.01f, 0.09f), 0.05f, Kind.HighPass, 7000f, 6000f, 0.8f, seed + 10 + (uint)e);
        }
    }

    static void Tap(float[] track, float t, uint seed)
        => Hiss(track, t, new Envelope(0.0005f, 0f, 0.05f), 0.22f, Kind.BandPass, 2200f, 1600f, 1.2f, seed);
}
