using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// Plays a wave level (11 to 100) by killing each wave as soon as it stands, and records what the level sent:
/// every enemy with where it was placed and in which wave, and the size of every wave.
/// </summary>
public sealed class WaveLevelDriver
{
    public sealed record Placed(string Kind, Vector3 Position, int Wave);

    readonly TestGame _game;
    // By life: a removed enemy may come back as a later one.
    readonly HashSet<int> _seen = new();
    readonly List<Enemy> _scratch = new();

    public List<Placed> Enemies { get; } = new();
    /// <summary><see cref="WaveLevel.enemiesINWave"/> of each wave as it was placed (monsters are no wave).</summary>
    public List<int> WaveSizes { get; } = new();
    /// <summary>The most of one kind alive at once, by kind.</summary>
    public Dictionary<string, int> MostAlive { get; } = new();

    public WaveLevelDriver(TestGame game)
    {
        _game = game;
        Look();
    }

    /// <summary>The script of the level being played.</summary>
    public WaveLevel Level
    {
        get
        {
            var script = SetLevels.ScriptFor(_game.Prefs.GetInt("lvlNumber", 1));
            foreach (var c in _game.Find("LevelMaanger").Components)
                if (c.GetType() == script) return (WaveLevel)c;
            throw new InvalidOperationException("no wave level for this level");
        }
    }

    public HandCorrection Hc => HandCorrection.instance!;
    public Results Results => _game.Find("LevelMaanger").GetComponent<Results>()!;

    /// <summary>One frame, then a look at what is new on the field; the player is kept alive.</summary>
    public void Frame()
    {
        _game.Run.Frame();
        Look();
        if (Hc.playerHealth < 50) Hc.playerHealth = 100;
    }

    public void Seconds(float s)
    {
        for (int i = 0; i < (int)MathF.Ceiling(s * 60f - 1e-3f); i++) Frame();
    }

    /// <summary>The enemies on the field that are not dying.</summary>
    public List<Enemy> Living()
    {
        OnField();
        return _scratch.Where(e => !e.destroy_Check).ToList();
    }

    /// <summary>Every enemy on the field, dying or not, into the scratch list (templates are not on the field).</summary>
    void OnField()
    {
        _scratch.Clear();
        _game.World.FindObjectsOfType(_scratch);
        _scratch.RemoveAll(e => e.gameObject.IsAsset);
    }

    public static void Kill(Enemy e) => e.transform.Find("Head")!.gameObject.GetComponent<EnemyHead>()!.health = 0;

    public void KillLiving()
    {
        foreach (var e in Living()) Kill(e);
    }

    /// <summary>Kills the first wave and, while the next waits its half second, leaves that many places of the budget.</summary>
    public WaveLevel BeatTheFirstWaveWithPlacesLeft(int left)
    {
        Frame();
        KillLiving();
        Frame();
        Level.enemyNumber = Level.totalEnemies - left;
        return Level;
    }

    /// <summary>Kills every wave as it comes until the results open; false if they never did.</summary>
    public bool PlayThrough(float maxSeconds = 900f)
    {
        for (int i = 0; i < maxSeconds * 60; i++)
        {
            if (Results.Enabled) return true;
            KillLiving();
            Frame();
        }
        return Results.Enabled;
    }

    void Look()
    {
        int newInWave = 0;
        OnField();
        foreach (var e in _scratch)
        {
            var root = e.transform.Parent != null ? e.transform.Parent.gameObject : e.gameObject;
            if (!_seen.Add(root.InstanceId)) continue;
            var kind = root.Name.Replace("(Clone)", "");
            if (kind != "Monster") newInWave++;
            Enemies.Add(new Placed(kind, root.transform.Position, WaveSizes.Count + (kind == "Monster" ? 0 : 1)));
        }
        if (newInWave > 0) WaveSizes.Add(Level.enemiesINWave);
        var alive = new Dictionary<string, int>();
        foreach (var e in _scratch)
        {
            if (e.destroy_Check) continue;
            var root = e.transform.Parent != null ? e.transform.Parent.gameObject : e.gameObject;
            var kind = root.Name.Replace("(Clone)", "");
            alive[kind] = alive.GetValueOrDefault(kind) + 1;
        }
        foreach (var (kind, n) in alive) MostAlive[kind] = Math.Max(MostAlive.GetValueOrDefault(kind), n);
    }
}
