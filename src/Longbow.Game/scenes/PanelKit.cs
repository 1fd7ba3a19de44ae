using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>Small builders for interface panels: elements, pictures, captions and buttons in canvas pixels.</summary>
public static class PanelKit
{
    public static readonly Color Ink = new(0.16f, 0.09f, 0.05f);
    public static readonly Color Cream = new(1f, 0.96f, 0.86f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f);

    /// <summary>The sprites the panels use; the desktop draws each by name.</summary>
    public static class Sprites
    {
        /// <summary>No picture: a plain tinted rectangle.</summary>
        public const string? White = null;
        public const string Panel = "PanelBoard";
        public const string PanelTall = "PanelBoardTall";
        public const string Ribbon = "PanelRibbon";
        public const string HeaderCompleted = "HeaderCompleted";
        public const string HeaderFailed = "HeaderFailed";
        public const string HeaderEndless = "HeaderEndless";
        public const string ButtonGreen = "ButtonGreen";
        public const string ButtonBlue = "ButtonBlue";
        public const string ButtonRed = "ButtonRed";
        public const string ButtonGold = "ButtonGold";
        public const string ButtonRound = "ButtonRound";
        public const string IconPause = "IconPause";
        public const string IconPlay = "IconPlay";
        public const string IconRestart = "IconRestart";
        public const string IconMap = "IconMap";
        public const string IconHome = "IconHome";
        public const string IconShop = "IconShop";
        public const string IconCoins = "IconCoins";
        public const string IconNext = "IconNext";
        public const string IconClose = "IconClose";
        public const string IconVideo = "IconVideo";
        public const string StarBig = "StarBig";
        public const string StarBigEmpty = "StarBigEmpty";
        public const string StarSmall = "StarSmall";
        public const string StarSmallEmpty = "StarSmallEmpty";
        public const string BarBack = "AccuracyBarBack";
        public const string BarFill = "AccuracyBarFill";
        public const string HintBox = "HintBox";
        public const string Hand = "TutorialHand";
        public const string AdBackdrop = "HouseAdBackdrop";
        public static readonly string[] AdBows = { "HouseAdFlameBow", "HouseAdFrostBow", "HouseAdVolleyBow" };
    }

    // Interface sprites are sized in canvas pixels, so each is drawn at the size it is shown.
    static readonly Dictionary<string, (float w, float h)> SpriteSizes = new()
    {
        [Sprites.Panel] = (1040, 900), [Sprites.PanelTall] = (760, 820), [Sprites.Ribbon] = (700, 160),
        [Sprites.HeaderCompleted] = (820, 210), [Sprites.HeaderFailed] = (820, 210), [Sprites.HeaderEndless] = (820, 210),
        [Sprites.ButtonGreen] = (360, 120), [Sprites.ButtonBlue] = (360, 120), [Sprites.ButtonRed] = (360, 120),
        [Sprites.ButtonGold] = (360, 120), [Sprites.ButtonRound] = (120, 120),
        [Sprites.StarBig] = (210, 210), [Sprites.StarBigEmpty] = (210, 210), [Sprites.StarSmall] = (64, 64), [Sprites.StarSmallEmpty] = (64, 64),
        [Sprites.BarBack] = (520, 54), [Sprites.BarFill] = (504, 40), [Sprites.HintBox] = (900, 130), [Sprites.Hand] = (150, 150),
        [Sprites.AdBackdrop] = (1920, 1080),
    };

    /// <summary>The interface sprite of that name, registered at its drawing size the first time.</summary>
    public static Sprite Sprite(World world, string name)
    {
        if (world.Assets.HasSprite(name)) return world.Assets.Sprite(name);
        var (w, h) = SpriteSizes.TryGetValue(name, out var size) ? size : Array.IndexOf(Sprites.AdBows, name) >= 0 ? (620f, 620f) : (128f, 128f);
        return world.Assets.AddSprite(name, w, h);
    }

    public static GameObject Canvas(World world, string name, int sortOrder)
    {
        var go = world.Create(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    public static GameObject Element(GameObject parent, string name, float x, float y, float w, float h)
    {
        var go = parent.CreateChild(name, new Vector3(x, y, 0));
        go.AddComponent<RectTransform>().Size = new Vector2(w, h);
        return go;
    }

    public static Image Picture(GameObject parent, string name, string? sprite, float x, float y, float w, float h, Color? color = null)
    {
        var image = Element(parent, name, x, y, w, h).AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(parent.World, sprite);
        image.Color = color ?? Color.White;
        return image;
    }

    public static Label Caption(GameObject parent, string name, string text, float x, float y, float w, float h, float size, Color? color = null)
    {
        var label = Element(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.FontStyle = FontStyle.Bold;
        label.Color = color ?? Cream;
        // Dark ink on parchment reads best without the light-text outline.
        if (label.Color == Ink) label.Outline = null;
        return label;
    }

    /// <summary>A button picture with an optional icon on its left and an optional caption.</summary>
    public static Button Button(GameObject parent, string name, string sprite, string? icon, string? caption,
        float x, float y, float w, float h, Action onClick)
    {
        var image = Picture(parent, name, sprite, x, y, w, h);
        var go = image.gameObject;
        var button = go.AddComponent<Button>();
        button.OnClick = onClick;
        float iconSize = h * 0.62f;
        bool iconOnly = caption == null;
        if (icon != null)
        {
            var pic = Picture(go, "Icon", icon, iconOnly ? 0 : -w / 2 + h * 0.55f, 4, iconSize, iconSize);
            pic.RaycastTarget = false;
        }
        if (caption != null)
            Caption(go, "Text", caption, icon != null ? h * 0.3f : 0, 4, w - (icon != null ? h : 20), h, h * 0.38f);
        return button;
    }
}
