/*
 * Collects the results of the one-piece offline run while it proceeds and is itself the record
 * that is serialized. AddWin and AddLoose both go through Add, which keeps the flow, the totals
 * and the per-stage entries in step. InnerTimesEnvelope writes the phase times into this object.
 */
using System.Text.Json.Serialization;
using Brix.Server.Outputs;
using QuillMoor.Game;

namespace Brix.Server.Offline;

/// <summary>The legacy offline answer: one run without checkpoints.</summary>
public sealed class OfflineOutputOLD : ITimedOutput
{
    public int ActualStage { get; set; }

    public int MaxStagePerFight { get; set; }

    public int StagesWon { get; set; }

    public int StagesLost { get; set; }

    [JsonConverter(typeof(StageListLegacyConverter))]
    public List<StageData> Stages { get; set; } = new();

    public List<int> Flow { get; set; } = new();

    public bool IsFullyCalculated { get; set; }

    public long DefinitionLoadTime { get; set; }

    public long ModelLoadTime { get; set; }

    public long CalculationTime { get; set; }

    public void AddWin(int stageId, int time, int calculationTime, bool isLooted) => Add(true, stageId, time, calculationTime, isLooted);

    public void AddLoose(int stageId, int time, int calculationTime) => Add(false, stageId, time, calculationTime, false);

    private void Add(bool won, int stageId, int time, int calculationTime, bool isLooted)
    {
        // Flow keeps order and repeats: fights recorded on 10, 11 and 10 again give three entries.
        Flow.Add(stageId);
        if (won)
        {
            StagesWon++;
        }
        else
        {
            StagesLost++;
        }

        StageData.In(Stages, stageId).Add(won, isLooted, time, calculationTime);
    }
}
