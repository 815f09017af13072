using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>Runs one whole stage with the shared fight core, as the client does for a computed stage.</summary>
public static class StageRunner
{
    /// <summary>The stage's fights, valid until the calculation's next stage.</summary>
    public static IReadOnlyList<FightData> Run(
        string fightIdText,
        int stageId,
        int fightsOffsetId,
        FightTeam left,
        FightTeam right,
        List<ExternalSkillData>? externalSkills,
        int seed,
        DefinitionsModel definitions,
        CalculateParameters parameters,
        bool logOutput,
        out bool isWon) =>
        parameters.GetStageCalculator(definitions).Calculate(
            fightIdText + stageId.ToString(CultureInfo.InvariantCulture),
            fightsOffsetId,
            left,
            right,
            externalSkills,
            seed,
            out isWon,
            logOutput,
            false,
            logOutput ? parameters.FightLogSink : null);

    /// <summary>The row, or a clear failure naming the sheet and id.</summary>
    public static T Row<T>(T? row, string sheet, int id)
        where T : class =>
        row ?? throw new InvalidDataException(sheet + " has no row " + id.ToString(CultureInfo.InvariantCulture));
}
