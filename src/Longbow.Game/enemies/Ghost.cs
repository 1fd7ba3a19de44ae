using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The ghost of the last levels and endless: floats, throws a death ball every few seconds, then fades out and
/// shows itself again at one of the "GhostPositioning" points. It hangs under a parent of its own, which is
/// what moves. Five body hits or three head-shots kill it.
/// </summary>
public class Ghost : Enemy
{
    const float FullFader = 255f;
    const float FadeStep = 10f;
    const int Points = 5;

    public GameObject? enemy_Arrow;
    public GameObject? playerShootPosition;
    public bool dissappear;
    public float fader = FullFader;

    protected override int BodyCoins => 2;
    protected override float BloodLasts => 0.1f;
    protected override int? DeathSound => 38;
    protected override float RemovedAfter => 1f;
    // The parent goes with the body: nothing else hangs under it.
    protected override GameObject Removed => transform.Parent != null ? transform.Parent.gameObject : gameObject;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        CountIn();
        int firstDelay = Random.Range(3, 5);
        float interval = Random.Range(2.5f, 5f);
        InvokeRepeating(nameof(light_ball), firstDelay, interval);
    }

    protected override void Update() => DeathCheck();

    // ---------------------------------------------------------------- the throw

    static readonly WaitForSeconds BallWindUp = new(0.25f);
    protected internal override WaitForSeconds WindUp => BallWindUp;

    public void light_ball() => StartThrow();

    protected internal override void Release()
    {
        if (!EnemyThrow.TryAim(this, out var e, out var l)) { anim?.SetBool("Shoot", false); return; }
        float tx = e.X / 10f + l.X;
        float ty = Random.Range(e.Y, (3.5f - e.Y) / 100f + 10f);
        var rb = EnemyThrow.Launch(this, enemy_Arrow, playerShootPosition, "Deathball", 180f, Random.Range(1.35f, 1.55f));
        rb?.AddForce(new Vector3(tx - e.X, ty - e.Y, 0), ForceMode.Impulse);
        anim?.SetBool("Shoot", false);
        dissappear = true;
    }

    // ---------------------------------------------------------------- fade and move

    /// <summary>
    /// The alpha is fader / 100, so the ghost stays whole until the fader drops below 100 and is gone about ten
    /// steps later; the 27th step after a throw shows it again elsewhere (perhaps where it was).
    /// </summary>
    protected override void FixedUpdate()
    {
        // A dying ghost whose last throw set it fading stays gone rather than showing up somewhere else.
        if (fader <= 0 && !destroy_Check) Reappear();
        if (!dissappear) return;
        fader -= FadeStep;
        SetAlpha(fader / 100f);
    }

    void Reappear()
    {
        dissappear = false;
        fader = FullFader;
        var points = Find("GhostPositioning");
        int k = Random.Range(0, Points);
        var mover = transform.Parent ?? transform;
        if (points != null && k < points.transform.ChildCount) mover.Position = points.transform.GetChild(k).Position;
        SetAlpha(1f);
    }

    /// <summary>The whole figure fades together, with the arrows stuck in it.</summary>
    void SetAlpha(float alpha) => SetAlpha(transform, alpha);

    static void SetAlpha(Transform t, float alpha)
    {
        var sr = t.gameObject.GetComponent<SpriteRenderer>();
        if (sr != null) sr.Color = sr.Color with { A = alpha };
        for (int i = 0; i < t.ChildCount; i++) SetAlpha(t.GetChild(i), alpha);
    }

    // ---------------------------------------------------------------- hits and death

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player")) TakeBodyHit(other.gameObject);
    }

    protected override void OnBodyHit(GameObject arrow)
    {
        if (BowType != SpellBow) return;
        Arrow.SwitchOn(arrow, "DemonKingArrow");
        Hurt(10000);
    }

    protected override void Falling()
    {
        // Only one ghost at a time in the last levels and endless.
        ClearLockIn(81, 100, endlessToo: true);
        CancelInvoke(nameof(light_ball));
    }

    protected override void Fallen()
    {
        // A ghost that dies mid-fade is seen whole as it goes.
        dissappear = false;
        fader = FullFader;
        SetAlpha(1f);
        CountKill();
    }
}
