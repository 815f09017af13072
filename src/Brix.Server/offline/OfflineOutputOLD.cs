using Brix.Server.Outputs;

namespace Brix.Server.Offline;

/// <summary>The legacy offline answer: one run without checkpoints.</summary>
public sealed class OfflineOutputOLD : ITimedOutput
{
    public int ActualStage { get; set; }

    public int MaxStagePerFight { get; set; }

    public int StagesWon { get; set; }

    public int StagesLost { get; set; }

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
        Flow.Add(stageId);
        if (won)
        {
            StagesWon++;
        }
        else
        {
            StagesLost++;
        }

        StageData? entry = Stages.Find(s => s.Stage == stageId);
        if (entry == null)
        {
            entry = new StageData { Stage = stageId };
            Stages.Add(entry);
        }

        entry.Add(won, isLooted, time, calculationTime);
    }

    /// <summary>One stage's totals in the legacy member order.</summary>
    public sealed class StageData
    {
        public int Stage { get; set; }

        public int Wins { get; set; }

        public int TimesLooted { get; set; }

        public int Loses { get; set; }

        public int Time { get; set; }

        public int CalculationTime { get; set; }

        internal void Add(bool won, bool looted, int time, int calculationTime)
        {
            if (won)
            {
                Wins++;
                TimesLooted += looted ? 1 : 0;
            }
            else
            {
                Loses++;
            }

            Time += time;
            CalculationTime += calculationTime;
        }
    }
}
