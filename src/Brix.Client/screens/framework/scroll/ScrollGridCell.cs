using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>One item index that has been in a list's window: its instance (if it holds one) and its centre in
/// content coordinates (y negative downward). A value type so a long list's cell map allocates nothing per item.</summary>
public struct ScrollGridCell
{
    public int Index;
    public Component? Component;
    public float X;
    public float Y;

    /// <summary>Waiting for an instance from the filler.</summary>
    public bool Requested;
    public int PoolIndex;
}
