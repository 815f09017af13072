/*
 * Adapts the shared tower fight driver to an event tower by overriding its hooks for the loops,
 * enemy picks, boost, commands, rewards and tracking. SetEventId has to run before a fight,
 * because the boost check and the start and result commands read the stored id, which is 0 until
 * then. Wins and losses both end in SendResult and differ there in the WasWin flag. On a secret
 * floor IsSecret stops the start and result commands.
 */
using Brix.Client.Screens.Tower;
using QuillMoor.FightCore;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Screens.Events.Tower;

/// <summary>
/// The tower fight driver for an event tower: the event's commands (one result command, won or lost, with the
/// seed), its boost and its analytics record. Enemies are picked from the stage seed, so the backend fights the
/// same fight again from the reported seed.
/// </summary>
public sealed class TowerEventFightBehaviour : TowerFightBehaviour
{
    public const string SecretFloorError = "TowerEvent: Secret flor not implemented!";

    private int _eventId;

    public int EventId => _eventId;

    public void SetEventId(int eventId) => _eventId = eventId;

    protected override void InitLoop()
    {
        _coreLoop = CoreLoop.Events;
        _fightLoop = FightLoop.TowerEvent;
        _towerBehaviour = Owner.GetComponent<TowerEventBehaviour>();
    }

    protected override IRandom EnemyPickRandom(int seed) => new MRandom(seed);

    protected override void ApplyBoost(FightTeam playerTeam)
    {
        if (Model.IsBoosted(_eventId, List.TowerDefId) && DefinitionsModel is { } definitions)
        {
            playerTeam.ApplyBoost(definitions.ConstantDefModel.Constants.event_tower_boost_koef);
        }
    }

    protected override void SendStartFightCommand(SquadSlotData?[] slots)
    {
        if (IsSecret(true))
        {
            return;
        }

        AddCommand(new StartTowerEventFightInput { Squad = slots, EventSystemDefId = _eventId, EventTowerDefId = List.TowerDefId, TowerFloorId = List.GetCurrentFloorId() });
    }

    /// <summary>
    /// A secret floor gives an empty list, not null, so the caller can still enumerate it. Asking
    /// also writes the error to the log.
    /// </summary>
    protected override List<Reward> GetWinRewards() => IsSecret(true) ? new List<Reward>() : Model.GetRewardsForFloor(List.GetCurrentFloorId());

    protected override void SendWinFightCommand(List<Reward> rewards)
    {
        if (!IsSecret(true))
        {
            SendResult(true, rewards);
        }
    }

    protected override void SendLoseFightCommand(List<Reward> rewards)
    {
        // Passing false drops a lost secret floor silently, while start, rewards and win log it.
        if (!IsSecret(false))
        {
            SendResult(false, rewards);
        }
    }

    protected override void SendTrackingEvent(string action, string type, int towerDefId, int floorId) =>
        Track(EventTowerFightTrackEvent.EventType, new EventTowerFightTrackEvent { Action = action, Type = type, TowerDefId = towerDefId, FloorDefId = floorId });

    /// <summary>
    /// The floor is read from List when the result is sent, so List must still stand on the floor
    /// that was fought.
    /// </summary>
    private void SendResult(bool won, List<Reward> rewards) => AddCommand(new WinTowerEventFightInput
    {
        EventSystemDefId = _eventId,
        EventTowerDefId = List.TowerDefId,
        TowerFloorId = List.GetCurrentFloorId(),
        Floor = List.GetCurrentFloor(),
        Seed = _seed,
        WasWin = won,
        Rewards = rewards,
    });

    private bool IsSecret(bool log)
    {
        if (List.CurrentFloorType != TowerFloorType.Secret)
        {
            return false;
        }

        if (log)
        {
            Log.Error(SecretFloorError);
        }

        return true;
    }
}
