using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The results panel on "LevelMaanger": enabled once when a game ends, it turns the battle counters into coins,
/// accuracy, stars and statistics, stores them, shows the outcome's group and freezes time a little later.
/// </summary>
public partial class Results : Behaviour
{
    // Set by the scene.
    public GameObject? top_Hedge;
    public Sprite? completed, Failed, endless;
    public Label? CompletedText, level_Text, tryagainText;
    public GameObject? levelComplete, levelfailed, levelendless;
    public GameObject? nextlevelButton, map, home;
    public GameObject? EndPopup;
    public Label? Coins_Won;
    public Image? finalBar;
    public Label? percent;
    public GameObject[] big_Stars = Array.Empty<GameObject>();
    public GameObject[] small_Stars = Array.Empty<GameObject>();
    public Sprite? star, small_Star;
    public Label? levelfailed_Coins, Failed_kills, Failed_accuracy, Failed_headshots, Failed_arrowsUsed;
    public Label? endless_Coins, endless_kills, endless_accuracy, endless_headshots, endless_arrowsUsed;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    protected override void Awake()
    {
        if (tryagainText != null) tryagainText.Text = gettryagainText();
    }

    protected override void Start()
    {
        var keys = StaticStrings.Instance;
        var hc = HandCorrection.InUse(World);
        if (hc == null) return;
        // Nothing stored yet means the game opened straight into level 1, as the level scripts read it.
        int n = Prefs.GetInt(keys.levelNumber, 1);

        HideLevelDisplay(n);
        AddStat(7, 1);
        AddStat(4, hc.enemyCount);
        AddStat(2, hc.arrows_Used);

        if (hc.levefailed) { LevelFailed(hc, n); return; }
        SetText(CompletedText, completedStatusText());
        SetHeader(completed);
        if (hc.endless) EndlessOver(hc);
        else LevelComplete(hc, n);
    }

    void HideLevelDisplay(int n)
    {
        Deactivate("BestScore");
        Deactivate("PresentCoins");
        Deactivate("PauseButton");
        Deactivate("PlayerHealth");
        if (n != LevelNumbers.Endless) Deactivate("Bar");
    }

    void LevelFailed(HandCorrection hc, int n)
    {
        var keys = StaticStrings.Instance;
        Activate(map);
        Activate(levelfailed);
        SetText(levelfailed_Coins, Str(n + hc.hitcoins));
        SetText(CompletedText, getFailedText());
        SetHeader(Failed);
        AddStat(6, n + hc.hitcoins);
        Prefs.AddInt(keys.totalCoins, n);
        SetText(Failed_kills, Str(hc.enemyCount - 1));
        SetText(Failed_arrowsUsed, Str(hc.arrows_Used));
        SetText(Failed_headshots, Str(hc.ingameHeadshots));
        float accuracy = Math.Clamp(Ratio(hc.enemyCount - 2, hc.arrows_Used), 0f, 1f) * 100f;
        SetText(Failed_accuracy, NumberFormat.General(accuracy));
        SetText(level_Text, getLevelTagsText() + " " + Str(n));
        Invoke(nameof(timer), 2f);
        Invoke(nameof(levelFailed), 1f);
        Invoke(nameof(endgamePop), 1.5f);
        AnalyticsEvents.LevelFailed(World, n);
    }

    void LevelComplete(HandCorrection hc, int n)
    {
        var keys = StaticStrings.Instance;
        SetText(level_Text, getLevelTagsText() + " " + Str(n));
        Activate(levelComplete);
        // No next button after the campaign's last level: it would be an empty field with no way on.
        if (SetLevels.IsPlayable(n + 1)) Activate(nextlevelButton);
        Activate(map);
        AnalyticsEvents.LevelCompleted(World, n);

        int coins = 5 * n + Random.Range(0, 10) + hc.hitcoins;
        SetText(Coins_Won, Str(coins));
        if (AdRewardScript.Living(World) is { } reward) reward.coinsgained = coins;
        AddStat(6, coins);
        Prefs.AddInt(keys.totalCoins, coins - hc.hitcoins);

        float a = Ratio(hc.enemyCount, hc.arrows_Used);
        float p = a > 1f ? 100f : a * 100f;
        AddStat(8, (int)p);
        float fraction = Math.Min(a, 1f);
        if (finalBar != null) finalBar.FillAmount = fraction;
        SetText(percent, NumberFormat.General(p) + "%");
        ShowStars(p);

        // A replay only ever raises the best accuracy, which is what unlocks the next level.
        var bestKey = keys.levelaccuracy + Str(n);
        if (fraction > Prefs.GetFloat(bestKey, 0f)) Prefs.SetFloat(bestKey, fraction);

        Invoke(nameof(timer), 3f);
        Invoke(nameof(levelCompleted), 1.2f);
        Invoke(nameof(endgamePop), 1.5f);
    }

    void ShowStars(float p)
    {
        if (p >= 100f) { SetStars(3, star); return; }
        if (p >= 50f) { SetStars(2, star); return; }
        if (p >= 25f) SetStars(1, small_Star);
    }

    void SetStars(int count, Sprite? bigSprite)
    {
        for (int i = 0; i < count; i++)
        {
            SetImage(i < big_Stars.Length ? big_Stars[i] : null, bigSprite);
            SetImage(i < small_Stars.Length ? small_Stars[i] : null, small_Star);
        }
    }

    void EndlessOver(HandCorrection hc)
    {
        var keys = StaticStrings.Instance;
        Activate(levelendless);
        SetText(CompletedText, getEndlessText());
        Activate(home);
        int spawned = Endless.InUse(World)?.playercount ?? 0;
        int coins = spawned + Random.Range(0, 10) + hc.hitcoins;
        SetText(endless_Coins, Str(coins));
        SetHeader(endless);
        SetText(level_Text, getEndlessText());
        AddStat(6, coins);
        Prefs.AddInt(keys.totalCoins, coins - hc.hitcoins);
        SetText(endless_kills, Str(hc.enemyCount - 1));
        SetText(endless_arrowsUsed, Str(hc.arrows_Used));
        SetText(endless_headshots, Str(hc.ingameHeadshots));
        string accuracy = NumberFormat.General(Ratio(hc.enemyCount - 1, hc.arrows_Used) * 100f);
        SetText(endless_accuracy, accuracy);
        Log.Info(accuracy);
        // The endless best score is the last run's, higher or lower.
        Prefs.SetInt(keys.levelaccuracy + Str(LevelNumbers.Endless), hc.enemyCount - 1);
        Invoke(nameof(timer), 2f);
        Invoke(nameof(levelCompleted), 1.2f);
        Invoke(nameof(endgamePop), 1.5f);
    }

    public void timer() => Time.TimeScale = 0f;

    public void levelFailed() => AudioManager.InUse(World)?.gaintfootsteps(35);

    public void levelCompleted() => AudioManager.InUse(World)?.gaintfootsteps(13);

    public void endgamePop()
    {
        Activate(EndPopup);
        var hint = FindObjectOfType<Tutorialscript>();
        if (hint != null) hint.gameObject.SetActive(false);
    }

    /// <summary>The double-coins control: records the click; the rewarded ad pays the coins again.</summary>
    public void DoubleTheCoinsOnLevelSuccess()
    {
        Log.Info("Analytics for 2x coins");
        AnalyticsEvents.DoubleCoinsClicked(World);
    }


    void AddStat(int index, int amount) => Prefs.AddInt(StaticStrings.Instance.statstics + Str(index), amount);

    void Deactivate(string objectName) => Find(objectName)?.SetActive(false);

    static void Activate(GameObject? go) => go?.SetActive(true);

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    void SetHeader(Sprite? sprite) => SetImage(top_Hedge, sprite);

    static void SetImage(GameObject? go, Sprite? sprite)
    {
        var image = go != null ? go.GetComponent<Image>() : null;
        if (image != null) image.Sprite = sprite;
    }

    /// <summary>Kills over arrows. A game in which no arrow counted reads 0: never "NaN", and never "Infinity"
    /// for an endless run that sent enemies and ended before the first shot.</summary>
    static float Ratio(int kills, int arrows) => arrows > 0 ? (float)kills / arrows : 0f;

    static string Str(int value) => value.ToString(Inv);
}
