using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>What the autoplayer may shoot at: enemies on the field and the things they throw at the player.</summary>
sealed class TargetFinder
{
    readonly World _world;
    // The last target and where it was, to tell how fast a walker comes.
    GameObject? _last;
    Vector3 _lastPos;
    double _lastTime;

    public TargetFinder(World world) => _world = world;

    /// <summary>The nearest enemy or incoming projectile.</summary>
    public GameObject? Nearest(Vector3 player)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        var all = _world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            // A ghost's body hangs under a parent of its own.
            if (!go || go.IsAsset || !go.ActiveInHierarchy || (go.transform.Parent != null && !go.CompareTag("Ghost"))) continue;
            if (!IsEnemy(go) && !IsIncoming(go, player)) continue;
            float d = Vector3.Distance(go.transform.Position, player);
            if (d < bestDistance) { bestDistance = d; best = go; }
        }
        return best;
    }

    static bool IsEnemy(GameObject go)
    {
        if (!go.CompareTag("Enemy") && !go.CompareTag("SpearMan") && !go.CompareTag("Ghost") && !go.CompareTag("Monster")) return false;
        if (go.GetComponent<Rigidbody>() != null) return false;
        // A fading ghost will be somewhere else by the time an arrow gets there.
        if (go.GetComponent<Ghost>() is { dissappear: true }) return false;
        var box = go.GetComponent<Collider>();
        return box != null && box.Enabled;
    }

    /// <summary>A bottle, burning rock or death ball on its way to the player; enemy arrows are too quick to meet.</summary>
    static bool IsIncoming(GameObject go, Vector3 player)
    {
        if (!go.CompareTag("EnemyBottle") && !go.CompareTag("Fireball") && !go.CompareTag("DeathBall")) return false;
        var rb = go.GetComponent<Rigidbody>();
        var box = go.GetComponent<Collider>();
        if (rb == null || rb.IsKinematic || box == null || !box.Enabled) return false;
        return rb.Velocity.X < -0.5f && go.transform.Position.X > player.X + 3f;
    }

    /// <summary>Where to hit it and how close is close enough; false while its pace is not known yet (one frame).</summary>
    public bool Aim(GameObject go, bool head, out ShotPlanner.Target target, out float tolerance)
    {
        var rb = go.GetComponent<Rigidbody>();
        if (rb != null)
        {
            tolerance = 0.25f;
            target = new ShotPlanner.Target(go.transform.Position, rb.Velocity, rb.UseGravity);
            return true;
        }
        var (point, size) = HitBox(go, head);
        tolerance = MathF.Max(0.15f, 0.4f * MathF.Min(size.X, size.Y));
        bool known = Velocity(go, out var v);
        target = new ShotPlanner.Target(point, v, false);
        return known;
    }

    /// <summary>The head where there is a head to shoot (not the monster's: its body is the bigger mark).</summary>
    static (Vector3 centre, Vector3 size) HitBox(GameObject go, bool aimHead)
    {
        var head = !aimHead || go.CompareTag("Monster") ? null : go.transform.Find("Head");
        var headBox = head?.gameObject.GetComponent<BoxCollider>();
        if (head != null && headBox != null && headBox.Enabled) return (head.Position + headBox.Center, headBox.Size);
        var body = go.GetComponent<BoxCollider>();
        if (body != null) return (go.transform.Position + body.Center, body.Size);
        return (go.transform.Position, new Vector3(0.5f, 0.5f, 0));
    }

    bool Velocity(GameObject go, out Vector3 v)
    {
        var pos = go.transform.Position;
        double now = _world.Time.Now;
        // Ghosts do not move: they vanish and show up elsewhere.
        if (go.CompareTag("Ghost"))
        {
            v = Vector3.Zero;
            return true;
        }
        double since = now - _lastTime;
        bool known = go == _last && since > 0 && since < 0.2;
        v = known ? (pos - _lastPos) / (float)since : Vector3.Zero;
        _last = go;
        _lastPos = pos;
        _lastTime = now;
        return known;
    }

    /// <summary>A player arrow still flying.</summary>
    public bool ArrowInFlight()
    {
        var all = _world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            if (!go || go.IsAsset || go.Name != "PlayerArrow" || !go.ActiveInHierarchy) continue;
            var rb = go.GetComponent<Rigidbody>();
            if (rb != null && !rb.IsKinematic) return true;
        }
        return false;
    }
}
