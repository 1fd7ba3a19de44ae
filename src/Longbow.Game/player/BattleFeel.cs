using System.Globalization;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// How the player's hits feel, and nothing more: coins rise from where an arrow struck ("+2"), a head-shot
/// pops its own word, the picture jolts a little away from the archer (apart from the monster's shake, and
/// without moving the aim), a kill holds the picture for a few frames and a head-shot a little longer, and the
/// level's last kill plays in slow motion. Holds and slow motion are asked of the host, which feeds the world
/// less real time; game time, counts and the store never hear of any of it. The screen-kicks switch turns the
/// jolt, holds and slow motion off.
/// </summary>
public class BattleFeel : Behaviour
{
    static BattleFeel? instance;

    public static BattleFeel? InUse(World world)
        => instance != null && !instance.IsDestroyed && instance.World == world ? instance : null;

    // Real seconds the picture holds, and the slow motion of the last kill.
    public const float KillHold = 0.05f, HeadshotHold = 0.085f;
    public const float LastKillSlow = 0.9f, LastKillRate = 0.3f;
    // The jolt, in world units, and how long it takes to settle (real seconds).
    public const float BodyKick = 0.09f, HeadKick = 0.14f, KillKick = 0.12f;
    const float KickSettles = 0.16f;
    static readonly Vector2 KickWay = Vector2.Normalize(new Vector2(1f, -0.35f));
    // A pop-up rises this far (world units) over its life (game seconds).
    const float PopRise = 0.9f, PopLife = 0.85f, HeadshotPopLife = 1.0f, HeadshotAbove = 0.8f;
    // The display's band along the top, in interface pixels.
    const float HudBand = 200f;

    static readonly Color CoinColour = new(1f, 0.84f, 0.3f);
    static readonly Color HeadshotColour = new(1f, 0.42f, 0.25f);

    // Set by the scene.
    public Label[] pops = Array.Empty<Label>();

    struct Pop
    {
        public Vector3 At;
        public float Age, Life, Pulse;
        // Half the text's width at its own size, in interface pixels: it is kept that far from the window's sides.
        public float HalfWidth;
        public bool Live;
    }

    const float EdgeMargin = 8f;

    Pop[] _pops = Array.Empty<Pop>();
    int _next;
    string[] _coinTexts = Array.Empty<string>();
    string _headshotText = "";
    Camera? _camera;
    GameObject? _levelManager;
    float _kick, _kickLeft;
    int _watchLastKill;
    readonly List<Enemy> _enemies = new(16);
    bool _slowed;

    protected override void Awake()
    {
        instance = this;
        _pops = new Pop[pops.Length];
        _coinTexts = new string[10];
        for (int i = 0; i < _coinTexts.Length; i++) _coinTexts[i] = "+" + i.ToString(CultureInfo.InvariantCulture);
        _headshotText = OwnTexts.HeadshotPop.Say(World);
        foreach (var label in pops) label.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        _camera = World.MainCamera;
        _levelManager = Find("LevelMaanger");
    }

    // ---------------------------------------------------------------- what the hits tell

    /// <summary>An arrow in the body, paying these coins.</summary>
    public void BodyHit(Vector3 at, int coins)
    {
        PopCoins(UnderTheDisplay(at, 0f), coins);
        Kick(BodyKick);
    }

    /// <summary>An arrow in a head; a head-shot also pops its word and holds the picture.</summary>
    public void HeadHit(Vector3 at, int coins, bool headshot)
    {
        at = UnderTheDisplay(at, headshot ? HeadshotAbove : 0f);
        PopCoins(at, coins);
        Kick(HeadKick);
        if (!headshot) return;
        var wordAt = at + new Vector3(0, HeadshotAbove, 0);
        // A second head-shot on the same spot (a volley, the ghost's three) pops the word afresh rather than
        // printing it again a few pixels off the first.
        int again = LiveWordNear(wordAt);
        if (again >= 0) Repop(again, wordAt);
        else PopText(wordAt, _headshotText, HeadshotColour, HeadshotPopLife, 0.35f);
        Hold(HeadshotHold);
    }

    // Closer than this (world units) two head-shot words would overlap.
    const float WordsApartX = 2.2f, WordsApartY = 0.7f;

    int LiveWordNear(Vector3 at)
    {
        for (int i = 0; i < _pops.Length; i++)
        {
            ref var p = ref _pops[i];
            if (!p.Live || pops[i].Text != _headshotText) continue;
            if (MathF.Abs(p.At.X - at.X) < WordsApartX && MathF.Abs(p.At.Y - at.Y) < WordsApartY) return i;
        }
        return -1;
    }

    void Repop(int i, Vector3 at)
    {
        _pops[i].At = at;
        _pops[i].Age = 0f;
        pops[i].Color = HeadshotColour;
        Place(i);
    }

    /// <summary>An enemy falls.</summary>
    public void Killed(Vector3 at)
    {
        Kick(KillKick);
        Hold(KillHold);
        _watchLastKill = 1;
    }

    public bool KicksOn => ScreenKicks.On(Prefs);

    /// <summary>
    /// Lowered, if need be, so the pop-ups risen to their highest (<paramref name="above"/> and more over the hit)
    /// stay under the display along the top: a hit on the upper stand never writes over the bars.
    /// </summary>
    Vector3 UnderTheDisplay(Vector3 at, float above)
    {
        if (_camera == null) return at;
        float limit = _camera.ScreenToWorldPoint(new Vector2(0, Screen.Height - HudBand * Screen.CanvasScale)).Y;
        float top = at.Y + above + PopRise;
        return top > limit ? at - new Vector3(0, top - limit, 0) : at;
    }

    void Kick(float amount)
    {
        if (!KicksOn) return;
        _kick = MathF.Max(_kick * (_kickLeft / KickSettles), amount);
        _kickLeft = KickSettles;
    }

    void Hold(float seconds)
    {
        if (KicksOn) World.Pacing.Hold(seconds);
    }

    void PopCoins(Vector3 at, int coins)
    {
        if (coins <= 0) return;
        var text = coins < _coinTexts.Length ? _coinTexts[coins] : "+" + coins.ToString(CultureInfo.InvariantCulture);
        PopText(at, text, CoinColour, PopLife, 0f);
    }

    /// <summary>The oldest pop-up is reused when all are in the air.</summary>
    void PopText(Vector3 at, string text, Color colour, float life, float pulse)
    {
        if (pops.Length == 0) return;
        int i = _next;
        _next = (_next + 1) % pops.Length;
        var label = pops[i];
        label.Text = text;
        label.Color = colour;
        _pops[i] = new Pop { At = at, Age = 0f, Life = life, Pulse = pulse, HalfWidth = label.MeasuredSize().X / 2f, Live = true };
        label.gameObject.SetActive(true);
        Place(i);
    }

    // ---------------------------------------------------------------- every frame

    protected override void LateUpdate()
    {
        SettleKick();
        for (int i = 0; i < _pops.Length; i++) if (_pops[i].Live) Place(i);
        WatchForLastKill();
    }

    void SettleKick()
    {
        if (_camera == null) return;
        if (_kickLeft <= 0f)
        {
            if (_camera.DrawOffset != Vector2.Zero) _camera.DrawOffset = Vector2.Zero;
            return;
        }
        _kickLeft = MathF.Max(0f, _kickLeft - Time.UnscaledDeltaTime);
        float f = _kickLeft / KickSettles;
        _camera.DrawOffset = KickWay * (_kick * f * f);
    }

    void Place(int i)
    {
        ref var p = ref _pops[i];
        var label = pops[i];
        p.Age += Time.DeltaTime;
        float t = p.Age / p.Life;
        if (t >= 1f || _camera == null)
        {
            p.Live = false;
            label.gameObject.SetActive(false);
            return;
        }
        float rise = PopRise * (1f - (1f - t) * (1f - t));
        var s = _camera.WorldToScreenPoint(p.At + new Vector3(0, rise, 0));
        float grow = 1f + p.Pulse * MathF.Max(0f, 1f - p.Age / 0.15f);
        // A hit at the field's edge keeps its words inside the window.
        float half = (p.HalfWidth * grow + EdgeMargin) * Screen.CanvasScale;
        float x = half * 2f < Screen.Width ? Math.Clamp(s.X, half, Screen.Width - half) : Screen.Width / 2f;
        label.transform.Position = new Vector3(x, s.Y, 0);
        label.transform.LocalScale = new Vector3(grow, grow, 1f);
        label.Color = label.Color.WithAlpha(t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f);
    }

    /// <summary>
    /// The kill that leaves the field empty while the level has no one left to send is the last one. Looked at
    /// after the frame's steps, when the dead enemy has told its level (the next one may already be placed).
    /// </summary>
    void WatchForLastKill()
    {
        if (_watchLastKill <= 0 || _slowed) return;
        _watchLastKill = 0;
        if (!LevelCleared()) return;
        _slowed = true;
        if (KicksOn) World.Pacing.Slow(LastKillSlow, LastKillRate);
    }

    bool LevelCleared()
    {
        var hc = HandCorrection.InUse(World);
        if (hc == null || hc.playerHealth <= 0 || _levelManager == null) return false;
        bool ends = false;
        var comps = _levelManager.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILevelProgress { NothingMoreToSend: true } and Behaviour { Enabled: true }) ends = true;
        if (!ends) return false;
        _enemies.Clear();
        World.FindObjectsOfType(_enemies);
        foreach (var e in _enemies)
            if (!e.destroy_Check) return false;
        return true;
    }

    /// <summary>How many pop-ups are in the air, for tests.</summary>
    public int PopsShown
    {
        get
        {
            int n = 0;
            foreach (var p in _pops) if (p.Live) n++;
            return n;
        }
    }

    /// <summary>Whether the last kill's slow motion was asked for, for tests.</summary>
    public bool SlowedLastKill => _slowed;
}
