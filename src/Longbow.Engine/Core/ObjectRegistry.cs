namespace Longbow.Engine;

/// <summary>Every live scene object, indexed by name and tag for the finds the game does each frame.</summary>
internal sealed class ObjectRegistry
{
    readonly Dictionary<string, List<GameObject>> _byName = new();
    readonly Dictionary<string, List<GameObject>> _byTag = new();
    public readonly List<GameObject> All = new(512);

    public void Register(GameObject go)
    {
        All.Add(go);
        Add(_byName, go.Name, go);
        Add(_byTag, go.Tag, go);
    }

    public void Unregister(GameObject go)
    {
        All.Remove(go);
        Remove(_byName, go.Name, go);
        Remove(_byTag, go.Tag, go);
    }

    public void Renamed(GameObject go, string old) { Remove(_byName, old, go); Add(_byName, go.Name, go); }
    public void Retagged(GameObject go, string old) { Remove(_byTag, old, go); Add(_byTag, go.Tag, go); }

    public GameObject? FindActiveByName(string name) => FirstActive(_byName, name);
    public GameObject? FindActiveByTag(string tag) => FirstActive(_byTag, tag);

    public void FindAllByTag(string tag, List<GameObject> into)
    {
        if (!_byTag.TryGetValue(tag, out var list)) return;
        foreach (var go in list) if (go.ActiveInHierarchy) into.Add(go);
    }

    static GameObject? FirstActive(Dictionary<string, List<GameObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        foreach (var go in list)
            if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    static void Add(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<GameObject>(4);
        list.Add(go);
    }

    static void Remove(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (map.TryGetValue(key, out var list)) list.Remove(go);
    }
}
