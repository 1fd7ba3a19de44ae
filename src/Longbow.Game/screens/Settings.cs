using Longbow.Engine;

namespace Longbow.Game;

/// <summary>
/// The settings panel: sound, music, background picture and tint, aiming tip. In the gameplay scene the same
/// behaviour puts the chosen picture and tint on the level's background and sets the music going or silent.
/// </summary>
public partial class Settings : Behaviour
{
    public GameObject? sound_ON, sound_OFF;
    public GameObject? music_ON, music_OFF;
    public Sprite[] backgrounds = Array.Empty<Sprite>();
    public Label? tip;
    public Label? coins;
    public GameObject[] selectionBackground = Array.Empty<GameObject>();
    public GameObject[] selectionColor = Array.Empty<GameObject>();
    // The desktop's own switch: the window filling the screen, kept beside the store rather than in it.
    public GameObject? fullscreen_ON, fullscreen_OFF;
    public Label? fullscreenText;

    public const string MainSceneName = "MainScene";
    public const string GameplaySceneName = "GameplayLevel";

    public static readonly Color[] Tints =
    [
        new(0.97f, 0.87f, 0.34f, 1f),
        new(0.1647059f, 0.6838201f, 0.945098f, 1f),
        new(0.8962264f, 0.4388625f, 0.384701f, 1f),
        new(0.2803489f, 0.9433962f, 0.5139942f, 1f),
    ];

    static StaticStrings Keys => StaticStrings.Instance;
    static string AimingTipKey => Keys.totalCoins + 10;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        background(Prefs.GetInt(Keys.background, 0));
        if (InMainScene)
        {
            if (coins != null) coins.Text = Prefs.GetInt(Keys.totalCoins, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowTip(Prefs.GetInt(AimingTipKey, 0) == 1);
            int tint = Prefs.GetInt(Keys.color, 1);
            if (tint >= 1 && tint <= 4) ChooseTint(tint);
            ShowOnly(selectionBackground, Prefs.GetInt(Keys.background, 0));
            fullscreenText?.Text = getfullscreenText();
            ShowFullscreen();
        }
        ShowSwitch(sound_ON, sound_OFF, Prefs.GetInt(Keys.sound, 1));
        int musicOn = Prefs.GetInt(Keys.music, 1);
        if (musicOn == 1) Audio?.playMusic();
        else if (musicOn == 0) Audio?.stopMusic();
        ShowSwitch(music_ON, music_OFF, musicOn);
    }

    public void sound()
    {
        buttonpressSound();
        int value = Prefs.GetInt(Keys.sound, 1);
        if (value == 1)
        {
            Prefs.SetInt(Keys.sound, 0);
            ShowSwitch(sound_ON, sound_OFF, 0);
        }
        else if (value == 0)
        {
            ShowSwitch(sound_ON, sound_OFF, 1);
            Prefs.SetInt(Keys.sound, 1);
        }
    }

    public void music()
    {
        buttonpressSound();
        int value = Prefs.GetInt(Keys.music, 1);
        if (value == 1)
        {
            Audio?.stopMusic();
            ShowSwitch(music_ON, music_OFF, 0);
            Prefs.SetInt(Keys.music, 0);
        }
        else if (value == 0)
        {
            Audio?.playMusic();
            ShowSwitch(music_ON, music_OFF, 1);
            Prefs.SetInt(Keys.music, 1);
        }
    }

    public void background(int number)
    {
        // A stored picture outside 0 to 3 keeps the scene's own picture rather than failing the whole screen;
        // a level still takes the stored tint over it.
        bool known = number >= 0 && number < backgrounds.Length;
        if (InMainScene)
        {
            if (!known) return;
            if (MenuBackground is { } image) image.Sprite = backgrounds[number];
            Prefs.SetInt(Keys.background, number);
            ShowOnly(selectionBackground, Prefs.GetInt(Keys.background, 0));
        }
        else if (InGameplayScene)
        {
            if (known)
            {
                if (LevelBackground is { } sprite) sprite.Sprite = backgrounds[number];
                ShowScenery(number);
            }
            int tint = Prefs.GetInt(Keys.color, 1);
            if (tint >= 1 && tint <= 4) ChooseTint(tint);
        }
    }

    public void color1() => ChooseTint(1);
    public void color2() => ChooseTint(2);
    public void color3() => ChooseTint(3);
    public void color4() => ChooseTint(4);

    public void aminingTip()
    {
        bool on = Prefs.GetInt(AimingTipKey, 0) == 1;
        Prefs.SetInt(AimingTipKey, on ? 0 : 1);
        ShowTip(!on);
    }

    /// <summary>The fullscreen switch, the same as F11.</summary>
    public void fullscreen()
    {
        buttonpressSound();
        World.Display.SetFullscreen(!World.Display.Fullscreen);
        ShowFullscreen();
    }

    // F11 can change it while the panel is open.
    protected override void Update()
    {
        if (fullscreen_ON != null && fullscreen_ON.ActiveSelf != World.Display.Fullscreen) ShowFullscreen();
    }

    void ShowFullscreen() => ShowSwitch(fullscreen_ON, fullscreen_OFF, World.Display.Fullscreen ? 1 : 0);

    public void buttonpressSound() => Audio?.playButtonSounds();

    void ChooseTint(int k)
    {
        if (InMainScene)
        {
            if (MenuBackground is { } image) image.Color = Tints[k - 1];
            Prefs.SetInt(Keys.color, k);
            ShowOnly(selectionColor, k - 1);
        }
        else if (InGameplayScene && LevelBackground is { } sprite)
        {
            sprite.Color = Tints[k - 1];
        }
    }

    // The level's untinted near scenery, and its earth over the battle, belong to the chosen picture.
    void ShowScenery(int number)
    {
        Show("Scenery", WorldSprites.Scenery(number));
        Show("Earth", WorldSprites.Earth(number));
    }

    void Show(string objectName, string sprite)
    {
        if (Find(objectName)?.GetComponent<SpriteRenderer>() is { } near && World.Assets.HasSprite(sprite))
            near.Sprite = World.Assets.Sprite(sprite);
    }

    void ShowTip(bool on)
    {
        if (tip != null) tip.Text = aimingtip() + " " + (on ? onText() : offText());
    }

    // A switch shows its "on" face for 1 and its "off" face for 0; any other stored value leaves both alone.
    static void ShowSwitch(GameObject? onFace, GameObject? offFace, int value)
    {
        if (value != 0 && value != 1) return;
        onFace?.SetActive(value == 1);
        offFace?.SetActive(value == 0);
    }

    static void ShowOnly(GameObject[] marks, int index)
    {
        for (int i = 0; i < marks.Length; i++) marks[i]?.SetActive(false);
        if (index >= 0 && index < marks.Length) marks[index]?.SetActive(true);
    }

    bool InMainScene => Scenes.ActiveSceneName == MainSceneName;
    // The cannon range stands on the same battlefield, so it takes the same picture and tint.
    bool InGameplayScene => Scenes.ActiveSceneName is GameplaySceneName or CannonRange.SceneName;

    AudioManager? Audio => AudioManager.InUse(World);

    Image? MenuBackground => Find("Canvas")?.transform.Find("Background")?.gameObject.GetComponent<Image>();
    SpriteRenderer? LevelBackground => Find("Background")?.GetComponent<SpriteRenderer>();
}
