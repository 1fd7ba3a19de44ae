using Longbow.Engine;

namespace Longbow.Game;

public static class GameplayWorld
{
    public static void Build(GameplayRefs refs)
    {
    }
}
