using Longbow.Engine;

namespace Longbow.Game;

public partial class Endless : Behaviour
{
    public static Endless? instance;

    /// <summary>Enemies spawned in this run; the results panel pays one coin each.</summary>
    public int playercount;
}
