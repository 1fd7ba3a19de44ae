/*
 * Fills a world with a fixed, heavy load for timing frames. Build creates the camera, sprites,
 * trails and captions in one call, and the two nested behaviours keep that load changing while
 * frames run: Wander moves the sprites and the trail owners, Ticker changes some of the captions.
 * Positions and speeds come from a seeded generator, so runs can be compared.
 */
using System.Numerics;
using Longbow.Engine;
using Longbow.Game;

namespace Longbow.Desktop.Bench;

/// <summary>A crowded battlefield: 400 moving sprites, 50 trails and 60 captions, a quarter of them ticking.</summary>
public static class BusyScene
{
    public const string Name = "BusyBench";

    public static void Build(World world)
    {
        var cam = world.Create("Main Camera", new Vector3(1.5f, 0, -10));
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var bg = world.Create("Background", new Vector3(1.5f, 0, 5)).AddComponent<SpriteRenderer>();
        bg.Sprite = world.Assets.Sprite(WorldSprites.Background(0));
        bg.SortingOrder = -10;

        // The order of draws from this generator is part of the layout: a NextDouble call added in
        // the first loop shifts the later positions and speeds, those of the trails included.
        var rng = new Random(1);
        string[] pictures = { "BenchA", "BenchB", "BenchC", "BenchD" };
        foreach (var p in pictures) world.Assets.AddSprite(p, 0.8f, 0.8f);
        for (int i = 0; i < 400; i++)
        {
            var go = world.Create("Sprite" + i, new Vector3(-9 + (float)rng.NextDouble() * 21, -5 + (float)rng.NextDouble() * 10, (float)rng.NextDouble()));
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = world.Assets.Sprite(pictures[i % pictures.Length]);
            sr.SortingOrder = i % 3;
            sr.FlipX = i % 2 == 0;
            go.AddComponent<Wander>().Speed = 0.5f + (float)rng.NextDouble();
        }
        for (int i = 0; i < 50; i++)
        {
            var go = world.Create("Arrow" + i, new Vector3(-8 + i * 0.4f, 0, 0));
            var tr = go.AddComponent<TrailRenderer>();
            tr.Time = 0.4f; tr.StartWidth = 0.12f; tr.Color = new Color(1, 0.8f, 0.4f);
            go.AddComponent<Wander>().Speed = 3f + (float)rng.NextDouble() * 2;
        }
        var canvas = world.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < 60; i++)
        {
            // Six columns and ten rows, filled row by row: label 13 is in column 1, row 2, at x =
            // -504, y = 280.
            var go = canvas.CreateChild("Label" + i, new Vector3(-840 + (i % 6) * 336, 480 - (i / 6) * 100, 0));
            go.AddComponent<RectTransform>().Size = new Vector2(320, 60);
            var label = go.AddComponent<Label>();
            label.FontSize = 34;
            label.Text = (i % 4) switch { 0 => "Coins 1234", 1 => "المستوى 12", 2 => "レベル 5", _ => "Уровень 7" };
            if (i % 4 == 0) go.AddComponent<Ticker>();
        }
    }

    sealed class Wander : Behaviour
    {
        public float Speed = 1;
        float _t;
        Vector3 _home;
        protected override void Start() => _home = transform.Position;
        protected override void Update()
        {
            _t += Time.DeltaTime * Speed;
            // Offsets are taken from _home and not from the last position, so rounding does not
            // pile up and the object stays within 1.5 across and 1 up or down of its start.
            transform.Position = _home + new Vector3(MathF.Cos(_t) * 1.5f, MathF.Sin(_t * 1.3f), 0);
            transform.RotateZ(40f * Time.DeltaTime);
        }
    }

    /// <summary>A score that changes twice a second, as the coin label does in a battle.</summary>
    sealed class Ticker : Behaviour
    {
        int _n;
        float _t;
        Label? _label;
        protected override void Start() => _label = GetComponent<Label>();
        protected override void Update()
        {
            _t += Time.DeltaTime;
            if (_t < 0.5f) return;
            // Starting again from zero drops the overshoot: with 0.2 s frames the text changes
            // every 0.6 s.
            _t = 0;
            _label!.Text = "Coins " + (++_n);
        }
    }
}
