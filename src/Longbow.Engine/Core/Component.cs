namespace Longbow.Engine;

/// <summary>
/// Something attached to a scene object. Every component can be switched off; what "off" means is up to
/// the kind (a behaviour stops getting frames, a collider stops touching, a renderer stops drawing).
/// </summary>
public abstract class Component
{
    GameObject _gameObject = null!;
    bool _enabled = true;

    // Lower-case on purpose: behaviours read like "gameObject.SetActive(false)" and "transform.position".
#pragma warning disable IDE1006
    public GameObject gameObject => _gameObject;
    public Transform transform => _gameObject.transform;
#pragma warning restore IDE1006

    public World World => _gameObject.World;
    public string Name => _gameObject.Name;
    public string Tag => _gameObject.Tag;
    public bool CompareTag(string tag) => _gameObject.CompareTag(tag);

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    /// <summary>Alive, on an object active in the hierarchy, and switched on.</summary>
    public bool IsActiveAndEnabled => _enabled && !_gameObject.IsDestroyed && _gameObject.ActiveInHierarchy;

    public bool IsDestroyed => Removed || _gameObject.IsDestroyed;

    internal bool Woken;
    internal bool Removed;

    internal void Attach(GameObject go) => _gameObject = go;
    /// <summary>The template's switch, set quietly: the copy is not live yet.</summary>
    internal void CopyEnabledFrom(Component template) => _enabled = template._enabled;
    internal int CreationIndex;
    /// <summary>Its place in the one world list of its kind it belongs to (bodies, trails, contact checks).</summary>
    internal int ListSlot = -1;

    protected virtual void OnEnabledChanged() { }

    /// <summary>Called on the copy right after a template copy; arrays and lists are already fresh.</summary>
    protected internal virtual void OnCloned(Component source) { }

    /// <summary>The object joins (true) or leaves (false) the running world: created, activated, removed.</summary>
    internal virtual void OnLiveChanged(bool live) { }

    internal Component ShallowClone() => (Component)MemberwiseClone();

    public T? GetComponent<T>() where T : class => _gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => _gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>True while the component is alive. Lets callers write <c>if (collider)</c>.</summary>
    public static implicit operator bool(Component? c) => c is not null && !c.IsDestroyed;
}
