/*
 * Keeps delayed calls in one list, in the order they were added, and runs the due ones against
 * scaled game time. Cancelling, dropping an object's calls and finishing a one-time call only flag
 * an entry; RunDue skips flagged entries and compacts the list once its pass is over. Entries
 * therefore keep their indexes while calls run, even when a call adds or cancels others.
 */
namespace Longbow.Engine;

/// <summary>Delayed and repeating calls of behaviours, due on game time.</summary>
public sealed class Scheduler
{
    struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public Action Call;
        public double Due;
        public float Interval; // below 0: once
        public bool Cancelled;
        public long Order;
    }

    readonly World _world;
    readonly List<Entry> _entries = new(256);
    long _order;

    internal Scheduler(World world) => _world = world;

    public int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var e in _entries) if (!e.Cancelled) n++;
            return n;
        }
    }

    internal void Add(Behaviour owner, string name, Action call, float delay, float interval)
    {
        if (owner.IsDestroyed) return;
        if (delay < 0) delay = 0;
        _entries.Add(new Entry { Owner = owner, Name = name, Call = call, Due = _world.Time.Now + delay, Interval = interval, Order = _order++ });
        owner.gameObject.HasTimed = true;
    }

    /// <summary>
    /// A null name cancels every call of this owner.
    /// </summary>
    internal void Cancel(Behaviour owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner == owner && (name == null || span[i].Name == name))
                span[i].Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Runs every call that is due by now, in the order they were requested.</summary>
    internal void RunDue()
    {
        // Leaves before Compact too, so cancelled entries stay listed until time runs again;
        // PendingCount and IsPending skip them.
        if (_world.Time.TimeScale == 0f) return;
        double now = _world.Time.Now;
        // Calls requested while running wait for the next frame, even with no delay.
        int count = _entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Owner.IsDestroyed) { Kill(i); continue; }
            // Flagged before the call runs, so inside it IsPending no longer counts this entry and
            // the same name can be added afresh.
            if (e.Interval < 0) Kill(i);
            else
            {
                // Entry is a struct and e a copy, so the new time is written through a span, taken
                // anew each turn because a call's Add may reallocate the list.
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
                span[i].Due = e.Due + Math.Max(e.Interval, 0.0001f);
                // Missed repeats are dropped: due 1.00, interval 0.02, now 1.10 gives 1.02,
                // already past, so 1.12.
                if (span[i].Due <= now) span[i].Due = now + Math.Max(e.Interval, 0.0001f);
            }
            _world.GuardCall(e.Owner, e.Call);
        }
        Compact();
    }

    void Kill(int i) => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries)[i].Cancelled = true;

    internal void DropOwnedBy(GameObject go)
    {
        // Most removed objects (arrows, blood) never asked for a call or started a routine: nothing to look for.
        if (!go.HasTimed) return;
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (int i = 0; i < span.Length; i++)
            if (span[i].Owner.gameObject == go) span[i].Cancelled = true;
    }

    /// <summary>
    /// Shifts kept entries down without reordering them, since list order is running order.
    /// </summary>
    void Compact()
    {
        int w = 0;
        for (int r = 0; r < _entries.Count; r++)
        {
            var e = _entries[r];
            if (e.Cancelled) continue;
            if (w != r) _entries[w] = e;
            w++;
        }
        if (w < _entries.Count) _entries.RemoveRange(w, _entries.Count - w);
    }
}
