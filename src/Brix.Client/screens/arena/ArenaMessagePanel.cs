using Brix.Client.Screens.Framework;

namespace Brix.Client.Screens.Arena;

/// <summary>Marks where on the arena screen its messages show; the cancelled-fight text flies up from here.</summary>
public sealed class ArenaMessagePanel : Behaviour
{
}
