using Longbow.Engine;

// Usage: Longbow.StoreProbe <store file> <count>
// Adds 1 to "totalCoins" <count> times (a read-modify-write each time), stores a text and a float,
// prints "written <coins>" and then waits forever, so the caller can kill it right after the writes.
if (args.Length < 2) { Console.Error.WriteLine("usage: Longbow.StoreProbe <store file> <count>"); return 2; }
var store = new PreferenceStore(new SqlitePreferenceBackend(args[0]));
int count = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
for (int i = 0; i < count; i++) store.SetInt("totalCoins", store.GetInt("totalCoins") + 1);
store.SetString("sysString", "-8584000000000000000");
store.SetFloat("volume", 0.25f);
Console.Out.WriteLine($"written {store.GetInt("totalCoins")}");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
