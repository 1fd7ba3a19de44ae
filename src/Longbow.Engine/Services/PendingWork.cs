namespace Longbow.Engine;

/// <summary>Counts work handed to another thread, so tests and shutdown can wait until all of it has run.</summary>
internal sealed class PendingWork
{
    readonly object _lock = new();
    int _count;

    public void Begin()
    {
        lock (_lock) _count++;
    }

    public void End()
    {
        lock (_lock)
        {
            _count--;
            if (_count == 0) Monitor.PulseAll(_lock);
        }
    }

    /// <summary>False when work is still running after <paramref name="timeout"/>.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_lock)
        {
            while (_count > 0)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_lock, left);
            }
        }
        return true;
    }
}
