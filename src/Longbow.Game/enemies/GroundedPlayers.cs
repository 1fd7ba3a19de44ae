using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// Axe man, spear man and shield lady: walk up to the player, then strike whenever the attack clip reaches
/// its blow, until they die. The kind is told by the copy's name and tag.
/// </summary>
public class GroundedPlayers : Behaviour
{
    const string AxeMan = "AxeMan(Clone)";
    const string SpearMan = "SpearMan(Clone)";
    const string GroundedLady = "GroundedLady(Clone)";
    const float StrikeDistance = 0.7f;
    const float SpearDistance = 3f;
    const float Speed = 2f;

    public Animator? anim;
    public bool movement_Check = true;
    public bool destroy_Check;
    public List<GameObject> Hit_Arrows = new();
    public float awayDistance;
    public bool attack_Check;
    public int x;

    HeadHit? _head;
    BoxCollider? _headBox;
    HitFlinch? _flinch;

    bool IsSpearMan => gameObject.CompareTag("SpearMan");

    protected override void Start()
    {
        var hc = HandCorrection.instance;
        if (hc != null) hc.enemyCount++;
        anim = GetComponent<Animator>();
        if (gameObject.Name == AxeMan) AudioManager.instance?.playSFX(6);
        if (IsSpearMan) awayDistance = SpearDistance;
    }

    // ---------------------------------------------------------------- walk and stop

    protected override void Update()
    {
        var manager = Find("LevelMaanger");
        if (manager == null) return;
        var l = manager.transform.Position;
        float dx = transform.Position.X - l.X;

        if (dx > StrikeDistance && movement_Check) { if (!IsSpearMan) Walk(l); }
        else if (dx <= StrikeDistance && !attack_Check) StartAttacking();

        if (dx > SpearDistance && movement_Check) { if (IsSpearMan) Walk(l); }
        else if (IsSpearMan && !attack_Check && dx <= SpearDistance) StartAttacking();
    }

    void Walk(Vector3 l)
    {
        anim?.SetBool("EnemyWalk", true);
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
        if (name == AxeMan || name == SpearMan || name == GroundedLady) AudioManager.instance?.playEnemyDie(4);
        attack_Check = true;
        anim?.SetBool("EnemyAttack", true);
    }

    /// <summary>Called by the attack clip at the blow.</summary>
    public void player_Health()
    {
        anim?.SetBool("EnemyAttack", false);
        var hc = HandCorrection.instance;
        if (hc != null) hc.playerHealth -= 20;
        Invoke(nameof(attack), 2f);
    }

    // ---------------------------------------------------------------- hits

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Player")) return;
        var arrow = other.gameObject;
        x++;
        var hc = HandCorrection.instance;
        if (x >= 2 && hc != null) hc.arrows_Used--;
        StuckArrow.SpillBlood(arrow, transform, 0.15f);
        _flinch ??= GetComponent<HitFlinch>();
        _flinch?.Play();
        HitPayment.Pay(World, 1);
        var head = Head();
        if (head != null) head.health -= 50;
        int bow = Prefs.GetInt(StaticStrings.Instance.bowType, 0);
        if (bow == 3)
        {
            // Frozen where it stands; a blow already under way goes on.
            anim?.SetBool("EnemyWalk", false);
            movement_Check = false;
        }
        if (bow == 7) return;
        Hit_Arrows.Add(arrow);
        StuckArrow.Stick(arrow, transform);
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

    protected override void FixedUpdate()
    {
        var head = Head();
        if (head == null || head.health > 0 || destroy_Check) return;
        PlayDeathSound();
        anim?.SetBool("EnemyWalk", false);
        if (_headBox != null) _headBox.Enabled = false;
        var body = GetComponent<BoxCollider>();
        if (body != null) body.Enabled = false;
        movement_Check = false;
        destroy_Check = true;
        Destroy(gameObject, 2f);
        foreach (var a in Hit_Arrows) Destroy(a);
        anim?.SetBool("EnemyDie", true);
        if (Prefs.GetInt(StaticStrings.Instance.levelNumber, 0) <= 10) Level1_5.instance?.Spawner();
        else if (HandCorrection.instance != null) HandCorrection.instance.killedINwave++;
        CancelInvoke();
    }

    void PlayDeathSound()
    {
        var name = gameObject.Name;
        if (name == AxeMan) AudioManager.instance?.playEnemyDie(7);
        else if (name == SpearMan) AudioManager.instance?.playEnemyDie(44);
        else if (name == GroundedLady)
        {
            AudioManager.instance?.playEnemyDie(42);
            var shield = transform.Find("Shield")?.gameObject.GetComponent<BoxCollider>();
            if (shield != null) shield.Enabled = false;
        }
    }
}
