using Longbow.Engine;

namespace Longbow.Game;

public static class GameplayHud
{
    public static void Build(GameplayRefs refs)
    {
    }
}
