using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The giant monster of every tenth level: walks slowly at the player while the camera shakes, and one blow
/// at striking distance ends the player. Its death (the second one on two-monster levels) ends the level.
/// </summary>
public class Monster : Behaviour
{
    const float StrikeDistance = 0.7f;
    const float Speed = 1.5f;

    public Animator? anim;
    public bool movement_Check = true;
    public bool destroy_Check;
    public List<GameObject> Hit_Arrows = new();
    public int x;

    MonsterHead? _head;

    protected override void Awake()
    {
        var hc = HandCorrection.instance;
        if (hc != null) hc.enemyCount += 1;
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
            AudioManager.instance?.gaintfootsteps(36);
            anim?.SetBool("EnemyWalk", true);
            transform.Position = MoveTowards(transform.Position, new Vector3(l.X, l.Y + 3f, 0), Speed * Time.DeltaTime);
        }
        else if (dx <= StrikeDistance && !destroy_Check)
        {
            anim?.SetBool("EnemyWalk", false);
            Invoke(nameof(attack), 0.1f);
        }
        DeathCheck();
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }

    public void attack()
    {
        AudioManager.instance?.GroundedenemiesAttack(4);
        SetCameraShake(false);
        RemoveHitArrows();
        anim?.SetBool("EnemyAttack", true);
    }

    /// <summary>The blow of the attack clip.</summary>
    public void player_Health()
    {
        anim?.SetBool("EnemyAttack", false);
        var hc = HandCorrection.instance;
        if (hc == null) return;
        if (Prefs.GetInt(StaticStrings.Instance.levelNumber, 1) < 4) hc.playerHealth -= 5;
        else hc.playerHealth -= hc.playerHealth;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var arrow = other.gameObject;
        x += 1;
        var hc = HandCorrection.instance;
        if (x >= 2 && hc != null) hc.arrows_Used -= 1;
        StuckArrow.SpillBlood(arrow, transform, 0.15f);
        HitPayment.Pay(World, 4);
        var head = Head();
        if (head != null) head.health -= 65;
        if (Prefs.GetInt(StaticStrings.Instance.bowType, 0) == 7) return;
        Hit_Arrows.Add(arrow);
        StuckArrow.Stick(arrow, transform);
    }

    // ---------------------------------------------------------------- death

    MonsterHead? Head()
    {
        if (_head != null) return _head;
        _head = transform.ChildCount > 0 ? transform.GetChild(0).gameObject.GetComponent<MonsterHead>() : null;
        return _head;
    }

    void DeathCheck()
    {
        var head = Head();
        if (head == null || head.health > 0 || destroy_Check) return;
        AudioManager.instance?.playEnemyDie(37);
        CancelInvoke();
        if (Prefs.GetInt(StaticStrings.Instance.levelNumber, 0) <= 40)
        {
            SetCameraShake(false);
            Fall();
            Invoke(nameof(call), 2f);
            return;
        }
        Fall();
        var hc = HandCorrection.instance;
        if (hc == null) return;
        hc.dualMonsters += 1;
        if (hc.dualMonsters < 2) return;
        SetCameraShake(false);
        Invoke(nameof(call), 2f);
    }

    void Fall()
    {
        destroy_Check = true;
        anim?.SetBool("EnemyWalk", false);
        var headBox = Head()?.gameObject.GetComponent<BoxCollider>();
        if (headBox != null) headBox.Enabled = false;
        var body = GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        movement_Check = false;
        Destroy(gameObject, 3f);
        RemoveHitArrows();
        anim?.SetBool("EnemyDie", true);
    }

    void RemoveHitArrows()
    {
        foreach (var arrow in Hit_Arrows) Destroy(arrow);
        Hit_Arrows.Clear();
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
