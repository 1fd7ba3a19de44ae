using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// What every enemy kind shares: it counts itself in, takes the player's arrows on its body (the arrow stays
/// in unless the piercing bow sends it on), keeps its health on its "Head" child, and falls once that is gone.
/// A kind gives its numbers and adds only what it does differently.
/// </summary>
public abstract class Enemy : Behaviour
{
    /// <summary>The bow whose arrows fly on through everything they strike.</summary>
    public const int PiercingBow = 7;
    public const int IceBow = 3;
    public const int SpellBow = 4;

    public Animator? anim;
    public bool destroy_Check;
    // Room for the arrows a busy battle puts in one enemy, so a hit does not grow the list.
    public List<GameObject> Hit_Arrows = new(16);
    /// <summary>Player arrows that have hit the body.</summary>
    public int x;

    // ---------------------------------------------------------------- what a kind tells

    /// <summary>What a body hit pays and takes off the head.</summary>
    protected abstract int BodyCoins { get; }
    protected virtual int BodyDamage => 50;
    /// <summary>How long the blood of a body hit lasts.</summary>
    protected abstract float BloodLasts { get; }
    /// <summary>The death cry, if the kind has one.</summary>
    protected abstract int? DeathSound { get; }
    protected virtual string DieFlag => "Die";
    /// <summary>Seconds from the fall to the removal.</summary>
    protected abstract float RemovedAfter { get; }
    /// <summary>What is removed: the enemy itself, unless the kind hangs under a parent of its own.</summary>
    protected virtual GameObject Removed => gameObject;

    /// <summary>The kind's own steps of a body hit, after the damage and before the arrow is kept.</summary>
    protected virtual void OnBodyHit(GameObject arrow) { }
    /// <summary>The kind's own steps of dying, before the colliders go off and the fall.</summary>
    protected virtual void Falling() { }
    /// <summary>The kind's own steps after the fall: most tell the level script.</summary>
    protected virtual void Fallen() { }

    EnemyHead? _head;
    BoxCollider? _headBox;
    HitFlinch? _flinch;

    // ---------------------------------------------------------------- throwing

    // Kept by this copy through its lives and run again for every throw, instead of made anew each time.
    [KeepAcrossLives] Routine? _throwing;

    /// <summary>How long the throwing pose shows before the projectile goes.</summary>
    protected internal virtual WaitForSeconds? WindUp => null;

    /// <summary>What a throw does once the wind-up is over.</summary>
    protected internal virtual void Release() { }

    /// <summary>The throwing pose now, <see cref="Release"/> after the wind-up.</summary>
    protected void StartThrow()
    {
        _throwing ??= PrepareCoroutine(new ThrowSteps(this));
        // One still winding up (a throw asked for again at once) is left to finish; this one is a routine of its own.
        if (!RestartCoroutine(_throwing)) StartCoroutine(new ThrowSteps(this));
    }

    // Made with the copy, so not even a copy's first throw makes it.
    protected override void OnCloned(Component source)
    {
        if (WindUp != null) _throwing ??= PrepareCoroutine(new ThrowSteps(this));
    }

    protected int BowType => Prefs.GetInt(StaticStrings.Instance.bowType, 0);

    // ---------------------------------------------------------------- coming in

    /// <summary>Every enemy that starts counts into the battle's enemies.</summary>
    protected void CountIn()
    {
        var hc = HandCorrection.InUse(World);
        if (hc != null) hc.enemyCount += 1;
    }

    // ---------------------------------------------------------------- body hits

    /// <summary>
    /// A player arrow in the body: only the first arrow to hit counts as spent, a little blood, the flinch, the
    /// coins, the damage, the kind's own steps, and the arrow stays in unless it pierces.
    /// </summary>
    protected void TakeBodyHit(GameObject arrow)
    {
        x += 1;
        var hc = HandCorrection.InUse(World);
        if (x >= 2 && hc != null) hc.arrows_Used -= 1;
        StuckArrow.SpillBlood(arrow, transform, BloodLasts);
        _flinch ??= GetComponent<HitFlinch>();
        _flinch?.Play();
        HitPayment.Pay(World, BodyCoins);
        BattleFeel.InUse(World)?.BodyHit(arrow.transform.Position, BodyCoins);
        Hurt(BodyDamage);
        OnBodyHit(arrow);
        if (BowType == PiercingBow) return;
        Hit_Arrows.Add(arrow);
        StuckArrow.Stick(arrow, transform);
    }

    protected void Hurt(int amount)
    {
        var head = Head;
        if (head != null) head.health -= amount;
    }

    // ---------------------------------------------------------------- health and death

    /// <summary>The health of the enemy, on its child named "Head".</summary>
    protected EnemyHead? Head
    {
        get
        {
            if (_head != null) return _head;
            var t = transform.Find("Head");
            _head = t?.gameObject.GetComponent<EnemyHead>();
            _headBox = t?.gameObject.GetComponent<BoxCollider>();
            return _head;
        }
    }

    /// <summary>
    /// Once the head's health is gone, once: the cry, no more hits, the stuck arrows go, the fall, and the
    /// removal a little later.
    /// </summary>
    protected void DeathCheck()
    {
        var head = Head;
        if (head == null || head.health > 0 || destroy_Check) return;
        if (DeathSound is { } cry) AudioManager.InUse(World)?.playEnemyDie(cry);
        destroy_Check = true;
        BattleFeel.InUse(World)?.Killed(transform.Position);
        Falling();
        if (_headBox != null) _headBox.Enabled = false;
        var body = GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        RemoveHitArrows();
        anim?.SetBool(DieFlag, true);
        Destroy(Removed, RemovedAfter);
        Fallen();
    }

    protected void RemoveHitArrows()
    {
        foreach (var arrow in Hit_Arrows) Destroy(arrow);
        Hit_Arrows.Clear();
    }

    // ---------------------------------------------------------------- telling the level

    protected int LevelNow(int missing) => Prefs.GetInt(StaticStrings.Instance.levelNumber, missing);

    /// <summary>In the wave levels and endless every death counts toward the wave.</summary>
    protected void CountKill()
    {
        var hc = HandCorrection.InUse(World);
        if (hc != null) hc.killedINwave += 1;
    }

    /// <summary>Up to level 10 the opening script sends the next enemy; after that the death counts toward the wave.</summary>
    protected void HandOver()
    {
        if (LevelNow(missing: 0) <= 10) Level1_5.InUse(World)?.Spawner();
        else CountKill();
    }

    /// <summary>The special thrower of these levels is dead: the level script may place another.</summary>
    protected void ClearLockIn(int first, int last, bool endlessToo = false)
    {
        int n = LevelNow(missing: 0);
        bool holds = (n >= first && n <= last) || (endlessToo && n == LevelNumbers.Endless);
        if (holds && HandCorrection.InUse(World) is { } hc) hc.bottlersLock = false;
    }
}
