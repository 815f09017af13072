namespace QuillMoor.Game;

/// <summary>
/// The one stored squad of a fight loop (the tower's, the event tower's): read from the stored squads on first use,
/// filled again when progress loads, replaced by a fight's chosen slots, and it loses a hero the player no longer has.
/// </summary>
public sealed class LoopSquad
{
    private readonly GameContext _context;
    private readonly string _squadId;
    private readonly FightLoop _loop;
    private Squad? _squad;

    public LoopSquad(GameContext context, string squadId, FightLoop loop)
    {
        _context = context;
        _squadId = squadId;
        _loop = loop;
    }

    public Squad Squad => _squad ??= Build();

    private DefinitionsModel Definitions => _context.DefinitionsModel;

    /// <summary>Runs when progress loads: a squad already read takes the stored heroes again.</summary>
    public void Reload()
    {
        if (_squad != null)
        {
            _context.SquadsModel.SetHeroesToSquad(_squad, _squadId);
        }
    }

    /// <summary>Stores the fight's chosen slots and puts them in the squad.</summary>
    public void Apply(SquadSlotData?[] inputSquad)
    {
        _context.SquadsModel.SetSquadData(SquadDefId(), inputSquad, _loop);
        _context.SquadsModel.SetHeroesToSquad(Squad, _squadId);
    }

    /// <summary>Runs when the player loses a hero.</summary>
    public void RemoveHero(int heroInstId)
    {
        var position = _squad?.GetSlotPosition(heroInstId) ?? -1;
        if (position >= 0)
        {
            _squad!.RemoveFromPosition(position);
        }

        // The stored squad loses the hero even when the squad was not read yet this run.
        var row = Definitions.PlayerSquadsDefModel.GetDefinition(_squadId, true, false);
        if (row != null && _context.SquadsModel.HasHero(row.def_id, heroInstId))
        {
            _context.SquadsModel.RemoveHero(row.def_id, heroInstId, _loop);
        }
    }

    // A missing squad row fails here, naming the sheet and the id.
    private int SquadDefId() => Definitions.PlayerSquadsDefModel.GetDefinition(_squadId, false, true)!.def_id;

    private Squad Build()
    {
        var squad = new Squad(Definitions.PlayerSquadSlotsDefModel.GetSquadSlots(_squadId), SquadDefId());
        _context.SquadsModelReadOnly.SetHeroesToSquad(squad, _squadId);
        return squad;
    }
}
