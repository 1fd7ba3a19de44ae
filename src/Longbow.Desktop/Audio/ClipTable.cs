using Longbow.Engine;

namespace Longbow.Desktop;

/// <summary>The game's sound clips, made in code: index i is the clip named "sound" + i.</summary>
public static class ClipTable
{
    public const int Count = 48;

    public static string NameOf(int index) => "sound" + index;

    /// <summary>What each clip index sounds like; indices the game never plays stay silent.</summary>
    static Func<float[]>? Recipe(int index) => index switch
    {
        0 => Music.Build,
        1 => Effects.BowRelease,
        2 => Effects.EnemyRelease,
        4 => Effects.MeleeStrike,
        5 => Cries.Archer,
        6 => Cries.WarCry,
        7 => Cries.AxeMan,
        8 => Effects.DeathBallBlast,
        10 => Effects.BottleBurst,
        11 => Effects.DeathBallPop,
        13 => Cries.Victory,
        14 => Cries.BottleMan,
        15 => Effects.FuseFlight,
        16 => Effects.FireBurst,
        28 => Effects.CracklingFire,
        34 => Effects.DeathBallLaunch,
        35 => Cries.Defeat,
        36 => Effects.GiantSteps,
        37 => Cries.Monster,
        38 => Cries.Ghost,
        40 => Effects.PlayerDeath,
        41 => Effects.PlayerHurt,
        42 => Cries.Lady,
        43 => Cries.Monk,
        44 => Cries.SpearMan,
        45 => Effects.ButtonClick,
        46 => Effects.CoinChime,
        47 => Effects.ArrowHit,
        _ => null,
    };

    public static bool IsSilent(int index) => Recipe(index) == null;

    public static AudioClip[] Build()
    {
        var samples = new float[Count][];
        // The tune is by far the longest; the effects are made alongside it.
        Parallel.For(0, Count, i => samples[i] = Recipe(i)?.Invoke() ?? new float[Synth.Rate / 10]);
        var clips = new AudioClip[Count];
        for (int i = 0; i < Count; i++) clips[i] = AudioClip.FromSamples(NameOf(i), samples[i], Synth.Rate);
        return clips;
    }
}
