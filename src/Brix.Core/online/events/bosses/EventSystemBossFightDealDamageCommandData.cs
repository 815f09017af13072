namespace QuillMoor.Online.Events;

/// <summary>
/// The payload of "event_system:boss_fight_deal_damage": the backend's fight of a boss event, its id (claimed once),
/// the seed it fought on and the damage it dealt.
/// </summary>
public sealed class EventSystemBossFightDealDamageCommandData : ICommandData
{
    public int FightId { get; set; }

    public int BossFightDefId { get; set; }

    public int Seed { get; set; }

    public long Damage { get; set; }

    public List<string> Log { get; set; } = new();
}
