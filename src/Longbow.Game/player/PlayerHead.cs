using Longbow.Engine;

namespace Longbow.Game;

/// <summary>The player's head collider: thrown things hurt more here from level 4 on.</summary>
public class PlayerHead : Behaviour
{
}
