namespace Brix.Server.Offline;

/// <summary>Totals of one recorded stage: wins, losses, looted wins, simulated and real time.</summary>
public sealed class StageData
{
    public int Stage { get; set; }

    public int Wins { get; set; }

    public int Loses { get; set; }

    public int TimesLooted { get; set; }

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
