using Longbow.Engine;

namespace Longbow.Game;

public static class GameplayPanels
{
    public static void Build(GameplayRefs refs)
    {
    }
}
