using static Longbow.Desktop.Synth;
using Kind = Longbow.Desktop.Biquad.Kind;

namespace Longbow.Desktop;

/// <summary>Voices: each enemy kind's death cry, the axe man's war cry, and the end-of-level stingers.</summary>
public static class Cries
{
    /// <summary>An archer falls: a plain "aargh" dropping away.</summary>
    public static float[] Archer()
    {
        var b = Buffer(0.75f);
        Voice(b, 0f, 175f, 100f, Vowel.A, Vowel.Uh, new Envelope(0.02f, 0.2f, 0.5f), 1f, 0.3f, 0.1f, 0.01f, 201);
        return Finish(b, 0.85f);
    }

    /// <summary>An axe man goes down with a deep, rough "ugh".</summary>
    public static float[] AxeMan()
    {
        var b = Buffer(0.85f);
        Voice(b, 0f, 115f, 68f, Vowel.Uh, Vowel.O, new Envelope(0.02f, 0.25f, 0.55f), 1f, 0.9f, 0.18f, 0f, 211);
        Normalize(b, 1f);
        Drive(b, 1.8f);
        return Finish(b, 0.85f);
    }

    /// <summary>The bottle man's wobbling, comic "whoa-oh".</summary>
    public static float[] BottleMan()
    {
        var b = Buffer(0.8f);
        Voice(b, 0f, 230f, 150f, Vowel.O, Vowel.U, new Envelope(0.02f, 0.25f, 0.5f), 1f, 0.2f, 0.08f, 0.06f, 221);
        return Finish(b, 0.85f);
    }

    /// <summary>The shield lady's high scream.</summary>
    public static float[] Lady()
    {
        var b = Buffer(0.9f);
        Voice(b, 0f, 420f, 280f, Vowel.E, Vowel.A, new Envelope(0.03f, 0.3f, 0.55f), 1f, 0.15f, 0.12f, 0.025f, 231);
        return Finish(b, 0.8f);
    }

    /// <summary>A monk's long, low moan, like a chant cut short.</summary>
    public static float[] Monk()
    {
        var b = Buffer(1.15f);
        Voice(b, 0f, 135f, 92f, Vowel.O, Vowel.U, new Envelope(0.06f, 0.45f, 0.6f), 1f, 0.1f, 0.05f, 0.02f, 241);
        Synth.Echo(b, 0.11f, 0.25f);
        return Finish(b, 0.8f);
    }

    /// <summary>A spear man's short, sharp "huagh".</summary>
    public static float[] SpearMan()
    {
        var b = Buffer(0.55f);
        Hiss(b, 0f, new Envelope(0.01f, 0.02f, 0.08f), 0.4f, Kind.BandPass, 1500f, 1200f, 1.5f, 251);
        Voice(b, 0.04f, 210f, 90f, Vowel.E, Vowel.A, new Envelope(0.01f, 0.1f, 0.38f), 1f, 0.5f, 0.12f, 0f, 252);
        return Finish(b, 0.85f);
    }

    /// <summary>A ghost fades with a wavering, hollow wail that echoes away.</summary>
    public static float[] Ghost()
    {
        var b = Buffer(1.5f);
        var env = new Envelope(0.15f, 0.35f, 0.6f);
        Tone(b, 0f, Wave.Sine, 620f, 300f, env, 0.6f, 5f, 0.04f);
        Tone(b, 0f, Wave.Triangle, 930f, 450f, env, 0.2f, 5.3f, 0.05f);
        Hiss(b, 0f, env, 0.3f, Kind.BandPass, 1200f, 500f, 3f, 261);
        Synth.Echo(b, 0.17f, 0.4f);
        return Finish(b, 0.8f);
    }

    /// <summary>The giant monster's dying roar: huge, low and growling.</summary>
    public static float[] Monster()
    {
        var b = Buffer(1.9f);
        Voice(b, 0f, 78f, 42f, Vowel.A, Vowel.O, new Envelope(0.08f, 0.7f, 1.0f), 1f, 1f, 0.3f, 0.01f, 271);
        Hiss(b, 0f, new Envelope(0.08f, 0.6f, 1.0f), 0.35f, Kind.LowPass, 700f, 250f, 0.9f, 272);
        Drum(b, 1.4f, 60f, 25f, 0.45f, 0.6f, 0.3f, 273);
        Normalize(b, 1f);
        Drive(b, 2.2f);
        return Finish(b, 0.9f);
    }

    /// <summary>An axe man strides in with a rising battle yell.</summary>
    public static float[] WarCry()
    {
        var b = Buffer(0.8f);
        Voice(b, 0f, 140f, 215f, Vowel.Uh, Vowel.A, new Envelope(0.05f, 0.35f, 0.38f), 1f, 0.6f, 0.12f, 0.012f, 281);
        return Finish(b, 0.8f);
    }

    /// <summary>Level complete: a bright brass-like fanfare climbing to a held major chord.</summary>
    public static float[] Victory()
    {
        var b = Buffer(2.4f);
        float[] climb = [62, 66, 69];
        for (int i = 0; i < climb.Length; i++) Horn(b, i * 0.16f, climb[i], 0.2f, 0.7f);
        float[] chord = [62, 66, 69, 74];
        foreach (var note in chord) Horn(b, 0.5f, note, 1.5f, 0.45f);
        Drum(b, 0.5f, 110f, 55f, 0.5f, 0.6f, 0.5f, 291);
        return Finish(b, 0.85f);
    }

    /// <summary>Level failed: a muted horn sliding down a minor line, the last note sagging.</summary>
    public static float[] Defeat()
    {
        var b = Buffer(2.4f);
        float[] fall = [69, 68, 67];
        for (int i = 0; i < fall.Length; i++) Horn(b, i * 0.38f, fall[i], 0.34f, 0.7f);
        Horn(b, 1.14f, 66, 1.0f, 0.7f, sag: true);
        Drum(b, 1.14f, 80f, 45f, 0.5f, 0.5f, 0.2f, 301);
        return Finish(b, 0.8f);
    }

    // A soft brass voice: a filtered saw with a little vibrato.
    static void Horn(float[] b, float start, float midi, float length, float gain, bool sag = false)
    {
        float f = Note(midi);
        var env = new Envelope(0.03f, length * 0.6f, length * 0.4f + 0.15f);
        Tone(b, start, Wave.Saw, f, sag ? f * 0.94f : f, env, gain, 5f, 0.006f, new Biquad(Kind.LowPass, f * 4f, 0.9f));
        Tone(b, start, Wave.Sine, f, sag ? f * 0.94f : f, env, gain * 0.5f, 5f, 0.006f);
    }
}
