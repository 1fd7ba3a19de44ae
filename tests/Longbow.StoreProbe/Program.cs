using Longbow.Engine;

// Usage: Longbow.StoreProbe dates
// Checks the date encoding against the platform's in whatever time zone TZ names, prints "dates ok" or the faults.
if (args.Length == 1 && args[0] == "dates") return CheckDates();

// Usage: Longbow.StoreProbe language
// Prints the device language the process culture maps to.
if (args.Length == 1 && args[0] == "language") { Console.Out.WriteLine(new Device().Language); return 0; }

// Usage: Longbow.StoreProbe datadir
// Prints where the game would keep its data, as the environment decides.
if (args.Length == 1 && args[0] == "datadir") { Console.Out.WriteLine(DataPaths.DefaultDirectory()); return 0; }

// Usage: Longbow.StoreProbe open <store file> <key> <amount>
// Opens the store as the game does, adds <amount> to the integer <key>, prints "value <n>" and then the warnings.
if (args.Length == 4 && args[0] == "open") return OpenAndAdd(args[1], args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));

// Usage: Longbow.StoreProbe settings <file>
// Reads the settings file as the game does, prints "rewarded <ad unit>" and then the warnings.
if (args.Length == 2 && args[0] == "settings") return ReadSettings(args[1]);

// Usage: Longbow.StoreProbe <store file> <count>
// Adds 1 to "totalCoins" <count> times (a read-modify-write each time), stores a text and a float,
// prints "written <coins>" and then waits forever, so the caller can kill it right after the writes.
if (args.Length < 2) { Console.Error.WriteLine("usage: Longbow.StoreProbe <store file> <count>"); return 2; }
var store = new PreferenceStore(new SqlitePreferenceBackend(args[0]));
int count = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
for (int i = 0; i < count; i++) store.AddInt("totalCoins", 1);
store.SetString("sysString", "-8584000000000000000");
store.SetFloat("volume", 0.25f);
Console.Out.WriteLine($"written {store.GetInt("totalCoins")}");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;

static int CheckDates()
{
    var faults = new List<string>();
    var start = new DateTime(2024, 1, 1, 0, 30, 0, DateTimeKind.Local);
    // Every 7 hours for two years crosses both daylight-saving changes of most zones.
    for (var t = start; t < start.AddYears(2); t = t.AddHours(7).AddMinutes(13))
    {
        long e = DateEncoding.Encode(t);
        if (e != t.ToBinary()) faults.Add($"{t:O}: {e} != {t.ToBinary()}");
        var back = DateEncoding.Decode(e);
        if (back != DateTime.FromBinary(e)) faults.Add($"{t:O}: decodes to {back:O}");
        if (back.ToUniversalTime() != t.ToUniversalTime()) faults.Add($"{t:O}: moment moved to {back:O}");
    }
    Console.Out.WriteLine(faults.Count == 0 ? $"dates ok {TimeZoneInfo.Local.Id}" : string.Join('\n', faults.Take(5)));
    return faults.Count == 0 ? 0 : 1;
}

static int OpenAndAdd(string path, string key, int amount)
{
    var log = new DebugLog();
    using (var store = new PreferenceStore(SqlitePreferenceBackend.OpenOrMemory(path, log), log))
        Console.Out.WriteLine($"value {store.AddInt(key, amount)}");
    PrintWarnings(log);
    return 0;
}

static int ReadSettings(string path)
{
    var log = new DebugLog();
    Console.Out.WriteLine("rewarded " + AdsSettings.Load(path, log).RewardedId);
    PrintWarnings(log);
    return 0;
}

static void PrintWarnings(DebugLog log)
{
    foreach (var (level, text) in log.Recent)
        if (level != LogLevel.Info) Console.Out.WriteLine("WARN " + text);
}

