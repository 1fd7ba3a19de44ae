using Microsoft.Data.Sqlite;
using SQLitePCL;
using static System.FormattableString;

namespace Longbow.Engine;

/// <summary>
/// The store as one SQLite file, in WAL mode with synchronous NORMAL. What that promises: a write is committed
/// before <see cref="Write"/> returns, so a process killed at any moment keeps every write it made; after a
/// power loss or a system crash the file is still a consistent store, but the last commits before it may be
/// gone (they were in the log, not yet on the disk). In exchange a write never waits for the disk to flush, so
/// paying a hit's coins costs a frame tens of microseconds.
///
/// Opening never stops the game. A file that is not a sound store (not SQLite, damaged, another table layout)
/// is moved aside with a warning and the game starts afresh. A sound file that cannot be used (read-only, a side
/// file that cannot be opened, no room) is left where it is: <see cref="OpenOrMemory"/> reads what it can and the
/// game runs from memory this session.
/// </summary>
public sealed class SqlitePreferenceBackend : IPreferenceBackend
{
    const string Columns = "key, typeof(key), type, typeof(type), ivalue, typeof(ivalue), fvalue, typeof(fvalue), tvalue, typeof(tvalue)";

    readonly SqliteConnection _db;
    readonly SqliteCommand _write;
    readonly SqliteParameter _pKey, _pType, _pInt, _pFloat, _pText;
    readonly DebugLog? _log;

    public string Path { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, moving a damaged one aside. Throws when the file is sound
    /// but cannot be used; <see cref="OpenOrMemory"/> is the form that never throws.
    /// </summary>
    public SqlitePreferenceBackend(string path, DebugLog? log = null)
    {
        Path = path;
        _log = log;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        try { _db = Open(path); }
        catch (Exception e) when (IsDamage(e))
        {
            var aside = MoveAside(path);
            log?.Warning($"Preference store {path} is not readable ({e.Message}); moved to {aside}, starting empty");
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
    /// The store file at <paramref name="path"/>; or, when it cannot be written (read-only, a side file in the
    /// way, no rights on the folder), its values read into a store in memory, so the game still runs and shows
    /// the player's progress, with the warning that progress will not be saved this session.
    /// </summary>
    public static IPreferenceBackend OpenOrMemory(string path, DebugLog log)
    {
        try { return new SqlitePreferenceBackend(path, log); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            var kept = ReadUnwritable(path, log);
            log.Warning($"Preference store {path} cannot be opened ({e.Message}); {kept.Count} saved values are read, progress will not be saved this session");
            return new MemoryPreferenceBackend(kept);
        }
    }

    static SqliteConnection Open(string path)
    {
        var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            db.Open();
            // SQLite quietly opens a file it may not write read-only; every write would then fail.
            if (raw.sqlite3_db_readonly(db.Handle, "main") == 1)
                throw new SqliteException("the file is read-only", raw.SQLITE_READONLY);
            Exec(db, "PRAGMA journal_mode=WAL");
            Exec(db, "PRAGMA synchronous=NORMAL");
            Exec(db, "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, type INTEGER NOT NULL, ivalue INTEGER, fvalue REAL, tvalue TEXT)");
            CheckSound(db);
            // A side file that cannot be shared leaves a connection that reads but may never write: find out now.
            Exec(db, "BEGIN IMMEDIATE");
            Exec(db, "ROLLBACK");
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    /// <summary>The full check: the quick one misses an index that disagrees with its table.</summary>
    static void CheckSound(SqliteConnection db)
    {
        using (var check = db.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check(5)";
            using var r = check.ExecuteReader();
            var faults = new List<string>();
            while (r.Read()) faults.Add(r.GetString(0));
            if (faults is not ["ok"]) throw new InvalidDataException("integrity check: " + string.Join("; ", faults));
        }
        // Every column the store reads: a table of the same name laid out otherwise is not our store.
        try
        {
            using var probe = db.CreateCommand();
            probe.CommandText = "SELECT key, type, ivalue, fvalue, tvalue FROM prefs LIMIT 1";
            probe.ExecuteScalar();
        }
        catch (SqliteException e) when (e.SqliteErrorCode == raw.SQLITE_ERROR)
        {
            throw new InvalidDataException("not a preference table: " + e.Message);
        }
    }

    /// <summary>Only a file known to be damaged is moved; a fault of the surroundings leaves it alone.</summary>
    static bool IsDamage(Exception e) =>
        e is InvalidDataException ||
        e is SqliteException s && (s.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_FORMAT;

    static string MoveAside(string path)
    {
        SqliteConnection.ClearAllPools();
        var stamp = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var aside = stamp;
        // A store damaged twice in one second keeps both copies.
        for (int n = 1; File.Exists(aside); n++) aside = $"{stamp}-{n}";
        File.Move(path, aside);
        foreach (var extra in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + extra)) File.Move(path + extra, aside + extra, overwrite: true);
        return aside;
    }

    /// <summary>
    /// The values of a store that cannot be written, read without touching the file or its side files
    /// (as an unchanging file); none when it is missing, damaged or unreadable.
    /// </summary>
    static List<KeyValuePair<string, PrefValue>> ReadUnwritable(string path, DebugLog log)
    {
        if (!File.Exists(path)) return new();
        var full = System.IO.Path.GetFullPath(path);
        var uri = "file:" + string.Join('/', full.Split('/').Select(Uri.EscapeDataString)) + "?immutable=1";
        try
        {
            using var db = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = uri, Mode = SqliteOpenMode.ReadOnly, Pooling = false,
            }.ToString());
            db.Open();
            CheckSound(db);
            return ReadRows(db, path, log);
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            log.Warning($"Preference store {path} cannot be read either ({e.Message}); starting empty this session");
            return new();
        }
    }

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => ReadRows(_db, Path, _log);

    /// <summary>Every row that reads as a value of its type; each one that does not is skipped with a warning.</summary>
    static List<KeyValuePair<string, PrefValue>> ReadRows(SqliteConnection db, string path, DebugLog? log)
    {
        var rows = new List<KeyValuePair<string, PrefValue>>();
        using var c = db.CreateCommand();
        c.CommandText = $"SELECT {Columns} FROM prefs";
        try
        {
            using var r = c.ExecuteReader();
            while (r.Read())
            {
                var fault = ReadRow(r, out var key, out var value);
                if (fault == null) rows.Add(new(key!, value));
                else if (key == null) log?.Warning($"Preference store {path}: skipped a saved value ({fault}); the rest is kept");
                else log?.Warning($"Preference store {path}: skipped the saved value of \"{key}\" ({fault}); the rest is kept");
            }
        }
        catch (SqliteException e)
        {
            log?.Warning($"Preference store {path}: reading stopped after {rows.Count} values ({e.Message}); those are kept");
        }
        return rows;
    }

    /// <summary>Null when the row is a value of its type, else what is wrong with it.</summary>
    static string? ReadRow(SqliteDataReader r, out string? key, out PrefValue value)
    {
        value = default;
        key = null;
        switch (r.GetString(1))
        {
            case "text": key = r.GetString(0); break;
            case "null": return "it has no key";
            default: return "its key is not text";
        }
        if (r.GetString(3) != "integer") return "its type is not a number";
        long type = r.GetInt64(2);
        switch (type)
        {
            case (long)PrefType.Int:
                switch (r.GetString(5))
                {
                    case "null": value = new PrefValue(PrefType.Int, 0, 0, null); return null;
                    case "integer":
                        long i = r.GetInt64(4);
                        if (i < int.MinValue || i > int.MaxValue) return Invariant($"{i} is outside 32 bits");
                        value = new PrefValue(PrefType.Int, (int)i, 0, null);
                        return null;
                    default: return "the integer is stored as " + r.GetString(5);
                }
            case (long)PrefType.Float:
                switch (r.GetString(7))
                {
                    case "null": value = new PrefValue(PrefType.Float, 0, 0, null); return null;
                    case "real" or "integer":
                        double d = r.GetDouble(6);
                        if (!float.IsFinite((float)d)) return Invariant($"{d} is outside the range of a float");
                        value = new PrefValue(PrefType.Float, 0, (float)d, null);
                        return null;
                    default: return "the float is stored as " + r.GetString(7);
                }
            case (long)PrefType.Text:
                switch (r.GetString(9))
                {
                    case "null": value = new PrefValue(PrefType.Text, 0, 0, null); return null;
                    case "text": value = new PrefValue(PrefType.Text, 0, 0, r.GetString(8)); return null;
                    default: return "the text is stored as " + r.GetString(9);
                }
            default: return $"unknown type {type}";
        }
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

    static void Exec(SqliteConnection db, string sql)
    {
        using var c = db.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _write.Dispose();
        _db.Dispose();
    }
}
