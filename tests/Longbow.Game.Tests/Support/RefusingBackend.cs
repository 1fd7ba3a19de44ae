using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>A store file that has started refusing writes, as a full disk or a file made read-only does.</summary>
public sealed class RefusingBackend : IPreferenceBackend
{
    readonly MemoryPreferenceBackend _stored = new();

    public bool Refusing { get; set; }
    public IReadOnlyDictionary<string, PrefValue> Stored => _stored.LoadAll().ToDictionary(kv => kv.Key, kv => kv.Value);

    public IEnumerable<KeyValuePair<string, PrefValue>> LoadAll() => _stored.LoadAll();

    public void Write(string key, PrefValue value)
    {
        if (Refusing) throw new IOException("No space left on device");
        _stored.Write(key, value);
    }

    public void Dispose() { }
}
