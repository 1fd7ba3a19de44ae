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

    /// <summary>The results board's header: a ribbon with an emblem over either end of its band.</summary>
    public static readonly Vector2 HeaderSize = new(820, 210);
    /// <summary>The share of a header's width its emblem covers at either end, at the results' and the stats' shapes.</summary>
    public const float HeaderEmblemReach = 0.21f;

    /// <summary>How wide a header's title may be: the band between its emblems, a title's margin in from each.</summary>
    public static float HeaderTitleRoom(float headerWidth) => headerWidth * (1 - 2 * HeaderEmblemReach) - 2 * MainScene.TitleMargin;

    // Interface sprites are sized in canvas pixels, so each is drawn at the size it is shown.
    static readonly Dictionary<string, (float w, float h)> SpriteSizes = new()
    {
        [Sprites.Panel] = (1040, 900), [Sprites.PanelTall] = (760, 820), [Sprites.Ribbon] = (700, 160),
        [Sprites.HeaderCompleted] = (HeaderSize.X, HeaderSize.Y), [Sprites.HeaderFailed] = (HeaderSize.X, HeaderSize.Y),
        [Sprites.HeaderEndless] = (HeaderSize.X, HeaderSize.Y),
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

    public static GameObject Element(GameObject parent, string name, UiBox box)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Place(box);
        return go;
    }

    public static Image Picture(GameObject parent, string name, string? sprite, UiBox box, Color? color = null)
    {
        var image = Element(parent, name, box).AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(parent.World, sprite);
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>A picture that only decorates: presses go through it to what lies behind.</summary>
    public static Image Decor(GameObject parent, string name, string? sprite, UiBox box, Color? color = null)
    {
        var image = Picture(parent, name, sprite, box, color);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dark veil over the whole window behind a panel; it also keeps presses off the game behind.</summary>
    public static Image Dim(GameObject parent, float alpha = 0.6f)
        => Picture(parent, "Dim", Sprites.White, UiBox.Fill(), new Color(0.05f, 0.03f, 0.02f, alpha));

    /// <summary>A bold caption that shrinks to fit its box (down to half its size) in long translations.</summary>
    public static Label Caption(GameObject parent, string name, string text, UiBox box, float size, Color? color = null)
    {
        var label = Element(parent, name, box).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.FontStyle = FontStyle.Bold;
        label.BestFit = true;
        label.MinFontSize = MathF.Round(size * 0.5f);
        label.Color = color ?? Cream;
        // Dark ink on parchment reads best without the light-text outline.
        if (label.Color == Ink) label.Outline = null;
        return label;
    }

    /// <summary>How a button looks: its picture, an optional icon (at the left when there is a caption) and caption.</summary>
    public sealed record ButtonLook(string Sprite, string? Icon = null, string? Caption = null);

    public static Button Button(GameObject parent, string name, ButtonLook look, UiBox box, Action onClick)
    {
        var image = Picture(parent, name, look.Sprite, box);
        var go = image.gameObject;
        var button = go.AddComponent<Button>();
        button.OnClick = onClick;
        Dress(go, look);
        return button;
    }

    /// <summary>Puts a look's icon and caption on a button-sized element (a button, or a face laid over one).</summary>
    public static void Dress(GameObject go, ButtonLook look)
    {
        var size = go.GetComponent<RectTransform>()!.Size;
        float w = size.X, h = size.Y;
        float iconSize = h * 0.62f;
        if (look.Icon != null)
            Decor(go, "Icon", look.Icon, UiBox.At(look.Caption == null ? 0 : -w / 2 + h * 0.55f, 4, iconSize, iconSize));
        if (look.Caption != null)
        {
            // Beside an icon the caption keeps a little clear of it, however long the translation.
            float left = look.Icon != null ? -w / 2 + h * 0.55f + iconSize / 2 + 12 : -w / 2 + 18;
            float right = w / 2 - 18;
            Caption(go, "Text", look.Caption, UiBox.At((left + right) / 2, 4, right - left, h - 16), h * 0.38f);
        }
    }

    /// <summary>A wooden plate with the coin icon and the balance; returns the balance label.</summary>
    public static Label CoinPlate(GameObject parent, string name, UiBox box)
    {
        var plate = Picture(parent, name, MenuSprites.Plate, box).gameObject;
        Decor(plate, "Icon", Sprites.IconCoins, UiBox.At(-125, 2, 80, 80));
        var label = Caption(plate, "Balance", "0", UiBox.At(40, 2, 230, 80), 50, Gold);
        label.Align = TextAlign.Left;
        return label;
    }

    /// <summary>The caption a button was built with, for screens that fill it with a translation.</summary>
    public static Label CaptionOf(Button button) => button.transform.Find("Text")!.gameObject.GetComponent<Label>()!;

    /// <summary>A result's three big stars, empty to begin with; the middle one larger and a little higher.</summary>
    public static GameObject[] BigStarRow(GameObject parent, float y) => new[]
    {
        Picture(parent, "BigStar0", Sprites.StarBigEmpty, UiBox.At(-190, y, 160, 160)).gameObject,
        Picture(parent, "BigStar1", Sprites.StarBigEmpty, UiBox.At(0, y + 12, 190, 190)).gameObject,
        Picture(parent, "BigStar2", Sprites.StarBigEmpty, UiBox.At(190, y, 160, 160)).gameObject,
    };

    public const float AccuracyBarWidth = 520;

    /// <summary>An accuracy bar, empty to begin with, with its percentage written over it.</summary>
    public static (Image bar, Label percent) AccuracyBar(GameObject parent, string barName, float x, float y)
    {
        Picture(parent, "BarBack", Sprites.BarBack, UiBox.At(x, y, AccuracyBarWidth, 54));
        var bar = Picture(parent, barName, Sprites.BarFill, UiBox.At(x, y, 504, 40));
        bar.Fill = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        return (bar, Caption(parent, "Percent", "", UiBox.At(x, y + 2, 500, 50), 36, Cream));
    }

    /// <summary>An element that lines its children up from left to right, <paramref name="spacing"/> apart.</summary>
    public static GameObject Row(GameObject parent, string name, UiBox box, float spacing)
        => Group(parent, name, box, LayoutKind.Row, spacing);

    /// <summary>An element that stacks its children from the top down, <paramref name="spacing"/> apart.</summary>
    public static GameObject Column(GameObject parent, string name, UiBox box, float spacing)
        => Group(parent, name, box, LayoutKind.Column, spacing);

    /// <summary>An element that sets its children in cells, <paramref name="columns"/> a row, from the top left.</summary>
    public static GameObject Grid(GameObject parent, string name, UiBox box, int columns, float cellWidth, float cellHeight, float spacing)
    {
        var go = Group(parent, name, box, LayoutKind.Grid, spacing);
        var grid = go.GetComponent<LayoutGroup>()!;
        grid.Columns = columns;
        grid.CellSize = new Vector2(cellWidth, cellHeight);
        return go;
    }

    /// <summary>A scroll view and the content that moves in it.</summary>
    public sealed record Scroller(ScrollView View, RectTransform Content);

    /// <summary>
    /// A viewport that clips and scrolls its content along one axis. The content starts at the viewport's top
    /// (or left), spans it across, and is <paramref name="length"/> canvas pixels long; place its children in it
    /// freely (a map) or give it a layout group.
    /// </summary>
    public static Scroller Scroll(GameObject parent, string name, UiBox box, bool horizontal, float length)
    {
        var viewport = Element(parent, name, box);
        var view = viewport.AddComponent<ScrollView>();
        view.Horizontal = horizontal;
        view.Vertical = !horizontal;
        var content = viewport.CreateChild("Content").AddComponent<RectTransform>();
        content.Pivot = horizontal ? Anchors.Left : Anchors.Top;
        content.Place(horizontal
            ? new UiBox(Anchors.BottomLeft, Anchors.TopLeft, Vector2.Zero, new Vector2(length, 0))
            : new UiBox(Anchors.TopLeft, Anchors.TopRight, Vector2.Zero, new Vector2(0, length)));
        view.Content = content;
        return new Scroller(view, content);
    }

    /// <summary>A scroll view whose content is a column (or a row) that grows with the items put in it.</summary>
    public static Scroller ScrollList(GameObject parent, string name, UiBox box, bool horizontal, float spacing)
    {
        var scroller = Scroll(parent, name, box, horizontal, 0);
        var group = scroller.Content.gameObject.AddComponent<LayoutGroup>();
        group.Kind = horizontal ? LayoutKind.Row : LayoutKind.Column;
        group.Spacing = spacing;
        group.Padding = spacing;
        group.FitContent = true;
        return scroller;
    }

    static GameObject Group(GameObject parent, string name, UiBox box, LayoutKind kind, float spacing)
    {
        var go = Element(parent, name, box);
        var group = go.AddComponent<LayoutGroup>();
        group.Kind = kind;
        group.Spacing = spacing;
        return go;
    }
}
