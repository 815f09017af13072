using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>
/// A stage of one enemy row fought with the request's seed used directly (dungeon, tower, event tower):
/// the subclass picks the row and may change the player's side before the fight.
/// </summary>
public abstract class EnemyStageCalculator<TInput> : IServerFightCalculator
    where TInput : PlayerSquadInput
{
    private FightTeam? _playerFightTeam;

    protected EnemyStageCalculator(TInput input, DefinitionsModel definitionsModel)
    {
        Input = input;
        DefinitionsModel = definitionsModel;
    }

    protected TInput Input { get; }

    protected DefinitionsModel DefinitionsModel { get; }

    public void Calculate(CalculateParameters parameters)
    {
        _playerFightTeam = ServerTeams.FromSession(Input.Squad!.Slots, Input.Heroes, Input.Weapons, DefinitionsModel);
        (var row, var stageId) = GetRow();
        var enemies = GameFightUtils.GetEnemies(row, DefinitionsModel, new MRandom(Input.Seed))!;
        ServerTeams.ResetFirstSquad(_playerFightTeam, DefinitionsModel);
        PrepareSquad(_playerFightTeam);
        StageRunner.Run("Calculated Tower ", stageId, row.fights_offsets_id, _playerFightTeam, enemies, null, Input.Seed, DefinitionsModel, parameters, Input.LogOutput, out var won);
        Store(won);
    }

    public abstract IServerOutput GetResult();

    protected abstract (EnemyDefData Row, int StageId) GetRow();

    protected abstract void Store(bool won);

    protected virtual void PrepareSquad(FightTeam player)
    {
    }
}
