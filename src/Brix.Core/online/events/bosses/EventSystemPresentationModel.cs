using QuillMoor.Common;
using QuillMoor.Game;

namespace QuillMoor.Online.Events;

/// <summary>
/// The boss fights whose start was sent and whose pushed fight has not come, and the claim of every pushed fight: the
/// claim names the backend's fight id and damage, and the game grants each fight id once. A world boss's wait ends on
/// its pushed fight or on the refund of a refused one, whichever panel is open. Never stored; without the multiplayer
/// bus no push is heard and no claim follows.
/// </summary>
public sealed class EventSystemPresentationModel : IDisposable
{
    private readonly List<int> _waitingForFightDefIds = new();
    private readonly EventAggregator? _multiplayerBus;
    private readonly EventAggregator? _gameBus;
    private readonly DefinitionsModel _definitions;
    private readonly Action<ICommandInputData> _process;
    private readonly Dictionary<int, EventSystemBossFightDealDamageCommandEvent> _lastFights = new();
    private readonly HashSet<int> _unwatchedFightDefIds = new();

    public EventSystemPresentationModel(EventAggregator? multiplayerBus, DefinitionsModel definitions, Action<ICommandInputData> process, EventAggregator? gameBus = null)
    {
        _multiplayerBus = multiplayerBus;
        _gameBus = gameBus;
        _definitions = definitions;
        _process = process;
        _multiplayerBus?.Register<EventSystemBossFightDealDamageCommandEvent>(OnEventSystemBossFightDealDamageCommand, HandlerPriority.Normal);
        _multiplayerBus?.Register<EventSystemGlobalBossStartFightCommandEvent>(OnGlobalBossFightPushed, HandlerPriority.Normal);
        _gameBus?.Register<Refunds.RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded, HandlerPriority.Normal);
    }

    /// <summary>Kept for the global-boss screens; no behaviour of its own.</summary>
    public long CurrentGlobalBossEventGlobalDamageDone { get; set; }

    public long CurrentGlobalBossEventPlayerDamageDone { get; set; }

    public void SetWaitingForFight(int bossFightDefId)
    {
        if (!_waitingForFightDefIds.Contains(bossFightDefId))
        {
            _waitingForFightDefIds.Add(bossFightDefId);
        }
    }

    public bool IsWaitingForFight(int bossFightDefId) => _waitingForFightDefIds.Contains(bossFightDefId);

    /// <summary>The backend took the start but its fight never came: the boss may be fought again; a late fight is still claimed.</summary>
    public void StopWaitingForFight(int bossFightDefId)
    {
        _waitingForFightDefIds.Remove(bossFightDefId);
        _unwatchedFightDefIds.Remove(bossFightDefId);
    }

    /// <summary>The panel that started a world boss's awaited fight stopped listening: the fight, when it comes, is claimed unseen.</summary>
    public void Unwatch(int bossFightDefId)
    {
        if (IsWaitingForFight(bossFightDefId))
        {
            _unwatchedFightDefIds.Add(bossFightDefId);
        }
    }

    /// <summary>The panel listens again and shows (and claims) the awaited fight itself.</summary>
    public void Watch(int bossFightDefId) => _unwatchedFightDefIds.Remove(bossFightDefId);

    /// <summary>The last pushed fight of the boss: the seed the fight screen replays.</summary>
    public EventSystemBossFightDealDamageCommandEvent? LastFight(int bossFightDefId) => _lastFights.GetValueOrDefault(bossFightDefId);

    public void OnEventSystemBossFightDealDamageCommand(EventSystemBossFightDealDamageCommandEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        _waitingForFightDefIds.Remove(e.BossFightDefId);
        var fight = _definitions.EventBossFightsDefModel.GetDefinition(e.BossFightDefId, false, true)!;
        var eventRow = _definitions.EventsDefModel.GetDefinition(fight.event_id, false, true)!;
        _lastFights[e.BossFightDefId] = e;
        try
        {
            _process(new EventSystemBossFightClaimRewardsCommandInput { FightId = e.FightId, EventSystemDefId = eventRow.def_id, BossFightDefId = e.BossFightDefId, Damage = e.Damage });
        }
        catch (InvalidOperationException refused)
        {
            // A repeated push of a paid fight, or a fight of an event never started here: nothing is granted.
            Log.Warning("Boss fight " + e.FightId + " not claimed: " + refused.Message);
        }
    }

    /// <summary>The world boss's pushed fight answers its awaited start; the push names no boss, and only one world boss runs.</summary>
    public void OnGlobalBossFightPushed(EventSystemGlobalBossStartFightCommandEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        foreach (var bossFightDefId in _waitingForFightDefIds.Where(id => _unwatchedFightDefIds.Contains(id) && IsGlobalBossFight(id)).ToList())
        {
            ClaimUnseen(e.Data, bossFightDefId);
        }

        StopWaitingForGlobalBossFights();
    }

    // The ticket was paid and the backend counted the damage: what it earns is granted even though no fight was shown.
    private void ClaimUnseen(EventSystemGlobalBossStartFightCommandData fight, int bossFightDefId)
    {
        var row = _definitions.EventBossFightsDefModel.GetDefinition(bossFightDefId, false, true)!;
        var eventRow = _definitions.EventsDefModel.GetDefinition(row.event_id, false, true)!;
        try
        {
            _process(new EventSystemGlobalBossFightClaimCommandInput { FightId = fight.FightId, EventSystemDefId = eventRow.def_id, BossFightDefId = bossFightDefId, Damage = fight.DamageDone });
        }
        catch (InvalidOperationException refused)
        {
            Log.Warning("World boss fight " + fight.FightId + " not claimed: " + refused.Message);
        }
    }

    private void OnActionRefunded(Refunds.RefundMakeCommand.ActionRefundedEvent e)
    {
        if (e.RefundType == Refunds.RefundMakeData.GlobalBossFight)
        {
            StopWaitingForGlobalBossFights();
        }
    }

    private void StopWaitingForGlobalBossFights()
    {
        _waitingForFightDefIds.RemoveAll(IsGlobalBossFight);
        _unwatchedFightDefIds.RemoveWhere(IsGlobalBossFight);
    }

    private bool IsGlobalBossFight(int bossFightDefId) =>
        _definitions.EventBossFightsDefModel.GetDefinition(bossFightDefId, false, false) is { } fight
        && _definitions.EventsDefModel.GetDefinition(fight.event_id, false, false)?.EventType == EventDefData.EventTypeEnum.GlobalBossEvent;

    public void Dispose()
    {
        _multiplayerBus?.Unregister<EventSystemBossFightDealDamageCommandEvent>(OnEventSystemBossFightDealDamageCommand);
        _multiplayerBus?.Unregister<EventSystemGlobalBossStartFightCommandEvent>(OnGlobalBossFightPushed);
        _gameBus?.Unregister<Refunds.RefundMakeCommand.ActionRefundedEvent>(OnActionRefunded);
    }
}
