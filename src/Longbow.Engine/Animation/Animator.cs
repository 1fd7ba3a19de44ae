using System.Numerics;

namespace Longbow.Engine;

/// <summary>What an animation track moves.</summary>
public enum AnimProperty { PositionX, PositionY, RotationZ, ScaleX, ScaleY, Alpha, Active }

/// <summary>Keyframes for one property of one object below the animator (path "" is the animator's own object).</summary>
public sealed class AnimTrack
{
    public string Path { get; }
    public AnimProperty Property { get; }
    public (float time, float value)[] Keys { get; }
    /// <summary>Added to the value the object had when the animator first moved it, rather than replacing it.</summary>
    public bool Relative { get; }

    public AnimTrack(string path, AnimProperty property, bool relative, params (float time, float value)[] keys)
    {
        Path = path;
        Property = property;
        Relative = relative;
        Keys = keys;
    }

    public float Sample(float t)
    {
        var k = Keys;
        if (k.Length == 0) return 0;
        if (t <= k[0].time) return k[0].value;
        for (int i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                float span = k[i].time - k[i - 1].time;
                float f = span <= 0 ? 1 : (t - k[i - 1].time) / span;
                return k[i - 1].value + (k[i].value - k[i - 1].value) * f;
            }
        }
        return k[^1].value;
    }
}

/// <summary>An event of a clip: at <see cref="Time"/> the animator calls the named method on its object's behaviours.</summary>
public readonly record struct AnimEvent(float Time, string Method);

public sealed class AnimationClip
{
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public AnimTrack[] Tracks { get; }
    public AnimEvent[] Events { get; }

    public AnimationClip(string name, float length, bool loop, AnimTrack[]? tracks = null, AnimEvent[]? events = null)
    {
        Name = name;
        Length = MathF.Max(length, 0.0001f);
        Loop = loop;
        Tracks = tracks ?? Array.Empty<AnimTrack>();
        Events = events ?? Array.Empty<AnimEvent>();
    }
}

/// <summary>A state plays its clip while its flag is true; the first such state in the list wins.</summary>
public sealed record AnimState(string Name, AnimationClip Clip, string? Flag);

/// <summary>States in priority order; the last one without a flag is the resting state.</summary>
public sealed class AnimatorController
{
    public AnimState[] States { get; }
    public AnimatorController(params AnimState[] states) => States = states;
}

/// <summary>
/// Boolean flags drive which clip plays; clips pose child objects and call named methods at set times.
/// Switched off, it freezes where it is.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? Controller { get; set; }
    // Lists rather than arrays: a removed copy that comes back refills its own, so a new life allocates nothing.
    readonly List<string> _flagNames = new();
    readonly List<bool> _flagValues = new();
    AnimState? _state;
    float _time;
    readonly List<Transform?> _targets = new();
    AnimState? _targetsFor;

    public string? CurrentState => _state?.Name;
    public float StateTime => _time;

    public void SetBool(string name, bool value)
    {
        for (int i = 0; i < _flagNames.Count; i++)
            if (_flagNames[i] == name) { _flagValues[i] = value; return; }
        _flagNames.Add(name);
        _flagValues.Add(value);
    }

    public bool GetBool(string name)
    {
        for (int i = 0; i < _flagNames.Count; i++)
            if (_flagNames[i] == name) return _flagValues[i];
        return false;
    }

    AnimState? Choose()
    {
        if (Controller == null) return null;
        AnimState? rest = null;
        foreach (var s in Controller.States)
        {
            if (s.Flag == null) { rest = s; continue; }
            if (GetBool(s.Flag)) return s;
        }
        return rest;
    }

    internal void Tick()
    {
        if (!IsActiveAndEnabled || Controller == null) return;
        var next = Choose();
        if (next != _state)
        {
            _state = next;
            _time = 0;
            if (_state == null) return;
            FireEvents(-1f, 0f);
        }
        if (_state == null) return;
        float dt = World.Time.FrameDelta;
        if (dt <= 0) { Apply(); return; }
        float before = _time;
        float after = before + dt;
        var clip = _state.Clip;
        if (clip.Loop)
        {
            if (after >= clip.Length)
            {
                FireEvents(before, clip.Length);
                after %= clip.Length;
                _time = after;
                FireEvents(-1f, after);
            }
            else { _time = after; FireEvents(before, after); }
        }
        else
        {
            _time = MathF.Min(after, clip.Length);
            if (before < clip.Length) FireEvents(before, _time);
        }
        Apply();
    }

    void FireEvents(float fromExclusive, float toInclusive)
    {
        var state = _state;
        if (state == null) return;
        foreach (var e in state.Clip.Events)
        {
            if (e.Time > fromExclusive && e.Time <= toInclusive)
            {
                // By index: the called method may add components.
                var comps = gameObject.ComponentList;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Behaviour b && b.IsActiveAndEnabled) b.SendMessageGuarded(e.Method);
                if (_state != state || !IsActiveAndEnabled) return;
            }
        }
    }

    void Apply()
    {
        var state = _state;
        if (state == null) return;
        var tracks = state.Clip.Tracks;
        if (_targetsFor != state)
        {
            _targetsFor = state;
            // Found again on every change of state (parts may have changed).
            _targets.Clear();
            for (int i = 0; i < tracks.Length; i++) _targets.Add(Resolve(tracks[i].Path));
        }
        for (int i = 0; i < tracks.Length; i++)
        {
            var t = _targets[i];
            if (t == null || t.IsDestroyed) continue;
            var tr = tracks[i];
            float v = tr.Sample(_time);
            var lp = t.LocalPosition;
            switch (tr.Property)
            {
                case AnimProperty.PositionX: t.LocalPosition = new Vector3(tr.Relative ? BaseOf(t).X + v : v, lp.Y, lp.Z); break;
                case AnimProperty.PositionY: t.LocalPosition = new Vector3(lp.X, tr.Relative ? BaseOf(t).Y + v : v, lp.Z); break;
                case AnimProperty.RotationZ:
                    var e = t.LocalEulerAngles;
                    t.LocalEulerAngles = new Vector3(e.X, e.Y, v);
                    break;
                case AnimProperty.ScaleX: t.LocalScale = new Vector3(v, t.LocalScale.Y, t.LocalScale.Z); break;
                case AnimProperty.ScaleY: t.LocalScale = new Vector3(t.LocalScale.X, v, t.LocalScale.Z); break;
                case AnimProperty.Alpha:
                    if (t.gameObject.GetComponent<SpriteRenderer>() is { } sr) sr.Color = sr.Color.WithAlpha(v);
                    break;
                case AnimProperty.Active: t.gameObject.SetActive(v > 0.5f); break;
            }
        }
    }

    readonly Dictionary<Transform, Vector3> _restPositions = new();

    Vector3 BaseOf(Transform t)
    {
        if (!_restPositions.TryGetValue(t, out var p)) _restPositions[t] = p = t.LocalPosition;
        return p;
    }

    Transform? Resolve(string path)
    {
        if (path.Length == 0) return transform;
        var t = transform;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            t = t.Find(part);
            if (t == null || slash < 0) return t;
            rest = rest[(slash + 1)..];
        }
    }

    protected internal override void OnCloned(Component source)
    {
        _state = null;
        _time = 0;
        _targets.Clear();
        _targetsFor = null;
        _restPositions.Clear();
        MakeRoom();
    }

    // Flags a game sets that no state of the controller asks for (a pose flag of its own).
    const int SpareFlags = 4;

    /// <summary>Room for every flag, part and rest position the controller's states use, so a copy's first life does not grow them.</summary>
    void MakeRoom()
    {
        if (Controller == null) return;
        int tracks = 0;
        foreach (var s in Controller.States) tracks = Math.Max(tracks, s.Clip.Tracks.Length);
        _flagNames.EnsureCapacity(Controller.States.Length + SpareFlags);
        _flagValues.EnsureCapacity(Controller.States.Length + SpareFlags);
        _targets.EnsureCapacity(tracks);
        int parts = 0;
        foreach (var s in Controller.States)
            foreach (var t in s.Clip.Tracks)
                if (t.Relative) parts++;
        _restPositions.EnsureCapacity(parts);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live) World.Animators.Add(this);
        else World.Animators.Remove(this);
    }
}
