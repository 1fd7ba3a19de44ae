/*
 * Opens preference stores that are damaged, blocked or refusing writes, and checks what is read,
 * what is logged and what ends up on disk. Most tests start with WriteGoodStore, spoil the file
 * through Sql or the file system, use a PreferenceStore on it, then reopen the file with a new
 * store to see what was really saved. OpenOrMemory is the way in that falls back to memory when
 * the file cannot be written; a SqlitePreferenceBackend made directly works on the file itself.
 */
using Microsoft.Data.Sqlite;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>Stores a player may really have: rows another tool wrote, side files in the way, a file that may not be written.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class StoreDamageTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-damage-" + Guid.NewGuid().ToString("N"));
    string StoreFile => Path.Combine(_dir, "prefs.db");

    public StoreDamageTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // The immutable mark has to go first, as a file that carries it cannot be deleted.
        Immutable.Clear(StoreFile);
        // A folder a test closed to writing must be opened again before it can be removed.
        Probe.OpenFolder(_dir, writable: true);
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A store the game wrote: a level, a best accuracy and a date.</summary>
    void WriteGoodStore()
    {
        // Writes four values, the number that the "4 saved values are read" messages must show.
        // Disposing the store closes the file before a test tampers with it.
        using var s = new PreferenceStore(new SqlitePreferenceBackend(StoreFile));
        s.SetInt("lvlNumber", 7);
        s.SetFloat("levelaccuracy1", 0.5f);
        s.SetString("sysString", "-8584000000000000000");
        s.SetInt("totalCoins", 120);
    }

    static void Sql(string file, string sql)
    {
        // Without pooling, disposing the connection really closes it, so no handle stays on the
        // file between steps.
        using var db = new SqliteConnection($"Data Source={file};Pooling=False");
        db.Open();
        using var c = db.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    /// <summary>
    /// Pass false for coinsToo when the test has damaged or changed totalCoins; the other three
    /// values must still be intact.
    /// </summary>
    void AssertGoodRowsKept(PreferenceStore s, bool coinsToo = true)
    {
        Assert.Equal(7, s.GetInt("lvlNumber"));
        Assert.Equal(0.5f, s.GetFloat("levelaccuracy1"));
        Assert.Equal("-8584000000000000000", s.GetString("sysString"));
        if (coinsToo) Assert.Equal(120, s.GetInt("totalCoins"));
    }

    /// <summary>
    /// The columns are key, type, integer, float and text, with types 1, 2 and 3 for the last
    /// three. -2147483649 is one below the smallest 32-bit integer, and 1e300 is far beyond the
    /// largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("('totalCoins', 1, 1099511627776, NULL, NULL)", "the saved value of \"totalCoins\" (1099511627776 is outside 32 bits)")]
    [InlineData("('totalCoins', 1, -2147483649, NULL, NULL)", "the saved value of \"totalCoins\" (-2147483649 is outside 32 bits)")]
    [InlineData("(NULL, 1, 5, NULL, NULL)", "a saved value (it has no key)")]
    [InlineData("(x'6b6579', 1, 5, NULL, NULL)", "a saved value (its key is not text)")]
    [InlineData("('sound', 1, 'loud', NULL, NULL)", "the saved value of \"sound\" (the integer is stored as text)")]
    [InlineData("('sound', 1, 1.5, NULL, NULL)", "the saved value of \"sound\" (the integer is stored as real)")]
    [InlineData("('levelaccuracy2', 2, NULL, 1e300, NULL)", "the saved value of \"levelaccuracy2\" (1E+300 is outside the range of a float)")]
    [InlineData("('levelaccuracy2', 2, NULL, 'high', NULL)", "the saved value of \"levelaccuracy2\" (the float is stored as text)")]
    [InlineData("('name', 3, NULL, NULL, x'00ff')", "the saved value of \"name\" (the text is stored as blob)")]
    [InlineData("('BowType', 7, 3, NULL, NULL)", "the saved value of \"BowType\" (unknown type 7)")]
    [InlineData("('BowType', 'bow', 3, NULL, NULL)", "the saved value of \"BowType\" (its type is not a number)")]
    public void A_row_that_cannot_be_read_is_skipped_with_one_warning_and_the_rest_is_kept(string row, string named)
    {
        WriteGoodStore();
        // OR REPLACE is needed for the totalCoins rows, because the good store already has that
        // key.
        Sql(StoreFile, "INSERT OR REPLACE INTO prefs VALUES " + row);
        var log = new DebugLog();

        using (var s = new PreferenceStore(SqlitePreferenceBackend.OpenOrMemory(StoreFile, log), log))
        {
            AssertGoodRowsKept(s, coinsToo: !row.Contains("'totalCoins'", StringComparison.Ordinal));
            var warning = Assert.Single(log.Recent, l => l.level == LogLevel.Warning);
            Assert.Equal($"Preference store {StoreFile}: skipped {named}; the rest is kept", warning.text);
            // Adds to 120 if the coins are intact, giving 125. If their row was skipped, it counts
            // from zero and gives 5.
            s.AddInt("totalCoins", 5);
            s.SetInt("sound", 0);
        }
        // One bad row must not get the whole store set aside under another name.
        Assert.Empty(Directory.GetFiles(_dir, "*.unreadable-*"));
        // The damaged row is replaced by the next write of its key, and that write is kept.
        using var again = new PreferenceStore(new SqlitePreferenceBackend(StoreFile));
        AssertGoodRowsKept(again, coinsToo: false);
        Assert.Equal(row.Contains("'totalCoins'", StringComparison.Ordinal) ? 5 : 125, again.GetInt("totalCoins"));
        // The fallback is 1, so a 0 proves that the row was written and is not just missing.
        Assert.Equal(0, again.GetInt("sound", 1));
    }

    [Fact]
    public void A_null_value_reads_as_zero_as_it_always_has()
    {
        WriteGoodStore();
        Sql(StoreFile, "INSERT INTO prefs VALUES ('statstics1', 1, NULL, NULL, NULL), ('best', 2, NULL, NULL, NULL)");
        var log = new DebugLog();
        using var s = new PreferenceStore(new SqlitePreferenceBackend(StoreFile, log));
        // The fallback of 9 is not used: a row with a null value counts as present and reads as
        // zero.
        Assert.Equal(0, s.GetInt("statstics1", 9));
        Assert.Equal(0f, s.GetFloat("best", 9f));
        Assert.DoesNotContain(log.Recent, l => l.level == LogLevel.Warning);
    }

    /// <summary>
    /// SQLite keeps its write-ahead log, shared memory and rollback journal in files with these
    /// endings next to the database. A folder with the same name stops it from creating them.
    /// </summary>
    [Theory]
    [InlineData("a folder in place of its -wal")]
    [InlineData("a folder in place of its -shm")]
    [InlineData("a folder in place of its -journal")]
    [InlineData("an immutable file")]
    public void A_sound_store_that_cannot_be_written_is_read_and_left_alone_and_the_game_runs_from_memory(string obstacle)
    {
        WriteGoodStore();
        bool immutable = obstacle == "an immutable file";
        // Takes the last word, such as "-wal". For the immutable file it gives "file", which is
        // not used.
        string side = obstacle.Split(' ')[^1];
        if (immutable)
        {
            // Only root may mark a file immutable, and not every file system can; the other cases still run.
            if (!Immutable.Set(StoreFile)) return;
        }
        else
        {
            // In DELETE mode SQLite writes a rollback journal, so the folder at that name gets in
            // its way.
            if (side == "-journal") Sql(StoreFile, "PRAGMA journal_mode=DELETE");
            // The inner folder keeps the obstacle from being empty, so a plain delete cannot clear
            // it away.
            Directory.CreateDirectory(Path.Combine(StoreFile + side, "in the way"));
        }
        // Compared byte for byte afterwards, to show that the failed opening changed nothing in
        // the file.
        var before = File.ReadAllBytes(StoreFile);
        var log = new DebugLog();

        using (var s = new PreferenceStore(SqlitePreferenceBackend.OpenOrMemory(StoreFile, log), log))
        {
            AssertGoodRowsKept(s);
            // The sum is right within the session although it lives in memory only.
            Assert.Equal(125, s.AddInt("totalCoins", 5));
        }

        // The reason is checked for the immutable file only; with a folder in the way, any text
        // may follow "cannot be opened".
        var why = immutable ? " (the file is read-only)" : "";
        Assert.Contains(log.Recent, l => l.level == LogLevel.Warning && l.text.StartsWith($"Preference store {StoreFile} cannot be opened{why}", StringComparison.Ordinal)
                                         && l.text.EndsWith("4 saved values are read, progress will not be saved this session", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(_dir, "*.unreadable-*"));
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        // The obstacle must go before the store is opened on disk again.
        if (immutable) Immutable.Clear(StoreFile);
        else Directory.Delete(StoreFile + side, recursive: true);
        using var again = new PreferenceStore(new SqlitePreferenceBackend(StoreFile));
        // Expects 120 coins and not 125: the coins added in memory are gone, as the warning said.
        AssertGoodRowsKept(again);
    }

    [Theory]
    [InlineData("another user's read-only file")]
    [InlineData("another user's read-only file in a folder they cannot write")]
    public void A_read_only_store_is_read_and_left_alone_and_the_game_runs_from_memory(string kind)
    {
        WriteGoodStore();
        // Read permission for everyone and write permission for no one, the owner included.
        File.SetUnixFileMode(StoreFile, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Only the second case has "folder" in its name, so only there is the folder closed to
        // writing as well.
        Probe.OpenFolder(_dir, writable: !kind.Contains("folder", StringComparison.Ordinal));
        var before = File.ReadAllBytes(StoreFile);

        // Runs in another process under an ordinary account, because root could write in spite of
        // the mode. It adds 5 to the saved 120, hence "value 125".
        var (code, output) = Probe.RunAsOrdinaryUser("open", StoreFile, "totalCoins", "5");

        Assert.True(code == 0, output);
        Assert.StartsWith("value 125\n", output, StringComparison.Ordinal);
        Assert.Contains($"WARN Preference store {StoreFile} cannot be opened", output, StringComparison.Ordinal);
        Assert.Contains("4 saved values are read, progress will not be saved this session", output, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
        Assert.Empty(Directory.GetFiles(_dir, "*.unreadable-*"));
    }

    [Fact]
    public void A_refused_write_stays_in_memory_warns_once_and_is_saved_by_a_later_write()
    {
        WriteGoodStore();
        var log = new DebugLog();
        using (var s = new PreferenceStore(new SqlitePreferenceBackend(StoreFile, log), log))
        {
            // The file starts refusing every write, as a full disk would.
            Sql(StoreFile, "CREATE TRIGGER full_insert BEFORE INSERT ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;" +
                           "CREATE TRIGGER full_update BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");
            // The database aborts the write, yet the caller gets the new sum, 120 + 2.
            Assert.Equal(122, s.AddInt("totalCoins", 2));
            s.AddInt("statstics1", 1);
            s.SetFloat("levelaccuracy2", 0.75f);

            Assert.Equal(122, s.GetInt("totalCoins"));
            Assert.Equal(1, s.GetInt("statstics1"));
            // Three different keys are waiting: totalCoins, statstics1 and levelaccuracy2.
            Assert.Equal(3, s.UnsavedCount);
            // Three writes were refused but only the first is reported, so a full disk does not
            // flood the log.
            var warning = Assert.Single(log.Recent, l => l.level == LogLevel.Warning);
            Assert.StartsWith("Preference store: saving \"totalCoins\" failed (", warning.text, StringComparison.Ordinal);
            Assert.Contains("database or disk is full", warning.text, StringComparison.Ordinal);

            Sql(StoreFile, "DROP TRIGGER full_insert; DROP TRIGGER full_update;");
            // This write touches one key, but its success must also carry the other two to disk,
            // which brings the count to zero.
            s.AddInt("totalCoins", 2);
            Assert.Equal(0, s.UnsavedCount);
        }
        using var again = new PreferenceStore(new SqlitePreferenceBackend(StoreFile));
        // 120 + 2 + 2: the refused addition is part of the value saved later.
        Assert.Equal(124, again.GetInt("totalCoins"));
        Assert.Equal(1, again.GetInt("statstics1"));
        Assert.Equal(0.75f, again.GetFloat("levelaccuracy2"));
    }

    [Fact]
    public void Values_refused_until_the_end_are_tried_once_more_on_closing()
    {
        WriteGoodStore();
        var log = new DebugLog();
        // Has no using, because the test must choose the moment of closing: after the trigger is
        // gone.
        var s = new PreferenceStore(new SqlitePreferenceBackend(StoreFile, log), log);
        // totalCoins already has a row, so refusing updates is enough to refuse its next write.
        Sql(StoreFile, "CREATE TRIGGER full BEFORE UPDATE ON prefs BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END;");
        s.AddInt("totalCoins", 30);
        Sql(StoreFile, "DROP TRIGGER full");
        // No write comes between dropping the trigger and this call, so only closing can bring 120
        // + 30 = 150 to disk.
        s.Dispose();
        using var again = new PreferenceStore(new SqlitePreferenceBackend(StoreFile));
        Assert.Equal(150, again.GetInt("totalCoins"));
    }
}
