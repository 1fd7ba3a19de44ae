using BenchmarkDotNet.Attributes;
using Longbow.Engine;

namespace Longbow.Bench;

/// <summary>
/// What the store costs the game: a hit's coin write (a read-modify-write committed to the file, WAL with
/// synchronous NORMAL, as the game runs it), and opening a store of a played-through game with its full check.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StoreBench
{
    string _dir = null!, _played = null!;
    PreferenceStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "longbow-bench-" + Guid.NewGuid().ToString("N"));
        _played = Path.Combine(_dir, "played.db");
        using (var played = new PreferenceStore(new SqlitePreferenceBackend(_played)))
        {
            // Every key a long-played game holds: a hundred accuracies, bows, upgrades, statistics, the gift's date.
            for (int i = 1; i <= 100; i++) played.SetFloat("levelaccuracy" + i, 0.5f);
            for (int i = 0; i < 10; i++) played.SetInt("purchasedBow" + i, 1);
            for (int i = 1; i <= 8; i++) played.SetInt("statstics" + i, 1000 * i);
            played.SetString("sysString", "-8584000000000000000");
        }
        _store = new PreferenceStore(new SqlitePreferenceBackend(DataPaths.StoreFile(_dir)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public int HitCoinWrite() => _store.AddInt("totalCoins", 2);

    [Benchmark]
    public int OpenPlayedStore()
    {
        using var again = new PreferenceStore(new SqlitePreferenceBackend(_played));
        return again.GetInt("statstics1");
    }
}
