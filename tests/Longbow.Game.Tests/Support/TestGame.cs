using System.Numerics;
using System.Reflection;
using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// A headless game for one test: memory store, fixed language and seed, 60 frames a second, faults thrown.
/// Statics of the game's behaviours are cleared first, so no test sees another test's instance.
/// </summary>
public sealed class TestGame : IDisposable
{
    public World World { get; }
    public HeadlessRunner Run { get; }
    public PreferenceStore Prefs => World.Prefs;

    public TestGame(int seed = 1, SystemLanguage language = SystemLanguage.English, Action<PreferenceStore>? store = null,
                    IPreferenceBackend? backend = null)
    {
        ResetStatics();
        World = new World(new PreferenceStore(backend ?? new MemoryPreferenceBackend()), new Device(language), seed: seed)
        {
            RethrowFaults = true,
        };
        World.Device.Reachability = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        World.Screen.Width = 1920;
        World.Screen.Height = 1080;
        store?.Invoke(World.Prefs);
        GameSetup.Install(World);
        Run = new HeadlessRunner(World);
    }

    public void Load(string scene) => World.Scenes.LoadSceneNow(scene);

    /// <summary>Stores the level, loads the gameplay scene and runs its first frame.</summary>
    public void StartLevel(int level)
    {
        Prefs.SetInt("lvlNumber", level);
        Load(GameplayScene.Name);
        Run.Frame();
    }

    /// <summary>
    /// Like <see cref="StartLevel"/>, but no level script is switched on, so no enemy ever comes: for tests of the
    /// bow and arrows on an empty field.
    /// </summary>
    public void StartQuietLevel(int level)
    {
        Prefs.SetInt("lvlNumber", level);
        Load(GameplayScene.Name);
        var controls = World.FindObjectOfType<SetLevels>();
        if (controls != null) controls.Enabled = false;
        Run.Frame();
    }

    public GameObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object \"{name}\"");

    public Vector2 Screen(Vector3 world) => Run.ToScreen(world);

    /// <summary>Clears every static field of the game's behaviour classes (their single instances and flags).</summary>
    public static void ResetStatics()
    {
        var game = typeof(GameSetup).Assembly;
        foreach (var t in game.GetTypes())
        {
            if (!typeof(Behaviour).IsAssignableFrom(t) || t.ContainsGenericParameters) continue;
            Clear(t);
            // A shared generic base holds its statics once per closed type, which the assembly does not list.
            if (t.BaseType is { IsGenericType: true } b && b.Assembly == game) Clear(b);
        }
    }

    static void Clear(Type t)
    {
        foreach (var f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            if (!f.IsInitOnly && !f.IsLiteral) f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
    }

    public void Dispose() => World.Prefs.Dispose();
}
