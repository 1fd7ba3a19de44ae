using System.Numerics;

namespace Longbow.Engine;

/// <summary>
/// A named, tagged node in a scene with a transform and components. Template objects (assets) live outside
/// the running world: they are never started, updated or found.
/// </summary>
public sealed class GameObject
{
    readonly List<Component> _components = new();
    string _name;
    string _tag = "Untagged";
    bool _activeSelf = true;
    bool _activeInHierarchy;

    public World World { get; }
    public Transform transform { get; }
    public bool IsAsset { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsPendingDestroy { get; internal set; }
    internal bool Awoken;
    internal int Id;
    // Where the object stands in the registry's lists, so that it leaves them without a search.
    internal int RegistrySlot = -1, NameSlot = -1, TagSlot = -1;
    /// <summary>
    /// Unique to this life of the object. A removed copy of a template may come back later as a new copy (the
    /// same object, set to the template's state): whoever keeps objects after their removal tells lives apart by this.
    /// </summary>
    public int InstanceId => Id;
    internal bool KeepAcrossLoads;
    /// <summary>Some behaviour of this object has asked for a delayed call or started a routine (in any life).</summary>
    internal bool HasTimed;
    // A copy of a template: the template part it was copied from, the root of its copy, and (on the root)
    // the template-to-copy map, kept so that the copy can be set to the template's state again.
    internal GameObject? Template;
    internal GameObject? CopyRoot;
    internal Dictionary<object, object>? CopyMap;
    internal double RetiredAt;
    /// <summary>Components this copy was given in an earlier life, to be given again as new.</summary>
    internal List<Component>? Spares;
    /// <summary>Rises each time a removed copy comes back, so a removal asked of its former life is not done to it.</summary>
    internal int Generation;

    internal GameObject(World world, string name, bool asset)
    {
        World = world;
        _name = name;
        IsAsset = asset;
        transform = new Transform();
        transform.Attach(this);
        _components.Add(transform);
        Id = world.NextObjectId();
        _activeInHierarchy = !asset;
        if (!asset) world.Objects.Register(this);
    }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            var old = _name;
            _name = value;
            if (!IsAsset && !IsDestroyed) World.Objects.Renamed(this, old);
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            if (_tag == value) return;
            var old = _tag;
            _tag = value;
            if (!IsAsset && !IsDestroyed) World.Objects.Retagged(this, old);
        }
    }

    public bool CompareTag(string tag) => _tag == tag;

    string? _cloneName, _cloneNameOf;

    /// <summary>The name a copy of this object bears: its own followed by "(Clone)", made once.</summary>
    internal string CloneName
    {
        get
        {
            if (!ReferenceEquals(_cloneNameOf, _name)) { _cloneName = _name + "(Clone)"; _cloneNameOf = _name; }
            return _cloneName!;
        }
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public IReadOnlyList<Component> Components => _components;
    /// <summary>The live list, for index loops on hot paths (a foreach over the interface boxes its enumerator).</summary>
    internal List<Component> ComponentList => _components;

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        _activeSelf = value;
        if (transform.IsUi) World.UiVersion++;
        if (!IsAsset) RefreshActiveInHierarchy();
    }

    internal void OnParentChanged()
    {
        if (!IsAsset) RefreshActiveInHierarchy();
    }

    void RefreshActiveInHierarchy()
    {
        var parent = transform.Parent;
        bool now = _activeSelf && (parent == null || parent.gameObject._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        World.OnActiveChanged(this, now);
        foreach (var child in transform.Children) child.gameObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = TakeSpare<T>() ?? new T();
        AddComponentInstance(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c, bool wake = true)
    {
        c.Attach(this);
        c.CreationIndex = World.NextComponentIndex();
        _components.Add(c);
        if (c is RectTransform) transform.IsUi = true;
        if (c is RectTransform or LayoutGroup or Label) World.UiVersion++;
        if (!IsAsset && wake) World.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Makes a child object, active, at local origin.</summary>
    public GameObject CreateChild(string name)
    {
        var go = new GameObject(World, name, IsAsset);
        go.transform.SetParent(transform, false);
        return go;
    }

    public GameObject CreateChild(string name, Vector3 localPosition)
    {
        var go = CreateChild(name);
        go.transform.LocalPosition = localPosition;
        return go;
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _activeInHierarchy = false;
    }

    internal void RemoveComponent(Component c)
    {
        _components.Remove(c);
        if (c is RectTransform or LayoutGroup or Label) World.UiVersion++;
    }

    T? TakeSpare<T>() where T : Component, new()
    {
        if (Spares == null) return null;
        for (int i = 0; i < Spares.Count; i++)
        {
            if (Spares[i].GetType() != typeof(T)) continue;
            var c = (T)Spares[i];
            Spares.RemoveAt(i);
            FieldCopier.ResetToNew(c);
            return c;
        }
        return null;
    }

    /// <summary>A removed copy made live again with its template part's name, tag and switch.</summary>
    internal void Revive(GameObject template, GameObject? parent)
    {
        IsDestroyed = false;
        IsPendingDestroy = false;
        Awoken = false;
        KeepAcrossLoads = false;
        Generation++;
        Id = World.NextObjectId();
        _name = template._name;
        _tag = template._tag;
        _activeSelf = template._activeSelf;
        _activeInHierarchy = _activeSelf && (parent == null || parent._activeInHierarchy);
    }

    public override string ToString() => _name;

    /// <summary>True while the object is alive. Lets callers write <c>if (ball)</c>.</summary>
    public static implicit operator bool(GameObject? go) => go is not null && !go.IsDestroyed;
}
