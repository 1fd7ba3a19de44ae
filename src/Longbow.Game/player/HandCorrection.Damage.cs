using Longbow.Engine;

namespace Longbow.Game;

// What hurts the player's body: enemy projectiles by tag.
public partial class HandCorrection
{
}
