/*
 * Start pushes the arrow off with one impulse and dresses it for the equipped bow; from then on
 * Update turns it along its velocity until it falls out of the world. A trigger contact with an
 * enemy leads to OnTriggerEnter, which reads the bow type afresh and picks the effect. EnemyOf
 * finds the object that carries the effect children, SwitchOn lights one, and its result decides
 * whether the strike goes on to Kill, at once or after a coroutine's wait.
 */
using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The player's arrow: launch, facing along the flight, and the equipped bow's effect on a strike.</summary>
public class Arrow : Behaviour
{
    const float Rad2Deg = 57.29578f;

    /// <summary>
    /// Start reads this once as the launch impulse, so it must be set before then; a zero vector
    /// gives no push.
    /// </summary>
    public Vector3 playerShootVector;
    public int x;
    public Vector3 v;
    public float zDir, yDir;

    Rigidbody? body;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>();
        if (playerShootVector.Length() > 0) body?.AddForce(playerShootVector, ForceMode.Impulse);
        Dress(Prefs.GetInt(StaticStrings.Instance.bowType, 0));
    }

    /// <summary>
    /// Types without a case, such as 0 and 2, keep the plain arrow. Type 7 adds no child and only
    /// blackens the arrow's own sprite.
    /// </summary>
    void Dress(int bowType)
    {
        switch (bowType)
        {
            case 1: AddLook("FireArrow", new Vector3(0, -0.5f, 0)); break;
            case 3: AddLook("IceArrow", new Vector3(0.35f, -0.5f, 0)); break;
            case 4: AddLook("DemonKingArrow", new Vector3(0.35f, -0.5f, 0)); break;
            case 5: AddLook("PoisionArrow", new Vector3(0.35f, -0.5f, 0)); break;
            case 6: AddLook("DoubleFireArrow", new Vector3(0.35f, -0.5f, 0)); break;
            case 7:
                var sr = GetComponent<SpriteRenderer>();
                if (sr != null) sr.Color = new Color(0, 0, 0, 1);
                break;
        }
    }

    void AddLook(string template, Vector3 local)
    {
        var look = Instantiate(Template(template));
        look.transform.SetParent(transform, false);
        look.transform.LocalPosition = local;
    }

    protected override void Update()
    {
        var velocity = body != null ? body.Velocity : Vector3.Zero;
        // At zero velocity the last facing stays, since Atan2(0, 0) is 0 and would snap the arrow
        // level. A velocity of (10, -10, 0) gives zDir -45 and yDir 0.
        if (velocity != Vector3.Zero)
        {
            v = velocity;
            zDir = MathF.Atan2(v.Y, v.X) * Rad2Deg;
            yDir = MathF.Atan2(v.Z, v.X) * Rad2Deg;
            transform.EulerAngles = new Vector3(0, -yDir, zDir);
        }
        if (transform.Position.Y < -8) Destroy(gameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.gameObject.CompareTag("Enemy") && !other.gameObject.CompareTag("SpearMan")) return;
        AudioManager.InUse(World)?.playSFX(47);
        var part = other.gameObject;
        switch (Prefs.GetInt(StaticStrings.Instance.bowType, 0))
        {
            case 1: case 6:
                // The kill waits on SwitchOn: an enemy without this effect child takes no damage
                // from this branch.
                if (SwitchOn(EnemyOf(part, head: true, shield: false), "FireArrow")) StartCoroutine(endHealth(part));
                break;
            case 3:
                if (SwitchOn(EnemyOf(part, head: true, shield: false), "iceberg")) StartCoroutine(iceberg(part));
                break;
            case 4:
                // A struck head only lights the effect on its parent; a body or shield strike also
                // goes on to health.
                if (part.Name == "Head") SwitchOn(part.transform.Parent?.gameObject, "DemonKingArrow");
                else if (SwitchOn(EnemyOf(part, head: false, shield: true), "DemonKingArrow")) health(part);
                break;
            case 5:
                if (SwitchOn(EnemyOf(part, head: true, shield: true), "PoisionArrow"))
                {
                    PoisionSpill.ThrowTwo(World, part);
                    health(part);
                }
                break;
            case 7:
                // Counts this arrow's own strikes. The first adds nothing to arrows_Used and each
                // later one adds 1, so three strikes add 2.
                x += 1;
                if (x >= 2 && HandCorrection.InUse(World) is { } hc) hc.arrows_Used += 1;
                health(part);
                break;
        }
    }

    /// <summary>The enemy a struck part belongs to: its parent for a "Head" (or "Shield") where asked, else the part.</summary>
    internal static GameObject? EnemyOf(GameObject part, bool head, bool shield)
    {
        // A "Head" with no parent yields null, which SwitchOn answers with false.
        bool up = (head && part.Name == "Head") || (shield && part.Name == "Shield");
        return up ? part.transform.Parent?.gameObject : part;
    }

    /// <summary>Switches on the named effect child; false when the enemy has none, which ends the strike.</summary>
    internal static bool SwitchOn(GameObject? enemy, string child)
    {
        var t = enemy ? enemy!.transform.Find(child) : null;
        if (t == null) return false;
        t.gameObject.SetActive(true);
        return true;
    }

    public IEnumerator endHealth(GameObject part)
    {
        yield return new WaitForSeconds(1f);
        health(part);
    }

    public IEnumerator iceberg(GameObject part)
    {
        yield return new WaitForSeconds(0.7f);
        // The ice goes on the enemy, not the struck part, so the same lookup as at the strike
        // finds it again for the swap to the cracked one.
        var enemy = EnemyOf(part, head: true, shield: false);
        if (enemy)
        {
            enemy!.transform.Find("iceberg")?.gameObject.SetActive(false);
            enemy.transform.Find("iceberg-cracked")?.gameObject.SetActive(true);
        }
        health(part);
    }

    /// <summary>The instant kill: −5000 on the struck part's "Head".</summary>
    public void health(GameObject part) => Kill(part);

    /// <summary>
    /// A head is used directly, a shield looks for its sibling "Head", and anything else for its
    /// child "Head". If any link is missing, nothing happens. The 5000 is subtracted rather than
    /// health being set to zero, so 100 becomes -4900.
    /// </summary>
    internal static void Kill(GameObject? part)
    {
        if (!part) return;
        Transform? head = part!.Name switch
        {
            "Head" => part.transform,
            "Shield" => part.transform.Parent?.Find("Head"),
            _ => part.transform.Find("Head"),
        };
        var hit = head?.gameObject.GetComponent<HeadHit>();
        if (hit != null) hit.health -= 5000;
    }
}
