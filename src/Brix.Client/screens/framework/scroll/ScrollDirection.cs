namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>Which way a list is heading.</summary>
public enum ScrollDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
