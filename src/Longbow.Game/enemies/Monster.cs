using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The giant monster of every tenth level: walks slowly at the player while the camera shakes, and one blow
/// at striking distance ends the player. Its death (the second one on two-monster levels) ends the level.
/// </summary>
public class Monster : Enemy
{
    const float StrikeDistance = 0.7f;
    const float Speed = 1.5f;

    public bool movement_Check = true;

    protected override int BodyCoins => 4;
    protected override int BodyDamage => 65;
    protected override float BloodLasts => 0.15f;
    protected override int? DeathSound => 37;
    protected override string DieFlag => "EnemyDie";
    protected override float RemovedAfter => 3f;

    protected override void Awake()
    {
        CountIn();
        SetCameraShake(true);
    }

    protected override void Start() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        var manager = Find("LevelMaanger");
        if (manager == null) return;
        var l = manager.transform.Position;
        float dx = transform.Position.X - l.X;
        if (dx > StrikeDistance && movement_Check)
        {
            AudioManager.InUse(World)?.gaintfootsteps(36);
            anim?.SetBool("EnemyWalk", true);
            transform.Position = MathUtil.MoveTowards(transform.Position, new Vector3(l.X, l.Y + 3f, 0), Speed * Time.DeltaTime);
        }
        else if (dx <= StrikeDistance && !destroy_Check)
        {
            anim?.SetBool("EnemyWalk", false);
            Invoke(nameof(attack), 0.1f);
        }
        DeathCheck();
    }

    public void attack()
    {
        AudioManager.InUse(World)?.GroundedenemiesAttack(4);
        SetCameraShake(false);
        RemoveHitArrows();
        anim?.SetBool("EnemyAttack", true);
    }

    /// <summary>The blow of the attack clip.</summary>
    public void player_Health()
    {
        anim?.SetBool("EnemyAttack", false);
        var hc = HandCorrection.InUse(World);
        if (hc == null) return;
        if (Prefs.GetInt(StaticStrings.Instance.levelNumber, 1) < 4) hc.playerHealth -= 5;
        else hc.playerHealth -= hc.playerHealth;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) TakeBodyHit(other.gameObject);
    }

    // ---------------------------------------------------------------- death

    protected override void Falling()
    {
        CancelInvoke();
        // One monster ends the level up to 40; from 50 on the second of two does.
        if (LevelNow(missing: 0) <= 40) SetCameraShake(false);
        anim?.SetBool("EnemyWalk", false);
        movement_Check = false;
    }

    protected override void Fallen()
    {
        if (LevelNow(missing: 0) <= 40)
        {
            Invoke(nameof(call), 2f);
            return;
        }
        var hc = HandCorrection.InUse(World);
        if (hc == null) return;
        hc.dualMonsters += 1;
        if (hc.dualMonsters < 2) return;
        SetCameraShake(false);
        Invoke(nameof(call), 2f);
    }

    public void call()
    {
        var panel = Find("LevelMaanger")?.GetComponent<Results>();
        if (panel != null) panel.Enabled = true;
    }

    /// <summary>The camera shakes while a monster walks: its shake behaviour and animator go on or off together.</summary>
    void SetCameraShake(bool on)
    {
        var cam = Find("Main Camera");
        if (cam == null) return;
        var shake = cam.GetComponent<Camera_Shake>();
        if (shake != null) shake.Enabled = on;
        var camAnim = cam.GetComponent<Animator>();
        if (camAnim != null) camAnim.Enabled = on;
    }
}
