using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// What the archer, the bottle man and the monk share: they stand still, count themselves in, throw on a
/// fixed random interval, take the player's arrows on the body and die once their head's health is gone.
/// </summary>
public abstract class Thrower : Behaviour
{
    public Animator? anim;
    public GameObject? enemy_Arrow;
    public GameObject? playerShootPosition;
    public bool destroy_Check;
    public List<GameObject> Hit_Arrows = new();
    public int level;
    public float timeAdjust1, timeAdjust2;
    public int x;

    /// <summary>The method the repeating call runs.</summary>
    protected abstract string ThrowMethod { get; }
    protected abstract int DeathSound { get; }
    protected abstract void SetIntervalBounds(int levelNumber);
    /// <summary>The death's hand-over to the level script.</summary>
    protected abstract void TellTheLevel();

    HeadHit? _head;
    BoxCollider? _headBox;
    HitFlinch? _flinch;

    protected override void Awake()
    {
        level = Prefs.GetInt(StaticStrings.Instance.levelNumber, 1);
        SetIntervalBounds(level);
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        var hc = HandCorrection.instance;
        if (hc != null) hc.enemyCount++;
        float firstDelay = Random.Range(timeAdjust1, timeAdjust2);
        float interval = Random.Range(timeAdjust1, timeAdjust2);
        InvokeRepeating(ThrowMethod, firstDelay, interval);
    }

    protected override void Update()
    {
        DeathCheck();
    }

    // ---------------------------------------------------------------- throwing

    /// <summary>The aim point's x and y need the thrower and the player's feet; false when the feet are gone.</summary>
    protected bool TryAim(out Vector3 e, out Vector3 l)
    {
        e = transform.Position;
        var manager = Find("LevelMaanger");
        l = manager != null ? manager.transform.Position : default;
        return manager != null;
    }

    /// <summary>Copies the projectile at the shoot point, named, turned and weighted, with gravity on.</summary>
    protected Rigidbody? Launch(string name, float rotationZ, float? mass)
    {
        if (enemy_Arrow == null) return null;
        var from = playerShootPosition != null ? playerShootPosition.transform.Position : transform.Position;
        var copy = Instantiate(enemy_Arrow, from, new Vector3(0, 0, rotationZ));
        copy.Name = name;
        var rb = copy.GetComponent<Rigidbody>();
        if (rb == null) return null;
        if (mass.HasValue) rb.Mass = mass.Value;
        rb.UseGravity = true;
        return rb;
    }

    /// <summary>−D in the plane z = 0 points from the thrower to the aim point.</summary>
    protected static Vector3 TowardAim(Vector3 e, float tx, float ty) => new(-(e.X - tx), -(e.Y - ty), 0);

    protected void SetShoot(bool value) => anim?.SetBool("Shoot", value);

    // ---------------------------------------------------------------- hits

    /// <summary>Steps shared by all three once the contact is known to be a player arrow.</summary>
    protected void TakeBodyHit(GameObject arrow, bool coinsBeforeDamage)
    {
        x++;
        var hc = HandCorrection.instance;
        if (x >= 2 && hc != null) hc.arrows_Used--;
        StuckArrow.SpillBlood(arrow, transform, 0.1f);
        _flinch ??= GetComponent<HitFlinch>();
        _flinch?.Play();
        if (coinsBeforeDamage) { HitPayment.Pay(World, 2); Hurt(50); }
        else { Hurt(50); HitPayment.Pay(World, 2); }
        if (Prefs.GetInt(StaticStrings.Instance.bowType, 0) == 7) return;
        Hit_Arrows.Add(arrow);
        StuckArrow.Stick(arrow, transform);
    }

    protected bool IceBowEquipped => Prefs.GetInt(StaticStrings.Instance.bowType, 0) == 3;

    void Hurt(int amount)
    {
        var head = Head();
        if (head != null) head.health -= amount;
    }

    // ---------------------------------------------------------------- death

    HeadHit? Head()
    {
        if (_head != null) return _head;
        var t = transform.Find("Head");
        _head = t?.gameObject.GetComponent<HeadHit>();
        _headBox = t?.gameObject.GetComponent<BoxCollider>();
        return _head;
    }

    void DeathCheck()
    {
        var head = Head();
        if (head == null || head.health > 0 || destroy_Check) return;
        AudioManager.instance?.playEnemyDie(DeathSound);
        ClearBottlersLock();
        destroy_Check = true;
        CancelInvoke(ThrowMethod);
        if (_headBox != null) _headBox.Enabled = false;
        var body = GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        foreach (var a in Hit_Arrows) Destroy(a);
        anim?.SetBool("Die", true);
        Destroy(gameObject, 1f);
        TellTheLevel();
    }

    /// <summary>Only the bottle man and the monk hold the lock of their own levels.</summary>
    protected virtual void ClearBottlersLock() { }

    protected int LevelNow(int missing) => Prefs.GetInt(StaticStrings.Instance.levelNumber, missing);

    protected static void CountKill()
    {
        var hc = HandCorrection.instance;
        if (hc != null) hc.killedINwave++;
    }
}
