using Longbow.Engine;
using static Longbow.Game.PanelKit;

namespace Longbow.Game;

public static partial class MainScene
{
    /// <summary>
    /// "SettingsPanel": the sound, music and fullscreen switches and the aiming tip on the left; the four
    /// battlefields and the four sky colours, each with its selection mark, on the right.
    /// </summary>
    static (GameObject panel, Settings settings) BuildSettings(GameObject canvas, MainScreen screen, MenuBackdrop backdrop)
    {
        var world = canvas.World;
        var panel = Element(canvas, "SettingsPanel", 0, 0, 1920, 1080);
        Dim(panel, 0.25f);
        Picture(panel, "Board", Sprites.Panel, 0, -30, 1640, 980);
        var s = panel.AddComponent<Settings>();
        s.backgrounds = SettingsSetup.Backgrounds(world);
        Picture(panel, "Ribbon", Sprites.Ribbon, 0, 420, 700, 150);
        Caption(panel, "Title", Text(world, SettingsTitle), 0, 432, 540, 90, 56, Cream);
        Round(panel, "Back", MenuSprites.IconBack, 730, 400, screen.backButton);
        s.coins = CoinPlate(panel, "CoinsPlate", -590, 400);

        (s.sound_ON, s.sound_OFF, _) = Switch(panel, "Sound", Text(world, SoundCaption), MenuSprites.IconSoundOn, MenuSprites.IconSoundOff, 230, s.sound);
        (s.music_ON, s.music_OFF, _) = Switch(panel, "Music", Text(world, MusicCaption), MenuSprites.IconMusicOn, MenuSprites.IconMusicOff, 80, s.music);
        (s.fullscreen_ON, s.fullscreen_OFF, s.fullscreenText) = Switch(panel, "Fullscreen", "", MenuSprites.IconFullscreen, MenuSprites.IconWindowed, -70, s.fullscreen);
        var tip = Button(panel, "AimingTip", Sprites.ButtonBlue, MenuSprites.IconTip, "", -430, -250, 560, 120, s.aminingTip);
        s.tip = tip.transform.Find("Text")!.gameObject.GetComponent<Label>();

        Caption(panel, "PictureCaption", Text(world, PictureCaption), 360, 265, 700, 56, 38, Ink);
        s.selectionBackground = new GameObject[WorldSprites.BackgroundCount];
        var previews = new List<Image>();
        for (int i = 0; i < WorldSprites.BackgroundCount; i++)
        {
            int number = i;
            float x = 200 + (i % 2) * 320, y = 140 - (i / 2) * 190;
            var thumb = Button(panel, "Picture" + NumberFormat.Whole(i), MenuSprites.Thumb, null, null, x, y, 280, 170, () =>
            {
                s.buttonpressSound();
                s.background(number);
            });
            var view = Picture(thumb.gameObject, "View", WorldSprites.Background(i), 0, 0, 248, 140);
            view.RaycastTarget = false;
            previews.Add(view);
            Picture(view.gameObject, "Near", WorldSprites.Scenery(i), 0, 0, 248, 140).RaycastTarget = false;
            s.selectionBackground[i] = Mark(thumb.gameObject, 110, 55);
        }

        // Each battlefield is shown in the sky colour chosen now.
        backdrop.previews = previews.ToArray();
        Caption(panel, "TintCaption", Text(world, TintCaption), 360, -190, 700, 56, 38, Ink);
        s.selectionColor = new GameObject[Settings.Tints.Length];
        Action[] tints = { s.color1, s.color2, s.color3, s.color4 };
        for (int k = 0; k < Settings.Tints.Length; k++)
        {
            var choose = tints[k];
            var swatch = Button(panel, "Tint" + NumberFormat.Whole(k + 1), MenuSprites.Swatch, null, null, 120 + k * 160, -300, 120, 120, () =>
            {
                s.buttonpressSound();
                choose();
            });
            swatch.GetComponent<Image>()!.Color = Settings.Tints[k];
            s.selectionColor[k] = Mark(swatch.gameObject, 45, 45);
        }
        panel.SetActive(false);
        return (panel, s);
    }

    /// <summary>A caption and a round button whose icon is one of two faces; returns the faces and the caption.</summary>
    static (GameObject on, GameObject off, Label caption) Switch(GameObject panel, string name, string caption, string onIcon, string offIcon, float y, Action onClick)
    {
        var row = Picture(panel, name, MenuSprites.SwitchRow, -430, y, 560, 120).gameObject;
        var label = Caption(row, "Caption", caption, -60, 0, 380, 70, 40, Ink);
        label.Align = TextAlign.Left;
        var button = Round(row, "Switch", onIcon, 200, 0, onClick, 110);
        var on = button.transform.Find("Icon")!.gameObject;
        on.Name = "On";
        var off = Picture(button.gameObject, "Off", offIcon, 0, 4, 68, 68).gameObject;
        off.GetComponent<Image>()!.RaycastTarget = false;
        off.SetActive(false);
        return (on, off, label);
    }

    /// <summary>A selection mark in the corner of a choice, hidden until the settings show it.</summary>
    static GameObject Mark(GameObject choice, float x, float y)
    {
        var mark = Picture(choice, "Mark", MenuSprites.Mark, x, y, 70, 70);
        mark.RaycastTarget = false;
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}
