using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Marks a ribbon of a window (its title over the top edge, or a name ribbon built on it), hidden while a popup covers the window.</summary>
public sealed class WindowRibbon : Component
{
}
