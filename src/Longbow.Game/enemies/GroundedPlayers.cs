/*
 * Runs the enemies that fight at close range, from arrival to death. Each frame Update compares
 * the walker's X with the level manager's point and either walks or, once in reach, starts the
 * attack. From then on the cycle feeds itself: attack sets the pose, the clip calls player_Health
 * at the blow, and that invokes attack again. movement_Check gates the walking, and attack_Check
 * keeps Update from starting a second cycle. Falling stops the walk and Fallen cancels the pending
 * attack.
 */
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Axe man, spear man and shield lady: walk up to the player, then strike whenever the attack clip reaches
/// its blow, until they die. The kind is told by the copy's name and tag.
/// </summary>
public class GroundedPlayers : Enemy
{
    const string AxeMan = "AxeMan(Clone)";
    const string SpearMan = "SpearMan(Clone)";
    const string GroundedLady = "GroundedLady(Clone)";
    const float StrikeDistance = 0.7f;
    const float SpearDistance = 3f;
    const float Speed = 2f;

    public bool movement_Check = true;
    public float awayDistance;
    public bool attack_Check;

    protected override int BodyCoins => 1;
    protected override float BloodLasts => 0.15f;
    protected override string DieFlag => "EnemyDie";
    protected override float RemovedAfter => 2f;

    /// <summary>
    /// The tag decides reach and walking, while the copy's exact name decides sounds and the
    /// shield, so a spear man needs both to match.
    /// </summary>
    bool IsSpearMan => gameObject.CompareTag("SpearMan");

    protected override void Start()
    {
        CountIn();
        anim = GetComponent<Animator>();
        if (gameObject.Name == AxeMan) AudioManager.InUse(World)?.playSFX(6);
        if (IsSpearMan) awayDistance = SpearDistance;
    }

    // ---------------------------------------------------------------- walk and stop

    protected override void Update()
    {
        var manager = Find("LevelMaanger");
        if (manager == null) return;
        var l = manager.transform.Position;
        float dx = transform.Position.X - l.X;

        // The empty branch matters: a spear man beyond 0.7 must skip the else and is handled by
        // the second test, with its reach of 3. At dx 2 an axe man still walks, while a spear man
        // strikes.
        if (dx > StrikeDistance && movement_Check) { if (!IsSpearMan) Walk(l); }
        else if (dx <= StrikeDistance && !attack_Check) StartAttacking();

        if (dx > SpearDistance && movement_Check) { if (IsSpearMan) Walk(l); }
        else if (IsSpearMan && !attack_Check && dx <= SpearDistance) StartAttacking();
    }

    void Walk(Vector3 l)
    {
        anim?.SetBool("EnemyWalk", true);
        // The 1.5 must agree with StandingAbove in FeetOnGround, which takes this height as the
        // ground.
        var stop = new Vector3(l.X + awayDistance, l.Y + 1.5f, 0);
        transform.Position = MathUtil.MoveTowards(transform.Position, stop, Speed * Time.DeltaTime);
    }

    void StartAttacking()
    {
        anim?.SetBool("EnemyWalk", false);
        attack();
    }

    // ---------------------------------------------------------------- attack cycle

    public void attack()
    {
        var name = gameObject.Name;
        if (name == AxeMan || name == SpearMan || name == GroundedLady) AudioManager.InUse(World)?.playEnemyDie(4);
        // Stays true through the pauses between blows, so only the Invoke in player_Health repeats
        // the attack.
        attack_Check = true;
        anim?.SetBool("EnemyAttack", true);
    }

    /// <summary>Called by the attack clip at the blow.</summary>
    public void player_Health()
    {
        anim?.SetBool("EnemyAttack", false);
        var hc = HandCorrection.InUse(World);
        if (hc != null) hc.playerHealth -= 20;
        Invoke(nameof(attack), 2f);
    }

    // ---------------------------------------------------------------- hits

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) TakeBodyHit(other.gameObject);
    }

    protected override void OnBodyHit(GameObject arrow)
    {
        if (BowType != IceBow) return;
        // Frozen where it stands; a blow already under way goes on.
        anim?.SetBool("EnemyWalk", false);
        // Out of reach, neither branch in Update applies any more, so it never comes close enough
        // to strike.
        movement_Check = false;
    }

    // ---------------------------------------------------------------- death

    protected override void FixedUpdate() => DeathCheck();

    protected override int? DeathSound => gameObject.Name switch
    {
        AxeMan => 7,
        SpearMan => 44,
        GroundedLady => 42,
        _ => null,
    };

    protected override void Falling()
    {
        if (gameObject.Name == GroundedLady)
        {
            // The shield's own collider goes off as the lady falls, so it no longer meets arrows.
            var shield = transform.Find("Shield")?.gameObject.GetComponent<BoxCollider>();
            if (shield != null) shield.Enabled = false;
        }
        anim?.SetBool("EnemyWalk", false);
        movement_Check = false;
    }

    protected override void Fallen()
    {
        HandOver();
        // No blow after death.
        CancelInvoke();
    }
}
