namespace Brix.Client.Screens.Framework;

/// <summary>The circular overlay of plain buttons.</summary>
public sealed class ButtonRoundLock : ButtonLock
{
}
