using BenchmarkDotNet.Attributes;
using Longbow.Engine;

namespace Longbow.Bench;

/// <summary>One 60 fps frame of the busy battle, once it has settled.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBench
{
    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleScene.Build();
        for (int i = 0; i < 600; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
