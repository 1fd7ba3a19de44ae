namespace Longbow.Engine;

/// <summary>
/// Removed copies of templates, kept to be copies again. Arrows, blood, spills and thrown things are made and
/// removed many times a second; taking a removed copy back and setting it to the template's state costs no
/// memory, where a fresh copy costs a few kilobytes. A copy comes back only with the template's shape (the
/// same parts and components; parts added later leave on their own), and only after it has been gone for
/// <see cref="Rest"/> seconds of game time, so a reference someone kept to the removed object does not see it
/// come back to life at once.
/// </summary>
internal sealed class CopyPool
{
    /// <summary>Seconds of game time a removed copy rests before it is used again.</summary>
    public const double Rest = 6.0;

    readonly World _world;
    readonly Dictionary<GameObject, Queue<GameObject>> _byTemplate = new(ReferenceEqualityComparer.Instance);

    public CopyPool(World world) => _world = world;

    /// <summary>How many removed copies wait, all templates together (for tests).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var q in _byTemplate.Values) n += q.Count;
            return n;
        }
    }

    /// <summary>A rested copy of the template, set to the template's state and back in the world; null if none.</summary>
    public GameObject? Take(GameObject template)
    {
        if (!_world.ReuseRemovedCopies) return null;
        if (!_byTemplate.TryGetValue(template, out var queue) || queue.Count == 0) return null;
        var copy = queue.Peek();
        if (copy.RetiredAt + Rest > _world.Time.Now) return null;
        queue.Dequeue();
        Revive(copy, template, copy.CopyMap!, null);
        Fix(copy, template, copy.CopyMap!);
        if (copy.transform.IsUi) _world.UiVersion++;
        return copy;
    }

    /// <summary>
    /// Makes copies of the template ahead, until <paramref name="count"/> wait in all, ready to be taken at once:
    /// a scene that knows what its play makes asks while it loads, so play does not make them. No creation step
    /// of theirs runs until one is taken, as for any removed copy. <paramref name="parts"/> are components play adds
    /// to each copy (a shot's check): made now too, and given when play adds one.
    /// </summary>
    public void Reserve(GameObject template, int count, Type[] parts)
    {
        if (!_world.ReuseRemovedCopies || !template.IsAsset) return;
        if (!_byTemplate.TryGetValue(template, out var queue)) _byTemplate[template] = queue = new Queue<GameObject>(count);
        int missing = count - queue.Count;
        if (missing <= 0) return;
        var ready = new List<GameObject>(count);
        _world.BeginBatch();
        try
        {
            for (int i = 0; i < missing; i++)
            {
                var copy = Cloner.Clone(_world, template);
                Retire(copy, copy);
                copy.RetiredAt = double.NegativeInfinity;
                // Room for the parts play may add it, kept there between lives.
                copy.Spares ??= new List<Component>(Math.Max(2, parts.Length));
                foreach (var part in parts) copy.Spares.Add((Component)Activator.CreateInstance(part)!);
                ready.Add(copy);
            }
        }
        finally { _world.EndBatch(); }
        // The ready ones go first: one still resting at the front would hold them back.
        ready.AddRange(queue);
        queue.Clear();
        foreach (var copy in ready) queue.Enqueue(copy);
        _world.MakeRoomForLive(Waiting());
        RoomInRegistry();
    }

    /// <summary>Room in the finds' lists for every waiting copy, under the names and tags it comes back with.</summary>
    void RoomInRegistry()
    {
        int objects = 0;
        var names = new Dictionary<string, int>();
        var tags = new Dictionary<string, int>();
        foreach (var (template, queue) in _byTemplate)
        {
            if (queue.Count == 0) continue;
            objects += queue.Count * Names(queue.Peek(), template.CloneName, names, tags, queue.Count);
        }
        _world.Objects.MakeRoom(objects, names, tags);
    }

    static int Names(GameObject go, string name, Dictionary<string, int> names, Dictionary<string, int> tags, int copies)
    {
        names[name] = names.GetValueOrDefault(name) + copies;
        tags[go.Tag] = tags.GetValueOrDefault(go.Tag) + copies;
        int n = 1;
        foreach (var child in go.transform.Children) n += Names(child.gameObject, child.gameObject.Name, names, tags, copies);
        return n;
    }

    /// <summary>What every waiting copy would add to the world's lists if all were live at once.</summary>
    LiveCounts Waiting()
    {
        var total = new LiveCounts();
        foreach (var queue in _byTemplate.Values)
        {
            if (queue.Count == 0) continue;
            var one = new LiveCounts { Copies = 1 };
            Tally(queue.Peek(), ref one);
            total.Add(one, queue.Count);
        }
        return total;
    }

    static void Tally(GameObject go, ref LiveCounts counts)
    {
        foreach (var c in go.ComponentList) counts.Note(c);
        if (go.Spares != null) foreach (var c in go.Spares) counts.Note(c);
        foreach (var child in go.transform.Children) Tally(child.gameObject, ref counts);
    }

    /// <summary>Takes a copy being removed into the pool; false when it is not one the pool can keep.</summary>
    public bool TryRetire(GameObject go)
    {
        if (!_world.ReuseRemovedCopies) return false;
        if (go.CopyRoot != go || go.Template is not { IsAsset: true } template || go.CopyMap == null) return false;
        if (!Matches(go, template, go)) return false;
        Retire(go, go);
        go.transform.DetachFromParent();
        go.RetiredAt = _world.Time.Now;
        if (!_byTemplate.TryGetValue(template, out var queue)) _byTemplate[template] = queue = new Queue<GameObject>(16);
        queue.Enqueue(go);
        return true;
    }

    /// <summary>The copy still has the template's parts, in order, and at least its components.</summary>
    static bool Matches(GameObject copy, GameObject template, GameObject root)
    {
        if (copy.Template != template) return false;
        var cs = copy.ComponentList;
        var ts = template.ComponentList;
        if (cs.Count < ts.Count) return false;
        for (int i = 0; i < ts.Count; i++)
            if (cs[i].GetType() != ts[i].GetType() || cs[i].Removed) return false;
        var children = copy.transform.Children;
        var tChildren = template.transform.Children;
        int own = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.CopyRoot != root) continue;
            if (own >= tChildren.Count || !Matches(child, tChildren[own].gameObject, root)) return false;
            own++;
        }
        return own == tChildren.Count;
    }

    /// <summary>Like a removal, but the copy's own parts stay together; other things hung on it are removed.</summary>
    void Retire(GameObject go, GameObject root)
    {
        var children = go.transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (i >= children.Count) continue;
            var child = children[i].gameObject;
            if (child.CopyRoot == root) Retire(child, root);
            else _world.TearDown(child);
        }
        _world.Scheduler.DropOwnedBy(go);
        _world.Routines.StopAllOn(go);
        var comps = go.ComponentList;
        int keep = go.Template!.ComponentList.Count;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Woken) c.OnLiveChanged(false);
            if (c is Behaviour b) _world.BehaviourLeft(b);
        }
        // Components added after the copy was made are not the template's: they leave with this removal, and
        // wait to be added again to this copy's next life (a shot's container gets the same one every time).
        for (int i = keep; i < comps.Count; i++) (go.Spares ??= new List<Component>(2)).Add(comps[i]);
        if (comps.Count > keep) comps.RemoveRange(keep, comps.Count - keep);
        _world.Objects.Unregister(go);
        go.MarkDestroyed();
    }

    /// <summary>Back in the world in the template's state, in the order a fresh copy would be made.</summary>
    void Revive(GameObject copy, GameObject template, Dictionary<object, object> map, GameObject? parent)
    {
        copy.Revive(template, parent);
        _world.Objects.Register(copy);
        copy.transform.CopyLocalFrom(template.transform);
        var cs = copy.ComponentList;
        var ts = template.ComponentList;
        for (int i = 1; i < ts.Count; i++)
        {
            var c = cs[i];
            FieldCopier.Copy(ts[i], c, map);
            c.Woken = false;
            c.Removed = false;
            if (c is Behaviour b) b.ResetForReuse();
            c.CreationIndex = _world.NextComponentIndex();
            _world.OnComponentAdded(c);
        }
        var children = copy.transform.Children;
        for (int i = 0; i < children.Count; i++)
            Revive(children[i].gameObject, template.transform.Children[i].gameObject, map, copy);
    }

    static void Fix(GameObject copy, GameObject template, Dictionary<object, object> map)
    {
        var cs = copy.ComponentList;
        var ts = template.ComponentList;
        for (int i = 1; i < ts.Count; i++) cs[i].OnCloned(ts[i]);
        var children = copy.transform.Children;
        for (int i = 0; i < children.Count; i++) Fix(children[i].gameObject, template.transform.Children[i].gameObject, map);
    }

    public void Clear() => _byTemplate.Clear();
}

/// <summary>Components of the kinds the world keeps in lists while they are live.</summary>
internal struct LiveCounts
{
    public int Copies, Behaviours, Bodies, Bodies2D, Colliders, Trails, Animators;

    public void Note(Component c)
    {
        switch (c)
        {
            case Behaviour: Behaviours++; break;
            case Rigidbody: Bodies++; break;
            case Rigidbody2D: Bodies2D++; break;
            case Collider: Colliders++; break;
            case TrailRenderer: Trails++; break;
            case Animator: Animators++; break;
        }
    }

    public void Add(LiveCounts one, int times)
    {
        Copies += one.Copies * times;
        Behaviours += one.Behaviours * times;
        Bodies += one.Bodies * times;
        Bodies2D += one.Bodies2D * times;
        Colliders += one.Colliders * times;
        Trails += one.Trails * times;
        Animators += one.Animators * times;
    }
}
