using Microsoft.Data.Sqlite;

namespace Longbow.Engine;

public enum PrefType { Int = 1, Float = 2, Text = 3 }

public readonly record struct PrefValue(PrefType Type, int Int, float Float, string? Text);

/// <summary>Where preference values are kept between launches.</summary>
public interface IPreferenceBackend : IDisposable
{
    /// <summary>Everything stored, read once at start.</summary>
    IEnumerable<KeyValuePair<string, PrefValue>> LoadAll();
    /// <summary>Writes one value; it must be durable when this returns.</summary>
    void Write(string key, PrefValue value);
}

/// <summary>
/// Integers, floats and texts by key. Each key has one type: a read of another type gets the default.
/// Reads are served from memory; every write goes to the backend at once, so a killed process loses nothing
/// it had written.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    readonly IPreferenceBackend _backend;
    readonly Dictionary<string, PrefValue> _values = new();

    public PreferenceStore(IPreferenceBackend backend)
    {
        _backend = backend;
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

    /// <summary>Nothing to do: every write is already stored.</summary>
    public void Save() { }

    public IReadOnlyDictionary<string, PrefValue> Snapshot() => new Dictionary<string, PrefValue>(_values);

    void Put(string key, PrefValue value)
    {
        _values[key] = value;
        _backend.Write(key, value);
    }

    public void Dispose() => _backend.Dispose();
}

public sealed class MemoryPreferenceBackend : IPreferenceBackend
{
    readonly Dictionary<string, PrefValue> _stored = new();
    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => _stored.ToArray();
    public void Write(string key, PrefValue value) => _stored[key] = value;
    public void Dispose() { }
}

/// <summary>The store as one SQLite file. A file that is not a readable store is moved aside, never fatal.</summary>
public sealed class SqlitePreferenceBackend : IPreferenceBackend
{
    readonly SqliteConnection _db;
    readonly SqliteCommand _write;
    readonly SqliteParameter _pKey, _pType, _pInt, _pFloat, _pText;

    public string Path { get; }

    public SqlitePreferenceBackend(string path, DebugLog? log = null)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        try { _db = Open(path); }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            log?.Warning($"Preference store {path} is not readable ({e.Message}); moved to {aside}, starting empty");
            SqliteConnection.ClearAllPools();
            File.Move(path, aside, overwrite: true);
            foreach (var extra in new[] { path + "-wal", path + "-shm", path + "-journal" })
                if (File.Exists(extra)) File.Move(extra, aside + extra[path.Length..], overwrite: true);
            _db = Open(path);
        }
        _write = _db.CreateCommand();
        _write.CommandText = "INSERT INTO prefs(key, type, ivalue, fvalue, tvalue) VALUES ($k, $t, $i, $f, $s) " +
                             "ON CONFLICT(key) DO UPDATE SET type = $t, ivalue = $i, fvalue = $f, tvalue = $s";
        _pKey = _write.Parameters.Add("$k", SqliteType.Text);
        _pType = _write.Parameters.Add("$t", SqliteType.Integer);
        _pInt = _write.Parameters.Add("$i", SqliteType.Integer);
        _pFloat = _write.Parameters.Add("$f", SqliteType.Real);
        _pText = _write.Parameters.Add("$s", SqliteType.Text);
        _write.Prepare();
    }

    /// <summary>
    /// The store file at <paramref name="path"/>, or, when it can be neither opened nor moved aside (no rights
    /// on the folder, a file where the folder should be), a store in memory, so the game still runs.
    /// </summary>
    public static IPreferenceBackend OpenOrMemory(string path, DebugLog log)
    {
        try { return new SqlitePreferenceBackend(path, log); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            log.Warning($"Preference store {path} cannot be opened ({e.Message}); progress will not be saved this session");
            return new MemoryPreferenceBackend();
        }
    }

    static SqliteConnection Open(string path)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            db.Open();
            Exec(db, "PRAGMA journal_mode=WAL");
            Exec(db, "PRAGMA synchronous=NORMAL");
            Exec(db, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type INTEGER NOT NULL, ivalue INTEGER, fvalue REAL, tvalue TEXT)");
            using var check = db.CreateCommand();
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new InvalidDataException("integrity check: " + result);
            using var probe = db.CreateCommand();
            // Every column the store reads: a table of the same name laid out otherwise is not our store.
            probe.CommandText = "SELECT key, type, ivalue, fvalue, tvalue FROM prefs LIMIT 1";
            probe.ExecuteScalar();
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    static void Exec(SqliteConnection db, string sql)
    {
        using var c = db.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll()
    {
        var list = new List<KeyValuePair<string, PrefValue>>();
        using var c = _db.CreateCommand();
        c.CommandText = "SELECT key, type, ivalue, fvalue, tvalue FROM prefs";
        using var r = c.ExecuteReader();
        while (r.Read())
        {
            var type = (PrefType)r.GetInt32(1);
            int i = r.IsDBNull(2) ? 0 : r.GetInt32(2);
            float f = r.IsDBNull(3) ? 0 : (float)r.GetDouble(3);
            string? s = r.IsDBNull(4) ? null : r.GetString(4);
            list.Add(new(r.GetString(0), new PrefValue(type, i, f, s)));
        }
        return list;
    }

    public void Write(string key, PrefValue value)
    {
        _pKey.Value = key;
        _pType.Value = (int)value.Type;
        _pInt.Value = value.Int;
        _pFloat.Value = (double)value.Float;
        _pText.Value = (object?)value.Text ?? DBNull.Value;
        _write.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _write.Dispose();
        _db.Dispose();
    }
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
