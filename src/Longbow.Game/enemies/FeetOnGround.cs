using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// A walker that comes on above the height it walks to (the axe man of the first levels at y −2.75, a lady of
/// levels 11 to 20 at −3) would float over the grass until it has walked down to it across the whole field.
/// Its figure, and everything it is hit by, is drawn that much lower instead, so its feet stay on the ground;
/// the walker itself walks, stops and strikes exactly as before.
/// </summary>
public class FeetOnGround : Behaviour
{
    /// <summary>A walker's pivot stands this high over the level manager's point, as its walk ends there.</summary>
    const float StandingAbove = 1.5f;

    // Lists, so a walker that comes back as a new copy fills its own again instead of new arrays.
    readonly List<Transform> _parts = new();
    readonly List<Vector3> _rest = new();
    BoxCollider? _body;
    Vector3 _bodyRest;
    Transform? _figure;
    float _figureWritten, _figureDrop;
    GameObject? _levelManager;

    /// <summary>How far below its pivot's height the walker is drawn now, for tests.</summary>
    public float Drop { get; private set; }

    // The template's own parts, before any arrow or blood is stuck on.
    protected override void Awake()
    {
        _parts.Clear();
        _rest.Clear();
        for (int i = 0; i < transform.ChildCount; i++)
        {
            _parts.Add(transform.GetChild(i));
            _rest.Add(transform.GetChild(i).LocalPosition);
        }
        _figure = transform.Find(FigureTracks.Figure);
        _body = GetComponent<BoxCollider>();
        if (_body != null) _bodyRest = _body.Center;
        _figureWritten = float.NaN;
    }

    protected override void Start() => _levelManager = Find("LevelMaanger");

    // After the animator has posed the figure this frame.
    protected override void LateUpdate()
    {
        if (_levelManager == null) return;
        float ground = _levelManager.transform.Position.Y + StandingAbove;
        float was = Drop;
        Drop = MathF.Max(0f, transform.Position.Y - ground);
        // On the ground from the start, as most come on: nothing to lower.
        if (Drop == 0f && was == 0f) return;
        var down = new Vector3(0, -Drop, 0);
        for (int i = 0; i < _parts.Count; i++)
            if (_parts[i] != _figure && !_parts[i].IsDestroyed) _parts[i].LocalPosition = _rest[i] + down;
        if (_body != null) _body.Center = _bodyRest + down;
        LowerFigure();
    }

    /// <summary>The animator sets the figure's height every frame it runs; lowered on top, never twice.</summary>
    void LowerFigure()
    {
        if (_figure == null) return;
        var p = _figure.LocalPosition;
        float posed = p.Y == _figureWritten ? p.Y + _figureDrop : p.Y;
        _figureDrop = Drop;
        _figureWritten = posed - Drop;
        _figure.LocalPosition = new Vector3(p.X, _figureWritten, p.Z);
    }
}
