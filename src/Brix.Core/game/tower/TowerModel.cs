/*
 * Keeps the tower's progress in one stored record that the tower commands change through this
 * model. A win marks the floor beaten; the chest claim then moves up, clears the flag and calls
 * GenerateSecretFloor. A drawn secret floor waits until the player stands one floor above its
 * trigger floor, and SetCurrentSecret then opens it and starts its clock. While it is open and
 * unbeaten, Tick watches the time limit and closes it with ResetSecret.
 */
using Brix.Core.Framework;
using QuillMoor.Common;

namespace QuillMoor.Game;

/// <summary>
/// The tower: the floor the player stands on and whether it is beaten, the secret floor drawn for the current
/// band of floors, the boost for the next fight and the tower squad. Changes only inside the tower commands.
/// </summary>
public sealed partial class TowerModel : GameModel, ITowerModel
{
    public const string SquadId = "tower";

    private readonly TowerSessionModel _session = new();
    private readonly LoopSquad _squad;
    private RandomGeneratorModel? _random;
    /// <summary>
    /// Tick time of the last expiry check; null makes the next eligible Tick check at once.
    /// </summary>
    private DateTime? _lastExpiryCheck;

    public TowerModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<TowerSessionData>("tower"), _session);
        _squad = new LoopSquad(context, SquadId, FightLoop.Tower);
    }

    public TowerSessionModel SessionModel => _session;

    public Squad Squad => _squad.Squad;

    private TowerSessionData Data => _session.GetData();

    private DefinitionsModel Definitions => Context.DefinitionsModel;

    /// <summary>
    /// Created at the first draw and then reused, so later draws continue the same generator.
    /// </summary>
    private RandomGeneratorModel Random => _random ??= new RandomGeneratorModel(EventAggregator, Context.SeedModel, SeedType.Tower, 0);

    public override void RegisterEvents() =>
        EventAggregator.Register<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved, HandlerPriority.Normal);

    public override void UnregisterEvents() =>
        EventAggregator.Unregister<HeroModel.OnHeroRemovedEvent>(OnHeroRemoved);

    public override void LoadSessionData()
    {
        _lastExpiryCheck = null;
        _squad.Reload();
    }

    public override void Tick()
    {
        // Only an open, unbeaten secret floor runs out; a beaten one waits for its chest claim
        // without a limit.
        if (!_started || Data.SecretAfterFloor == 0 || !Data.IsCurrentSecret || Data.IsSecretExpired || Data.IsFloorBeaten)
        {
            return;
        }

        // Looked at about once a second, and on the first frame.
        var now = Context.CurrentTickDateTime;
        if (_lastExpiryCheck is { } last && (now - last).TotalSeconds < 1)
        {
            return;
        }

        _lastExpiryCheck = now;
        if (WholeSecondsLeft() == 0)
        {
            // Closed before the event goes out, so handlers already see the regular floor as
            // current.
            ResetSecret();
            EventAggregator.Trigger(new SecretFloorExpiredEvent());
        }
    }

    public int GetCurrentFloor(int eventDefId, int towerDefId) => Data.Floor;

    public int GetSecretFloor() => Data.SecretFloorDefId;

    public int GetAfterFloor() => Data.SecretAfterFloor;

    public bool IsCurrentFloorBeaten(int eventDefId, int towerDefId) => Data.IsFloorBeaten;

    public bool IsCurrentSecret() => Data.IsCurrentSecret;

    public bool IsBoosted(int eventDefId, int towerDefId) => Data.IsBoosted;

    public bool IsSecretStarted() => Data.SecretStartedAt.HasValue;

    public DateTime GetSecretExpireAt()
    {
        var started = Data.SecretStartedAt ?? throw new InvalidOperationException("tower: no secret floor has opened");
        // Opened at 12:00:00 with a time_limit of 600, the floor expires at 12:10:00.
        return started.AddSeconds(SecretRow(Data.SecretFloorDefId).time_limit);
    }

    public bool IsSecretExpired()
    {
        // Agrees with Tick: once beaten, the floor no longer runs out.
        if (!Data.SecretStartedAt.HasValue || Data.IsFloorBeaten)
        {
            return false;
        }

        return Data.IsSecretExpired || WholeSecondsLeft() == 0;
    }

    public int GetNextFloor() => Data.Floor + 1;

    /// <summary>Below 1 gives 1; past the last row gives the floor under the top, which is never fought.</summary>
    public void SetCurrentFloor(int floorId)
    {
        var count = Definitions.TowerDefModel.GetStageCount();
        // With a stage count of 50, 0 gives 1, 50 stays 50 and 51 gives 49.
        Data.Floor = floorId < 1 ? 1 : floorId > count ? Math.Max(1, count - 1) : floorId;
    }

    public void SetCurrentFloorBeaten(bool value)
    {
        Data.IsFloorBeaten = value;
        EventAggregator.Trigger(new CurrentFloorBeatenEvent { IsBeaten = value });
    }

    public void SetBoosted(bool value)
    {
        // Clearing is silent; the event goes out only when the boost changes from off to on.
        if (!value)
        {
            Data.IsBoosted = false;
            return;
        }

        if (Data.IsBoosted)
        {
            return;
        }

        Data.IsBoosted = true;
        EventAggregator.Trigger(new BoostActivatedEvent());
    }

    public void ResetSecret()
    {
        // SecretFloorDefId is left alone, because GenerateSecretFloor needs it to refuse a second
        // draw in the same band.
        Data.SecretAfterFloor = 0;
        Data.IsCurrentSecret = false;
        Data.IsSecretExpired = false;
    }

    public void SetCurrentSecret(DateTime dateTime)
    {
        Data.IsCurrentSecret = true;
        Data.SecretStartedAt = dateTime;
        // Drops the one-second wait left from an earlier secret floor, so the new one is checked
        // on the next Tick.
        _lastExpiryCheck = null;
    }

    /// <summary>Whether the pending secret floor is due on the current floor.</summary>
    public bool IsSecretDue() => Data.SecretAfterFloor >= 1 && Data.Floor == Data.SecretAfterFloor + 1;

    /// <summary>Run after every chest claim: on a band's first floor, draws that band's one secret floor.</summary>
    public void GenerateSecretFloor()
    {
        // A floor that is due now must not be overwritten by a new draw: with trigger floor 12 it
        // is due on floor 13.
        if (IsSecretDue())
        {
            return;
        }

        var floor = Data.Floor;
        if (Data.SecretFloorDefId != 0)
        {
            var group = Definitions.TowerSecretGroupsDefModel.GetDefinition(SecretRow(Data.SecretFloorDefId).group, false, true)!;
            // The last draw came from the band the player is still in, so nothing more is drawn,
            // whether that floor was won, skipped or expired.
            if (floor >= group.min_floor && floor <= group.max_floor)
            {
                return;
            }
        }

        foreach (var group in Definitions.TowerSecretGroupsDefModel.GetDefinitions())
        {
            // Only a band's first floor draws: for a band of 11 to 20, floor 11 does and floor 12
            // does not.
            if (group.min_floor != floor)
            {
                continue;
            }

            var candidates = Definitions.TowerSecretDefModel.GetDefinitionsInRange(floor, group.max_floor);
            if (candidates.Count == 0)
            {
                // A band without candidates records nothing, and the search goes on to later
                // groups with the same first floor.
                continue;
            }

            var chosen = candidates[Random.GetRandomInt(0, candidates.Count)];
            Data.SecretFloorDefId = chosen.def_id;
            Data.SecretAfterFloor = chosen.trigger_floor;
            return;
        }
    }

    public void OnFloorWon(bool secretFloorBeaten) =>
        EventAggregator.Trigger(new OnTowerFloorWonEvent { SecretFloorBeaten = secretFloorBeaten });

    public void ClaimChest(IReadOnlyList<Reward> rewards, RewardsModel.RewardSource rewardSource)
    {
        // Only grants; the claim commands move the floor and clear the flag afterwards, so
        // handlers of the event still see the old state.
        Context.RewardsModel.Add(rewards, rewardSource, 1);
        EventAggregator.Trigger(new ChestClaimedEvent());
    }

    public void ApplySquad(SquadSlotData?[] inputSquad) => _squad.Apply(inputSquad);

    /// <summary>
    /// The cast truncates toward zero, so 0.9 already gives 0, which both callers take as expired.
    /// Throws if no secret floor was ever opened.
    /// </summary>
    private int WholeSecondsLeft() => (int)TimeUtils.SecondsElapsed(GetSecretExpireAt(), Context.CurrentTickDateTime);

    private TowerSecretDefData SecretRow(int defId) => Definitions.TowerSecretDefModel.GetDefinition(defId, false, true)!;

    // The events run from the base constructor on, before the squad field is set.
    private void OnHeroRemoved(HeroModel.OnHeroRemovedEvent e) => _squad.RemoveHero(e.HeroData.InstId);
}
