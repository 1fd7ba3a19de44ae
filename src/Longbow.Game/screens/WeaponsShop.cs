using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The weapons page of the shop: one of the ten bows on show, stepped through with left and right, its
/// description panel, and one action button that buys the bow, equips it, or does nothing on the equipped one.
/// Ownership is "purchasedBow" + n (0 not owned, 1 owned, 2 equipped); "BowType" is the equipped bow.
/// </summary>
public partial class WeaponsShop : Behaviour
{
    public static WeaponsShop? instance;

    /// <summary>This world's shop, or null once its scene is gone.</summary>
    public static WeaponsShop? InUse(World world) => Living(instance, world);

    public const int BowCount = 10;
    public const int PricePerBow = 2000;
    /// <summary>States under "purchasedBow" + n.</summary>
    public const int NotOwned = 0, Owned = 1, Equipped = 2;
    /// <summary>The caption right after equipping: fixed, not translated, and spelt as the game always has.</summary>
    public const string EquipedCaption = "EQUIPED";

    // Set by the scene.
    public Sprite[] bows = Array.Empty<Sprite>();
    public GameObject? the_Image;
    public Label? bowName;
    public Label? equipText;
    public Label? coinstext;
    public GameObject? bowInfoPanel;
    public Label? bowText;
    public Label? infoText;
    /// <summary>What each bow's arrows do, drawn; shown beside the bow on show.</summary>
    public Sprite[] effects = Array.Empty<Sprite>();
    public Image? the_Effect;
    /// <summary>The coin beside the action button's caption, shown while the caption is a price.</summary>
    public GameObject? priceMark;

    public int bow_Number;
    public List<string> bowInfo = new();

    static StaticStrings Keys => StaticStrings.Instance;

    public static int Price(int bow) => bow * PricePerBow;

    protected override void Awake() => infoText?.Text = getInfoText();

    protected override void Start()
    {
        instance = this;
        bow_Number = Prefs.GetInt(Keys.bowType, 0);
        ShowPicture(bow_Number);
        SetCaption(getequippedText(), price: false);
        if (bow_Number == 0)
        {
            Turn(180f);
            Prefs.SetInt(Keys.bowType, 0);
            Prefs.SetInt(OwnershipKey(0), Equipped);
        }
        else Turn(0f);
        bowName?.Text = NameOf(bow_Number);
        AddInList();
    }

    public void left()
    {
        panelInfo();
        Click();
        bow_Number = bow_Number == 0 ? BowCount - 1 : bow_Number - 1;
        bowChange();
    }

    public void right()
    {
        panelInfo();
        Click();
        bow_Number = bow_Number == BowCount - 1 ? 0 : bow_Number + 1;
        bowChange();
    }

    public void Info()
    {
        Click();
        bowInfoPanel?.SetActive(true);
        panelInfo();
    }

    public void close()
    {
        Click();
        bowInfoPanel?.SetActive(false);
        panelInfo();
    }

    public void equipORbuy()
    {
        int n = bow_Number;
        Click();
        int state = Prefs.GetInt(OwnershipKey(n), NotOwned);
        if (state == Owned || state == Equipped)
        {
            Log.Info("Purchased");
            if (state == Equipped)
            {
                Log.Info("purchased and equipped");
                return;
            }
            Log.Info("purchased and unequipped");
            SetCaption(EquipedCaption, price: false);
            Prefs.SetInt(Keys.bowType, n);
            for (int i = 0; i < BowCount; i++)
                if (Prefs.GetInt(OwnershipKey(i), NotOwned) == Equipped) Prefs.SetInt(OwnershipKey(i), Owned);
            Prefs.SetInt(OwnershipKey(n), Equipped);
        }
        else
        {
            int balance = Prefs.GetInt(Keys.totalCoins, 0);
            if (balance < Price(n))
            {
                MainScreen.InUse(World)?.coinsShop();
                Log.Info("LOW AMOUNT GO GET SOME COINS");
            }
            else
            {
                Log.Info("unpurchased");
                SetCaption(getequipText(), price: false);
                Prefs.SetInt(OwnershipKey(n), Owned);
                Prefs.SetInt(Keys.totalCoins, balance - Price(n));
                coinstext?.Text = NumberFormat.Whole(balance - Price(n));
            }
        }
        Log.Info("Analytics for  weapon upgrade");
        AnalyticsEvents.WeaponUpgraded(World);
    }

    void panelInfo()
    {
        if (bow_Number >= 0 && bow_Number < bowInfo.Count) bowText?.Text = bowInfo[bow_Number];
    }

    void bowChange()
    {
        int n = bow_Number;
        ShowPicture(n);
        Turn(n == 0 ? 180f : 0f);
        bowName?.Text = NameOf(n);
        int state = Prefs.GetInt(OwnershipKey(n), NotOwned);
        if (state == Equipped) SetCaption(getequippedText(), price: false);
        else if (state == Owned) SetCaption(getequipText(), price: false);
        else SetCaption(NumberFormat.Whole(Price(n)), price: true);
    }

    void AddInList()
    {
        bowInfo.Add(getinf01());
        bowInfo.Add(getinf02());
        bowInfo.Add(getinf03());
        bowInfo.Add(getinf04());
        bowInfo.Add(getinf05());
        bowInfo.Add(getinf06());
        bowInfo.Add(getinf07());
        bowInfo.Add(getinf08());
        bowInfo.Add(getinf09());
        bowInfo.Add(getinf010());
    }

    static string OwnershipKey(int bow) => Keys.purchasedBow + NumberFormat.Whole(bow);

    // A stored index outside 0 to 9 shows nothing rather than failing the page.
    void ShowPicture(int n)
    {
        if (the_Image?.GetComponent<Image>() is { } image) image.Sprite = At(bows, n);
        the_Effect?.Sprite = At(effects, n);
    }

    string NameOf(int n) => At(bows, n)?.Name ?? "";

    static Sprite? At(Sprite[] sprites, int n) => n >= 0 && n < sprites.Length ? sprites[n] : null;

    // About the axis that faces the player.
    void Turn(float degrees)
    {
        if (the_Image) the_Image!.transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, degrees);
    }

    void SetCaption(string text, bool price)
    {
        equipText?.Text = text;
        priceMark?.SetActive(price);
    }

    void Click() => AudioManager.InUse(World)?.playButtonSounds();
}
