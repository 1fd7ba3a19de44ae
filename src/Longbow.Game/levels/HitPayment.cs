namespace Longbow.Game;

/// <summary>Coins for a hit go into the battle count and the saved total at once, and the coin label follows.</summary>
public static class HitPayment
{
    public static void Pay(Engine.World world, int coins)
    {
        var hc = HandCorrection.InUse(world);
        if (hc != null) hc.hitcoins += coins;
        var key = StaticStrings.Instance.totalCoins;
        int total = world.Prefs.AddInt(key, coins);
        var level = Level1_5.InUse(world);
        if (level != null && level.no_Coins != null) level.no_Coins.SetNumber(total);
    }
}
