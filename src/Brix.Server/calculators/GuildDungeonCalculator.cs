/*
 * Connects a guild dungeon request to the shared boss calculation: GetRow supplies the boss row,
 * and Store puts the damage and defeat flag into the envelope that GetResult returns.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One fight against a "GuildDungeonBosses" boss.</summary>
public sealed class GuildDungeonCalculator : BossCalculator<GuildDungeonServerInput>
{
    private readonly OutputEnvelope<GuildDungeonOutput> _outputDataEnvelope = new(new GuildDungeonOutput());

    public GuildDungeonCalculator(GuildDungeonServerInput input, DefinitionsModel definitionsModel)
        : base(input, definitionsModel, "Calculated GuildBoss ")
    {
    }

    public override IServerOutput GetResult() => _outputDataEnvelope;

    /// <summary>
    /// The sheet row serves directly as the enemy data, with no wrapper as for event bosses. An
    /// unknown id raises InvalidDataException naming the sheet and the id.
    /// </summary>
    protected override IEnemyData GetRow() =>
        StageRunner.Row(DefinitionsModel.GuildDungeonDefModel.GetDefinition(Input.BossFightDefId, true, false), "GuildDungeonBosses", Input.BossFightDefId);

    protected override void Store(long damageDone, bool wasDefeated)
    {
        _outputDataEnvelope.Data.DamageDone = damageDone;
        _outputDataEnvelope.Data.WasDefeated = wasDefeated;
    }
}
