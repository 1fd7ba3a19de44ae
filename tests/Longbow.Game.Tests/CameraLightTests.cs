/*
 * Checks the camera shake that a living monster causes and the flicker of the torch, both by
 * stepping frames and sampling the scene after each one.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Game.Tests;

public class CameraLightTests
{
    [Fact]
    public void No_shake_in_the_first_second_then_the_camera_shakes_until_the_monster_dies()
    {
        using var g = new TestGame();
        g.StartLevel(40);
        var cam = g.Find("Main Camera");
        var rest = cam.transform.Position;
        var monster = g.World.Instantiate(g.World.Templates.Get("Monster"), new Vector3(14f, -1f, 0), Vector3.Zero);
        var anim = cam.GetComponent<Animator>()!;
        // At 60 frames a second, 58 frames stop just short of one second; the 0.1 s that follows
        // carries the run past the start of the shake.
        for (int i = 0; i < 58; i++)
        {
            g.Run.Frame();
            Assert.False(anim.GetBool("CamShake"));
            Assert.Equal(rest, cam.transform.Position);
        }
        g.Run.Seconds(0.1f);
        float moved = 0;
        for (int i = 0; i < 60; i++)
        {
            g.Run.Frame();
            Assert.True(anim.GetBool("CamShake"));
            moved = MathF.Max(moved, Vector3.Distance(rest, cam.transform.Position));
        }
        Assert.InRange(moved, 0.03f, 0.3f);

        monster.transform.GetChild(0).gameObject.GetComponent<MonsterHead>()!.health = 0;
        g.Run.Frame();
        // The camera need not return to rest: it has to stay wherever the frame after the
        // monster's death left it.
        var frozen = cam.transform.Position;
        g.Run.Seconds(1f);
        Assert.Equal(frozen, cam.transform.Position);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_torch_flickers_within_four_and_five(int seed)
    {
        using var g = new TestGame(seed);
        g.StartLevel(1);
        var light = g.Find("TorchLight").GetComponent<Light>()!;
        var seen = new HashSet<float>();
        for (int i = 0; i < 300; i++)
        {
            g.Run.Frame();
            Assert.InRange(light.Intensity, 4f, 5f);
            seen.Add(light.Intensity);
        }
        // Staying within 4 and 5 would also hold for a steady light, so the test asks for many
        // different values and for some close to both ends.
        Assert.True(seen.Count > 100);
        Assert.InRange(seen.Min(), 4f, 4.1f);
        Assert.InRange(seen.Max(), 4.9f, 5f);
    }
}
