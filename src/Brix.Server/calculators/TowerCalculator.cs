/*
 * Supplies the tower's floor row, squad boost and answer to EnemyStageCalculator, which resets the
 * squad, lets PrepareSquad change it, fights and then calls Store.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One tower floor; a boosted squad fights with the constants' tower boost.</summary>
public sealed class TowerCalculator : EnemyStageCalculator<TowerServerInput>
{
    private readonly OutputEnvelope<TowerOutput> _outputDataEnvelope = new(new TowerOutput());

    public TowerCalculator(TowerServerInput input, DefinitionsModel definitionsModel)
        : base(input, definitionsModel)
    {
    }

    public override IServerOutput GetResult() => _outputDataEnvelope;

    protected override (EnemyDefData Row, int StageId) GetRow() =>
        (StageRunner.Row(DefinitionsModel.TowerDefModel.GetDefinition(Input.StageDefId, true, false), "Tower", Input.StageDefId), Input.StageDefId);

    /// <summary>
    /// The boost goes in after the base's reset, on a side built for this calculation. Switching
    /// the base to the thread's reused side would put the boost on a team handed out again.
    /// </summary>
    protected override void PrepareSquad(FightTeam player)
    {
        if (Input.IsSquadBoosted)
        {
            player.ApplyBoost(DefinitionsModel.ConstantDefModel.Constants.tower_boost_koef);
        }
    }

    protected override void Store(bool won) => _outputDataEnvelope.Data.Won = won;
}
