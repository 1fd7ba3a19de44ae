using static Longbow.Desktop.Synth;
using Kind = Longbow.Desktop.Biquad.Kind;

namespace Longbow.Desktop;

/// <summary>The game's sound effects, one recipe each. Every clip is normalised so the channels sit level.</summary>
public static class Effects
{
    /// <summary>The player's longbow: a deep string twang and the arrow's whoosh leaving the bow.</summary>
    public static float[] BowRelease()
    {
        var b = Buffer(0.42f);
        Pluck(b, 0f, 98f, 0.4f, 0.9f, 0.9f, 0.985f, 11);
        Pluck(b, 0f, 196.5f, 0.25f, 0.3f, 1f, 0.97f, 12);
        Hiss(b, 0.01f, new Envelope(0.03f, 0.02f, 0.3f), 0.55f, Kind.BandPass, 2600f, 700f, 1.4f, 13);
        Drum(b, 0f, 140f, 70f, 0.08f, 0.35f, 0.3f, 14);
        return Finish(b, 0.85f);
    }

    /// <summary>An enemy's shorter bow, lighter and higher than the player's.</summary>
    public static float[] EnemyRelease()
    {
        var b = Buffer(0.32f);
        Pluck(b, 0f, 165f, 0.3f, 0.8f, 0.8f, 0.975f, 21);
        Hiss(b, 0.02f, new Envelope(0.02f, 0.01f, 0.25f), 0.5f, Kind.BandPass, 3200f, 1100f, 1.6f, 22);
        return Finish(b, 0.75f);
    }

    /// <summary>An axe or spear swung and landing: a swish, then a heavy thud with some crunch.</summary>
    public static float[] MeleeStrike()
    {
        var b = Buffer(0.5f);
        Hiss(b, 0f, new Envelope(0.08f, 0f, 0.12f), 0.6f, Kind.BandPass, 600f, 2400f, 2f, 31);
        Drum(b, 0.12f, 130f, 45f, 0.3f, 0.9f, 0.8f, 32);
        Hiss(b, 0.12f, new Envelope(0.002f, 0f, 0.12f), 0.5f, Kind.LowPass, 2200f, 500f, 0.8f, 33);
        Normalize(b, 1f);
        Drive(b, 1.8f);
        return Finish(b, 0.85f);
    }

    /// <summary>An arrow thudding into flesh: a dull low knock with a wet squelch.</summary>
    public static float[] ArrowHit()
    {
        var b = Buffer(0.22f);
        Drum(b, 0f, 190f, 85f, 0.09f, 0.9f, 0f, 41);
        Hiss(b, 0f, new Envelope(0.002f, 0.01f, 0.08f), 0.7f, Kind.BandPass, 900f, 450f, 2.5f, 42);
        Hiss(b, 0f, new Envelope(0.0005f, 0f, 0.012f), 0.4f, Kind.HighPass, 3000f, 3000f, 0.7f, 43);
        return Finish(b, 0.85f);
    }

    /// <summary>The player's grunt when a blow or a missile lands.</summary>
    public static float[] PlayerHurt()
    {
        var b = Buffer(0.36f);
        Voice(b, 0f, 150f, 115f, Vowel.Uh, Vowel.U, new Envelope(0.015f, 0.05f, 0.28f), 1f, 0.5f, 0.15f, 0f, 51);
        Drum(b, 0f, 120f, 60f, 0.1f, 0.4f, 0.4f, 52);
        return Finish(b, 0.85f);
    }

    /// <summary>The player's dying groan, then the body dropping to the ground.</summary>
    public static float[] PlayerDeath()
    {
        var b = Buffer(1.5f);
        Voice(b, 0f, 165f, 85f, Vowel.A, Vowel.O, new Envelope(0.03f, 0.35f, 0.75f), 1f, 0.4f, 0.12f, 0.015f, 61);
        Drum(b, 1.05f, 90f, 40f, 0.3f, 0.6f, 0.5f, 62);
        Hiss(b, 1.05f, new Envelope(0.003f, 0f, 0.3f), 0.25f, Kind.LowPass, 900f, 300f, 0.7f, 63);
        return Finish(b, 0.85f);
    }

    /// <summary>A sharp, woody interface click.</summary>
    public static float[] ButtonClick()
    {
        var b = Buffer(0.07f);
        Tone(b, 0f, Wave.Sine, 1700f, 1200f, new Envelope(0.0005f, 0f, 0.03f), 0.6f);
        Hiss(b, 0f, new Envelope(0.0003f, 0f, 0.01f), 0.6f, Kind.HighPass, 2500f, 2500f, 0.7f, 71);
        Tone(b, 0f, Wave.Sine, 420f, 300f, new Envelope(0.0005f, 0f, 0.04f), 0.35f);
        return Finish(b, 0.6f);
    }

    /// <summary>A gold coin chime for the daily gift: two bright bells and a sparkle.</summary>
    public static float[] CoinChime()
    {
        var b = Buffer(1.1f);
        Bell(b, 0f, Note(83), 0.6f, 0.6f);  // B5
        Bell(b, 0.09f, Note(88), 1.0f, 0.7f); // E6
        var n = new Noise(81);
        for (int i = 0; i < 6; i++)
            Tone(b, 0.12f + i * 0.07f, Wave.Sine, Note(96 + n.Range(0f, 7f)), Note(96), new Envelope(0.001f, 0f, 0.12f), 0.12f);
        return Finish(b, 0.75f);
    }

    /// <summary>A giant's footstep: a deep thump and the ground rumbling; two steps, left and right.</summary>
    public static float[] GiantSteps()
    {
        var b = Buffer(1.2f);
        for (int step = 0; step < 2; step++)
        {
            float at = step * 0.6f;
            Drum(b, at, 70f - step * 8f, 28f, 0.45f, 1f, 0.25f, (uint)(91 + step));
            Hiss(b, at, new Envelope(0.01f, 0.05f, 0.45f), 0.6f, Kind.LowPass, 260f, 110f, 0.9f, (uint)(93 + step));
        }
        Normalize(b, 1f);
        Drive(b, 2f);
        return Finish(b, 0.9f);
    }

    /// <summary>A glass bottle bursting: a crack, shards tinkling down and a puff of burning spirit.</summary>
    public static float[] BottleBurst()
    {
        var b = Buffer(0.85f);
        Hiss(b, 0f, new Envelope(0.001f, 0f, 0.1f), 1f, Kind.HighPass, 1800f, 1800f, 0.8f, 101);
        Drum(b, 0f, 110f, 50f, 0.25f, 0.7f, 0f, 102);
        var n = new Noise(103);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.01f + n.Range(0f, 0.35f) * n.Range(0.2f, 1f);
            Tone(b, at, Wave.Sine, n.Range(2500f, 6500f), n.Range(2400f, 6400f), new Envelope(0.0005f, 0f, n.Range(0.04f, 0.12f)), n.Range(0.1f, 0.25f));
        }
        Hiss(b, 0.03f, new Envelope(0.05f, 0.1f, 0.6f), 0.45f, Kind.BandPass, 500f, 1200f, 0.7f, 104);
        return Finish(b, 0.9f);
    }

    /// <summary>A dark magic blast: a falling whine over a low, rolling boom.</summary>
    public static float[] DeathBallBlast()
    {
        var b = Buffer(0.9f);
        Tone(b, 0f, Wave.Saw, 900f, 70f, new Envelope(0.005f, 0.05f, 0.5f), 0.35f, 7f, 0.05f,
            new Biquad(Kind.LowPass, 1800f, 1.5f));
        Drum(b, 0f, 85f, 32f, 0.7f, 1f, 0.6f, 111);
        Hiss(b, 0f, new Envelope(0.003f, 0.05f, 0.7f), 0.6f, Kind.LowPass, 1600f, 180f, 0.9f, 112);
        Normalize(b, 1f);
        Drive(b, 2.2f);
        return Finish(b, 0.9f);
    }

    /// <summary>A death ball shot out of the air: a shimmering upward chirp that vanishes with a soft puff.</summary>
    public static float[] DeathBallPop()
    {
        var b = Buffer(0.6f);
        Tone(b, 0f, Wave.Triangle, 300f, 1600f, new Envelope(0.005f, 0.05f, 0.35f), 0.5f, 18f, 0.04f);
        Tone(b, 0.02f, Wave.Sine, 450f, 2400f, new Envelope(0.005f, 0.03f, 0.35f), 0.3f, 23f, 0.05f);
        Hiss(b, 0f, new Envelope(0.004f, 0f, 0.3f), 0.5f, Kind.BandPass, 2000f, 5000f, 1.2f, 121);
        return Finish(b, 0.8f);
    }

    /// <summary>A death ball starting its flight: a low, wavering hum rushing forward.</summary>
    public static float[] DeathBallLaunch()
    {
        var b = Buffer(0.8f);
        Tone(b, 0f, Wave.Saw, 110f, 160f, new Envelope(0.08f, 0.25f, 0.45f), 0.45f, 6f, 0.06f, new Biquad(Kind.LowPass, 700f, 2f));
        Tone(b, 0f, Wave.Sine, 220f, 330f, new Envelope(0.08f, 0.25f, 0.45f), 0.3f, 6f, 0.06f);
        Hiss(b, 0f, new Envelope(0.15f, 0.1f, 0.5f), 0.45f, Kind.BandPass, 400f, 1800f, 1.5f, 131);
        return Finish(b, 0.8f);
    }

    /// <summary>A lit bottle leaving the hand: the fuse rag sputtering as it spins away.</summary>
    public static float[] FuseFlight()
    {
        var b = Buffer(0.7f);
        Hiss(b, 0f, new Envelope(0.04f, 0.2f, 0.45f), 0.5f, Kind.HighPass, 3500f, 2500f, 0.7f, 141);
        Crackles(b, 0f, 0.65f, 18, 0.5f, 142);
        Hiss(b, 0f, new Envelope(0.1f, 0.15f, 0.4f), 0.35f, Kind.BandPass, 700f, 1100f, 1f, 143);
        return Finish(b, 0.7f);
    }

    /// <summary>A burning rock in flight: a crackling, roaring fire.</summary>
    public static float[] CracklingFire()
    {
        var b = Buffer(1.0f);
        Hiss(b, 0f, new Envelope(0.1f, 0.5f, 0.4f), 0.7f, Kind.LowPass, 500f, 700f, 0.8f, 151);
        Hiss(b, 0f, new Envelope(0.1f, 0.5f, 0.4f), 0.25f, Kind.BandPass, 1500f, 1800f, 0.9f, 152);
        Crackles(b, 0f, 0.95f, 30, 0.7f, 153);
        return Finish(b, 0.75f);
    }

    /// <summary>A fire bursting: a deep whoomph of flame with sparks crackling off.</summary>
    public static float[] FireBurst()
    {
        var b = Buffer(0.95f);
        Hiss(b, 0f, new Envelope(0.03f, 0.1f, 0.7f), 1f, Kind.LowPass, 1800f, 300f, 0.9f, 161);
        Drum(b, 0f, 95f, 40f, 0.35f, 0.7f, 0f, 162);
        Crackles(b, 0.05f, 0.85f, 22, 0.6f, 163);
        Normalize(b, 1f);
        Drive(b, 1.6f);
        return Finish(b, 0.9f);
    }

    // Short random pops, denser at the start, like embers splitting.
    static void Crackles(float[] b, float start, float span, int count, float gain, uint seed)
    {
        var n = new Noise(seed);
        for (int i = 0; i < count; i++)
        {
            float at = start + span * MathF.Pow(n.Range(0f, 1f), 1.4f);
            Hiss(b, at, new Envelope(0.0003f, 0f, n.Range(0.004f, 0.015f)), gain * n.Range(0.4f, 1f), Kind.BandPass,
                n.Range(1500f, 5000f), n.Range(1500f, 5000f), 1.5f, seed * 31u + (uint)i);
        }
    }
}
