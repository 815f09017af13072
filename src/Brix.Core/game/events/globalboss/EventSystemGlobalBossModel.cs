namespace QuillMoor.Game;

/// <summary>
/// The player's global-boss state as the backend keeps it, plus the threshold rows this player claimed. A row is
/// claimed at most once: the claims are a set.
/// </summary>
public sealed class EventSystemGlobalBossModel : GameModel, IEventSystemGlobalBossModel
{
    public const string Key = "event_system_global_boss";

    private readonly EventSystemGlobalBossSessionModel _session = new();
    private Squad? _squad;

    public EventSystemGlobalBossModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<EventSystemGlobalBossSessionData>(Key), _session);
    }

    public EventSystemGlobalBossSessionModel SessionModel => _session;

    private EventSystemGlobalBossSessionData Data => _session.GetData();

    public long GetGlobalDamageDone() => Data.GlobalBossData.DamageDone;

    public long GetPlayerDamageDone() => Data.PlayerBoss.DamageDone;

    public bool IsThresholdRewardClaimed(int id) => Data.PlayerBoss.ClaimedRewardIds.Contains(id);

    /// <summary>Records the claim; false (and nothing recorded) when the row was claimed before.</summary>
    public bool ClaimThresholdReward(int id)
    {
        if (IsThresholdRewardClaimed(id))
        {
            return false;
        }

        Data.PlayerBoss.ClaimedRewardIds.Add(id);
        return true;
    }

    /// <summary>The player's "boss_event" squad, filled from the stored squad on first use.</summary>
    public Squad Squad
    {
        get
        {
            if (_squad == null)
            {
                var definitions = Context.DefinitionsModel;
                var row = definitions.PlayerSquadsDefModel.GetDefinition(BossFightEntrance.SquadId, false, true)!;
                _squad = new Squad(definitions.PlayerSquadSlotsDefModel.GetSquadSlots(BossFightEntrance.SquadId), row.def_id);
                Context.SquadsModel.SetHeroesToSquad(_squad, BossFightEntrance.SquadId);
            }

            return _squad;
        }
    }
}
