using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// The running game: objects, services and the frame loop. One world per process in the game, one per test.
///
/// Frame order (<see cref="Step"/>), always the same:
///  1. queued main-thread actions, then focus changes;
///  2. pending first-frame steps (Start) of behaviours that are on and active;
///  3. physics steps of 0.02 s game time (none while time is stopped, at most 8), each: FixedUpdate,
///     integration, trigger contacts in a fixed order;
///  4. interface layout, interface clicks (buttons), then Update of every behaviour;
///  5. due delayed and repeating calls, then timed routines;
///  6. animators (poses and clip events), then LateUpdate of every behaviour, then trails;
///  7. removals that are due, then everything removed this frame leaves;
///  8. a requested scene load;
///  9. interface layout again, so the picture shows this frame's changes in place.
/// Objects created during a frame get their first-frame step in the next frame.
/// </summary>
public sealed partial class World
{
    public GameTime Time { get; } = new();
    /// <summary>Holds and slow motions the host applies to the real time it feeds in.</summary>
    public FramePacing Pacing { get; } = new();
    public InputState Input { get; }
    public ScreenInfo Screen { get; } = new();
    public PhysicsWorld Physics { get; }
    public SceneManager Scenes { get; }
    public TemplateLibrary Templates { get; }
    public AssetLibrary Assets { get; } = new();
    public PreferenceStore Prefs { get; }
    public Device Device { get; }
    public DebugLog Log { get; }
    public GameRandom Random { get; }
    public MainThreadQueue MainThread { get; } = new();
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public UiEvents Ui { get; }
    /// <summary>Measures captions for best-fit labels and layout checks; hosts put their own in.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set { _textMeasurer = value; UiVersion++; }
    }
    ITextMeasurer _textMeasurer = new EstimatedTextMeasurer();

    /// <summary>Rises with every change that can move the interface's layout (see <see cref="UiLayout"/>).</summary>
    internal long UiVersion;
    internal long UiSettled = -1;
    internal (int, int, float) UiSettledScreen;

    internal readonly ObjectRegistry Objects = new();
    /// <summary>Live behaviours in waking order; a removed one leaves a gap (null) until the list is packed.</summary>
    internal readonly List<Behaviour?> Behaviours = new(512);
    readonly List<Behaviour> _leaving = new(64);
    int _gaps;
    internal readonly CopyPool Pool;
    readonly List<Behaviour> _startQueue = new(64);
    readonly List<Component> _wakeQueue = new(256);
    readonly List<GameObject> _destroyQueue = new(64);
    readonly List<(GameObject go, int generation, double at)> _delayedDestroys = new(64);
    internal readonly List<Animator> Animators = new(64);
    internal readonly List<TrailRenderer> Trails = new(64);
    internal readonly List<Canvas> Canvases = new(4);
    internal readonly List<ScrollView> ScrollViews = new(4);
    internal readonly List<Button> Buttons = new(64);
    internal readonly List<Camera> Cameras = new(2);
    internal readonly List<AudioSource> AudioChannels = new(16);
    /// <summary>Every live audio channel, for the host's mixer.</summary>
    public IReadOnlyList<AudioSource> AudioSources => AudioChannels;
    /// <summary>Every live interface canvas, for the host's renderer.</summary>
    public IReadOnlyList<Canvas> CanvasList => Canvases;
    readonly Queue<bool> _focusEvents = new();
    int _batchDepth;
    int _nextObjectId = 1;
    int _nextComponentIndex = 1;

    public World(PreferenceStore? prefs = null, Device? device = null, DebugLog? log = null, int? seed = null)
    {
        Log = log ?? new DebugLog();
        Prefs = prefs ?? new PreferenceStore(new MemoryPreferenceBackend());
        Prefs.Log ??= Log;
        Device = device ?? new Device();
        Random = new GameRandom(seed);
        Input = new InputState(this);
        Physics = new PhysicsWorld(this);
        Scenes = new SceneManager(this);
        Templates = new TemplateLibrary(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Ui = new UiEvents(this);
        Pool = new CopyPool(this);
    }

    internal int NextObjectId() => _nextObjectId++;
    internal int NextComponentIndex() => _nextComponentIndex++;

    public IReadOnlyList<GameObject> AllObjects => Objects.All;

    // ---------------------------------------------------------------- creation

    /// <summary>A new root object in the running world.</summary>
    public GameObject Create(string name) => new(this, name, asset: false);

    public GameObject Create(string name, Vector3 position)
    {
        var go = Create(name);
        go.transform.Position = position;
        return go;
    }

    /// <summary>A root object outside the world, for templates.</summary>
    public GameObject CreateAsset(string name) => new(this, name, asset: true);

    public GameObject Instantiate(GameObject original) => Instantiate(original, null, null, null);

    public GameObject Instantiate(GameObject original, Vector3 position, Vector3 euler, Transform? parent = null)
        => Instantiate(original, position, euler, parent, true);

    public GameObject Instantiate(GameObject original, Transform parent) => Instantiate(original, null, null, parent);

    GameObject Instantiate(GameObject original, Vector3? position, Vector3? euler, Transform? parent, bool _ = true)
    {
        BeginBatch();
        try
        {
            var copy = original.IsAsset ? Pool.Take(original) : null;
            if (copy == null)
            {
                if (original.IsAsset) NewTemplateCopies++;
                copy = Cloner.Clone(this, original);
            }
            copy.Name = original.CloneName;
            if (parent != null) copy.transform.SetParent(parent, false);
            if (position.HasValue) copy.transform.Position = position.Value;
            if (euler.HasValue) copy.transform.EulerAngles = euler.Value;
            return copy;
        }
        finally { EndBatch(); }
    }

    /// <summary>
    /// Makes copies of a template ahead, while a scene loads, until <paramref name="count"/> wait to be taken, so
    /// what play makes many of (arrows, blood) does not have to be made during play; with the components play adds
    /// to each copy (a shot's check), made ahead too.
    /// </summary>
    public void Reserve(GameObject template, int count, params Type[] parts)
    {
        foreach (var part in parts)
            if (!typeof(Component).IsAssignableFrom(part) || part.GetConstructor(Type.EmptyTypes) == null)
                throw new ArgumentException($"{part.Name} is not a component that can be made", nameof(parts));
        Pool.Reserve(template, count, parts);
    }

    /// <summary>
    /// Room in the world's lists for the reserved copies to be live (and to leave) all at once, made while the scene
    /// loads, so the busiest moment of play does not grow them.
    /// </summary>
    internal void MakeRoomForLive(LiveCounts waiting)
    {
        Behaviours.EnsureCapacity(Behaviours.Count + waiting.Behaviours);
        _leaving.EnsureCapacity(waiting.Behaviours);
        _startQueue.EnsureCapacity(_startQueue.Count + waiting.Behaviours);
        _destroyQueue.EnsureCapacity(waiting.Copies);
        _delayedDestroys.EnsureCapacity(_delayedDestroys.Count + waiting.Copies);
        Trails.EnsureCapacity(Trails.Count + waiting.Trails);
        Animators.EnsureCapacity(Animators.Count + waiting.Animators);
        Physics.MakeRoom(waiting.Bodies, waiting.Bodies2D, waiting.Colliders);
    }

    /// <summary>
    /// Room in the finds' lists for <paramref name="count"/> more live objects named <paramref name="name"/>: for
    /// reserved copies that play renames (each shot's arrows), whose new name the reserve cannot know.
    /// </summary>
    public void MakeRoomForNamed(string name, int count) => Objects.MakeRoomForName(name, count);

    /// <summary>While batching (scene build, template copy) creation steps wait, then run in creation order.</summary>
    internal void BeginBatch()
    {
        if (_batchDepth++ == 0) _batchStarts.Add(_wakeQueue.Count);
    }

    internal void EndBatch()
    {
        if (--_batchDepth > 0) return;
        // Wake in creation order; objects that are inactive wait for their activation. A copy made by one of
        // these creation steps is a batch of its own: it wakes inside that step, and only its own components.
        int start = _batchStarts[^1];
        _batchStarts.RemoveAt(_batchStarts.Count - 1);
        try
        {
            for (int i = start; i < _wakeQueue.Count; i++)
            {
                var c = _wakeQueue[i];
                if (!c.IsDestroyed && c.gameObject.ActiveInHierarchy) Wake(c);
            }
        }
        finally { _wakeQueue.RemoveRange(start, _wakeQueue.Count - start); }
    }

    readonly List<int> _batchStarts = new(4);

    internal void OnComponentAdded(Component c)
    {
        if (_batchDepth > 0) { _wakeQueue.Add(c); return; }
        if (c.gameObject.ActiveInHierarchy) Wake(c);
    }

    internal void OnActiveChanged(GameObject go, bool active)
    {
        if (active)
        {
            // By index: a creation step may add components to its own object (they wake as they come).
            var comps = go.ComponentList;
            if (_batchDepth > 0) { for (int i = 0; i < comps.Count; i++) if (!IsWoken(comps[i])) _wakeQueue.Add(comps[i]); return; }
            for (int i = 0; i < comps.Count; i++) if (!IsWoken(comps[i])) Wake(comps[i]);
            for (int i = 0; i < comps.Count; i++) if (comps[i] is Behaviour b) QueueStart(b);
        }
        else
        {
            Routines.StopAllOn(go);
        }
    }

    static bool IsWoken(Component c) => c.Woken;

    void Wake(Component c)
    {
        c.gameObject.Awoken = true;
        if (c.Woken) return;
        c.Woken = true;
        c.OnLiveChanged(true);
        if (c is not Behaviour b) return;
        b.Kind = BehaviourKinds.Of(b.GetType());
        b.Slot = Behaviours.Count;
        Behaviours.Add(b);
        b.AwakeCalled = true;
        Guard(b, static (x, _) => x.Awake(), false);
        QueueStart(b);
    }

    void QueueStart(Behaviour b)
    {
        if (b.StartCalled || b.StartQueued || !b.AwakeCalled) return;
        b.StartQueued = true;
        _startQueue.Add(b);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.Enabled) QueueStart(b);
    }

    // ---------------------------------------------------------------- removal

    /// <summary>Removes the object and its children at the end of this frame, or after a delay of game time.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go is null || go.IsDestroyed || go.IsAsset) return;
        if (delay > 0f) { _delayedDestroys.Add((go, go.Generation, Time.Now + delay)); return; }
        if (go.IsPendingDestroy) return;
        go.IsPendingDestroy = true;
        _destroyQueue.Add(go);
    }

    /// <summary>Removes one component (a behaviour, a collider) at the end of the frame.</summary>
    public void DestroyComponent(Component c)
    {
        c.Enabled = false;
        _componentRemovals.Add(c);
    }

    readonly List<Component> _componentRemovals = new();

    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.transform;
        while (root.Parent != null) root = root.Parent;
        root.gameObject.KeepAcrossLoads = true;
    }

    void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        CallOnDestroy(go);
        TearDown(go);
    }

    void CallOnDestroy(GameObject go)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { AwakeCalled: true } b)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { Log.Error($"OnDestroy of {b.GetType().Name} on {go.Name}: {e}"); }
            }
        for (int i = 0; i < go.transform.ChildCount; i++) CallOnDestroy(go.transform.GetChild(i).gameObject);
    }

    internal void TearDown(GameObject go)
    {
        if (Pool.TryRetire(go)) return;
        var children = go.transform.Children;
        while (children.Count > 0) TearDown(children[^1].gameObject);
        Scheduler.DropOwnedBy(go);
        Routines.StopAllOn(go);
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i].Woken) comps[i].OnLiveChanged(false);
            if (comps[i] is Behaviour b) BehaviourLeft(b);
        }
        go.transform.Parent?.LeaveChildren(go.transform);
        Objects.Unregister(go);
        go.MarkDestroyed();
    }

    // ---------------------------------------------------------------- finding

    public GameObject? Find(string name) => Objects.FindActiveByName(name);
    public GameObject? FindWithTag(string tag) => Objects.FindActiveByTag(tag);

    /// <summary>First component of this class on an active object (switched on or off).</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var go in Objects.All)
        {
            if (!go.ActiveInHierarchy) continue;
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t) return t;
        }
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into) where T : class
    {
        foreach (var go in Objects.All)
        {
            if (!go.ActiveInHierarchy) continue;
            var comps = go.ComponentList;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T t) into.Add(t);
        }
    }

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.IsActiveAndEnabled && c.gameObject.CompareTag("MainCamera")) return c;
            foreach (var c in Cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    // ---------------------------------------------------------------- focus

    /// <summary>The host reports window focus; behaviours hear of it at the start of the next frame.</summary>
    public void ReportFocus(bool hasFocus)
    {
        lock (_focusEvents) _focusEvents.Enqueue(hasFocus);
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Time.AdvanceGameTime();
        Input.BeginFrame();
        foreach (var canvas in Canvases) canvas.Fit(Screen);

        MainThread.Drain(Log);
        DispatchFocus();
        RunStarts();
        Physics.RunSteps();
        LayoutUi();
        Ui.Process();
        RunUpdates();
        Scheduler.RunDue();
        Routines.RunDue();
        foreach (var a in Animators) a.Tick();
        RunLateUpdates();
        foreach (var t in Trails) t.Record();
        RunRemovals();
        Scenes.LoadPendingScene();
        LayoutUi();
    }

    /// <summary>Brings every interface rectangle in line with its anchors, the window and its layout group.</summary>
    public void LayoutUi() => UiLayout.Run(this);

    void DispatchFocus()
    {
        while (true)
        {
            bool has;
            lock (_focusEvents)
            {
                if (_focusEvents.Count == 0) return;
                has = _focusEvents.Dequeue();
            }
            int n = Behaviours.Count;
            for (int i = 0; i < n; i++)
            {
                var b = Behaviours[i];
                if (b != null && (b.Kind & BehaviourKind.Focus) != 0 && b.IsActiveAndEnabled) Guard(b, static (x, f) => x.OnApplicationFocus(f), has);
            }
        }
    }

    void RunStarts()
    {
        // A Start may create objects or enable others: those wait for the next frame.
        int n = _startQueue.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _startQueue[i];
            if (b.IsDestroyed) { b.StartQueued = false; continue; }
            if (!b.IsActiveAndEnabled) continue;
            b.StartQueued = false;
            b.StartCalled = true;
            Guard(b, static (x, _) => x.Start(), false);
        }
        _startQueue.RemoveAll(static b => !b.StartQueued);
    }

    void RunUpdates()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b == null || (b.Kind & BehaviourKind.Update) == 0 || !b.StartCalled || !b.IsActiveAndEnabled) continue;
            Guard(b, static (x, _) => x.Update(), false);
        }
    }

    void RunLateUpdates()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b == null || (b.Kind & BehaviourKind.LateUpdate) == 0 || !b.StartCalled || !b.IsActiveAndEnabled) continue;
            Guard(b, static (x, _) => x.LateUpdate(), false);
        }
    }

    internal void RunFixedUpdates()
    {
        int n = Behaviours.Count;
        for (int i = 0; i < n; i++)
        {
            var b = Behaviours[i];
            if (b == null || (b.Kind & BehaviourKind.FixedUpdate) == 0 || !b.StartCalled || !b.IsActiveAndEnabled) continue;
            Guard(b, static (x, _) => x.FixedUpdate(), false);
        }
    }

    /// <summary>A fault in one behaviour is logged and the frame goes on, as players would expect.</summary>
    internal void Guard(Behaviour b, Action<Behaviour, bool> call, bool arg)
    {
        if (RethrowFaults) { call(b, arg); return; }
        try { call(b, arg); }
        catch (Exception e) { Log.Error($"{b.GetType().Name} on {b.gameObject.Name}: {e}"); }
    }

    /// <summary>Runs other code of a component (a delayed call, a clip event, a click) under the same rule.</summary>
    internal void GuardCall(Component owner, Action call)
    {
        if (RethrowFaults) { call(); return; }
        try { call(); }
        catch (Exception e) { Log.Error($"{owner.GetType().Name} on {owner.gameObject.Name}: {e}"); }
    }

    /// <summary>
    /// Removed copies of templates are kept and made again as later copies (on by default). Off, every copy is new:
    /// the game must play the same either way, which is how tests check it.
    /// </summary>
    public bool ReuseRemovedCopies { get; set; } = true;

    /// <summary>
    /// Copies of templates made new since the world began, because none of the removed ones had rested. Steady
    /// play stops raising it once the kept copies cover its busiest moment; until then the kept copies grow.
    /// </summary>
    public int NewTemplateCopies { get; private set; }

    /// <summary>Tests set this so a fault fails the test instead of being logged.</summary>
    public bool RethrowFaults { get; set; }

    void RunRemovals()
    {
        double now = Time.Now;
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            var (go, generation, at) = _delayedDestroys[i];
            // Gone already, or gone and back as a new copy: the request was for the old one.
            if (go.IsDestroyed || go.Generation != generation) { _delayedDestroys.RemoveAt(i); continue; }
            if (at <= now) { _delayedDestroys.RemoveAt(i); Destroy(go); }
        }
        if (_componentRemovals.Count > 0)
        {
            foreach (var c in _componentRemovals)
            {
                if (c.Woken) c.OnLiveChanged(false);
                if (c is Behaviour { AwakeCalled: true } b && !b.IsDestroyed) Guard(b, static (x, _) => x.OnDestroy(), false);
                c.gameObject.RemoveComponent(c);
                c.Removed = true;
                if (c is Behaviour left) BehaviourLeft(left);
            }
            _componentRemovals.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            // Removal may queue more removals (OnDestroy); loop until quiet.
            for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
            _destroyQueue.Clear();
        }
        ClearLeavers();
    }

    /// <summary>A behaviour leaves the world; its place in the update order is cleared at the end of the frame.</summary>
    internal void BehaviourLeft(Behaviour b)
    {
        if (b.Woken) _leaving.Add(b);
    }

    void ClearLeavers()
    {
        for (int i = 0; i < _leaving.Count; i++)
        {
            var b = _leaving[i];
            if (b.Slot < Behaviours.Count && Behaviours[b.Slot] == b) { Behaviours[b.Slot] = null; _gaps++; }
        }
        _leaving.Clear();
        // Packed once the gaps are many, so the frame's loops stay short without a scan on every removal.
        if (_gaps <= 64 || _gaps * 4 <= Behaviours.Count) return;
        Behaviours.RemoveAll(IsGap);
        for (int i = 0; i < Behaviours.Count; i++) Behaviours[i]!.Slot = i;
        _gaps = 0;
    }

    // Made with the world, not at the first packing in play.
    static readonly Predicate<Behaviour?> IsGap = static b => b == null;

    internal void UnloadSceneObjects()
    {
        var roots = new List<GameObject>();
        foreach (var go in Objects.All)
            if (go.transform.Parent == null && !go.KeepAcrossLoads) roots.Add(go);
        foreach (var go in roots) DestroyNow(go);
        _delayedDestroys.RemoveAll(static d => d.go.IsDestroyed);
        _startQueue.RemoveAll(static b => b.IsDestroyed);
        _leaving.Clear();
        Behaviours.RemoveAll(static b => b == null || b.IsDestroyed);
        for (int i = 0; i < Behaviours.Count; i++) Behaviours[i]!.Slot = i;
        _gaps = 0;
    }
}
