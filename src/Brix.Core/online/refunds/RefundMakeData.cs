namespace QuillMoor.Online.Refunds;

/// <summary>A refund pushed by the backend for an action that failed on its side.</summary>
public sealed class RefundMakeData : ICommandData
{
    public const string GuildQuestsRefresh = "guild_quest_refresh";
    public const string GuildDonation = "guild_donation";
    public const string GuildCreate = "guild_create";
    public const string GuildDungeon = "guild_dungeon";
    public const string GlobalBossFight = "event_system_global_boss_fight";

    /// <summary>The backend error code of the action that failed.</summary>
    public int Code { get; set; }

    public int RefundId { get; set; }

    /// <summary>Which kind of action is refunded (one of the constants).</summary>
    public string? RefundType { get; set; }

    public List<RefundReward>? Rewards { get; set; }
}
