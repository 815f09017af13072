/*
 * Supplies the event tower's row, squad boost and answer to EnemyStageCalculator, whose Calculate
 * calls GetRow, PrepareSquad and Store in that order around the fight.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One floor of the event tower; a boosted squad fights with the constants' event tower boost, as the client's does.</summary>
public sealed class EventTowerCalculator : EnemyStageCalculator<EventTowerServerInput>
{
    private readonly OutputEnvelope<EventTowerOutput> _outputDataEnvelope = new(new EventTowerOutput());

    public EventTowerCalculator(EventTowerServerInput input, DefinitionsModel definitionsModel)
        : base(input, definitionsModel)
    {
    }

    public override IServerOutput GetResult() => _outputDataEnvelope;

    protected override (EnemyDefData Row, int StageId) GetRow() =>
        (StageRunner.Row(DefinitionsModel.TowerEventFloorsDefModel.GetDefinition(Input.StageDefId, true, false), "EventTowerFloors", Input.StageDefId), Input.StageDefId);

    /// <summary>
    /// Runs after the first squad's fighters are reset and before the fight. The side comes from
    /// FromSession, not from the thread's reused side, so the boost is not put on a team kept for
    /// later requests.
    /// </summary>
    protected override void PrepareSquad(FightTeam player)
    {
        if (Input.IsSquadBoosted)
        {
            player.ApplyBoost(DefinitionsModel.ConstantDefModel.Constants.event_tower_boost_koef);
        }
    }

    protected override void Store(bool won) => _outputDataEnvelope.Data.Won = won;
}
