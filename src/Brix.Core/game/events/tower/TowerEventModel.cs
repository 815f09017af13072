using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The event towers: one climb per (event, event tower) pair, read by the tower screens through <see cref="ITowerModel"/>.
/// Event towers have no secret floors. Changes only inside the event tower commands.
/// </summary>
public sealed partial class TowerEventModel : GameModel, ITowerModel
{
    public const string Key = "event_system_tower_event";
    public const string SquadId = "tower_event";

    private readonly TowerEventSessionModel _session = new();
    private readonly LoopSquad _squad;

    public TowerEventModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<TowerEventsSessionData>(Key), _session);
        _squad = new LoopSquad(context, SquadId, FightLoop.TowerEvent);
    }

    public TowerEventSessionModel SessionModel => _session;

    public Squad Squad => _squad.Squad;

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    private TowerEventFloorsDefModel Floors => Definitions.TowerEventFloorsDefModel;

    public override void RegisterEvents() =>
        EventAggregator.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved, HandlerPriority.Normal);

    public override void UnregisterEvents() =>
        EventAggregator.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);

    public override void LoadSessionData() => _squad.Reload();

    /// <summary>The current floor's number; the pair's record is made on first use, on the tower's floor 1.</summary>
    public int GetCurrentFloor(int eventDefId, int towerDefId)
    {
        var tower = TowerText(towerDefId);
        var record = _session.Find(eventDefId, towerDefId);
        if (record == null)
        {
            record = new TowerEventSessionData { EventDefId = eventDefId, TowerDefId = towerDefId, FloorDefId = Floors.GetFloorIdByFloor(tower, 1) };
            _session.GetData().Add(record);
        }

        return Floors.GetFloorByFloorId(tower, record.FloorDefId);
    }

    /// <summary>The entrance of the pair's fight was paid; its result may give it back. Kept in the pair's record.</summary>
    public void FightStarted(int eventDefId, int towerDefId)
    {
        GetCurrentFloor(eventDefId, towerDefId);
        _session.Find(eventDefId, towerDefId)!.IsFightStarted = true;
    }

    public bool IsFightStarted(int eventDefId, int towerDefId) => _session.Find(eventDefId, towerDefId)?.IsFightStarted ?? false;

    /// <summary>Ends the pair's started fight; false when no paid fight of the pair was waiting for its result.</summary>
    public bool FightEnded(int eventDefId, int towerDefId)
    {
        if (_session.Find(eventDefId, towerDefId) is not { IsFightStarted: true } record)
        {
            return false;
        }

        record.IsFightStarted = false;
        return true;
    }

    public int GetNextFloor(int eventDefId, int towerDefId) => GetCurrentFloor(eventDefId, towerDefId) + 1;

    /// <summary>Moves the pointer to a floor number; a floor the tower lacks, or a pair without a record, changes nothing.</summary>
    public void SetCurrentFloor(int eventDefId, int towerDefId, int floor)
    {
        var floorId = Floors.GetFloorIdByFloor(TowerText(towerDefId), floor);
        if (floorId != 0 && _session.Find(eventDefId, towerDefId) is { } record)
        {
            record.FloorDefId = floorId;
        }
    }

    public bool IsCurrentFloorBeaten(int eventDefId, int towerDefId) => _session.Find(eventDefId, towerDefId)?.IsFloorBeaten ?? false;

    public bool IsBoosted(int eventDefId, int towerDefId) => _session.Find(eventDefId, towerDefId)?.IsBoosted ?? false;

    public void SetCurrentFloorBeaten(int eventDefId, int towerDefId, bool value)
    {
        if (_session.Find(eventDefId, towerDefId) is { } record)
        {
            record.IsFloorBeaten = value;
        }

        EventAggregator.Trigger(new CurrentFloorBeatenEvent { IsBeaten = value });
    }

    public void SetBoosted(int eventDefId, int towerDefId, bool value)
    {
        if (_session.Find(eventDefId, towerDefId) is not { } record)
        {
            return;
        }

        if (!value)
        {
            record.IsBoosted = false;
            return;
        }

        if (record.IsBoosted)
        {
            return;
        }

        record.IsBoosted = true;
        EventAggregator.Trigger(new TowerModel.BoostActivatedEvent());
    }

    public void ClaimChest(int eventDefId, int towerDefId, IReadOnlyList<Reward> rewards, RewardsModel.RewardSource rewardSource)
    {
        Context.RewardsModel.Add(rewards, rewardSource, 1);
        if (_session.Find(eventDefId, towerDefId) is { } record)
        {
            record.IsChestClaimed = true;
        }

        EventAggregator.Trigger(new FloorChestClaimedEvent());
    }

    public void ApplySquad(SquadSlotData?[] inputSquad) => _squad.Apply(inputSquad);

    // Event towers have no secret floors.
    public int GetSecretFloor() => 0;

    public int GetAfterFloor() => 0;

    public bool IsCurrentSecret() => false;

    public DateTime GetSecretExpireAt() => Context.CurrentTickDateTime;

    public bool IsSecretExpired() => false;

    public List<Reward> GetRewardsForSecretFloor(int floorId) => new();

    public List<Reward> GetChestRewardsForSecretFloor(int floorId) => new();

    /// <summary>The event tower row's text id, which its floor rows name.</summary>
    public string TowerText(int towerDefId) =>
        Definitions.TowerEventDefModel.GetDefinition(towerDefId, false, true)?.id
        ?? throw new InvalidDataException("EventTower has no row " + towerDefId);

    // The events run from the base constructor on, before the squad field is set.
    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e) => _squad.RemoveHero(e.HeroData.InstId);

    public sealed class CurrentFloorBeatenEvent : IEvent
    {
        public bool IsBeaten { get; init; }
    }

    public sealed class FloorChestClaimedEvent : IEvent
    {
    }
}
