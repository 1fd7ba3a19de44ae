using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// What the archer, the bottle man and the monk share: they stand still, count themselves in, throw on a
/// fixed random interval, take the player's arrows on the body and die once their head's health is gone.
/// </summary>
public abstract class Thrower : Enemy
{
    public GameObject? enemy_Arrow;
    public GameObject? playerShootPosition;
    public int level;
    public float timeAdjust1, timeAdjust2;

    /// <summary>The method the repeating call runs.</summary>
    protected abstract string ThrowMethod { get; }
    protected abstract void SetIntervalBounds(int levelNumber);

    protected override int BodyCoins => 2;
    protected override float BloodLasts => 0.1f;
    protected override float RemovedAfter => 1f;

    protected override void Awake()
    {
        level = Prefs.GetInt(StaticStrings.Instance.levelNumber, 1);
        SetIntervalBounds(level);
    }

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        CountIn();
        float firstDelay = Random.Range(timeAdjust1, timeAdjust2);
        float interval = Random.Range(timeAdjust1, timeAdjust2);
        InvokeRepeating(ThrowMethod, firstDelay, interval);
    }

    protected override void Update() => DeathCheck();

    // ---------------------------------------------------------------- throwing

    /// <summary>The aim point's x and y need the thrower and the player's feet; false when the feet are gone.</summary>
    protected bool TryAim(out Vector3 e, out Vector3 l) => EnemyThrow.TryAim(this, out e, out l);

    /// <summary>Copies the projectile at the shoot point, named, turned and weighted, with gravity on.</summary>
    protected Rigidbody? Launch(string name, float rotationZ, float? mass) =>
        EnemyThrow.Launch(this, enemy_Arrow, playerShootPosition, name, rotationZ, mass);

    /// <summary>−D in the plane z = 0 points from the thrower to the aim point.</summary>
    protected static Vector3 TowardAim(Vector3 e, float tx, float ty) => new(-(e.X - tx), -(e.Y - ty), 0);

    protected void SetShoot(bool value) => anim?.SetBool("Shoot", value);

    protected bool IceBowEquipped => BowType == IceBow;

    // ---------------------------------------------------------------- death

    protected override void Falling()
    {
        ClearBottlersLock();
        CancelInvoke(ThrowMethod);
    }

    protected override void Fallen() => TellTheLevel();

    /// <summary>The death's hand-over to the level script.</summary>
    protected virtual void TellTheLevel() => CountKill();

    /// <summary>Only the bottle man and the monk hold the lock of their own levels.</summary>
    protected virtual void ClearBottlersLock() { }
}
