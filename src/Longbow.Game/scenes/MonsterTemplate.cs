using Longbow.Engine;

namespace Longbow.Game;

public static class MonsterTemplate
{
    public static void Register(World world)
    {
    }
}
