namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>How a scroll view treats its content's ends.</summary>
public enum MovementTypeID
{
    Unrestricted = 0,
    Elastic = 1,
    Clamped = 2,
}
