using System.Numerics;
using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The bow string: top of the bow, the pull point, bottom of the bow.</summary>
public class BowMechnaics : Behaviour
{
    public static BowMechnaics? instance;

    /// <summary>This world's BowMechnaics, or null once its scene is gone.</summary>
    public static BowMechnaics? InUse(World world) => Living(instance, world);

    public LineRenderer? LR;
    public GameObject? top_Pos, center_Pos, bottom_Pos;
    public Vector3[] bow_Position = new Vector3[3];

    protected override void Start()
    {
        instance = this;
        // The string is drawn from the first frame, before the first physics step fills the points.
        TakePoints();
    }

    protected override void FixedUpdate() => TakePoints();

    void TakePoints()
    {
        if (top_Pos) bow_Position[0] = top_Pos!.transform.Position;
        if (center_Pos) bow_Position[1] = center_Pos!.transform.Position;
        if (bottom_Pos) bow_Position[2] = bottom_Pos!.transform.Position;
    }

    public void bow_Rope()
    {
        if (LR == null) return;
        LR.PositionCount = bow_Position.Length;
        LR.SetPositions(bow_Position);
    }
}
