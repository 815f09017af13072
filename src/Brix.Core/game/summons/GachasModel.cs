/*
 * Keeps one GachaModel per Gacha value except None and routes each query, draw and cooldown change
 * to it. LoadSessionData builds the machines over the stored records, Start gives them their
 * generators, and Tick then watches the cooldowns. Until LoadSessionData has run the dictionary is
 * empty, so a lookup throws KeyNotFoundException, as it does for None at any time. A draw also
 * needs Start, because a machine without a generator throws.
 */
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>The summon machines under "gacha_storage": prices, free cooldowns with their events, and the seeded draws.</summary>
public sealed partial class GachasModel : GameModel, IGachasModel
{
    private readonly GachaSessionModel _gachaSessionModel = new();
    private readonly DefinitionsModel _definitionsModel;
    private Dictionary<Gacha, GachaModel> _gachaModels = new();
    /// <summary>
    /// Value of RealtimeSinceStartup, in seconds, at the last countdown pass.
    /// </summary>
    private double _lastUpdate;

    public GachasModel(GameContext context)
        : base(context)
    {
        _definitionsModel = context.DefinitionsModel;
        RegisterState(new KeyedEnvelope<GachasSessionData>("gacha_storage"), _gachaSessionModel);
    }

    public override void LoadSessionData()
    {
        var machines = new Dictionary<Gacha, GachaModel>();
        foreach (var gacha in Enum.GetValues<Gacha>().Where(g => g != Gacha.None).Order())
        {
            var row = _definitionsModel.GachaDefModel.GetDefinition(gacha.ToString())!;
            machines[gacha] = new GachaModel(gacha, row, _gachaSessionModel, _definitionsModel, Context.PriceModel, Context);
        }

        // Swapped in only once every machine is built, so an exception in the loop leaves the
        // previous dictionary in place.
        _gachaModels = machines;
        if (_started)
        {
            // A state restored after a failed command: the rebuilt machines need their generators again.
            StartMachines();
        }
    }

    public override void Start()
    {
        base.Start();
        StartMachines();
    }

    public override void Tick()
    {
        if (!_started)
        {
            return;
        }

        var now = Context.FrameClock.RealtimeSinceStartup;
        // Limits the pass to once in more than a second: after a pass at 10.0, a tick at 11.0 is
        // skipped and one at 11.1 runs.
        if (now - _lastUpdate <= 1.0)
        {
            return;
        }

        _lastUpdate = now;
        foreach (var (gacha, machine) in _gachaModels)
        {
            // True only on the step from running to ended. A rebuilt machine starts from 0, so a
            // cooldown that ended before loading raises no event.
            if (machine.OnUpdate())
            {
                EventAggregator.Trigger(new OnFreeGachaReadyEvent { GachaId = gacha });
            }
        }
    }

    public double SecondsToFreeGacha(Gacha gacha) => _gachaModels[gacha].SecondsToFreeGacha();

    /// <summary>
    /// The exact comparison works because the machine returns a literal 0, not a small remainder,
    /// once the cooldown has passed.
    /// </summary>
    public bool CheckFreeGacha(Gacha gacha) => SecondsToFreeGacha(gacha) == 0;

    public Price GetPriceForOneGacha(Gacha gacha) => _gachaModels[gacha].GetPriceForOneGacha();

    public Price GetPriceForTenGacha(Gacha gacha) => _gachaModels[gacha].GetPriceForTenGacha();

    public void OnFreeGachaUsed(Gacha gacha)
    {
        // Stamped before the event, so a handler that asks for the countdown already sees the new
        // one.
        _gachaModels[gacha].OnFreeGachaUsed();
        EventAggregator.Trigger(new OnFreeGachaUsedEvent { GachaId = gacha });
    }

    public bool CanDraw(Gacha gacha) => _gachaModels[gacha].CanDraw();

    public HeroDefData GetRandomHero(Gacha gacha) => _gachaModels[gacha].GetRandomHero();

    /// <summary>The machine of a "Gacha" row's def_id; a missing row throws.</summary>
    public Gacha GachaOfRow(int defId) =>
        EnumText.Parse<Gacha>(_definitionsModel.GachaDefModel.GetDefinition(defId)!.id ?? string.Empty, "Gacha");

    /// <summary>The row of a machine; a missing row throws.</summary>
    public GachaDefData GetDefinition(Gacha gacha) => _gachaModels[gacha].Definition;

    private void StartMachines()
    {
        // Sorted by enum value so that the generators are created in a fixed order, whatever order
        // the dictionary yields.
        foreach (var machine in _gachaModels.OrderBy(m => m.Key).Select(m => m.Value))
        {
            machine.Start();
        }
    }
}
