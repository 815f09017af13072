/*
 * One stored currency: its id and the amount held.
 */
namespace QuillMoor.Game;

public sealed class CurrencySessionData
{
    public int DefId { get; set; }

    public long Amount { get; set; }
}
