using System.Globalization;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Server.Calculators;

/// <summary>Runs one whole stage with the shared fight core, as the client does for a computed stage.</summary>
public static class StageRunner
{
    public static List<FightData> Run(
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
        GameFightUtils.CalculateStage(
            fightIdText + stageId.ToString(CultureInfo.InvariantCulture),
            fightsOffsetId,
            left,
            right,
            out isWon,
            out _,
            out _,
            externalSkills,
            seed,
            definitions,
            parameters.FightFactories,
            logOutput,
            false,
            logOutput ? parameters.FightLogSink : null);

    /// <summary>The row, or a clear failure naming the sheet and id.</summary>
    public static T Row<T>(T? row, string sheet, int id)
        where T : class =>
        row ?? throw new InvalidDataException(sheet + " has no row " + id.ToString(CultureInfo.InvariantCulture));
}
