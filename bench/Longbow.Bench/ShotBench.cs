using System.Numerics;
using BenchmarkDotNet.Attributes;
using Longbow.Engine;

namespace Longbow.Bench;

/// <summary>What one shot costs: copy an arrow template (with a child, a body, a collider, a trail and a
/// behaviour), run a frame, remove it and run the frame that removes it.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ShotBench
{
    World _world = null!;
    GameObject _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = BattleScene.Build();
        _world.Templates.Define("Arrow", root =>
        {
            root.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 0.06f, 0.1f);
            root.AddComponent<Rigidbody>().Mass = 0.1f;
            root.AddComponent<TrailRenderer>();
            root.AddComponent<Arrow>();
            root.CreateChild("Tip", new Vector3(0.4f, 0, 0)).AddComponent<SpriteRenderer>();
        });
        _template = _world.Templates.Get("Arrow");
        for (int i = 0; i < 300; i++) _world.Step(1f / 60f);
    }

    [Benchmark]
    public void ShootAndRemove()
    {
        var arrow = _world.Instantiate(_template, new Vector3(-7, -3, 0), new Vector3(0, 0, 20));
        _world.Step(1f / 60f);
        _world.Destroy(arrow);
        _world.Step(1f / 60f);
    }
}
