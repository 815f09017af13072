namespace QuillMoor.Game;

/// <summary>The global-boss figures under "event_system_global_boss": the player's and everyone's, as the backend last sent them.</summary>
public sealed class EventSystemGlobalBossSessionData : IValidatedSessionData
{
    public EventSystemGlobalBossSessionPlayerBossData PlayerBoss { get; set; } = new();

    public EventSystemGlobalBossSessionGlobalBossData GlobalBossData { get; set; } = new();

    public void Validate()
    {
        PlayerBoss ??= new();
        GlobalBossData ??= new();
        PlayerBoss.ClaimedRewardIds ??= new();
    }
}
