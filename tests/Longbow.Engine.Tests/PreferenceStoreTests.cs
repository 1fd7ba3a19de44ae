/*
 * Exercises PreferenceStore over its SQLite and in-memory backends: value types, saturating
 * addition, recovery from damaged files, and the fallback to memory when the path is unusable.
 * Each test case works in its own temporary folder, where StoreFile is the one path shared by
 * Open, by the code that damages the file and by raw SQLite connections. A persistence check
 * closes the writing store, or kills the writing process, and then opens a second store on the
 * same file, so the value it reads comes from disk and not from the first store's memory.
 */
using System.Diagnostics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and store file.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "longbow-store-" + Guid.NewGuid().ToString("N"));
    string StoreFile => Path.Combine(_dir, "prefs.db");

    public PreferenceStoreTests() => Directory.CreateDirectory(_dir);

    /// <summary>
    /// An IOException here is swallowed so that a folder that cannot be removed does not fail a
    /// test that passed.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Opens StoreFile anew on each call; the caller disposes the store, and must do so before
    /// reading or rewriting the file by hand.
    /// </summary>
    PreferenceStore Open(DebugLog? log = null) => new(new SqlitePreferenceBackend(StoreFile, log));


    /// <summary>
    /// The writer has to be a separate process, since the kill would otherwise end the test run.
    /// Its total builds on the 100 stored first: 1 write gives 101, 40 writes give 140.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public async Task Store_keeps_every_write_of_a_process_killed_right_after(int writes)
    {
        // Disposed at the end of this statement, so the 100 is in the file before the probe opens
        // it.
        using (var first = Open()) first.SetInt("totalCoins", 100);

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Probe.Dll);
        start.ArgumentList.Add(StoreFile);
        start.ArgumentList.Add(writes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var probe = Process.Start(start)!;
        try
        {
            // The line is the signal that the writes are done, so the kill cannot come too early.
            // If it doesn't arrive within 60 seconds the wait throws, and the finally block still
            // ends the process.
            var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Equal($"written {100 + writes}", line);
        }
        finally
        {
            probe.Kill(); // SIGKILL: no chance to close or flush anything
            await probe.WaitForExitAsync();
        }
        // 137 is 128 + 9, the exit code for a process ended by SIGKILL. It shows that the probe
        // was still running when killed and did not shut down in its own time.
        Assert.Equal(137, probe.ExitCode);

        using var reopened = Open();
        Assert.Equal(100 + writes, reopened.GetInt("totalCoins"));
        // Only the probe writes these two keys, so they show that its text and float values
        // survive the kill as well as the integer.
        Assert.Equal("-8584000000000000000", reopened.GetString("sysString"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
    }

    /// <summary>
    /// The key level is written twice, 7 and then 8, so the reopened store must also show that the
    /// last write wins.
    /// </summary>
    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        using (var s = Open())
        {
            s.SetInt("level", 7);
            s.SetFloat("volume", 0.1f);
            s.SetString("name", "Robin — 弓");
            s.SetInt("level", 8);
        }
        using var again = Open();
        Assert.Equal(8, again.GetInt("level"));
        Assert.Equal(0.1f, again.GetFloat("volume"));
        Assert.Equal("Robin — 弓", again.GetString("name"));
        // The stored types survive as well: a read as another type gives that type's default, not
        // a converted 8 or "0.1".
        Assert.Equal(0f, again.GetFloat("level"));
        Assert.Equal("", again.GetString("volume"));
    }

    /// <summary>
    /// Passes names rather than stores, so each case builds its own in Make, after the constructor
    /// has created the folder.
    /// </summary>
    public static IEnumerable<object[]> Stores()
    {
        yield return new object[] { "memory" };
        yield return new object[] { "sqlite" };
    }

    PreferenceStore Make(string kind) => kind == "memory" ? new PreferenceStore(new MemoryPreferenceBackend()) : Open();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Each_key_has_one_type_and_a_read_of_another_type_gives_the_default(string kind)
    {
        using var s = Make(kind);
        s.SetInt("coins", 50);
        Assert.Equal(50, s.GetInt("coins"));
        Assert.Equal(0f, s.GetFloat("coins"));
        Assert.Equal(-1f, s.GetFloat("coins", -1f));
        Assert.Equal("none", s.GetString("coins", "none"));

        // A write of another type replaces the value and its type: GetInt now returns the caller's
        // 3, neither the old 50 nor a rounded 2.5.
        s.SetFloat("coins", 2.5f);
        Assert.Equal(2.5f, s.GetFloat("coins"));
        Assert.Equal(3, s.GetInt("coins", 3));

        // The default is only returned, not stored, which is why HasKey still says false after
        // this read.
        Assert.Equal(9, s.GetInt("missing", 9));
        Assert.False(s.HasKey("missing"));
        Assert.True(s.HasKey("coins"));
    }

    [Theory]
    [InlineData("text")]
    [InlineData("random")]
    [InlineData("truncated")]
    [InlineData("other layout")]
    [InlineData("a key flipped in the table but not in its index")]
    public void Unreadable_file_is_moved_aside_with_a_warning_and_the_store_starts_empty(string damage)
    {
        switch (damage)
        {
            case "text":
                File.WriteAllText(StoreFile, string.Concat(Enumerable.Repeat("not a store\n", 500)));
                break;
            case "random":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on every run, so a failure can be repeated.
                new Random(3).NextBytes(bytes);
                File.WriteAllBytes(StoreFile, bytes);
                break;
            case "other layout":
                // A valid SQLite file whose prefs table has columns of its own. Pooling is off so
                // that disposing the connection really closes the file before the store opens it.
                using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StoreFile};Pooling=False"))
                {
                    db.Open();
                    using var c = db.CreateCommand();
                    c.CommandText = "CREATE TABLE prefs(name TEXT, value TEXT); INSERT INTO prefs VALUES('totalCoins', 'lots')";
                    c.ExecuteNonQuery();
                }
                break;
            case "a key flipped in the table but not in its index":
                using (var s = Open())
                    for (int i = 0; i < 3; i++) s.SetInt("key" + i, i);
                // Both names have four bytes, so the overwrite moves nothing else in the page.
                FlipKeyInTable("key1", "kez1");
                break;
            case "truncated":
                using (var s = Open())
                    for (int i = 0; i < 300; i++) s.SetString("key" + i, new string('x', 200));
                var whole = File.ReadAllBytes(StoreFile);
                // Keeps the first third, so the file still begins like a real store but has lost
                // the pages after the cut.
                File.WriteAllBytes(StoreFile, whole[..(whole.Length / 3)]);
                break;
        }
        // Measured after the damage and before the store opens, to show later that the file set
        // aside has kept its full length.
        long before = new FileInfo(StoreFile).Length;
        var log = new DebugLog();

        using (var store = Open(log))
        {
            // Nothing is salvaged, even where the damaged file held totalCoins or key1.
            Assert.Equal(0, store.GetInt("totalCoins"));
            Assert.False(store.HasKey("key1"));
            store.SetInt("totalCoins", 5);
        }
        Assert.Contains(log.Recent, l => l.level == LogLevel.Warning && l.text.Contains("moved"));
        var aside = Directory.GetFiles(_dir, "prefs.db.unreadable-*");
        Assert.Single(aside);
        Assert.Equal(before, new FileInfo(aside[0]).Length);
        // The 5 was written to the new file that took the damaged one's place, so this open has to
        // find it there.
        using var reopened = Open(log);
        Assert.Equal(5, reopened.GetInt("totalCoins"));
    }

    /// <summary>
    /// Rewrites a key where the table keeps it, leaving the key index as it was: the quick check finds nothing,
    /// only the full check sees the index miss a row.
    /// </summary>
    void FlipKeyInTable(string key, string flipped)
    {
        long page, pageSize;
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StoreFile};Pooling=False"))
        {
            db.Open();
            using var c = db.CreateCommand();
            c.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = 'prefs'";
            // SQLite numbers pages from 1, so page p starts at byte (p - 1) * page_size: page 2 of
            // 4096-byte pages starts at 4096.
            page = (long)c.ExecuteScalar()!;
            c.CommandText = "PRAGMA page_size";
            pageSize = (long)c.ExecuteScalar()!;
        }
        var bytes = File.ReadAllBytes(StoreFile);
        // Searches the table's root page only, so the copy of the key in the index stays
        // untouched. This works while the rows fit in that one page, as the three short ones do.
        int at = bytes.AsSpan((int)((page - 1) * pageSize), (int)pageSize).IndexOf(System.Text.Encoding.UTF8.GetBytes(key));
        Assert.True(at >= 0);
        System.Text.Encoding.UTF8.GetBytes(flipped).CopyTo(bytes, (int)((page - 1) * pageSize) + at);
        File.WriteAllBytes(StoreFile, bytes);
        // Confirms the premise of the case: the quick check still answers ok, so a store that
        // relied on it alone would accept this file.
        using var check = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={StoreFile};Pooling=False");
        check.Open();
        using var q = check.CreateCommand();
        q.CommandText = "PRAGMA quick_check";
        Assert.Equal("ok", q.ExecuteScalar());
    }

    /// <summary>
    /// SQLite takes a file of zero bytes as a new database, so it must not be reported or moved as
    /// damaged.
    /// </summary>
    [Fact]
    public void Empty_file_is_an_empty_store()
    {
        File.WriteAllBytes(StoreFile, Array.Empty<byte>());
        var log = new DebugLog();
        using var s = Open(log);
        s.SetInt("a", 1);
        Assert.Equal(1, s.GetInt("a"));
        Assert.DoesNotContain(log.Recent, l => l.level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("file where the folder should be")]
    [InlineData("folder where the file should be")]
    public void A_store_that_can_be_neither_opened_nor_moved_aside_runs_in_memory_with_a_warning(string obstacle)
    {
        string path;
        if (obstacle.StartsWith("file", StringComparison.Ordinal))
        {
            File.WriteAllText(Path.Combine(_dir, "blocker"), "");
            // The path runs through blocker, which is a file, so the folder data cannot be created
            // beneath it.
            path = Path.Combine(_dir, "blocker", "data", "prefs.db");
        }
        else
        {
            // Puts a folder that isn't empty at the very path of the store file.
            Directory.CreateDirectory(Path.Combine(StoreFile, "inside"));
            path = StoreFile;
        }
        var log = new DebugLog();

        using var store = new PreferenceStore(SqlitePreferenceBackend.OpenOrMemory(path, log));
        store.SetInt("totalCoins", 7);

        Assert.Equal(7, store.GetInt("totalCoins"));
        Assert.Contains(log.Recent, e => e.level == LogLevel.Warning && e.text.StartsWith($"Preference store {path} cannot be opened", StringComparison.Ordinal)
                                         && e.text.EndsWith("progress will not be saved this session", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_opens_is_kept_on_disk()
    {
        var log = new DebugLog();
        using (var store = new PreferenceStore(SqlitePreferenceBackend.OpenOrMemory(StoreFile, log))) store.SetInt("totalCoins", 7);
        // Open has no fallback to memory, so finding the 7 here proves that OpenOrMemory wrote it
        // to the file.
        using var again = Open();
        Assert.Equal(7, again.GetInt("totalCoins"));
        Assert.DoesNotContain(log.Recent, e => e.text.Contains("will not be saved", StringComparison.Ordinal));
    }

    /// <summary>
    /// For example, 2147483646 + 2 is one past the top and must give 2147483647, where plain int
    /// addition would wrap to -2147483648. The result is checked both as returned and after a
    /// reopen, so the clamped value is also the stored one.
    /// </summary>
    [Theory]
    [InlineData(100, 2, 102)]
    [InlineData(int.MaxValue - 1, 2, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(10, -25, -15)]
    [InlineData(int.MinValue + 1, -5, int.MinValue)]
    [InlineData(int.MaxValue, -1, int.MaxValue - 1)]
    public void Adding_to_a_stored_integer_stops_at_the_ends_instead_of_wrapping(int stored, int amount, int expected)
    {
        using (var s = Open())
        {
            s.SetInt("totalCoins", stored);
            Assert.Equal(expected, s.AddInt("totalCoins", amount));
        }
        using var again = Open();
        Assert.Equal(expected, again.GetInt("totalCoins"));
    }

    /// <summary>
    /// Without a default the sum starts at 0, so 0 + 3 = 3; with a default of 1 it is 1 + 1 = 2.
    /// </summary>
    [Fact]
    public void Adding_to_a_missing_key_starts_from_its_default()
    {
        using var s = Make("memory");
        Assert.Equal(3, s.AddInt("statstics1", 3));
        Assert.Equal(2, s.AddInt("statstics5", 1, defaultValue: 1));
    }
}
