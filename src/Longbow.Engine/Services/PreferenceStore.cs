namespace Longbow.Engine;

public enum PrefType { Int = 1, Float = 2, Text = 3 }

public readonly record struct PrefValue(PrefType Type, int Int, float Float, string? Text);

/// <summary>Where preference values are kept between launches.</summary>
public interface IPreferenceBackend : IDisposable
{
    /// <summary>Everything stored, read once at start. Values that cannot be read are left out, never thrown.</summary>
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();
    /// <summary>Writes one value, committed when this returns. Throws when it cannot; the store copes.</summary>
    void Write(string key, PrefValue value);
}

/// <summary>
/// Integers, floats and texts by key. Each key has one type: a read of another type gets the default.
/// Reads are served from memory; every write goes to the backend at once, so a killed process loses nothing
/// it had written. A write the backend refuses (read-only file, full disk) never reaches the game: the value
/// stays in memory, one warning is logged, and each later write tries the refused ones again.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    readonly IPreferenceBackend _backend;
    readonly Dictionary<string, PrefValue> _values = new();
    readonly HashSet<string> _unsaved = new();
    readonly List<string> _retry = new();
    bool _warned;

    /// <summary>Where a refused write is reported; the world hands over its log when none is set.</summary>
    public DebugLog? Log { get; set; }

    public PreferenceStore(IPreferenceBackend backend, DebugLog? log = null)
    {
        _backend = backend;
        Log = log;
        foreach (var kv in backend.LoadAll()) _values[kv.Key] = kv.Value;
    }
    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.Type == PrefType.Text ? v.Text ?? "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, new PrefValue(PrefType.Int, value, 0, null));
    public void SetFloat(string key, float value) => Put(key, new PrefValue(PrefType.Float, 0, value, null));
    public void SetString(string key, string value) => Put(key, new PrefValue(PrefType.Text, 0, 0, value ?? ""));

    /// <summary>
    /// Adds <paramref name="amount"/> (which may be negative) to the integer at <paramref name="key"/> and stores
    /// the result, stopping at the largest and smallest integer instead of wrapping: a balance or a lifetime
    /// count that overflowed would turn negative. Returns the stored value. Every "add n to a key" goes here.
    /// </summary>
    public int AddInt(string key, int amount, int defaultValue = 0)
    {
        int total = SaturatingAdd(GetInt(key, defaultValue), amount);
        SetInt(key, total);
        return total;
    }

    public static int SaturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Nothing to do: every write is already stored, or waiting for the next write to try again.</summary>
    public void Save() { }

    /// <summary>Values the backend refused and that only memory holds for now.</summary>
    public int UnsavedCount => _unsaved.Count;

    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(_values);

    void Put(string key, PrefValue value)
    {
        _values[key] = value;
        if (TryWrite(key, value) && _unsaved.Count > 0) RetryUnsaved();
    }

    bool TryWrite(string key, PrefValue value)
    {
        try { _backend.Write(key, value); }
        catch (Exception e)
        {
            _unsaved.Add(key);
            if (!_warned)
            {
                _warned = true;
                Log?.Warning($"Preference store: saving \"{key}\" failed ({e.Message}); the value is kept in memory and saved with a later write");
            }
            return false;
        }
        _unsaved.Remove(key);
        return true;
    }

    void RetryUnsaved()
    {
        _retry.Clear();
        _retry.AddRange(_unsaved);
        foreach (var key in _retry)
            if (!TryWrite(key, _values[key])) return;
        _warned = false;
        Log?.Info("Preference store: saving again; every value is stored");
    }

    public void Dispose()
    {
        if (_unsaved.Count > 0) RetryUnsaved();
        if (_unsaved.Count > 0) Log?.Warning($"Preference store: {_unsaved.Count} values could not be saved and are lost with this session");
        _backend.Dispose();
    }
}

public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    readonly Dictionary<string, PrefValue> _stored = new();

    public MemoryPreferenceBackend() { }

    /// <summary>Starts from values read elsewhere, such as a store file that cannot be written.</summary>
    public MemoryPreferenceBackend(IEnumerable<KeyValuePair<string, PrefValue>> values)
    {
        foreach (var kv in values) _stored[kv.Key] = kv.Value;
    }
    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => _stored.ToArray();
    public void Write(string key, PrefValue value) => _stored[key] = value;
    public void Dispose() { }
}

/// <summary>Where the game keeps its files: the store, the log, settings.</summary>
public static class DataPaths
{
    /// <summary>LONGBOW_DATA_DIR, else $XDG_DATA_HOME/longbow, else ~/.local/share/longbow.</summary>
    public static string DefaultDirectory()
    {
        var env = Environment.GetEnvironmentVariable("LONGBOW_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "longbow");
        // Not verified: a home that does not exist yet must not turn this into a path relative to the working directory.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(home, ".local", "share", "longbow");
    }

    public static string StoreFile(string dir) => Path.Combine(dir, "prefs.db");
    public static string LogFile(string dir) => Path.Combine(dir, "longbow.log");
    public static string SettingsFile(string dir) => Path.Combine(dir, "settings.ini");
    public static string AnalyticsFile(string dir) => Path.Combine(dir, "analytics.jsonl");
}
