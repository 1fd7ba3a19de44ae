using BenchmarkDotNet.Attributes;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// The main menu: building the whole scene (menu, shop, statistics with its hundred-bar chart, settings and the
/// other panels), and one 60 fps frame of it standing still, which lays out every panel, shown or not.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MenuBench
{
    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = NewWorld();
        _world.Scenes.LoadSceneNow(MainScene.Name);
        for (int i = 0; i < 120; i++) _world.Step(1f / 60f);
    }

    static World NewWorld()
    {
        var w = new World(seed: 1);
        w.Screen.Width = 1920;
        w.Screen.Height = 1080;
        w.Ads.Settings.FailLoads = true;
        WorldSprites.Register(w);
        GameSetup.Install(w);
        return w;
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    [Benchmark]
    public void LoadScene()
    {
        _world.Scenes.LoadSceneNow(MainScene.Name);
        _world.Step(1f / 60f);
    }
}
