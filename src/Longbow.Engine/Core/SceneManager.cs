namespace Longbow.Engine;

/// <summary>Scenes by name and by index in the scene list. A load happens at the end of the frame and is logged.</summary>
public sealed class SceneManager
{
    readonly World _world;
    readonly List<(string name, Action<World> build)> _scenes = new();
    readonly Dictionary<string, string> _aliases = new();
    string? _pending;

    internal SceneManager(World world) => _world = world;

    public string ActiveSceneName { get; private set; } = "";
    public int ActiveSceneIndex { get; private set; } = -1;
    public int SceneCount => _scenes.Count;
    public bool LoadPending => _pending != null;
    /// <summary>Scenes built so far; a host compares it to see that a new scene came (even the same one again).</summary>
    public int LoadCount { get; private set; }

    /// <summary>
    /// A window's host asks for a full collection once each scene is built: what the last scene left is freed and
    /// what the new one made moves to the older generations, so play starts with an empty young generation and,
    /// allocating nothing, meets no collection (the first one, over everything a load made, takes milliseconds).
    /// </summary>
    public bool CollectAfterLoad { get; set; }

    /// <summary>Adds a scene to the end of the scene list.</summary>
    public void Register(string name, Action<World> build) => _scenes.Add((name, build));

    /// <summary>Lets a second name reach the same scene.</summary>
    public void Alias(string alias, string sceneName) => _aliases[alias] = sceneName;

    public string NameAt(int index) => _scenes[index].name;

    public void LoadScene(string name)
    {
        var resolved = Resolve(name);
        if (IndexOf(resolved) < 0) { _world.Log.Warning($"Scene \"{name}\" is not in the scene list"); return; }
        _pending = resolved;
    }

    public void LoadScene(int index)
    {
        if (index < 0 || index >= _scenes.Count) { _world.Log.Warning($"No scene at index {index}"); return; }
        _pending = _scenes[index].name;
    }

    /// <summary>Unloads the current scene and builds this one now (hosts and tests use it to begin).</summary>
    public void LoadSceneNow(string name)
    {
        LoadScene(name);
        LoadPendingScene();
    }

    string Resolve(string name) => _aliases.TryGetValue(name, out var real) ? real : name;

    int IndexOf(string name)
    {
        for (int i = 0; i < _scenes.Count; i++) if (_scenes[i].name == name) return i;
        return -1;
    }

    internal void LoadPendingScene()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        int index = IndexOf(name);
        _world.UnloadSceneObjects();
        // A hold or slow motion asked for by the last scene does not carry into the next.
        _world.Pacing.Clear();
        ActiveSceneName = name;
        ActiveSceneIndex = index;
        LoadCount++;
        _world.BeginBatch();
        try { _scenes[index].build(_world); }
        finally { _world.EndBatch(); }
        _world.LayoutUi();
        if (CollectAfterLoad) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        // The log shows the way a player went through the game.
        _world.Log.Info($"Scene {name} loaded");
    }
}
