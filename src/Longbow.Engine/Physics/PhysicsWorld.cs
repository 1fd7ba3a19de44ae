using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// Fixed-step physics in the x–y plane with trigger contacts. Moving bodies are swept between steps, so a fast
/// arrow cannot pass through a thin target unseen. A contact is reported once, when two colliders that are on
/// and active begin to touch and at least one moves with a rigid body; it goes to the behaviours on each
/// collider's own object, earliest touch first, then by creation order. A contact whose collider was switched
/// off or removed (with its object or one above it) by an earlier contact of the same step is dropped; both
/// sides of one contact are always told.
/// </summary>
public sealed class PhysicsWorld
{
    readonly World _world;
    internal readonly List<Rigidbody> Bodies = new(256);
    internal readonly List<Rigidbody2D> Bodies2D = new(16);
    /// <summary>Every live collider, kept in the order of the last sweep so that sorting stays cheap.</summary>
    readonly List<Collider> _colliders = new(256);
    readonly List<Collider> _idle = new(64);

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public Vector2 Gravity2D { get; set; } = new(0, -9.81f);
    public int StepsTaken { get; private set; }

    struct Entry
    {
        public Collider Collider;
        public Rigidbody? Body;
        public Shape2D Shape;
        public Vector2 Delta;
        public Vector2 Min, Max;
    }

    struct Contact
    {
        public float T;
        public Collider A, B;
    }

    Entry[] _entries = new Entry[256];
    // Sweep order (indices into the entries) and the swept boxes in that order, packed for the pair scan.
    int[] _order = new int[256];
    Bounds[] _bounds = new Bounds[256];
    int _entryCount;
    readonly List<Contact> _contacts = new(64);
    HashSet<long> _touching = new(512);
    HashSet<long> _touchingNext = new(512);
    readonly List<Behaviour> _handlers = new(8);
    static readonly Comparison<Contact> ContactOrder = (x, y) =>
    {
        int c = x.T.CompareTo(y.T);
        if (c != 0) return c;
        c = x.A.CreationIndex.CompareTo(y.A.CreationIndex);
        return c != 0 ? c : x.B.CreationIndex.CompareTo(y.B.CreationIndex);
    };

    internal PhysicsWorld(World world) => _world = world;

    public int ColliderCount => _colliders.Count;

    internal void AddCollider(Collider c) => _colliders.Add(c);
    internal void RemoveCollider(Collider c) => _colliders.Remove(c);

    internal void RunSteps()
    {
        var time = _world.Time;
        StepsTaken = 0;
        if (time.TimeScale == 0f) return;
        time.FixedAccumulator += time.FrameDelta;
        while (time.FixedAccumulator >= GameTime.FixedStep - 1e-7)
        {
            if (StepsTaken == GameTime.MaxStepsPerFrame) { time.FixedAccumulator = 0; break; }
            time.FixedAccumulator -= GameTime.FixedStep;
            StepsTaken++;
            time.InFixedStep = true;
            try { Step(GameTime.FixedStep); }
            finally { time.InFixedStep = false; }
        }
    }

    /// <summary>One physics step: FixedUpdate, integration, contacts.</summary>
    internal void Step(float dt)
    {
        _world.RunFixedUpdates();
        for (int i = 0; i < Bodies.Count; i++)
        {
            var rb = Bodies[i];
            if (rb.gameObject.ActiveInHierarchy && !rb.IsDestroyed) rb.Integrate(Gravity, dt);
            else rb.StepDelta = Vector3.Zero;
        }
        for (int i = 0; i < Bodies2D.Count; i++)
        {
            var rb = Bodies2D[i];
            if (rb.gameObject.ActiveInHierarchy && !rb.IsDestroyed) rb.Integrate(Gravity2D, dt);
        }
        DetectContacts();
        DispatchContacts();
    }

    void DetectContacts()
    {
        BuildEntries();
        SortByMinX();
        // Keep the sorted order for the next step, where it will barely have changed.
        for (int i = 0; i < _entryCount; i++) _colliders[i] = _entries[_order[i]].Collider;
        for (int i = 0; i < _idle.Count; i++) _colliders[_entryCount + i] = _idle[i];
        _idle.Clear();

        _touchingNext.Clear();
        _contacts.Clear();
        var bounds = _bounds;
        for (int i = 0; i < _entryCount; i++)
        {
            var ba = bounds[i];
            for (int j = i + 1; j < _entryCount; j++)
            {
                ref readonly var bb = ref bounds[j];
                if (bb.MinX > ba.MaxX) break;
                if (bb.MinY > ba.MaxY || bb.MaxY < ba.MinY) continue;
                ref var a = ref _entries[_order[i]];
                ref var b = ref _entries[_order[j]];
                if (a.Body == null && b.Body == null) continue;
                if (a.Body != null && a.Body == b.Body) continue;
                if (!SweptOverlap(a, b, out float t)) continue;
                var (first, second) = a.Collider.CreationIndex < b.Collider.CreationIndex ? (a.Collider, b.Collider) : (b.Collider, a.Collider);
                long key = ((long)first.CreationIndex << 32) | (uint)second.CreationIndex;
                _touchingNext.Add(key);
                if (!_touching.Contains(key)) _contacts.Add(new Contact { T = t, A = first, B = second });
            }
        }
        (_touching, _touchingNext) = (_touchingNext, _touching);
        if (_contacts.Count > 1) _contacts.Sort(ContactOrder);
    }

    /// <summary>One entry per live collider: its shape now and the box it swept through this step.</summary>
    void BuildEntries()
    {
        _entryCount = 0;
        _idle.Clear();
        if (_entries.Length < _colliders.Count)
        {
            int size = _colliders.Count * 2;
            Array.Resize(ref _entries, size);
            Array.Resize(ref _order, size);
            Array.Resize(ref _bounds, size);
        }
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Live(c)) { _idle.Add(c); continue; }
            _order[_entryCount] = _entryCount;
            ref var e = ref _entries[_entryCount++];
            e.Collider = c;
            e.Body = c.AttachedRigidbody;
            c.BuildShape(ref e.Shape);
            var d = e.Body != null && !e.Body.IsKinematic ? e.Body.StepDelta : Vector3.Zero;
            e.Delta = new Vector2(d.X, d.Y);
            e.Shape.Bounds(out var min, out var max);
            var startMin = min - e.Delta;
            var startMax = max - e.Delta;
            e.Min = Vector2.Min(min, startMin);
            e.Max = Vector2.Max(max, startMax);
        }
    }

    void SortByMinX()
    {
        // Insertion sort of indices: entries come in last step's order, which barely changes.
        var order = _order;
        for (int i = 1; i < _entryCount; i++)
        {
            int k = order[i];
            float x = _entries[k].Min.X;
            int j = i - 1;
            while (j >= 0 && _entries[order[j]].Min.X > x) { order[j + 1] = order[j]; j--; }
            order[j + 1] = k;
        }
        for (int i = 0; i < _entryCount; i++)
        {
            ref var e = ref _entries[order[i]];
            _bounds[i] = new Bounds(e.Min.X, e.Max.X, e.Min.Y, e.Max.Y);
        }
    }

    readonly record struct Bounds(float MinX, float MaxX, float MinY, float MaxY);

    static bool SweptOverlap(in Entry a, in Entry b, out float t)
    {
        var rel = a.Delta - b.Delta;
        float len = rel.Length();
        int samples = 1;
        if (len > 0f)
        {
            var dir = rel / len;
            float spacing = 0.5f * (a.Shape.ExtentAlong(dir) + b.Shape.ExtentAlong(dir)) * 2f;
            samples = (int)MathF.Ceiling(len / MathF.Max(spacing * 0.5f, 1e-4f));
            samples = Math.Clamp(samples, 1, 64);
        }
        // From where both stood at the start of the step to where they stand now.
        for (int k = 0; k <= samples; k++)
        {
            float s = (float)k / samples;
            var offA = -a.Delta * (1f - s);
            var offB = -b.Delta * (1f - s);
            if (len == 0f && k == 0) { offA = Vector2.Zero; offB = Vector2.Zero; }
            if (Shape2D.Overlap(a.Shape, offA, b.Shape, offB)) { t = s; return true; }
            if (len == 0f) break;
        }
        t = 1f;
        return false;
    }

    void DispatchContacts()
    {
        for (int i = 0; i < _contacts.Count; i++)
        {
            var c = _contacts[i];
            if (!Live(c.A) || !Live(c.B)) continue;
            // Both sides of one contact hear of it, even if the first switches a collider off (an arrow that
            // sticks in a target still tells its own behaviour what it struck).
            Send(c.A, c.B);
            Send(c.B, c.A);
        }
        _contacts.Clear();
    }

    void Send(Collider self, Collider other)
    {
        _handlers.Clear();
        var comps = self.gameObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour b && (b.Kind & BehaviourKind.Trigger) != 0 && b.StartCalled && b.IsActiveAndEnabled)
                _handlers.Add(b);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            if (_world.RethrowFaults) { h.OnTriggerEnter(other); continue; }
            try { h.OnTriggerEnter(other); }
            catch (Exception e) { _world.Log.Error($"{h.GetType().Name}.OnTriggerEnter on {h.gameObject.Name}: {e}"); }
        }
    }

    static bool Live(Collider c)
    {
        if (!c.Enabled || c.IsDestroyed || !c.gameObject.ActiveInHierarchy) return false;
        // A collider goes with any object above it that is being removed this frame.
        for (var t = c.transform; t != null; t = t.Parent)
            if (t.gameObject.IsPendingDestroy) return false;
        return true;
    }
}
