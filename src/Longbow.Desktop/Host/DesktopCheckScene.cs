/*
 * Builds a scene wholly in code: Build is the builder that SceneList registers under Name. The
 * sprites, line and trail sit in small world coordinates, while captions, bar and button hang
 * under one canvas and use its much larger ones. Once built, the only motion comes from the two
 * nested behaviours, which scale their steps by Time.DeltaTime so that speed does not depend on
 * frame rate.
 */
using System.Numerics;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Desktop;

/// <summary>
/// A scene of the host's own for checking the window: the battlefield background, captions in four scripts and
/// one of each kind of drawing (a turning sprite, a line, a trail with a light, a bar and a button).
/// </summary>
public static class DesktopCheckScene
{
    public const string Name = "DesktopCheck";

    public static readonly string[] Captions =
    {
        "Longbow: drag back and release to shoot",
        "المستوى 12: اسحب القوس ثم أطلق السهم",
        "弓を引いて、放て！ レベル 5",
        "Натяните тетиву и отпустите",
    };

    public static void Build(World world)
    {
        var cam = world.Create("Main Camera", new Vector3(1.5f, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>().OrthographicSize = 6.2f;

        var bg = world.Create("Background", new Vector3(1.5f, 0, 0));
        var bgr = bg.AddComponent<SpriteRenderer>();
        bgr.Sprite = world.Assets.Sprite(WorldSprites.Background(0));
        bgr.SortingOrder = -100;

        var spinner = world.Create("Spinner", new Vector3(-7f, -3.2f, 0));
        var sr = spinner.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.AddSprite("CheckBox", 1.2f, 1.2f);
        sr.FlipX = true;
        spinner.AddComponent<Spin>();

        var line = world.Create("LineRenderer").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-6.5f, -2f, 0), new Vector3(-4f, 0.5f, 0), new Vector3(-2f, 1.2f, 0) });
        line.Width = 0.06f;
        line.Color = new Color(1f, 1f, 1f, 0.8f);

        var orbit = world.Create("Orbit", new Vector3(3f, 4f, 0));
        var trail = orbit.AddComponent<TrailRenderer>();
        trail.Time = 0.6f; trail.StartWidth = 0.25f; trail.Color = new Color(1f, 0.7f, 0.2f);
        orbit.AddComponent<Light>().Range = 1.5f;
        orbit.AddComponent<Orbit>();

        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        // Rows sit 95 apart, at 380, 285, 190 and 95. Each box is 56 * 1.5 = 84 high, which leaves
        // a gap of 11; a larger font needs a larger step.
        for (int i = 0; i < Captions.Length; i++)
            Caption(canvas, Captions[i], new Vector3(0, 380 - i * 95, 0), 56, i == 0);
        var note = Caption(canvas, "Captions break at line ends:\nthis is the second line.", new Vector3(-520, -330, 0), 34, false);
        // Caption sizes its box for one line, here 34 * 1.5 = 51, so the two-line note needs a
        // taller one. The component is there because Caption has just added it.
        note.GetComponent<RectTransform>()!.Size = new Vector2(760, 100);
        note.Align = TextAlign.Left;

        var bar = canvas.CreateChild("Bar", new Vector3(520, -330, 0));
        bar.AddComponent<RectTransform>().Size = new Vector2(420, 48);
        bar.AddComponent<Image>().Color = new Color(0.15f, 0.1f, 0.08f, 0.8f);
        var fill = bar.CreateChild("Fill");
        // Smaller than the bar by 10 each way, so a rim of 5 shows around the fill.
        fill.AddComponent<RectTransform>().Size = new Vector2(410, 38);
        var img = fill.AddComponent<Image>();
        img.Color = new Color(0.85f, 0.2f, 0.15f);
        img.Fill = FillMethod.Horizontal;
        img.FillAmount = 0.65f;

        var button = canvas.CreateChild("PauseButton", new Vector3(860, 440, 0));
        button.AddComponent<RectTransform>().Size = new Vector2(120, 120);
        button.AddComponent<Image>().Color = new Color(0.95f, 0.8f, 0.3f);
        button.AddComponent<Button>();
        Caption(button, "II", Vector3.Zero, 60, true);
    }

    static Label Caption(GameObject parent, string text, Vector3 at, float size, bool bold)
    {
        var go = parent.CreateChild("Caption", at);
        go.AddComponent<RectTransform>().Size = new Vector2(1600, size * 1.5f);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    sealed class Spin : Behaviour
    {
        /// <summary>
        /// A frame of 1/60 s turns it by 1.5.
        /// </summary>
        protected override void Update() => transform.RotateZ(90f * Time.DeltaTime);
    }

    sealed class Orbit : Behaviour
    {
        float _t;
        protected override void Update()
        {
            // At 2.5 radians a second, a loop takes about 2.5 seconds, and the trail's 0.6 seconds
            // span 1.5 radians of it.
            _t += Time.DeltaTime * 2.5f;
            // The position is set outright, not added to, so the centre (3, 4) is repeated from
            // Build and both must change together. The path is an ellipse, x from 0.5 to 5.5 and y
            // from 2.8 to 5.2.
            transform.Position = new Vector3(3f + MathF.Cos(_t) * 2.5f, 4f + MathF.Sin(_t) * 1.2f, 0);
        }
    }
}
