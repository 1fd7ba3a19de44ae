using System.Collections;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>How a thrower or a ghost lets a projectile go: aimed from the player's feet, copied at its hands.</summary>
static class EnemyThrow
{
    /// <summary>The thrower's position and the player's feet ("LevelMaanger"); false when the feet are gone.</summary>
    public static bool TryAim(Behaviour thrower, out Vector3 e, out Vector3 l)
    {
        e = thrower.transform.Position;
        var manager = thrower.World.Find("LevelMaanger");
        l = manager != null ? manager.transform.Position : default;
        return manager != null;
    }

    /// <summary>Copies the projectile at the shoot point, named, turned and weighted, with gravity on.</summary>
    public static Rigidbody? Launch(Behaviour thrower, GameObject? template, GameObject? shootPoint, string name, float rotationZ, float? mass)
    {
        if (template == null) return null;
        var world = thrower.World;
        var from = shootPoint != null ? shootPoint.transform.Position : thrower.transform.Position;
        var copy = world.Instantiate(template, from, new Vector3(0, 0, rotationZ));
        copy.Name = name;
        var rb = copy.GetComponent<Rigidbody>();
        if (rb == null) return null;
        if (mass.HasValue) rb.Mass = mass.Value;
        rb.UseGravity = true;
        return rb;
    }
}

/// <summary>A throw's two steps: the pose at once, then, after the wind-up, the release. Can be run again.</summary>
sealed class ThrowSteps(Enemy thrower) : IEnumerator
{
    int _step;

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        switch (_step)
        {
            case 0:
                _step = 1;
                thrower.anim?.SetBool("Shoot", true);
                Current = thrower.WindUp;
                return true;
            case 1:
                _step = 2;
                Current = null;
                thrower.Release();
                return false;
            default:
                return false;
        }
    }

    public void Reset()
    {
        _step = 0;
        Current = null;
    }
}
