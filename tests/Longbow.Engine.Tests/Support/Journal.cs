using Longbow.Engine;

namespace Longbow.Engine.Tests;

/// <summary>
/// Behaviours in these tests note what happens to them in the world's log, as "frame name.step";
/// the log is per world, so tests can run side by side.
/// </summary>
public static class Journal
{
    public static void Note(Component c, string what) => c.World.Log.Info($"{c.World.Time.FrameCount} {c.gameObject.Name}.{what}");

    /// <summary>Every note so far, oldest first (the world's own lines, such as scene loads, left out).</summary>
    public static List<string> Of(World world)
    {
        var lines = new List<string>();
        foreach (var (_, text) in world.Log.Recent)
            if (text.Length > 0 && char.IsAsciiDigit(text[0])) lines.Add(text);
        return lines;
    }

    /// <summary>Notes whose step (after the dot) starts with this text.</summary>
    public static List<string> Of(World world, string step)
    {
        var lines = new List<string>();
        foreach (var (_, text) in world.Log.Recent)
        {
            int dot = text.IndexOf('.');
            if (dot >= 0 && text.AsSpan(dot + 1).StartsWith(step)) lines.Add(text);
        }
        return lines;
    }

    public static int Count(World world, string note)
    {
        int n = 0;
        foreach (var (_, text) in world.Log.Recent)
            if (text.EndsWith(" " + note, StringComparison.Ordinal)) n++;
        return n;
    }
}

/// <summary>Notes its creation, first frame, removal and contacts.</summary>
public class Recorder : Behaviour
{
    protected internal override void Awake() => Journal.Note(this, "Awake");
    protected internal override void Start() => Journal.Note(this, "Start");
    protected internal override void OnDestroy() => Journal.Note(this, "OnDestroy");
    protected internal override void OnTriggerEnter(Collider other) => Journal.Note(this, "Trigger " + other.gameObject.Name);
}

/// <summary>A recorder that also notes every frame.</summary>
public class Ticker : Recorder
{
    protected internal override void Update() => Journal.Note(this, "Update");
}

/// <summary>A recorder that also notes every physics step.</summary>
public class Stepper : Recorder
{
    protected internal override void FixedUpdate() => Journal.Note(this, "FixedUpdate");
}

public static class Worlds
{
    /// <summary>A world with faults thrown, a 1920×1080 screen and a fixed seed.</summary>
    public static World New(int seed = 7)
    {
        var w = new World(seed: seed) { RethrowFaults = true };
        w.Screen.Width = 1920;
        w.Screen.Height = 1080;
        return w;
    }

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now.</summary>
    public static void LoadScene(World w, string name, Action<World> build)
    {
        w.Scenes.Register(name, build);
        w.Scenes.LoadSceneNow(name);
    }
}
