using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The cannon range's templates and pictures: the ball, the path dot, the cannon and the targets.</summary>
public static class CannonTemplates
{
    public const string Ball = "CannonBall";
    public const string Dot = "CannonDot";
    public const float BallRadius = 0.22f;
    /// <summary>Light enough that a drag of two units (an impulse of 6) sends it across the range.</summary>
    public const float BallMass = 0.5f;
    public static readonly Vector2 TargetSize = new(1.05f, 2.2f);

    public static void Register(World world)
    {
        RegisterSprites(world.Assets);
        var t = world.Templates;
        t.Define(Ball, BuildBall);
        t.Define(Dot, root => SpriteParts.Renderer(root, "CannonDot", 5));
    }

    static void BuildBall(GameObject root)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.Mass = BallMass;
        // It hangs in the barrel until it is fired.
        body.GravityScale = 0f;
        root.AddComponent<SphereCollider>().Radius = BallRadius;
        SpriteParts.Renderer(root, "CannonBall", 6);
        var ball = root.AddComponent<CannonBall>();
        ball.radius = BallRadius;
        ball.groundY = CannonRangeScene.GroundY;
        ball.decks = new[]
        {
            new Vector3(CannonRangeScene.DeckLeft, CannonRangeScene.DeckRight, CannonRangeScene.LowDeckY),
            new Vector3(CannonRangeScene.DeckLeft, CannonRangeScene.DeckRight, CannonRangeScene.HighDeckY),
        };
    }

    static void RegisterSprites(AssetLibrary a)
    {
        // The barrel turns about its trunnion, a quarter of the way from the breech.
        a.AddSprite("CannonBarrel", 1.9f, 0.8f, 0.28f, 0.5f);
        a.AddSprite("CannonCarriage", 1.8f, 1.0f, 0.5f, 0f);
        a.AddSprite("CannonWheel", 0.95f, 0.95f);
        a.AddSprite("CannonBall", 2 * BallRadius, 2 * BallRadius);
        a.AddSprite("CannonDot", 0.26f, 0.17f);
        a.AddSprite("RangeTarget", TargetSize.X, TargetSize.Y, 0.5f, 0f);
        // Interface, in canvas pixels.
        a.AddSprite("TargetIcon", 64, 64);
    }
}
