using System.Globalization;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The gameplay scene's controller: picks the level script by level number, shows the aiming hint on the first
/// levels and carries the handlers of the in-level and results buttons.
/// </summary>
public partial class SetLevels : Behaviour
{
    public int level_Number;

    // Set by the scene.
    public GameObject? pausePanel;
    public GameObject? Tutorial;
    public Label? bestscoreText, pauseText, upgradeText;

    // The level scripts by their first level.
    static readonly (int first, Type script)[] LevelScripts =
    {
        (1, typeof(Level1_5)), (11, typeof(Level11_20)), (21, typeof(Level21_40)), (41, typeof(Level41_60)),
        (61, typeof(Level61_80)), (81, typeof(Level81_100)),
    };

    protected override void Awake()
    {
        if (bestscoreText != null) bestscoreText.Text = getBestScoreText();
        if (pauseText != null) pauseText.Text = getPauseText();
        if (upgradeText != null) upgradeText.Text = getupgradeText();
    }

    protected override void Start()
    {
        var keys = StaticStrings.Instance;
        Time.TimeScale = 1f;
        if (Prefs.GetInt(keys.levelNumber, 0) == LevelNumbers.Endless)
        {
            EnableOnLevelManager(typeof(Endless));
            return;
        }
        level_Number = Prefs.GetInt(keys.levelNumber, 1);
        Tutorial?.SetActive(level_Number < 4);
        var script = ScriptFor(level_Number);
        if (script != null) EnableOnLevelManager(script);
    }

    /// <summary>The level script that runs level <paramref name="level"/>, or null past the campaign.</summary>
    public static Type? ScriptFor(int level)
    {
        if (level < 1 || level > LevelNumbers.LastCampaign) return null;
        Type? chosen = null;
        foreach (var (first, script) in LevelScripts)
            if (level >= first) chosen = script;
        return chosen;
    }

    /// <summary>Whether a campaign level of that number exists (there is none after the last).</summary>
    public static bool IsPlayable(int level) => ScriptFor(level) != null;

    void EnableOnLevelManager(Type script)
    {
        var manager = Find("LevelMaanger");
        if (manager == null) return;
        foreach (var c in manager.Components)
            if (c is Behaviour b && b.GetType() == script) { b.Enabled = true; return; }
    }

    // On the desktop Esc is the pause key: it opens and closes the pause panel, but not over the results; over an
    // ad it only closes the ad (the ad's panel hears the key too).
    protected override void Update()
    {
        if (!Input.GetKeyDown("Escape") || World.Ads.Current is { IsOpen: true }) return;
        if (pausePanel != null && pausePanel.ActiveSelf) resume();
        else if (Time.TimeScale > 0f && !ResultsShown()) pause();
    }

    bool ResultsShown() => Find("LevelMaanger")?.GetComponent<Results>() is { Enabled: true };

    public void pause()
    {
        ButtonSound();
        pausePanel?.SetActive(true);
        Time.TimeScale = 0f;
        // A hit's hold or the last kill's slow motion does not carry on into the pause panel.
        World.Pacing.Clear();
        Tutorial?.SetActive(false);
    }

    public void resume()
    {
        ButtonSound();
        Time.TimeScale = 1f;
        if (ShowsTutorial()) Tutorial?.SetActive(true);
        pausePanel?.SetActive(false);
    }

    // The start step shows the hint on campaign levels 1 to 3 only; endless leaves level_Number unset.
    bool ShowsTutorial() => Prefs.GetInt(StaticStrings.Instance.levelNumber, 0) != LevelNumbers.Endless && level_Number < 4;

    public void reset_Level()
    {
        AnalyticsEvents.LevelRestart(World, level_Number);
        ButtonSound();
        Scenes.LoadScene("GameplayLevel");
    }

    public void Next_Level()
    {
        var keys = StaticStrings.Instance;
        ButtonSound();
        int next = Prefs.GetInt(keys.levelNumber, 1) + 1;
        Prefs.SetInt(keys.levelNumber, next);
        AnalyticsEvents.LevelStarted(World, next);
        Scenes.LoadScene("GameplayLevel");
    }

    public void Map_Load()
    {
        ButtonSound();
        Scenes.LoadScene("LevelSelection");
    }

    public void home()
    {
        ButtonSound();
        Scenes.LoadScene("Mainscene");
    }

    public void shop()
    {
        ButtonSound();
        var launch = AdLaunchScript.Living(World);
        if (launch != null) launch.openshop = true;
        Scenes.LoadScene("Mainscene");
    }

    public void buttonSound() { }

    void ButtonSound() => AudioManager.InUse(World)?.playButtonSounds();


    static string Str(int value) => value.ToString(CultureInfo.InvariantCulture);
}
