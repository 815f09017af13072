/*
 * Holds the stored state that CurrencyEventItem reads and updates in place.
 */
namespace QuillMoor.Game;

/// <summary>One objective's progress.</summary>
public sealed class CurrencyEventItemSessionInstance
{
    public int DefId { get; set; }

    public long Count { get; set; }

    public bool IsClaimed { get; set; }
}
