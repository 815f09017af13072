/*
 * Supplies the keys of the transition tables: a state hands one to Apply, which passes it to the
 * state machine. Each state holds its own table, so an event applied by several states, such as
 * LastWaveWon, can have a different target in each.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>What moves a fight scene from one presentation state to the next.</summary>
public enum FightStateEvent
{
    Started = 0,
    BgSpawned = 1,
    UnitsSpawned = 2,
    FadedIn = 3,
    WaveStarted = 4,
    UnitsMovedToFightStartPositions = 5,
    FightWon = 6,
    FightLost = 7,
    FightWonCompleted = 8,
    FightLostCompleted = 9,
    GoToNextRightWave = 10,
    GoToNextLeftWave = 11,
    LastWaveWon = 12,
    LastWaveLost = 13,
    StageWonCompleted = 14,
    StageLostCompleted = 15,
    FadedOut = 16,
    StageRestartRequested = 17,
    StageRestartCompleted = 18,
    BossStageRequested = 19,
    BossStageCompleted = 20,
    SkipStageRequested = 21,
    StageFinishedInstantly = 22,
    StageFinishedByUser = 23,
}
