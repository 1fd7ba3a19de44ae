using System.Globalization;
using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The campaign map: a hundred level buttons on ten path sections, each showing whether its level is done, its
/// stars and whether it can be played yet, and the start panel's play and back buttons. Everything shown comes
/// from the best accuracy the results panel stores per level; the map only writes the chosen level.
/// </summary>
public partial class LevelSelection : Behaviour
{
    public static LevelSelection? instance;

    public const int ButtonsPerSection = 10;

    // Set by the scene.
    public GameObject? levelButton;
    public GameObject[] pathway = Array.Empty<GameObject>();
    public Sprite? blue, grey, fill, unfill;
    public Sprite? star_Fill, star_Unfill, star_Fillbig, star_Unfillbig;
    public GameObject[] smallStars = Array.Empty<GameObject>();
    public GameObject[] bigStars = Array.Empty<GameObject>();
    public Image? Bar;
    public Label? per_Text, coins, levelNumberText, playText;

    public List<GameObject> levelButtons_List = new();
    public Vector2[] button_Positioning = new Vector2[ButtonsPerSection];
    public int level_Number = 1;
    public int num_Saver;
    public float width, height;

    /// <summary>Where the k-th button of every path section stands, in the section's own pixels.</summary>
    public static readonly Vector2[] ButtonPositions =
    {
        new(-868, -160), new(-860, 262), new(-460, 190), new(-218, -25), new(88, 475),
        new(403, 173), new(339, -375), new(641, -219), new(871, 120), new(935, -304),
    };

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>This world's map, or null once its scene is gone.</summary>
    public static LevelSelection? InUse(World world) => Living(instance, world);

    protected override void Awake()
    {
        var keys = StaticStrings.Instance;
        instance = this;
        // The results panel leaves time frozen.
        Time.TimeScale = 1f;
        if (coins != null) coins.Text = Prefs.GetInt(keys.totalCoins, 0).ToString(Inv);
        Array.Copy(ButtonPositions, button_Positioning, ButtonsPerSection);
        width = Screen.Width;
        height = Screen.Height;
        if (levelNumberText != null) levelNumberText.Text = getLevelNumberText();
        if (playText != null) playText.Text = getplaysText();
    }

    protected override void Start()
    {
        if (levelButton == null) return;
        for (int s = 0; s < pathway.Length; s++)
            for (int k = 0; k < ButtonsPerSection; k++)
                AddButton(s, k);
    }

    void AddButton(int s, int k)
    {
        var button = Instantiate(levelButton!);
        button.transform.LocalScale = ScaleForScreen(button.transform.LocalScale);
        button.transform.SetParent(pathway[s].transform, false);
        levelButtons_List.Add(button);

        var face = button.transform.Find("Button")?.gameObject;
        float a = Accuracy(level_Number);
        if (a > 0f)
        {
            SetSprite(face, blue);
            ShowMapStars(button, a);
        }
        else SetSprite(face, grey);

        if (level_Number != 1 && Accuracy(level_Number - 1) <= 0f) Lock(button, face);

        var p = button_Positioning[k];
        button.transform.LocalPosition = new Vector3(p.X, p.Y, 0);

        var text = face?.transform.Find("Text")?.gameObject.GetComponent<Label>();
        if (text != null)
        {
            if (level_Number == LevelNumbers.LastCampaign) text.FontSize = 60;
            text.Text = level_Number.ToString(Inv);
        }
        level_Number += 1;
    }

    /// <summary>The buttons' size by screen width, each test overriding the one before; 3200 and wider keep the template's.</summary>
    Vector3 ScaleForScreen(Vector3 template)
    {
        float? s = null;
        if (width < 3200) s = 1.7f;
        if (width < 2600) s = 1.3f;
        if (width < 2000) s = 1.2f;
        if (width < 1300) s = 0.8f;
        if (height == 828) s = 1f;
        return s is { } u ? new Vector3(u, u, u) : template;
    }

    // Three stars only for a perfect level; below a quarter the template's empty stars stay.
    void ShowMapStars(GameObject button, float a)
    {
        if (a == 1f) SetStars(button, fill, fill, fill);
        else if (a >= 0.5f && a < 1f) SetStars(button, fill, fill, unfill);
        else if (a >= 0.25f && a < 0.5f) SetStars(button, fill, unfill, unfill);
    }

    static void SetStars(GameObject button, Sprite? one, Sprite? two, Sprite? three)
    {
        SetSprite(button.transform.Find("Star1")?.gameObject, one);
        SetSprite(button.transform.Find("Star2")?.gameObject, two);
        SetSprite(button.transform.Find("Star3")?.gameObject, three);
    }

    // A locked level cannot be pressed; its padlock shows why.
    static void Lock(GameObject button, GameObject? face)
    {
        if (face?.GetComponent<Button>() is { } b) b.Interactable = false;
        button.transform.Find("Lock")?.gameObject.SetActive(true);
    }

    /// <summary>The stored best accuracy of a level as a fraction, 0 when it was never completed.</summary>
    public float Accuracy(int level) => Prefs.GetFloat(StaticStrings.Instance.levelaccuracy + level.ToString(Inv), 0f);

    internal static void SetSprite(GameObject? go, Sprite? sprite)
    {
        if (go?.GetComponent<Image>() is { } image && sprite != null) image.Sprite = sprite;
    }

    public void play_Button()
    {
        var keys = StaticStrings.Instance;
        Prefs.SetInt(keys.levelNumber, num_Saver);
        AnalyticsEvents.LevelStarted(World, num_Saver);
        ButtonSound();
        Scenes.LoadScene("GameplayLevel");
    }

    public void back_Button()
    {
        ButtonSound();
        StartPanel()?.SetActive(false);
    }

    public void backButton_levelSelection()
    {
        ButtonSound();
        Scenes.LoadScene("MainScene");
    }

    /// <summary>The start panel, "StartGame" under "Background", shown or not.</summary>
    public GameObject? StartPanel() => Find("Background")?.transform.Find("StartGame")?.gameObject;

    void ButtonSound() => AudioManager.InUse(World)?.playButtonSounds();
}
