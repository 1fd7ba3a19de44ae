namespace Longbow.Game;

/// <summary>The base keys of the preference store. Numbered keys are built where they are used ("purchasedBow" + 3).</summary>
public sealed class StaticStrings
{
    static StaticStrings? instance;

    public static StaticStrings Instance => instance ??= new StaticStrings();

    public readonly string levelNumber = "lvlNumber";
    public readonly string totalCoins = "totalCoins";
    public readonly string levelaccuracy = "levelaccuracy";
    public readonly string sound = "sound";
    public readonly string music = "music";
    public readonly string background = "background";
    public readonly string color = "color";
    public readonly string dailyRewards = "dailyrewards";
    public readonly string bowType = "BowType";
    public readonly string purchasedBow = "purchasedBow";
    public readonly string playerHeath = "playerHealth";
    public readonly string totalstars = "totalstars";
    public readonly string levelstars = "levelstars";
    public readonly string statstics = "statstics";
}
