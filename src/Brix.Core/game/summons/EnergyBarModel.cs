using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The VIP energy bar under "vip": golden summons charge it, a full charge buys one hero from its own pool.</summary>
public sealed class EnergyBarModel : GameModel
{
    public const int EnergyBarMax = 100;

    private readonly VIPSessionModel _sessionModel = new();

    public EnergyBarModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<VIPSessionData>("vip"), _sessionModel);
    }

    public int ChargedTo => _sessionModel.GetData().EnergyBar.ChargedTo;

    /// <summary>The whole "vip" record, whose VIP row the VIP model keeps.</summary>
    internal VIPSessionData Record => _sessionModel.GetData();

    public RandomGeneratorModel EnergyBarRandomGeneratorModel { get; private set; } = null!;

    // The record's VIP row is renumbered here, before any later model asks for a VIP benefit while loading.
    public override void LoadSessionData()
    {
        base.LoadSessionData();
        VIPModel.MigrateRecord(Record, Context.DefinitionsModel);
    }

    /// <summary>Whether the current VIP level lets the charge grow beyond one full bar.</summary>
    public bool HasEnergyBarBenefit => Context.VIPModelFull.CurrentPermaBenefitsDefData.energybar;

    public bool IsFull => ChargedTo >= EnergyBarMax;

    public override void Start()
    {
        base.Start();
        EnergyBarRandomGeneratorModel = new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Energy_Bar, 0);
    }

    public void AddEnergy(int count)
    {
        var bar = _sessionModel.GetData().EnergyBar;
        var before = bar.ChargedTo;
        var charged = before + count;
        if (charged > EnergyBarMax && !HasEnergyBarBenefit)
        {
            charged = EnergyBarMax;
        }

        bar.ChargedTo = charged;
        if (charged != before)
        {
            EventAggregator.Trigger(new OnEnergyBarChangedEvent());
        }
    }

    public sealed class OnEnergyBarChangedEvent : IEvent
    {
    }
}
