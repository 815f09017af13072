/*
 * Pairs the pushed command's name with EventSystemBossFightDealDamageCommandData as its payload
 * type.
 */
namespace QuillMoor.Online.Events;

public sealed class EventSystemBossFightDealDamageCommandEnvelope : CommandDataEnvelope<EventSystemBossFightDealDamageCommandData>
{
    public const string Name = "event_system:boss_fight_deal_damage";
}
