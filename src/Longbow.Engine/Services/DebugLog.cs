using System.Collections.Concurrent;

namespace Longbow.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Diagnostic lines, to stderr and optionally a file beside the store. Keeps the last lines for tests. Writing a
/// line never throws: the log is where the game reports its own faults, so it must not add one.
/// </summary>
public sealed class DebugLog : IDisposable
{
    readonly object _lock = new();
    LineFile? _file;
    readonly ConcurrentQueue<(LogLevel level, string text)> _recent = new();
    public bool ToStderr { get; set; }
    const int Keep = 2000;

    public DebugLog(bool toStderr = false) => ToStderr = toStderr;

    public void OpenFile(string path)
    {
        try
        {
            var file = LineFile.Open(path);
            lock (_lock)
            {
                _file?.Dispose();
                _file = file;
            }
        }
        catch (Exception e) { Write(LogLevel.Warning, $"Cannot open log file {path}: {e.Message}"); }
    }

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public IReadOnlyList<(LogLevel level, string text)> Recent => _recent.ToArray();

    public bool Contains(string text, LogLevel? level = null)
    {
        foreach (var (l, t) in _recent)
            if (t == text && (level == null || l == level)) return true;
        return false;
    }

    void Write(LogLevel level, string text)
    {
        _recent.Enqueue((level, text));
        while (_recent.Count > Keep) _recent.TryDequeue(out _);
        string prefix = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR ", _ => "" };
        lock (_lock)
        {
            if (ToStderr) LineFile.Stderr(prefix + text);
            _file?.Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {prefix}{text}");
        }
    }

    public void Dispose()
    {
        lock (_lock) { _file?.Dispose(); _file = null; }
    }
}

/// <summary>Actions other threads hand to the main thread; drained once per frame.</summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> _queue = new();

    public void Enqueue(Action action) => _queue.Enqueue(action);
    public int Count => _queue.Count;

    internal void Drain(DebugLog log)
    {
        // Only what was queued before the frame began: an action that posts again waits for the next frame.
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var a); n--)
        {
            try { a(); }
            catch (Exception e) { log.Error("Main-thread action failed: " + e); }
        }
    }
}
