namespace QuillMoor.Online.Events;

/// <summary>The payload of "event_system:global_boss_start_fight": the backend's fight, its seed, its damage and the boss's state after it.</summary>
public sealed class EventSystemGlobalBossStartFightCommandData : ICommandData
{
    public int FightId { get; set; }

    public EventSystemGlobalBossStartFightCommandDataParams Params { get; set; } = new();

    public long DamageDone { get; set; }

    public bool BossDefeated { get; set; }
}
