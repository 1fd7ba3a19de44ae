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

    /// <summary>Puts a collider in the contact checks or takes it out; one switched off costs a step nothing.</summary>
    internal void Place(Collider c, bool checks)
    {
        if (checks == c.InContacts) return;
        c.InContacts = checks;
        if (checks) _colliders.AddListed(c);
        else _colliders.RemoveUnordered(c);
    }

    /// <summary>Room for this many more bodies and colliders than are live now (see <see cref="World.MakeRoomForLive"/>).</summary>
    internal void MakeRoom(int bodies, int bodies2D, int colliders)
    {
        Bodies.EnsureCapacity(Bodies.Count + bodies);
        Bodies2D.EnsureCapacity(Bodies2D.Count + bodies2D);
        int all = _colliders.Count + colliders;
        _colliders.EnsureCapacity(all);
        _idle.EnsureCapacity(all);
        if (_entries.Length < all)
        {
            Array.Resize(ref _entries, all);
            Array.Resize(ref _order, all);
            Array.Resize(ref _bounds, all);
        }
    }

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
        for (int i = 0; i < _entryCount; i++) (_colliders[i] = _entries[_order[i]].Collider).ListSlot = i;
        for (int i = 0; i < _idle.Count; i++) (_colliders[_entryCount + i] = _idle[i]).ListSlot = _entryCount + i;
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

    /// <summary>
    /// Whether the two shapes touch at any moment of the step, each moving in a straight line from where it
    /// stood at the start of the step to where it stands now; <paramref name="t"/> is the first such moment (0..1).
    /// Solved, not sampled, so a small shape cannot slip past a corner between two samples.
    /// </summary>
    static bool SweptOverlap(in Entry a, in Entry b, out float t)
    {
        // B's centre relative to A's over the step: d(s) = d0 + s × w.
        var w = b.Delta - a.Delta;
        var d0 = b.Shape.Center - a.Shape.Center - w;
        bool circleA = a.Shape.Kind == ShapeKind.Circle, circleB = b.Shape.Kind == ShapeKind.Circle;
        if (circleA && circleB) return CircleCircle(d0, w, a.Shape.Radius + b.Shape.Radius, out t);
        if (circleA) return CircleBox(-d0, -w, a.Shape.Radius, b.Shape, out t);
        if (circleB) return CircleBox(d0, w, b.Shape.Radius, a.Shape, out t);
        return BoxBox(a.Shape, b.Shape, d0, w, out t);
    }

    /// <summary>Separating axes: on each box axis the projections overlap during one interval of the step.</summary>
    static bool BoxBox(in Shape2D a, in Shape2D b, Vector2 d0, Vector2 w, out float t)
    {
        float lo = 0f, hi = 1f;
        if (!Narrow(a, b, a.U, d0, w, ref lo, ref hi) || !Narrow(a, b, a.V, d0, w, ref lo, ref hi) ||
            !Narrow(a, b, b.U, d0, w, ref lo, ref hi) || !Narrow(a, b, b.V, d0, w, ref lo, ref hi)) { t = 1f; return false; }
        t = lo;
        return true;
    }

    static bool Narrow(in Shape2D a, in Shape2D b, Vector2 n, Vector2 d0, Vector2 w, ref float lo, ref float hi) =>
        NarrowInterval(Vector2.Dot(d0, n), Vector2.Dot(w, n), a.ExtentAlong(n) + b.ExtentAlong(n), ref lo, ref hi);

    /// <summary>Keeps the part of [lo, hi] where |p0 + s × pv| ≤ r; false when nothing is left.</summary>
    static bool NarrowInterval(float p0, float pv, float r, ref float lo, ref float hi)
    {
        if (MathF.Abs(pv) < 1e-9f) return MathF.Abs(p0) <= r && lo <= hi;
        float s1 = (-r - p0) / pv, s2 = (r - p0) / pv;
        if (s1 > s2) (s1, s2) = (s2, s1);
        if (s1 > lo) lo = s1;
        if (s2 < hi) hi = s2;
        return lo <= hi;
    }

    static bool CircleCircle(Vector2 d0, Vector2 w, float r, out float t)
    {
        float c = Vector2.Dot(d0, d0) - r * r;
        if (c <= 0f) { t = 0f; return true; }
        float a = Vector2.Dot(w, w), b = 2f * Vector2.Dot(d0, w);
        float disc = b * b - 4f * a * c;
        t = 1f;
        if (a < 1e-12f || disc < 0f) return false;
        float first = (-b - MathF.Sqrt(disc)) / (2f * a);
        if (first < 0f || first > 1f) return false; // c > 0: it starts apart, so it must enter within the step
        t = first;
        return true;
    }

    /// <summary>
    /// A circle whose centre moves by q(s) = q0 + s × v relative to a box's centre. The box grown by the radius
    /// bounds the moments of touch; inside them, the distance to the box is convex in s, so its least value and
    /// the first moment it reaches the radius are found by search.
    /// </summary>
    static bool CircleBox(Vector2 q0, Vector2 v, float r, in Shape2D box, out float t)
    {
        t = 1f;
        float x0 = Vector2.Dot(q0, box.U), xv = Vector2.Dot(v, box.U);
        float y0 = Vector2.Dot(q0, box.V), yv = Vector2.Dot(v, box.V);
        float lo = 0f, hi = 1f;
        if (!NarrowInterval(x0, xv, box.HalfX + r, ref lo, ref hi) || !NarrowInterval(y0, yv, box.HalfY + r, ref lo, ref hi)) return false;
        float hx = box.HalfX, hy = box.HalfY;
        float Gap(float s)
        {
            float x = MathF.Abs(x0 + s * xv) - hx, y = MathF.Abs(y0 + s * yv) - hy;
            float ox = MathF.Max(x, 0f), oy = MathF.Max(y, 0f);
            return MathF.Sqrt(ox * ox + oy * oy) - r;
        }
        if (Gap(lo) <= 0f) { t = lo; return true; }
        // Least gap: ternary search over a convex function.
        float a = lo, b = hi;
        for (int i = 0; i < 40 && b - a > 1e-6f; i++)
        {
            float m1 = a + (b - a) / 3f, m2 = b - (b - a) / 3f;
            if (Gap(m1) <= Gap(m2)) b = m2; else a = m1;
        }
        float least = (a + b) * 0.5f;
        if (Gap(least) > 0f) return false;
        // First touch: the gap falls from above the radius at lo to within it at the least point.
        float outside = lo, inside = least;
        for (int i = 0; i < 30 && inside - outside > 1e-6f; i++)
        {
            float mid = (outside + inside) * 0.5f;
            if (Gap(mid) <= 0f) inside = mid; else outside = mid;
        }
        t = inside;
        return true;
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
