using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The paths of a figure's parts and the tracks that move them, shared by every jointed figure.</summary>
static class FigureTracks
{
    public const string Figure = "Figure";
    public const string Torso = "Figure/Torso";
    public const string Head = "Figure/HeadArt";
    public const string ArmFront = "Figure/ArmFront";
    public const string ArmBack = "Figure/ArmBack";
    public const string LegFront = "Figure/LegFront";
    public const string LegBack = "Figure/LegBack";

    public static AnimTrack Rot(string path, params (float, float)[] keys) => new(path, AnimProperty.RotationZ, false, keys);
    public static AnimTrack X(string path, params (float, float)[] keys) => new(path, AnimProperty.PositionX, true, keys);
    public static AnimTrack Y(string path, params (float, float)[] keys) => new(path, AnimProperty.PositionY, true, keys);
}
