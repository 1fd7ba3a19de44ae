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
        public const string White = "UiWhite";
        public const string Panel = "PanelBoard";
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

    public static Image Picture(GameObject parent, string name, string sprite, float x, float y, float w, float h, Color? color = null)
    {
        var image = Element(parent, name, x, y, w, h).AddComponent<Image>();
        image.Sprite = parent.World.Assets.Sprite(sprite);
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
