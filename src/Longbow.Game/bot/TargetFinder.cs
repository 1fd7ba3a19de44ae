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

    /// <summary>
    /// What to shoot next: a projectile on its way to hit the player, the soonest first; else the nearest enemy.
    /// Anything the arrows already flying will see to (<paramref name="pending"/> damage) is left alone.
    /// </summary>
    public GameObject? Choose(GameObject hero, Func<GameObject, float> pending)
    {
        var player = hero.transform.Position;
        PlayerBox(hero);
        GameObject? threat = null, enemy = null;
        float soonest = float.MaxValue, nearest = float.MaxValue;
        var all = _world.AllObjects;
        for (int i = 0; i < all.Count; i++)
        {
            var go = all[i];
            // A ghost's body hangs under a parent of its own.
            if (!go || go.IsAsset || !go.ActiveInHierarchy || (go.transform.Parent != null && !go.CompareTag("Ghost"))) continue;
            if (IsIncoming(go, player))
            {
                if (pending(go) > 0 || !Arrives(go, out float eta) || eta >= soonest) continue;
                soonest = eta;
                threat = go;
            }
            else if (IsEnemy(go) && pending(go) < Health(go))
            {
                float d = Vector3.Distance(go.transform.Position, player);
                if (d < nearest) { nearest = d; enemy = go; }
            }
        }
        return threat ?? enemy;
    }

    /// <summary>Whether a projectile's path meets the player (<see cref="PlayerBox"/>), and when.</summary>
    bool Arrives(GameObject go, out float eta)
    {
        var rb = go.GetComponent<Rigidbody>()!;
        var p = go.transform.Position;
        var v = rb.Velocity;
        var g = rb.UseGravity ? _world.Physics.Gravity : Vector3.Zero;
        const float step = 0.02f;
        for (eta = 0; eta < 4f; eta += step)
        {
            if (p.X >= _boxMin.X && p.X <= _boxMax.X && p.Y >= _boxMin.Y && p.Y <= _boxMax.Y) return true;
            if (p.X < _boxMin.X || p.Y < _boxMin.Y) return false;
            v += g * step;
            p += v * step;
        }
        return false;
    }

    Vector2 _boxMin, _boxMax;

    /// <summary>The player's body and head colliders as one box, grown by a projectile's size.</summary>
    void PlayerBox(GameObject hero)
    {
        _boxMin = new Vector2(float.MaxValue);
        _boxMax = new Vector2(float.MinValue);
        Grow(hero.transform);
        _boxMin -= new Vector2(0.35f);
        _boxMax += new Vector2(0.35f);
    }

    void Grow(Transform t)
    {
        var box = t.gameObject.GetComponent<BoxCollider>();
        if (box != null)
        {
            var c = t.Position + box.Center;
            var half = new Vector2(box.Size.X, box.Size.Y) / 2;
            _boxMin = Vector2.Min(_boxMin, new Vector2(c.X, c.Y) - half);
            _boxMax = Vector2.Max(_boxMax, new Vector2(c.X, c.Y) + half);
        }
        for (int i = 0; i < t.ChildCount; i++) Grow(t.GetChild(i));
    }

    /// <summary>What is left to take off an enemy: its head's health.</summary>
    static float Health(GameObject go)
    {
        var head = go.transform.Find("Head")?.gameObject.GetComponent<EnemyHead>();
        return head != null ? head.health : 1f;
    }

    /// <summary>What one arrow at the chosen spot takes off: a projectile bursts, a head-shot kills most enemies.</summary>
    public static float Damage(GameObject go, bool head)
    {
        if (go.GetComponent<Rigidbody>() != null) return float.MaxValue;
        if (go.CompareTag("Monster")) return 65f;
        if (go.CompareTag("Ghost")) return head ? 100f : 50f;
        return head ? 1000f : 50f;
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

    /// <summary>The newest player arrow still flying that <paramref name="claimed"/> does not know yet.</summary>
    public GameObject? NewArrow(Predicate<GameObject> claimed)
    {
        var all = _world.AllObjects;
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var go = all[i];
            if (!go || go.IsAsset || go.Name != "PlayerArrow" || !go.ActiveInHierarchy) continue;
            if (go.GetComponent<Rigidbody>() is { IsKinematic: false } && !claimed(go)) return go;
        }
        return null;
    }
}
