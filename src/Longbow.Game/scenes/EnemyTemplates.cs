using Longbow.Engine;

namespace Longbow.Game;

public static class EnemyTemplates
{
    public static void Register(World world)
    {
    }
}
