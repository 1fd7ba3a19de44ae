using System.Collections;

namespace Longbow.Engine;

/// <summary>Wait this many seconds of game time. Safe to cache and yield again.</summary>
public sealed class WaitForSeconds
{
    public readonly float Seconds;
    public WaitForSeconds(float seconds) => Seconds = seconds;
}

/// <summary>A running timed routine; it ends with its behaviour or when its object goes inactive.</summary>
public sealed class Routine
{
    internal Behaviour Owner = null!;
    internal IEnumerator Body = null!;
    internal double WakeAt;
    internal long ResumeFrame;
    internal bool Done;
    /// <summary>In the runner's list (a finished one stays there until the frame's routines have run).</summary>
    internal bool Listed;
    public bool IsDone => Done;
}

public sealed class RoutineRunner
{
    readonly World _world;
    readonly List<Routine> _running = new(128);

    internal RoutineRunner(World world) => _world = world;

    public int RunningCount => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine { Owner = owner, Body = body };
        owner.gameObject.HasTimed = true;
        if (owner.IsDestroyed || !owner.gameObject.ActiveInHierarchy) { r.Done = true; return r; }
        // A routine runs at once up to its first wait, like a plain call.
        Advance(r);
        if (!r.Done) List(r);
        return r;
    }

    /// <summary>
    /// Runs a finished routine again from its first step, as a fresh start would (its steps must support
    /// <see cref="IEnumerator.Reset"/>); false while it still runs.
    /// </summary>
    internal bool Restart(Routine r)
    {
        if (!r.Done) return false;
        r.Body.Reset();
        r.Done = false;
        r.WakeAt = 0;
        r.ResumeFrame = 0;
        var owner = r.Owner;
        owner.gameObject.HasTimed = true;
        // Where a fresh start would be: last in the running order.
        if (r.Listed) { _running.Remove(r); r.Listed = false; }
        if (owner.IsDestroyed || !owner.gameObject.ActiveInHierarchy) { r.Done = true; return true; }
        Advance(r);
        if (!r.Done) List(r);
        return true;
    }

    void List(Routine r)
    {
        r.Listed = true;
        _running.Add(r);
    }

    /// <summary>A routine made ready but not started: <see cref="Restart"/> runs it.</summary>
    internal Routine Prepare(Behaviour owner, IEnumerator body) => new() { Owner = owner, Body = body, Done = true };

    internal void Stop(Routine r) => r.Done = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.Done = true;
    }

    internal void StopAllOn(GameObject go)
    {
        if (!go.HasTimed) return;
        foreach (var r in _running) if (r.Owner.gameObject == go) r.Done = true;
    }

    /// <summary>Resumes routines whose wait is over. Nothing resumes while time is stopped.</summary>
    internal void RunDue()
    {
        if (_world.Time.TimeScale == 0f) { Compact(); return; }
        double now = _world.Time.Now;
        long frame = _world.Time.FrameCount;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _running[i];
            if (r.Done) continue;
            if (r.Owner.IsDestroyed || !r.Owner.gameObject.ActiveInHierarchy) { r.Done = true; continue; }
            if (r.WakeAt > now || r.ResumeFrame > frame) continue;
            Advance(r);
        }
        Compact();
    }

    void Advance(Routine r)
    {
        if (!MoveNext(r)) { r.Done = true; return; }
        switch (r.Body.Current)
        {
            case WaitForSeconds w:
                r.WakeAt = _world.Time.Now + w.Seconds;
                r.ResumeFrame = _world.Time.FrameCount + 1;
                break;
            default:
                r.WakeAt = 0;
                r.ResumeFrame = _world.Time.FrameCount + 1;
                break;
        }
    }

    /// <summary>A routine that faults is logged and ends; the frame goes on.</summary>
    bool MoveNext(Routine r)
    {
        if (_world.RethrowFaults) return r.Body.MoveNext();
        try { return r.Body.MoveNext(); }
        catch (Exception e)
        {
            _world.Log.Error($"Routine of {r.Owner.GetType().Name} on {r.Owner.gameObject.Name}: {e}");
            return false;
        }
    }

    void Compact() => _running.RemoveAll(Unlisted);

    static readonly Predicate<Routine> Unlisted = static r =>
    {
        if (!r.Done) return false;
        r.Listed = false;
        return true;
    };
}
