using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// A player that aims at the nearest enemy or projectile, for autoplay runs and tests. While attached, it is the
/// pointer: the host calls <see cref="BeforeFrame"/> before each frame instead of reporting the mouse.
/// Each shot: plan a drag whose arrow passes through the target, press, drag over a few frames, release, and
/// rest a moment. A target the arrows in flight will finish is left alone until they should have arrived, so
/// the next arrow goes to the next threat. It lets go and stops once the results panel is up.
/// </summary>
public sealed class AutoPlayer
{
    const int DragFrames = 6;
    const int HoldFrames = 2;
    const float Rest = 0.25f;
    /// <summary>How long after its planned arrival a shot is still counted on.</summary>
    const float Grace = 0.2f;
    // Where the drags start: left of centre, clear of the buttons at the top.
    static readonly Vector3 PressPoint = new(-2f, 0f, 0);

    enum Phase { Choosing, Dragging, Holding, Waiting }

    readonly World _world;
    readonly TargetFinder _targets;
    Phase _phase;
    int _frame;
    float _waited;
    double _nextPlan;
    Vector2 _from, _to;
    // The shot being made, and those in flight: their target, what they take off, until when, and the arrow.
    GameObject? _target;
    float _damage, _flight;
    readonly List<Pending> _pending = new();

    sealed class Pending
    {
        public required GameObject Target;
        public required float Damage;
        public required double Until;
        public GameObject? Arrow;
        /// <summary>Its arrow has stopped: in the target, or in something that got in the way.</summary>
        public bool Over(double now) => Until < now || !Target || (Arrow != null && (!Arrow || Arrow.GetComponent<Rigidbody>() is { IsKinematic: true }));
    }

    readonly Skill _skill;
    readonly Random _hand;

    AutoPlayer(World world, Skill skill)
    {
        _world = world;
        _targets = new TargetFinder(world);
        _skill = skill;
        // Its own draws, so a shaky hand changes nothing the game draws.
        _hand = new Random(skill.Seed);
    }

    public static AutoPlayer Attach(World world) => new(world, Skill.Perfect);

    /// <summary>A bot that plays with the given hand, for reading how hard the levels are for a person.</summary>
    public static AutoPlayer Attach(World world, Skill skill) => new(world, skill);

    /// <summary>
    /// How a person plays beside the bot: aim (degrees) and drag length (a fraction) off by about this much,
    /// and a moment after each shot to see what comes next.
    /// </summary>
    public readonly record struct Skill(float AimError, float PowerError, float Reaction, int Seed = 1)
    {
        public static readonly Skill Perfect = new(0f, 0f, 0f);
        public static readonly Skill Player = new(1.2f, 0.04f, 0.45f);
    }

    public World World => _world;
    /// <summary>Arrows released so far.</summary>
    public int Shots { get; private set; }
    /// <summary>The results panel is up: the bot no longer plays.</summary>
    public bool Stopped { get; private set; }
    /// <summary>The closest shot the last plan found, taken or not.</summary>
    public ShotPlanner.Shot? LastPlan { get; private set; }

    /// <summary>Decides this frame's pointer and reports it to the world's input.</summary>
    public void BeforeFrame()
    {
        if (Stopped) return;
        if (ResultsShown())
        {
            _world.Input.ReportPointer(false, _to);
            Stopped = true;
            return;
        }
        switch (_phase)
        {
            case Phase.Choosing: Choose(); break;
            case Phase.Dragging: Drag(); break;
            case Phase.Holding: Hold(); break;
            case Phase.Waiting: Wait(); break;
        }
    }

    bool ResultsShown()
    {
        var results = _world.Find("LevelMaanger")?.GetComponent<Results>();
        return results != null && results.Enabled;
    }

    void Choose()
    {
        _world.Input.ReportPointer(false, _to);
        var hc = HandCorrection.InUse(_world);
        var cam = _world.MainCamera;
        if (hc == null || cam == null || _world.Time.TimeScale != 1f || hc.playerHealth <= 0) return;
        if (_world.Time.Now < _nextPlan) return;
        FollowArrows();
        var enemy = _targets.Choose(hc.gameObject, PendingDamage);
        if (enemy == null || !ReadBow(hc, out var bow)) return;
        if (!_targets.Aim(enemy, head: true, out var target, out float tolerance)) return;
        // The drag takes a few frames before the arrow leaves.
        float frame = _world.Time.FrameDelta > 0 ? _world.Time.FrameDelta : 1f / 60f;
        float lead = (DragFrames + HoldFrames + 2) * frame;
        target = target with { Lead = lead };
        // The head first; where it is out of reach, the body.
        var shot = ShotPlanner.Plan(bow, target, tolerance, out var closest);
        bool head = true;
        if (shot == null && _targets.Aim(enemy, head: false, out target, out tolerance))
        {
            shot = ShotPlanner.Plan(bow, target with { Lead = lead }, tolerance, out closest);
            head = false;
        }
        LastPlan = closest;
        if (shot is not { } s)
        {
            _nextPlan = _world.Time.Now + Rest;
            return;
        }

        float rad = (s.Angle + _skill.AimError * Wobble()) * 0.017453292f;
        var drag = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0) * s.DragLength * (1f + _skill.PowerError * Wobble());
        var press = cam.transform.Position with { Z = 0 } + PressPoint;
        _from = Screen(cam, press);
        _to = Screen(cam, press - drag);
        _world.Input.ReportPointer(true, _from);
        _target = enemy;
        _damage = TargetFinder.Damage(enemy, head);
        _flight = lead + s.FlightTime;
        _frame = 0;
        _phase = Phase.Dragging;
    }

    /// <summary>A draw of the normal spread, mostly within ±2; none for a steady hand.</summary>
    float Wobble()
    {
        if (_skill == Skill.Perfect) return 0f;
        double u = 1.0 - _hand.NextDouble(), v = _hand.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }

    float PendingDamage(GameObject target)
    {
        float sum = 0;
        foreach (var p in _pending) if (p.Target == target) sum += p.Damage;
        return sum;
    }

    /// <summary>Gives each new shot its arrow and forgets the shots that are over, so what they missed is aimed at again.</summary>
    void FollowArrows()
    {
        foreach (var p in _pending) if (p.Arrow == null) p.Arrow = _targets.NewArrow(a => _pending.Exists(q => q.Arrow == a));
        _pending.RemoveAll(p => p.Over(_world.Time.Now));
    }

    void Drag()
    {
        _frame++;
        _world.Input.ReportPointer(true, Vector2.Lerp(_from, _to, _frame / (float)DragFrames));
        if (_frame < DragFrames) return;
        _frame = 0;
        _phase = Phase.Holding;
    }

    void Hold()
    {
        _frame++;
        bool release = _frame > HoldFrames;
        _world.Input.ReportPointer(!release, _to);
        if (!release) return;
        Shots++;
        if (_target) _pending.Add(new Pending { Target = _target!, Damage = _damage, Until = _world.Time.Now + _flight + Grace });
        _waited = 0;
        _phase = Phase.Waiting;
    }

    void Wait()
    {
        _world.Input.ReportPointer(false, _to);
        _waited += _world.Time.FrameDelta > 0 ? _world.Time.FrameDelta : 1f / 60f;
        if (_waited > Rest + _skill.Reaction) _phase = Phase.Choosing;
    }

    static Vector2 Screen(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The numbers of the coming shot, read from the bow controller and the arrow template.</summary>
    static bool ReadBow(HandCorrection hc, out ShotPlanner.Bow bow)
    {
        bow = default;
        var pivot = hc.playerTurnPivot;
        var muzzle = hc.playerShootPosition;
        var arrowBody = hc.arrow?.GetComponent<Rigidbody>();
        if (!pivot || !muzzle || arrowBody == null) return false;
        var p = pivot!.transform.Position;
        bow = new ShotPlanner.Bow(
            p, muzzle!.transform.Position - p, pivot.transform.EulerAngles.Z, arrowBody.Mass, arrowBody.UseGravity,
            hc.World.Physics.Gravity, new Vector3(10, 0, 0), hc.baseShootPower, 65, hc.PowerReduction != 0);
        return true;
    }
}
