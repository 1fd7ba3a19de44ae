using System.Text.Json;

namespace Longbow.Engine;

/// <summary>One recorded event: its name and integer parameters (possibly none).</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, int> Parameters);

/// <summary>
/// Records named custom events with integer parameters, one JSON line each, in a file beside the store
/// (when one is opened) and in memory. Safe to call from any thread. A line the file cannot take (a full disk)
/// is dropped with one warning to stderr; the event is still recorded and the caller goes on.
/// </summary>
public sealed class Analytics : IDisposable
{
    static readonly IReadOnlyDictionary<string, int> NoParameters = new Dictionary<string, int>();
    readonly object _lock = new();
    readonly List<AnalyticsEvent> _recorded = new();
    LineFile? _file;

    /// <summary>Makes every call throw, so the callers' guards can be exercised.</summary>
    public bool FailCalls { get; set; }

    public string? FilePath { get; private set; }

    public void OpenFile(string path)
    {
        var file = LineFile.Open(path);
        lock (_lock)
        {
            _file?.Dispose();
            _file = file;
            FilePath = path;
        }
    }

    public void CustomEvent(string name) => CustomEvent(name, null);

    public void CustomEvent(string name, IReadOnlyDictionary<string, int>? parameters)
    {
        if (FailCalls) throw new InvalidOperationException("analytics is not available");
        var e = new AnalyticsEvent(name, parameters is null ? NoParameters : new Dictionary<string, int>(parameters));
        lock (_lock)
        {
            _recorded.Add(e);
            _file?.Append(ToJson(e));
        }
    }

    public IReadOnlyList<AnalyticsEvent> Recorded
    {
        get { lock (_lock) return _recorded.ToArray(); }
    }

    public static string ToJson(AnalyticsEvent e) =>
        JsonSerializer.Serialize(new Dictionary<string, object> { ["event"] = e.Name, ["parameters"] = e.Parameters });

    /// <summary>Reads back a file written by <see cref="OpenFile"/>; lines that do not parse are skipped.</summary>
    public static List<AnalyticsEvent> ReadFile(string path)
    {
        var events = new List<AnalyticsEvent>();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            try
            {
                using var doc = JsonDocument.Parse(line);
                var root = doc.RootElement;
                var ps = new Dictionary<string, int>();
                foreach (var p in root.GetProperty("parameters").EnumerateObject()) ps[p.Name] = p.Value.GetInt32();
                events.Add(new AnalyticsEvent(root.GetProperty("event").GetString() ?? "", ps));
            }
            catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException) { }
        }
        return events;
    }

    public void Dispose()
    {
        lock (_lock) { _file?.Dispose(); _file = null; }
    }
}
