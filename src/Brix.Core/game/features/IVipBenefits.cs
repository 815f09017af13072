namespace QuillMoor.Game;

/// <summary>The current VIP level's benefits as the game state reads them.</summary>
public interface IVipBenefits
{
    /// <summary>The current VIP row id, 0 for none.</summary>
    int CurrentVipDefId { get; }

    bool HasSkip { get; }

    int SkipUnlockLevel { get; }

    int TicketStorageIncrease(Entrance entrance);

    int TicketMaxBuyIncrease(Entrance entrance);
}
