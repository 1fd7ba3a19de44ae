using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

// Creation, first frame and the frame steps of the bow controller.
public partial class HandCorrection
{
    static readonly int[] HealthByUpgrade = { 100, 200, 250, 300, 350, 400, 450 };

    /// <summary>The archer's health at the start of a level with health upgrade 0 to 6 bought (the shop shows it).</summary>
    public static int StartingHealth(int upgrade) => HealthByUpgrade[Math.Clamp(upgrade, 0, HealthByUpgrade.Length - 1)];

    HandCorrection? heroController;

    /// <summary>Read only by tests and the autoplayer: the clamped aim angle of the last aiming frame.</summary>
    public float ShootDirection => shootDirection;
    /// <summary>Read only by tests: the power reduction that the 10–50 degree band switches on.</summary>
    public int PowerReduction => val2;

    protected override void Awake()
    {
        SetHealthFromUpgrade();
        instance = this;
        icp = Vector2.Zero;
        shootDirectionVector = Vector3.Zero;
        helperShowTimer = 0;
        helperDelayIsDone = false;
    }

    /// <summary>The armour the archer wears with the health upgrade bought: none (0), the first (1) or the second (2).</summary>
    public static int ArmourOf(int upgrade) => upgrade >= 3 && upgrade <= 5 ? 1 : upgrade == 6 ? 2 : 0;

    /// <summary>The health upgrade bought, 0 to 6.</summary>
    public static int HealthUpgrade(PreferenceStore prefs) => Math.Clamp(prefs.GetInt(StaticStrings.Instance.playerHeath + 50, 0), 0, 6);

    void SetHealthFromUpgrade()
    {
        int upgrade = HealthUpgrade(Prefs);
        playerHealth = StartingHealth(upgrade);
        healthfiller = playerHealth;
        var sr = body ? body!.GetComponent<SpriteRenderer>() : null;
        if (sr == null) return;
        switch (ArmourOf(upgrade))
        {
            case 1:
                sr.Sprite = armour1;
                body!.transform.LocalPosition = new Vector3(-0.76f, 2.15f, 0);
                break;
            case 2: sr.Sprite = armour2; break;
        }
    }

    protected override void Start()
    {
        heroController = Find("Hero")?.GetComponent<HandCorrection>();
        DressBow(Prefs.GetInt(StaticStrings.Instance.bowType, 0));
        // Measured in the interface's own 1920×1080 pixels, so a 4K screen of the usual shape is not "tall"; only a
        // window much taller for its width than 16:9 gets the tall layout.
        if (Screen.Height / Screen.CanvasScale > TallScreenHeight) LayOutTallScreen();
    }

    void DressBow(int bowType)
    {
        if (!bow) return;
        var sr = bow!.GetComponent<SpriteRenderer>();
        if (sr != null) sr.Sprite = World.Assets.Sprite(bowType.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var t = bow.transform;
        switch (bowType)
        {
            case 1: case 2: Dress(t, 0.21f, null, new Vector3(0, 0, 180)); break;
            case 3: Dress(t, 0.21f, new Vector3(-0.13f, -0.05f, 0), new Vector3(0.35f, 0.21f, 180)); break;
            case 4: Dress(t, 0.21f, new Vector3(0.14f, 0, 0), new Vector3(0, 0, 180)); break;
            case 5: Dress(t, 0.21f, new Vector3(0.03f, -0.13f, 0), new Vector3(0, 0, 180)); break;
            case 6: Dress(t, 0.21f, new Vector3(0.09f, -0.05f, 0), new Vector3(0, 0, 180)); break;
            case 7: Dress(t, 0.275f, new Vector3(-0.02f, -0.06f, 0), new Vector3(0, 0, 180)); break;
            case 8: Dress(t, 0.25f, new Vector3(0.17f, 0.02f, 0), new Vector3(0, 0, 180)); break;
            case 9: Dress(t, 0.25f, new Vector3(0.15f, 0.05f, 0), new Vector3(0, 0, 180)); break;
        }
    }

    static void Dress(Transform t, float scale, Vector3? position, Vector3 rotation)
    {
        t.LocalScale = new Vector3(scale, scale, 0);
        if (position.HasValue) t.LocalPosition = position.Value;
        t.LocalEulerAngles = rotation;
    }

    const float TallScreenHeight = 1500f;

    void LayOutTallScreen()
    {
        bestscore?.SetActive(false);
        if (healthbar) healthbar!.transform.LocalPosition = new Vector3(-111, 0, 0);
        if (enemybar) enemybar!.transform.LocalPosition = new Vector3(550, 0, 0);
        if (sixth) sixth!.transform.Position = new Vector3(5.64f, -0.05f, 0);
        if (third) third!.transform.Position = new Vector3(5.6899f, 2.76f, 0);
    }

    protected override void Update()
    {
        if (Time.TimeScale != 1f) return;
        FollowString();
        if (playerHealth <= 0 && !deathLock)
        {
            DeathSequence();
            return;
        }
        PullString();
        bool pressed = Input.GetMouseButtonDown(0);
        // The press point is taken before the press frame is aimed, so a press never aims against the
        // previous release's origin (that would fire a one-frame tap and could weaken every later shot).
        if (pressed) icp = PointerWorld();
        if (Input.GetMouseButton(0))
        {
            turnPlayerBody();
            helperShowTimer += Time.DeltaTime;
            if (helperShowTimer >= helperShowDelay) helperDelayIsDone = true;
        }
        if (Input.GetMouseButtonUp(0) && Time.TimeScale == 1f) Release();
    }

    protected override void FixedUpdate()
    {
        if (fillerHealth != null && healthfiller > 0) fillerHealth.FillAmount = Math.Clamp(playerHealth / healthfiller, 0f, 1f);
    }

    void FollowString()
    {
        if (back_Hand && bow_Center != null) back_Hand!.transform.Position = bow_Center.Position;
        BowMechnaics.InUse(World)?.bow_Rope();
    }

    /// <summary>Drawing the string back with the first touch, and letting it go.</summary>
    void PullString()
    {
        if (Input.TouchCount < 1 || bow_Center == null) return;
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Moved)
        {
            velocity = touch.Position - oneFrameAgo;
            oneFrameAgo = touch.Position;
            var c = bow_Center.LocalPosition;
            if (velocity.X < -6 && c.X > -1.9f)
            {
                distance = touch.Position.Length() / 5000f;
                bow_Center.LocalPosition = c = new Vector3(c.X - distance, c.Y, 0);
                PlaceHandArrow(c, 2.9f, 0.29f);
                if (heroController != null && heroController.shootPower >= 80) fullPower_HandPos = new Vector3(touch.Position, 0);
            }
            if (velocity.X > 6 && c.X < -0.99f)
            {
                distance = touch.Position.Length() / 5000f;
                if (touch.Position.X > fullPower_HandPos.X) PlaceHandArrow(c, 2.5f, 0.25f);
                bow_Center.LocalPosition = new Vector3(c.X + distance, c.Y, 0);
            }
        }
        else if (touch.Phase == TouchPhase.Ended && initial_Point != null)
        {
            bow_Center.LocalPosition = initial_Point.LocalPosition;
        }
    }

    void PlaceHandArrow(Vector3 center, float ahead, float up)
    {
        if (handArrow) handArrow!.transform.LocalPosition = new Vector3(center.X + ahead - distance, center.Y + up, 0);
    }

    void Release()
    {
        var tutorial = FindObjectOfType<Tutorialscript>();
        if (tutorial?.TutorialText != null && tutorial.TutorialText.gameObject.ActiveSelf) tutorial.TutorialText.gameObject.SetActive(false);
        handArrow?.SetActive(false);
        PlayerController.InUse(World)?.turnOff();
        if (shootPower >= WeakestShot)
        {
            AudioManager.InUse(World)?.playerArrows(1);
            shootArrow();
        }
        icp = Vector2.Zero;
        helperDelayIsDone = false;
    }

    Vector2 PointerWorld()
    {
        var cam = World.MainCamera;
        var p = cam != null ? cam.ScreenToWorldPoint(Input.MousePosition) : new Vector3(Input.MousePosition, 0);
        return new Vector2(p.X, p.Y);
    }
}
