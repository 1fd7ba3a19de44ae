using System.Collections;
using System.Reflection;

namespace Longbow.Engine;

/// <summary>
/// Game logic attached to a scene object. The world calls, in this life:
/// <see cref="Awake"/> once when the object is live (created or loaded, active), even while the behaviour is off;
/// <see cref="Start"/> once, before the first frame in which it is on and active;
/// <see cref="Update"/> every frame and <see cref="FixedUpdate"/> every physics step while on and active;
/// <see cref="LateUpdate"/> every frame after the animators have posed their figures (for things that ride on them);
/// <see cref="OnTriggerEnter"/> when one of the object's own colliders begins to touch another;
/// <see cref="OnApplicationFocus"/> when the window gains or loses focus;
/// <see cref="OnDestroy"/> when the object is removed (only if Awake ran).
/// </summary>
public abstract class Behaviour : Component
{
    internal bool AwakeCalled;
    internal bool StartCalled;
    internal bool StartQueued;
    internal BehaviourKind Kind;
    /// <summary>Its place in the world's update order.</summary>
    internal int Slot;
    Dictionary<string, Action?>? _methods; // misses are kept too: clip events ask every behaviour

    /// <summary>
    /// A behaviour's single instance kept in a static field, if it is still alive in this world. One whose object
    /// was removed (its scene unloaded) or that belongs to another world counts as none.
    /// </summary>
    public static T? Living<T>(T? instance, World world) where T : Behaviour
        => instance != null && !instance.IsDestroyed && instance.World == world ? instance : null;

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected override void OnEnabledChanged() => World.OnBehaviourEnabledChanged(this);

    // Services, so behaviours read like the game: Time.DeltaTime, Input.GetMouseButton(0), Prefs.GetInt(...)
    protected GameTime Time => World.Time;
    protected InputState Input => World.Input;
    protected PreferenceStore Prefs => World.Prefs;
    protected Device Device => World.Device;
    protected DebugLog Log => World.Log;
    protected GameRandom Random => World.Random;
    protected SceneManager Scenes => World.Scenes;
    protected PhysicsWorld Physics => World.Physics;
    protected ScreenInfo Screen => World.Screen;

    // Object model helpers.
    protected GameObject? Find(string name) => World.Find(name);
    protected GameObject? FindWithTag(string tag) => World.FindWithTag(tag);
    protected T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
    protected GameObject Instantiate(GameObject original) => World.Instantiate(original);
    protected GameObject Instantiate(GameObject original, System.Numerics.Vector3 position, System.Numerics.Vector3 euler, Transform? parent = null)
        => World.Instantiate(original, position, euler, parent);
    protected GameObject Template(string name) => World.Templates.Get(name);
    protected void Destroy(GameObject? go, float delay = 0f) => World.Destroy(go, delay);
    protected void DontDestroyOnLoad(GameObject go) => World.DontDestroyOnLoad(go);

    // Delayed and repeating calls by method name, on game time.
    public void Invoke(string methodName, float delay) => World.Scheduler.Add(this, methodName, Method(methodName), delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float interval) => World.Scheduler.Add(this, methodName, Method(methodName), delay, interval);
    public void CancelInvoke() => World.Scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => World.Scheduler.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => World.Scheduler.IsPending(this, methodName);

    // Timed routines: yield null for one frame, or a WaitForSeconds for game time.
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Routine routine) => World.Routines.Stop(routine);
    /// <summary>
    /// Runs a finished routine again from its first step, so a thing done over and over (a throw) keeps one routine
    /// instead of making its steps each time; the steps must support <see cref="IEnumerator.Reset"/>. False, and
    /// nothing started, while it still runs.
    /// </summary>
    public bool RestartCoroutine(Routine routine) => World.Routines.Restart(routine);
    /// <summary>
    /// A routine made ready but not started, for <see cref="RestartCoroutine"/> to run: made when a copy is made,
    /// one that runs over and over costs not even its first run.
    /// </summary>
    public Routine PrepareCoroutine(IEnumerator routine) => World.Routines.Prepare(this, routine);
    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Calls a parameterless method of this behaviour by name; false if it has none.</summary>
    public bool SendMessageIfPresent(string methodName)
    {
        var m = TryMethod(methodName);
        if (m == null) return false;
        m();
        return true;
    }

    /// <summary>Like <see cref="SendMessageIfPresent"/>, with a fault logged as in every other step.</summary>
    internal void SendMessageGuarded(string methodName)
    {
        var m = TryMethod(methodName);
        if (m != null) World.GuardCall(this, m);
    }

    Action Method(string name) => TryMethod(name)
        ?? throw new MissingMethodException(GetType().Name, name);

    Action? TryMethod(string name)
    {
        _methods ??= new Dictionary<string, Action?>();
        if (_methods.TryGetValue(name, out var a)) return a;
        var mi = FindMethod(GetType(), name);
        a = mi == null ? null : (Action)Delegate.CreateDelegate(typeof(Action), this, mi);
        _methods[name] = a;
        return a;
    }

    static MethodInfo? FindMethod(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (mi != null && mi.ReturnType == typeof(void)) return mi;
        }
        return null;
    }

    internal void ResetAfterClone()
    {
        _methods = null;
        AwakeCalled = StartCalled = StartQueued = false;
    }

    /// <summary>A removed copy coming back: a new life, though its methods are still its own.</summary>
    internal void ResetForReuse() => AwakeCalled = StartCalled = StartQueued = false;
}

[Flags]
internal enum BehaviourKind
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    Trigger = 4,
    Focus = 8,
    LateUpdate = 16,
}

internal static class BehaviourKinds
{
    static readonly Dictionary<Type, BehaviourKind> Cache = new();

    public static BehaviourKind Of(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var k)) return k;
            k = BehaviourKind.None;
            if (Overrides(type, "Update")) k |= BehaviourKind.Update;
            if (Overrides(type, "FixedUpdate")) k |= BehaviourKind.FixedUpdate;
            if (Overrides(type, "OnTriggerEnter")) k |= BehaviourKind.Trigger;
            if (Overrides(type, "OnApplicationFocus")) k |= BehaviourKind.Focus;
            if (Overrides(type, "LateUpdate")) k |= BehaviourKind.LateUpdate;
            Cache[type] = k;
            return k;
        }
    }

    static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
            if (t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(m => m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)))
                return true;
        return false;
    }
}
