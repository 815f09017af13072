/*
 * Connects an event boss request to the shared boss calculation: GetRow supplies the enemy, and
 * Store puts the damage and defeat flag into the envelope that GetResult returns.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One fight against the event boss of an "EventBossFights" row.</summary>
public sealed class EventBossCalculator : BossCalculator<EventBossServerInput>
{
    private readonly OutputEnvelope<EventBossOutput> _outputDataEnvelope = new(new EventBossOutput());

    public EventBossCalculator(EventBossServerInput input, DefinitionsModel definitionsModel)
        : base(input, definitionsModel, "Calculated EventBoss ")
    {
    }

    public override IServerOutput GetResult() => _outputDataEnvelope;

    /// <summary>
    /// The row is checked before it is wrapped, because the wrapper reads it only when a property
    /// is asked for. A missing id therefore raises InvalidDataException here instead of a null
    /// reference later.
    /// </summary>
    protected override IEnemyData GetRow() =>
        new BossFightEnemyData(StageRunner.Row(DefinitionsModel.EventBossFightsDefModel.GetDefinition(Input.BossFightDefId, true, false), "EventBossFights", Input.BossFightDefId));

    protected override void Store(long damageDone, bool wasDefeated)
    {
        _outputDataEnvelope.Data.DamageDone = damageDone;
        _outputDataEnvelope.Data.WasDefeated = wasDefeated;
    }
}
