using Longbow.Engine;

namespace Longbow.Game;

public static class GameplayLevels
{
    public static void Build(GameplayRefs refs)
    {
    }
}
