using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>What a tap on a currency's reward icon reports; the slot carries the popup it was filled for.</summary>
public static class CurrencyIcon
{
    public sealed record OnClickedEvent(CurrencyData CurrencyData, CurrencySlot Icon) : IEvent;
}
