namespace Brix.Client.Screens.FightView;

/// <summary>How a wave marker shows its wave.</summary>
public enum WaveState
{
    Unstarted = 0,
    Next = 1,
    Current = 2,
    LastUnfinished = 3,
    LastFinished = 4,
    Finished = 5,
}
