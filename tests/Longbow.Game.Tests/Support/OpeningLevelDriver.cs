using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// Plays an opening level by killing each enemy the moment it appears, and records what the level sent:
/// the template, where it stood, and the completion bar after each death.
/// </summary>
public sealed class OpeningLevelDriver
{
    public sealed record Sent(string Kind, Vector3 Position);

    static readonly string[] Kinds = { "ArrowMan", "AxeMan", "GroundedLady" };

    readonly TestGame _game;
    // By life: a removed enemy may come back as a later one.
    readonly HashSet<int> _seen = new();
    public List<Sent> Enemies { get; } = new();
    public List<float> Bar { get; } = new();
    public int MonstersSeen { get; private set; }

    public OpeningLevelDriver(TestGame game) => _game = game;

    public Level1_5 Level => Level1_5.instance!;
    public Results Results => _game.Find("LevelMaanger").GetComponent<Results>()!;

    /// <summary>The living enemy of the opening levels, if one stands.</summary>
    public GameObject? Current()
    {
        foreach (var go in _game.World.AllObjects)
        {
            if (!go || go.IsAsset || go.transform.Parent != null) continue;
            var kind = KindOf(go);
            if (kind == null) continue;
            var head = go.transform.Find("Head")?.gameObject.GetComponent<HeadHit>();
            if (head == null || head.health <= 0) continue;
            if (_seen.Add(go.InstanceId)) Enemies.Add(new Sent(kind, go.transform.Position));
            return go;
        }
        return null;
    }

    static string? KindOf(GameObject go)
    {
        foreach (var k in Kinds) if (go.Name == k + "(Clone)") return k;
        return null;
    }

    /// <summary>Kills enemies one after another until none comes within a few frames; returns how many died.</summary>
    public int KillAll(int max = 40)
    {
        int killed = 0;
        while (killed < max)
        {
            GameObject? enemy = null;
            for (int i = 0; i < 5 && enemy == null; i++)
            {
                enemy = Current();
                if (enemy == null) _game.Run.Frame();
            }
            if (enemy == null) break;
            enemy.transform.Find("Head")!.gameObject.GetComponent<HeadHit>()!.health = 0;
            _game.Run.Frames(2);
            killed++;
            Bar.Add(Level.Completion_Bar?.FillAmount ?? -1f);
            KeepPlayerAlive();
        }
        return killed;
    }

    void KeepPlayerAlive()
    {
        var hc = HandCorrection.instance;
        if (hc != null && hc.playerHealth < 50) hc.playerHealth = 100;
    }

    public GameObject? Monster(int index = 0)
    {
        int n = 0;
        foreach (var go in _game.World.AllObjects)
            if (go && !go.IsAsset && go.Name == "Monster(Clone)" && n++ == index) return go;
        return null;
    }

    public static int SlotOf(Vector3 p)
    {
        for (int i = 0; i < Level1_5.SlotPositions.Length; i++)
            if (Vector3.Distance(Level1_5.SlotPositions[i], p) < 0.01f) return i;
        return -1;
    }
}
