/*
 * Holds the fight's seed, nested under Params in the global boss payload.
 */
namespace QuillMoor.Online.Events;

public sealed class EventSystemGlobalBossStartFightCommandDataParams
{
    public int Seed { get; set; }
}
