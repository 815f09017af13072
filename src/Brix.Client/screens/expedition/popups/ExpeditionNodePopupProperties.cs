using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Expedition;

/// <summary>The node a node popup shows.</summary>
public sealed class ExpeditionNodePopupProperties : ScreenProperties
{
    public ExpeditionNodeDataSlim? Node { get; set; }
}
