using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The armour page of the shop: six health upgrades. Buying one grants every lower one; "playerHealth" + 50
/// holds the highest bought, which sets the archer's starting health in every level.
/// </summary>
public class Health : Behaviour
{
    public const int UpgradeCount = 6;
    public const int PricePerUpgrade = 1000;
    /// <summary>The key under "playerHealth" that holds the highest upgrade bought.</summary>
    public const int HighestKey = 50;
    /// <summary>The caption of an owned upgrade: fixed, as the page always shows it.</summary>
    public const string PurchasedCaption = "PURCHASED";

    // Set by the scene. Entry n (1 to 6) is upgrade n's; entry 0 is unused.
    public Label?[] healthcost = new Label?[UpgradeCount + 1];
    public Label? coinsMainscreen;
    public Label? coinsSettings;
    /// <summary>Upgrade n's buy button, faded once the upgrade is owned.</summary>
    public Button?[] buyButtons = new Button?[UpgradeCount + 1];

    static StaticStrings Keys => StaticStrings.Instance;

    // The page shows the price it charges. (It once showed twice the price and refused a balance equal to it.)
    public static int Price(int upgrade) => upgrade * PricePerUpgrade;

    protected override void Start()
    {
        for (int i = 1; i <= UpgradeCount; i++)
        {
            SetPrice(i, NumberFormat.Whole(Price(i)));
            if (Prefs.GetInt(OwnedKey(i), 0) == 1)
                for (int k = i; k >= 1; k--) MarkPurchased(k);
        }
    }

    public void purchaseHealth(int upgradeNumber)
    {
        int n = upgradeNumber;
        Click();
        int balance = Prefs.GetInt(Keys.totalCoins, 0);
        if (balance < Price(n))
        {
            MainScreen.InUse(World)?.coinsShop();
            return;
        }
        if (Prefs.GetInt(OwnedKey(n), 0) == 1) return;
        Prefs.SetInt(Keys.playerHeath + HighestKey, n);
        Prefs.SetInt(OwnedKey(n), 1);
        for (int k = n; k >= 1; k--)
        {
            MarkPurchased(k);
            Prefs.SetInt(OwnedKey(k), 1);
        }
        string shown = NumberFormat.Whole(Prefs.AddInt(Keys.totalCoins, -Price(n)));
        coinsMainscreen?.Text = shown;
        coinsSettings?.Text = shown;
        Log.Info("Analytics for  health upgrade");
        AnalyticsEvents.HealthUpgraded(World, n);
    }

    static string OwnedKey(int upgrade) => Keys.playerHeath + NumberFormat.Whole(upgrade);

    void SetPrice(int upgrade, string text)
    {
        if (upgrade < healthcost.Length) healthcost[upgrade]?.Text = text;
    }

    void MarkPurchased(int upgrade)
    {
        SetPrice(upgrade, PurchasedCaption);
        if (upgrade >= buyButtons.Length || buyButtons[upgrade] is not { } button) return;
        button.Interactable = false;
        button.transform.Find("Icon")?.gameObject.SetActive(false);
    }

    void Click() => AudioManager.InUse(World)?.playButtonSounds();
}
