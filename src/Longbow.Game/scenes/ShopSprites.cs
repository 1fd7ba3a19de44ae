using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The shop's pictures, each registered at the canvas size it is drawn. A bow's picture is named after the bow,
/// and the weapons page shows that name.
/// </summary>
public static class ShopSprites
{
    /// <summary>
    /// The ten bows' shown names, which are also the names of their large pictures. The flame, frost and volley
    /// bows are called as the house ads call them.
    /// </summary>
    public static readonly string[] BowNames =
    {
        "Hunter's Bow", "Flame Bow", "Twin Bow", "Frost Bow", "Hex Bow",
        "Viper Bow", "Dragon Bow", "Ironpierce", "Volley Bow", "Seer's Bow",
    };

    public const string Stage = "BowStage";
    public const string InfoBoard = "BowInfoBoard";
    public const string HealthCard = "HealthCard";
    public const string Heart = "IconHeart";
    public const string HealthFill = "ShopHealthFill";
    public const string CoinPile = "CoinPile";
    public const string OfferCard = "OfferCard";
    public const string IconLeft = "IconLeft";
    public const string IconRight = "IconRight";

    /// <summary>What bow n's arrows do, drawn: the arrows in flight and what they do to an enemy.</summary>
    public static string Effect(int bow) => "BowEffect" + NumberFormat.Whole(bow);

    /// <summary>The archer's chest at health upgrade n: the tunic, then the steel armour from 3, the gold one at 6.</summary>
    public static string Chest(int upgrade) => upgrade >= 6 ? "ShopArmourGold" : upgrade >= 3 ? "ShopArmourSteel" : "ShopTunic";

    // A bow stands as tall as the page allows, at the proportions of its battle picture.
    public const float BowWidth = 120, BowHeight = 420;
    public const float EffectWidth = 700, EffectHeight = 300;

    static readonly (string name, float w, float h)[] Sizes =
    {
        (Stage, 620, 580), (InfoBoard, 1100, 500), (HealthCard, 480, 280), (Heart, 96, 96), (HealthFill, 300, 22),
        (CoinPile, 420, 300), (OfferCard, 760, 560), ("ShopTunic", 120, 150), ("ShopArmourSteel", 120, 150), ("ShopArmourGold", 120, 150),
        (IconLeft, 128, 128), (IconRight, 128, 128),
    };

    public static void Register(World world)
    {
        var a = world.Assets;
        foreach (var (name, w, h) in Sizes)
            if (!a.HasSprite(name)) a.AddSprite(name, w, h);
        for (int i = 0; i < BowNames.Length; i++)
        {
            if (!a.HasSprite(BowNames[i])) a.AddSprite(BowNames[i], BowWidth, BowHeight);
            if (!a.HasSprite(Effect(i))) a.AddSprite(Effect(i), EffectWidth, EffectHeight);
        }
    }
}
