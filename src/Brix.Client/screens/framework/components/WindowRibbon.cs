using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Marks a window's title ribbon, which stands over its top edge and is hidden while a popup covers the window.</summary>
public sealed class WindowRibbon : Component
{
}
