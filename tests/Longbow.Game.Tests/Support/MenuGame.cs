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

    public static GameObject Under(GameObject parent, string path)
    {
        var t = parent.transform;
        foreach (var part in path.Split('/'))
            t = t.Find(part) ?? throw new InvalidOperationException($"no \"{part}\" under {t.gameObject.Name}");
        return t.gameObject;
    }

    public bool Shown(string panel) => Panel(panel).ActiveSelf;

    public int Clicks => AudioManager.instance!.audioSourceComp[2].PlayCount;

    public void Dispose() => Game.Dispose();
}
