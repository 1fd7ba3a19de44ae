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

    readonly Dictionary<(string, int), string> _numbered = new();

    /// <summary>"base" + n, made once: the counts kept under numbered keys change in the middle of a battle.</summary>
    public string Numbered(string baseKey, int n)
    {
        if (!_numbered.TryGetValue((baseKey, n), out var key)) _numbered[(baseKey, n)] = key = baseKey + n;
        return key;
    }
}
