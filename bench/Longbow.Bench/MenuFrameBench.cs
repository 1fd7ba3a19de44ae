using BenchmarkDotNet.Attributes;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Bench;

/// <summary>
/// One 60 fps frame of a menu once it has settled: the interface laid out twice, the pointer's hover found, a
/// scroll view gliding. The map holds a hundred buttons in its scroll view.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class MenuFrameBench
{
    World _world = null!;

    [Params("MainScene", "LevelSelection")]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(seed: 1);
        _world.Screen.Width = 1920;
        _world.Screen.Height = 1080;
        GameSetup.Install(_world);
        _world.Scenes.LoadSceneNow(Scene);
        _world.Input.ReportPointer(false, new System.Numerics.Vector2(700, 500));
        for (int i = 0; i < 600; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
