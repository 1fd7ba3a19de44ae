namespace Longbow.Game;

/// <summary>The level numbers the game names: where the campaign's scripts change hands, its end, and endless mode.</summary>
public static class LevelNumbers
{
    /// <summary>The last level of the opening script, which sends one enemy at a time.</summary>
    public const int LastOpening = 10;
    public const int LastCampaign = 100;
    /// <summary>"lvlNumber" holds this while an endless run is played.</summary>
    public const int Endless = 110;

    /// <summary>The giant monster ends every tenth campaign level.</summary>
    public static bool IsMonsterLevel(int level) => level > 0 && level % 10 == 0;
}
