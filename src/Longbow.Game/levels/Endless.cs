using Longbow.Engine;

namespace Longbow.Game;

public partial class Endless : Behaviour
{
    public static Endless? instance;

    /// <summary>This world's Endless, or null once its scene is gone.</summary>
    public static Endless? InUse(World world) => Living(instance, world);

    /// <summary>Enemies spawned in this run; the results panel pays one coin each.</summary>
    public int playercount;
}
