using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>
    /// "SettingsPanel": the sound, music and fullscreen switches, the aiming tip and the screen kicks on the left;
    /// the four battlefields and the four sky colours, each with its selection mark, on the right.
    /// </summary>
    static (GameObject panel, Settings settings) BuildSettings(GameObject canvas, MainScreen screen, MenuBackdrop backdrop)
    {
        var world = canvas.World;
        var panel = Panel(canvas, "SettingsPanel", 0.25f);
        // On "Canvas", which is always on: the stored picture, tint and music are put in place as the scene
        // loads, not the first time the panel opens.
        var s = canvas.AddComponent<Settings>();
        s.backgrounds = SettingsSetup.Backgrounds(world);
        var (board, _) = Board(panel, 1640, 920, Text(world, SettingsTitle), screen.backButton);
        s.coins = CoinPlate(board, "CoinsPlate", UiBox.Pinned(Anchors.TopLeft, 240, -60, 360, 100));

        var switches = Column(board, "Switches", UiBox.At(-400, -35, 600, 700), 20);
        (s.sound_ON, s.sound_OFF, _) = Switch(switches, "Sound", Text(world, SoundCaption), MenuSprites.IconSoundOn, MenuSprites.IconSoundOff, s.sound);
        (s.music_ON, s.music_OFF, _) = Switch(switches, "Music", Text(world, MusicCaption), MenuSprites.IconMusicOn, MenuSprites.IconMusicOff, s.music);
        (s.fullscreen_ON, s.fullscreen_OFF, s.fullscreenText) = Switch(switches, "Fullscreen", "", MenuSprites.IconFullscreen, MenuSprites.IconWindowed, s.fullscreen);
        s.tip = CaptionOf(Button(switches, "AimingTip", new ButtonLook(Sprites.ButtonBlue, MenuSprites.IconTip, ""), UiBox.Sized(580, 120), s.aminingTip));
        // The same choice as the pause panel's, for a player who would rather set it before a battle.
        var kicks = Button(switches, "ScreenKicks", new ButtonLook(Sprites.ButtonBlue, MenuSprites.IconKicks, ""), UiBox.Sized(580, 120), () => { });
        var flip = kicks.gameObject.AddComponent<KicksSwitch>();
        flip.caption = CaptionOf(kicks);
        kicks.OnClick = flip.flip;

        var choices = Element(board, "Choices", UiBox.At(380, -20, 700, 700));
        Caption(choices, "PictureCaption", Text(world, PictureCaption), UiBox.At(0, 320, 700, 56), 38, Ink);
        var pictures = Grid(choices, "Pictures", UiBox.At(0, 90, 700, 370), 2, 280, 170, 30);
        s.selectionBackground = new GameObject[WorldSprites.BackgroundCount];
        var previews = new Image[WorldSprites.BackgroundCount];
        for (int i = 0; i < WorldSprites.BackgroundCount; i++)
        {
            int number = i;
            var thumb = Button(pictures, "Picture" + NumberFormat.Whole(i), new ButtonLook(MenuSprites.Thumb), UiBox.Sized(280, 170), () =>
            {
                s.buttonpressSound();
                s.background(number);
            });
            previews[i] = Decor(thumb.gameObject, "View", WorldSprites.Background(i), UiBox.Fill(16));
            Decor(previews[i].gameObject, "Near", WorldSprites.Scenery(i), UiBox.Fill());
            s.selectionBackground[i] = Mark(thumb.gameObject);
        }
        // Each battlefield is shown in the sky colour chosen now.
        backdrop.previews = previews;

        Caption(choices, "TintCaption", Text(world, TintCaption), UiBox.At(0, -150, 700, 56), 38, Ink);
        var swatches = Row(choices, "Tints", UiBox.At(0, -265, 700, 130), 40);
        s.selectionColor = new GameObject[Settings.Tints.Length];
        Action[] tints = { s.color1, s.color2, s.color3, s.color4 };
        for (int k = 0; k < Settings.Tints.Length; k++)
        {
            var choose = tints[k];
            var swatch = Button(swatches, "Tint" + NumberFormat.Whole(k + 1), new ButtonLook(MenuSprites.Swatch), UiBox.Sized(120, 120), () =>
            {
                s.buttonpressSound();
                choose();
            });
            swatch.GetComponent<Image>()!.Color = Settings.Tints[k];
            s.selectionColor[k] = Mark(swatch.gameObject);
        }
        panel.SetActive(false);
        return (panel, s);
    }

    /// <summary>A caption and a round button whose icon is one of two faces; returns the faces and the caption.</summary>
    static (GameObject on, GameObject off, Label caption) Switch(GameObject column, string name, string caption, string onIcon, string offIcon, Action onClick)
    {
        var row = Picture(column, name, MenuSprites.SwitchRow, UiBox.Sized(560, 120)).gameObject;
        var label = Caption(row, "Caption", caption, UiBox.At(-60, 0, 380, 70), 40, Ink);
        label.Align = TextAlign.Left;
        var button = Round(row, "Switch", onIcon, UiBox.At(200, 0, 110, 110), onClick);
        var on = button.transform.Find("Icon")!.gameObject;
        on.Name = "On";
        var off = Decor(button.gameObject, "Off", offIcon, UiBox.At(0, 4, 68, 68)).gameObject;
        off.SetActive(false);
        return (on, off, label);
    }

    /// <summary>A selection mark on the top right corner of a choice, hidden until the settings show it.</summary>
    static GameObject Mark(GameObject choice)
    {
        var mark = Decor(choice, "Mark", MenuSprites.Mark, UiBox.Pinned(Anchors.TopRight, -8, -8, 70, 70)).gameObject;
        mark.SetActive(false);
        return mark;
    }
}
