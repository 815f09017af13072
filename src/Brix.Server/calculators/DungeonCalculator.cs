/*
 * Supplies the dungeon-specific steps of EnemyStageCalculator, whose Calculate calls GetRow for
 * the enemies, runs the fight with the request's seed and passes the result to Store.
 */
using Brix.Server.Inputs;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>One dungeon stage; the heroic flag alone picks the sheet.</summary>
public sealed class DungeonCalculator : EnemyStageCalculator<DungeonServerInput>
{
    private readonly OutputEnvelope<DungeonOutput> _outputDataEnvelope = new(new DungeonOutput());

    public DungeonCalculator(DungeonServerInput input, DefinitionsModel definitionsModel)
        : base(input, definitionsModel)
    {
    }

    public override IServerOutput GetResult() => _outputDataEnvelope;

    protected override (EnemyDefData Row, int StageId) GetRow()
    {
        var id = Input.StageDefId;
        // The same id can be looked up in either sheet, so the flag must also choose the sheet
        // name below. A heroic request for an absent id 7 then fails with "DungeonHeroic has no
        // row 7".
        EnemyDefData? row = Input.IsHeroic
            ? DefinitionsModel.HeroicDungeonDefModel.GetDefinition(id, true, false)
            : DefinitionsModel.NormalDungeonDefModel.GetDefinition(id, true, false);
        return (StageRunner.Row(row, Input.IsHeroic ? "DungeonHeroic" : "Dungeon", id), id);
    }

    protected override void Store(bool won) => _outputDataEnvelope.Data.Won = won;
}
