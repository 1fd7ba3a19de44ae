namespace Longbow.Engine;

/// <summary>Every live scene object, indexed by name and tag for the finds the game does each frame.</summary>
internal sealed class ObjectRegistry
{
    readonly Dictionary<string, Members> _byName = new();
    readonly Dictionary<string, Members> _byTag = new();
    readonly Members _all = new(Members.Slot.All, 512);

    /// <summary>Every live object in creation order.</summary>
    public List<GameObject> All => _all.Packed();

    public void Register(GameObject go)
    {
        _all.Add(go);
        Add(_byName, go.Name, go, Members.Slot.Name);
        Add(_byTag, go.Tag, go, Members.Slot.Tag);
    }

    public void Unregister(GameObject go)
    {
        _all.Remove(go);
        Remove(_byName, go.Name, go);
        Remove(_byTag, go.Tag, go);
    }

    /// <summary>Room for this many more live objects, and for so many of each name and tag, before a list grows.</summary>
    public void MakeRoom(int objects, Dictionary<string, int> names, Dictionary<string, int> tags)
    {
        _all.MakeRoom(objects);
        foreach (var (name, n) in names) MembersOf(_byName, name, Members.Slot.Name).MakeRoom(n);
        foreach (var (tag, n) in tags) MembersOf(_byTag, tag, Members.Slot.Tag).MakeRoom(n);
    }

    /// <summary>Room for this many more live objects of one name before its list grows.</summary>
    public void MakeRoomForName(string name, int count) => MembersOf(_byName, name, Members.Slot.Name).MakeRoom(count);

    public void Renamed(GameObject go, string old) { Remove(_byName, old, go); Add(_byName, go.Name, go, Members.Slot.Name); }
    public void Retagged(GameObject go, string old) { Remove(_byTag, old, go); Add(_byTag, go.Tag, go, Members.Slot.Tag); }

    public GameObject? FindActiveByName(string name) => FirstActive(_byName, name);
    public GameObject? FindActiveByTag(string tag) => FirstActive(_byTag, tag);

    static GameObject? FirstActive(Dictionary<string, Members> map, string key)
    {
        if (!map.TryGetValue(key, out var members)) return null;
        foreach (var go in members.Packed())
            if (go.ActiveInHierarchy && !go.IsDestroyed) return go;
        return null;
    }

    static void Add(Dictionary<string, Members> map, string key, GameObject go, Members.Slot slot) => MembersOf(map, key, slot).Add(go);

    static Members MembersOf(Dictionary<string, Members> map, string key, Members.Slot slot)
    {
        if (!map.TryGetValue(key, out var members)) map[key] = members = new Members(slot, 4);
        return members;
    }

    static void Remove(Dictionary<string, Members> map, string key, GameObject go)
    {
        if (map.TryGetValue(key, out var members)) members.Remove(go);
    }

    /// <summary>
    /// Objects in the order they came, removable at once: a removed one leaves a gap that the next read closes
    /// in one pass, so a hundred arrows leaving together cost one pass instead of a hundred.
    /// </summary>
    sealed class Members(Members.Slot slot, int capacity)
    {
        public enum Slot { All, Name, Tag }

        readonly List<GameObject> _items = new(capacity);
        int _gaps;

        public void Add(GameObject go)
        {
            // A full list with gaps is packed rather than grown: it grows only as far as the live count does.
            if (_gaps > 0 && _items.Count == _items.Capacity) Packed();
            SetIndex(go, _items.Count);
            _items.Add(go);
        }

        public void MakeRoom(int more) => _items.EnsureCapacity(_items.Count - _gaps + more);

        public void Remove(GameObject go)
        {
            int i = IndexOf(go);
            if ((uint)i < (uint)_items.Count && ReferenceEquals(_items[i], go))
            {
                _items[i] = null!;
                SetIndex(go, -1);
                // A list that is seldom read (the names copies have before they are renamed) is packed as it goes.
                if (++_gaps > 32 && _gaps * 2 > _items.Count) Packed();
            }
        }

        /// <summary>The members without gaps.</summary>
        public List<GameObject> Packed()
        {
            if (_gaps == 0) return _items;
            int n = 0;
            for (int i = 0; i < _items.Count; i++)
            {
                var go = _items[i];
                if ((object?)go is null) continue;
                SetIndex(go, n);
                _items[n++] = go;
            }
            _items.RemoveRange(n, _items.Count - n);
            _gaps = 0;
            return _items;
        }

        int IndexOf(GameObject go) => slot switch { Slot.All => go.RegistrySlot, Slot.Name => go.NameSlot, _ => go.TagSlot };

        void SetIndex(GameObject go, int i)
        {
            switch (slot)
            {
                case Slot.All: go.RegistrySlot = i; break;
                case Slot.Name: go.NameSlot = i; break;
                default: go.TagSlot = i; break;
            }
        }
    }
}
