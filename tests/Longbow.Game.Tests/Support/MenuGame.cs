using Longbow.Engine;

namespace Longbow.Game.Tests;

/// <summary>
/// The real main scene, headless, without ads in the way (every ad load fails), clicked through its buttons
/// as a player would.
/// </summary>
public sealed class MenuGame : IDisposable
{
    public TestGame Game { get; }
    public World World => Game.World;
    public PreferenceStore Prefs => Game.Prefs;

    public MenuGame(SystemLanguage language = SystemLanguage.English, Action<PreferenceStore>? store = null)
    {
        Game = new TestGame(language: language, store: store);
        World.Ads.Settings.FailLoads = true;
        // A click shorter than a frame, so every button's click is heard and counted.
        World.Assets.AddClip(new AudioClip("sound" + ButtonClip, 0.01f));
    }

    const int ButtonClip = 45;

    /// <summary>Loads the main scene and runs its first frame.</summary>
    public MainScreen Open()
    {
        Game.Load(MainScene.Name);
        Game.Run.Frame();
        return Screen;
    }

    public MainScreen Screen => World.FindObjectOfType<MainScreen>() ?? throw new InvalidOperationException("no main screen");

    /// <summary>Clicks the active button of that name.</summary>
    public void Click(string name) => Game.Run.Click(Game.Find(name));

    public GameObject Panel(string name) => Under(Game.Find("Canvas"), name);

    /// <summary>The object at the end of a path of names, each found anywhere below the one before.</summary>
    public static GameObject Under(GameObject parent, string path)
    {
        var at = parent.transform;
        foreach (var part in path.Split('/'))
            at = Descendant(at, part) ?? throw new InvalidOperationException($"no \"{part}\" under {at.gameObject.Name}");
        return at.gameObject;
    }

    static Transform? Descendant(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).gameObject.Name == name) return t.GetChild(i);
        for (int i = 0; i < t.ChildCount; i++)
            if (Descendant(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    public bool Shown(string panel) => Panel(panel).ActiveSelf;

    public int Clicks => AudioManager.instance!.audioSourceComp[2].PlayCount;

    public void Dispose() => Game.Dispose();
}
