namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>Direction of a paging move.</summary>
public enum ScrollPanelsDirection
{
    None = 0,
    Left = 1,
    Right = 2,
}
