using System.Numerics;
using Longbow.Engine;
using Xunit;
using static Longbow.Game.Tests.BowFixtures;

namespace Longbow.Game.Tests;

/// <summary>A store that stops saving mid-battle costs the player nothing they can see, and nothing once it saves again.</summary>
public class RefusedSaveTests
{
    [Fact]
    public void A_head_shot_on_a_store_that_refuses_writes_is_paid_and_counted_in_full()
    {
        var file = new RefusingBackend();
        using var g = new TestGame(store: p => p.SetInt("totalCoins", 100), backend: file);
        g.StartQuietLevel(5);
        file.Refusing = true;
        var enemy = Enemy(g, new Vector3(6, -2, 0));
        var arrow = ArrowAt(g, enemy.transform.Position + new Vector3(0, 1.7f, 0));
        g.Run.Frames(10);

        Assert.Equal(102, g.Prefs.GetInt("totalCoins"));
        Assert.Equal(1, g.Prefs.GetInt("statstics1"));
        Assert.Equal(1, Hero(g).ingameHeadshots);
        Assert.True(arrow.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.Single(g.World.Log.Recent, l => l.level == LogLevel.Warning && l.text.StartsWith("Preference store: saving", StringComparison.Ordinal));

        file.Refusing = false;
        g.Prefs.AddInt("totalCoins", 0);
        Assert.Equal(102, file.Stored["totalCoins"].Int);
        Assert.Equal(1, file.Stored["statstics1"].Int);
    }
}
