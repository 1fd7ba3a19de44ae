/*
 * Runs the main menu. Awake fills the captions, then Start registers the screen, shows the stored
 * balance and, if the launch object asks for it, goes straight to the shop's weapons page. The
 * public methods are the button actions: most play a click, then either switch panels through Show
 * or store what the next scene needs and load it. Panels are looked up by name under the canvas at
 * each press, and a missing object is skipped without an error.
 */
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The main menu: the coin balance, the localised captions, and one method per button. Panels are children of
/// "Canvas" found by name when a button is pressed; opening one switches it on, and most switch the menu off.
/// </summary>
public partial class MainScreen : Behaviour
{
    /// <summary>
    /// Set by Start and not cleared here, so it can outlive its scene; read it through InUse, which
    /// rejects a destroyed screen or one from another world.
    /// </summary>
    public static MainScreen? instance;

    public Label? coins;
    /// <summary>
    /// Nothing in this class switches this on; backButton switches it off and PanelOpen counts it
    /// as open.
    /// </summary>
    public GameObject? pinfo;
    /// <summary>
    /// The three shop tabs, tinted by TintTabs; the pages they stand for are found by name instead.
    /// </summary>
    public GameObject? coin, armour, weapon;
    public GameObject? shoppanel;
    public Label? campaignText, endlessText, shopText, sniperText, dailygiftsText, coinsText, armourText, weaponsText,
        fewCoinstext, twohealth, threehealth, fourhealth, fivehealth, sixhealth, sevenhealth, exitText, yesText, noText;

    public static readonly Color SelectedTab = new(0f, 0f, 0.99215686f, 255f);
    public static readonly Color PlainTab = new(255f, 255f, 255f, 255f);

    /// <summary>
    /// These must match the object names in the scene, since a name that isn't found makes Show do
    /// nothing. "Background" is the menu itself and also carries the picture and tint that Settings
    /// applies.
    /// </summary>
    const string Menu = "Background", Shop = "Shop", CenterPanel = "CenterPanel", Elite = "Elite",
        StatsPanel = "StatsPanel", SettingsPanel = "SettingsPanel", DailyRewards = "DailyRewards", LeaveGame = "LeaveGame";
    /// <summary>
    /// Children of CenterPanel inside Shop, not of the canvas, so they go through ShowPage and not
    /// Show.
    /// </summary>
    const string CoinsPage = "Coins", WeaponsPage = "Weapons", ArmourPage = "Armour";

    /// <summary>The screen of this world's loaded main scene, or null when that scene is gone.</summary>
    public static MainScreen? InUse(World world) =>
        instance != null && !instance.IsDestroyed && instance.World == world ? instance : null;

    protected override void Awake()
    {
        // Every label is optional: when one is null the assignment is skipped and its getter isn't
        // called.
        campaignText?.Text = getcampaignText();
        endlessText?.Text = getendlessText();
        shopText?.Text = getshopText();
        sniperText?.Text = getsniperText();
        dailygiftsText?.Text = getdailygiftsText();
        coinsText?.Text = getcoinsTextText();
        armourText?.Text = getarmourText();
        weaponsText?.Text = getweaponsText();
        fewCoinstext?.Text = getfewcoinsText();
        twohealth?.Text = gettwohealthText();
        threehealth?.Text = getthreehealthText();
        fourhealth?.Text = getfourhealthText();
        fivehealth?.Text = getfivehealthText();
        sixhealth?.Text = getsixhealthText();
        sevenhealth?.Text = getsevenhealthText();
        exitText?.Text = getexitText();
        yesText?.Text = getyesText();
        noText?.Text = getnoText();
    }

    protected override void Start()
    {
        instance = this;
        // Read once, with 0 when nothing is stored yet; later changes to the balance are not
        // followed here.
        coins?.Text = NumberFormat.Whole(Prefs.GetInt(StaticStrings.Instance.totalCoins, 0));
        // Done before the openshop check, so that shop() has the last word if this field holds the
        // same panel.
        shoppanel?.SetActive(false);
        // A one-time request: the shop opens at once, the weapons page follows half a second
        // later, and the flag is cleared so the next menu doesn't open the shop again.
        if (AdLaunchScript.Living(World) is { openshop: true } launch)
        {
            shop();
            Invoke(nameof(weaponsShop), 0.5f);
            launch.openshop = false;
        }
    }

    public void Campaign()
    {
        Log.Warning("Analytics  for Campaign mode");
        AnalyticsEvents.CampaignModeSelected(World);
        Click();
        Scenes.LoadScene("LevelSelection");
    }

    public void endless()
    {
        Log.Warning("Analytics for Endless mode");
        AnalyticsEvents.EndlessModeSelected(World);
        Click();
        // Stored before the scene is loaded, because the level number is handed over through Prefs
        // and not as an argument.
        Prefs.SetInt(StaticStrings.Instance.levelNumber, LevelNumbers.Endless);
        Scenes.LoadScene(GameplayScene.Name);
    }

    public void elite()
    {
        Show(Elite, true);
        Show(Menu, false);
    }

    public void shop()
    {
        Click();
        Show(Shop, true);
        Show(Menu, false);
    }

    /// <summary>
    /// Changes only the page and the tab tints; it doesn't open the shop panel, so shop() has to
    /// come first, as it does in Start.
    /// </summary>
    public void coinsShop()
    {
        Click();
        ShowPage(CoinsPage);
        TintTabs(coin, armour, weapon);
    }

    public void weaponsShop()
    {
        Click();
        ShowPage(WeaponsPage);
        TintTabs(weapon, armour, coin);
    }

    public void armourShop()
    {
        Click();
        ShowPage(ArmourPage);
        TintTabs(armour, coin, weapon);
    }

    public void FewcoinsInshop()
    {
        Log.Info("Analytics for Watch ads");
        AnalyticsEvents.WatchAdsClicked(World);
    }

    public void statstics()
    {
        Click();
        Show(StatsPanel, true);
        Show(Menu, false);
    }

    public void settings()
    {
        Click();
        Show(SettingsPanel, true);
        Show(Menu, false);
    }

    /// <summary>
    /// Counts the opening on the launch object if there is one. Unlike the other panels, this one
    /// leaves the menu switched on.
    /// </summary>
    public void dailyGifts()
    {
        if (AdLaunchScript.Living(World) is { } launch) launch.dailyrewardopencounter++;
        Click();
        Show(DailyRewards, true);
        Show(Menu, true);
    }

    public void shutdown()
    {
        Click();
        Show(LeaveGame, true);
    }

    public void leaveGameYES()
    {
        Click();
        Device.Quit();
    }

    public void leaveGameNO()
    {
        Click();
        Show(LeaveGame, false);
    }

    /// <summary>
    /// Serves whichever panel is open by switching all four off without asking which it was, then
    /// brings the menu back. The exit question is closed by leaveGameNO instead.
    /// </summary>
    public void backButton()
    {
        Click();
        Show(SettingsPanel, false);
        Show(StatsPanel, false);
        Show(Shop, false);
        Show(Elite, false);
        Show(Menu, true);
        pinfo?.SetActive(false);
    }

    /// <summary>Whether a panel or the exit question stands over the menu; the calendar waits for it before it opens by itself.</summary>
    public bool PanelOpen() =>
        IsShown(Shop) || IsShown(Elite) || IsShown(StatsPanel) || IsShown(SettingsPanel) || IsShown(LeaveGame) || pinfo is { ActiveSelf: true };

    /// <summary>
    /// A missing canvas or panel counts as not shown. ActiveSelf is the panel's own switch.
    /// </summary>
    bool IsShown(string panel) => Child(CanvasObject, panel) is { ActiveSelf: true };

    /// <summary>
    /// Sets all three pages at each call, so no earlier page stays on: with "Weapons", Coins and
    /// Armour go off and Weapons goes on.
    /// </summary>
    void ShowPage(string chosen)
    {
        var pages = Child(Child(CanvasObject, Shop), CenterPanel);
        foreach (var page in new[] { CoinsPage, WeaponsPage, ArmourPage })
            Child(pages, page)?.SetActive(page == chosen);
    }

    /// <summary>
    /// The selected tab comes first; the order of the other two makes no difference, but each must
    /// be passed or it keeps its old tint.
    /// </summary>
    static void TintTabs(GameObject? chosen, GameObject? other1, GameObject? other2)
    {
        Tint(chosen, SelectedTab);
        Tint(other1, PlainTab);
        Tint(other2, PlainTab);
    }

    static void Tint(GameObject? tab, Color color)
    {
        if (tab?.GetComponent<Image>() is { } image) image.Color = color;
    }

    /// <summary>
    /// Also has to reach panels that are switched off, as this is how they are opened.
    /// </summary>
    void Show(string panel, bool on) => Child(CanvasObject, panel)?.SetActive(on);

    GameObject? CanvasObject => Find("Canvas");

    /// <summary>
    /// Passes a null parent through as null, which lets ShowPage nest two lookups without checks.
    /// </summary>
    static GameObject? Child(GameObject? parent, string name) => parent?.transform.Find(name)?.gameObject;

    /// <summary>
    /// Silent when this world has no audio manager.
    /// </summary>
    void Click() => AudioManager.InUse(World)?.playButtonSounds();
}
