/*
 * Pairs the pushed command's name with EventSystemGlobalBossStartFightCommandData as its payload
 * type.
 */
namespace QuillMoor.Online.Events;

public sealed class EventSystemGlobalBossStartFightCommandEnvelope : CommandDataEnvelope<EventSystemGlobalBossStartFightCommandData>
{
    public const string Name = "event_system:global_boss_start_fight";
}
