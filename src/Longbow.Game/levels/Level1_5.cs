using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Levels 1 to 10, one enemy at a time; also owns the in-level coin and best-score labels.</summary>
public class Level1_5 : Behaviour
{
    public static Level1_5? instance;

    public int levelNumber;
    public Label? best_Score;
    public Label? no_Coins;

    protected override void Awake()
    {
        // A scene value above 10 switches the whole creation step off.
        if (levelNumber > 10) return;
        instance = this;
        var keys = StaticStrings.Instance;
        levelNumber = Prefs.GetInt(keys.levelNumber, 1);
        if (no_Coins != null) no_Coins.Text = Prefs.GetInt(keys.totalCoins, 0).ToString(CultureInfo.InvariantCulture);
        if (best_Score != null) best_Score.Text = NumberFormat.General(Prefs.GetFloat(keys.levelaccuracy + levelNumber, 0f) * 100f);
    }

    /// <summary>A dying archer or grounded enemy of levels 1 to 10 calls this.</summary>
    public void Spawner() { }
}
