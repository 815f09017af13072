namespace QuillMoor.Game;

/// <summary>Stand-in for the VIP model: no VIP level unless a test or the shop feature sets one.</summary>
public sealed class StandInVipModel : IVipBenefits
{
    private readonly Dictionary<int, int> _storageIncrease = new();
    private readonly Dictionary<int, int> _maxBuyIncrease = new();

    public int CurrentVipDefId { get; set; }

    public bool HasSkip { get; set; }

    public int SkipUnlockLevel { get; set; }

    public int TicketStorageIncrease(Entrance entrance) => _storageIncrease.GetValueOrDefault(entrance.Id);

    public int TicketMaxBuyIncrease(Entrance entrance) => _maxBuyIncrease.GetValueOrDefault(entrance.Id);

    public void SetTicketIncreases(Entrance entrance, int storage, int maxBuy)
    {
        _storageIncrease[entrance.Id] = storage;
        _maxBuyIncrease[entrance.Id] = maxBuy;
    }
}
