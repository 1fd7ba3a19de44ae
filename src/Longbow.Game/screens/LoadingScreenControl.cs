using Longbow.Engine;

namespace Longbow.Game;

public partial class LoadingScreenControl : Behaviour
{
}
