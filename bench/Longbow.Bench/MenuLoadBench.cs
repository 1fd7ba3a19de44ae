using BenchmarkDotNet.Attributes;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// Building the whole main scene (menu, shop, statistics with its hundred-bar chart, settings and the other
/// panels) and its first frame, as a player coming home from a level waits for it.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MenuLoadBench
{
    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        _world.Screen.Width = 1920;
        _world.Screen.Height = 1080;
        _world.Ads.Settings.FailLoads = true;
        GameSetup.Install(_world);
        _world.Scenes.LoadSceneNow(MainScene.Name);
        for (int i = 0; i < 120; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void LoadScene()
    {
        _world.Scenes.LoadSceneNow(MainScene.Name);
        _world.Step(1f / 60f);
    }
}
