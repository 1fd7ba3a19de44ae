using System.Numerics;
using Longbow.Engine;

namespace Longbow.Desktop;

/// <summary>
/// A scene of the host's own for checking interface drawing at known places: a scroll view whose content
/// (a picture, a caption and a nested picture) reaches past its viewport, and white squares under one and two
/// groups at half opacity, and a button with the keyboard focus, all on a plain backdrop.
/// </summary>
public static class UiCheckScene
{
    public const string Name = "UiCheck";
    public static readonly Color Backdrop = new(0.1f, 0.1f, 0.3f);
    public static readonly Color ContentColour = new(0.9f, 0.1f, 0.1f);
    public static readonly Color NestedColour = new(0.1f, 0.9f, 0.1f);

    // Canvas pixels, origin at the centre.
    public static readonly Vector2 ViewportCentre = new(-400, 0), ViewportSize = new(400, 300);
    public static readonly Vector2 CaptionAt = new(0, 250), NestedAt = new(0, -260);
    public static readonly Vector2 HalfSquare = new(250, 0), QuarterSquare = new(650, 0);
    public static readonly Vector2 FocusedCentre = new(0, -380), FocusedSize = new(300, 100);

    public static void Build(World world)
    {
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        Picture(canvas, "Backdrop", UiBox.Fill(), Backdrop);

        var viewport = Element(canvas, "Viewport", UiBox.At(ViewportCentre.X, ViewportCentre.Y, ViewportSize.X, ViewportSize.Y));
        var view = viewport.AddComponent<ScrollView>();
        // Content three times the viewport's height, centred on it, so it overhangs both edges.
        var content = Picture(viewport, "Content", UiBox.At(0, 0, 300, 900), ContentColour);
        view.Content = content.GetComponent<RectTransform>();
        var caption = Element(content.gameObject, "Caption", UiBox.At(CaptionAt.X, CaptionAt.Y, 300, 120)).AddComponent<Label>();
        caption.Text = "MMMM";
        caption.FontSize = 110;
        caption.Color = Color.White;
        caption.Outline = null;
        Picture(content.gameObject, "Nested", UiBox.At(NestedAt.X, NestedAt.Y, 200, 100), NestedColour);

        var half = Element(canvas, "Half", UiBox.At(HalfSquare.X, HalfSquare.Y, 300, 300));
        half.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Picture(half, "Square", UiBox.Fill(), Color.White);
        var outer = Element(canvas, "Outer", UiBox.At(QuarterSquare.X, QuarterSquare.Y, 300, 300));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Element(outer, "Inner", UiBox.Fill());
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Picture(inner, "Square", UiBox.Fill(), Color.White);

        var focused = Picture(canvas, "Focused", UiBox.At(FocusedCentre.X, FocusedCentre.Y, FocusedSize.X, FocusedSize.Y), Color.White);
        focused.gameObject.AddComponent<Button>();
        focused.gameObject.AddComponent<TakeFocus>();
    }

    sealed class TakeFocus : Behaviour
    {
        protected override void Start() => World.Ui.Focus(GetComponent<Button>());
    }

    static GameObject Element(GameObject parent, string name, UiBox box)
    {
        var go = parent.CreateChild(name);
        go.AddComponent<RectTransform>().Place(box);
        return go;
    }

    static Image Picture(GameObject parent, string name, UiBox box, Color colour)
    {
        var image = Element(parent, name, box).AddComponent<Image>();
        image.Color = colour;
        return image;
    }
}
