using Longbow.Engine;

namespace Longbow.Game;

public static class PlayerTemplates
{
    public static void Register(World world)
    {
    }
}
