namespace QuillMoor.Game;

/// <summary>The current VIP level's benefits as the game state reads them.</summary>
public interface IVipBenefits
{
    /// <summary>The def_id of the current VIP row; a player without VIP holds the level-0 row.</summary>
    int CurrentVipDefId { get; }

    bool HasSkip { get; }

    int SkipUnlockLevel { get; }

    int TicketStorageIncrease(Entrance entrance);

    int TicketMaxBuyIncrease(Entrance entrance);
}
