/*
 * Names the phases of a fight scene's presentation; FightStateBase stores them as the targets of
 * its transition table, and its ApplyEvent answers Invalid for an event the state has no
 * transition for.
 */
namespace Brix.Client.Screens.FightView;

/// <summary>The states of a fight scene's presentation.</summary>
public enum FightState
{
    None = 0,
    Invalid = 1,
    Start = 2,
    SpawnBg = 3,
    SpawnUnits = 4,
    FadeIn = 5,
    MoveUnitsToFightStartPosition = 6,
    StartWaveState = 7,
    Fight = 8,
    FightWon = 9,
    FightLost = 10,
    WaveWon = 11,
    WaveLost = 12,
    StageFinishInstant = 13,
    StageWon = 14,
    StageLost = 15,
    StageWonInstant = 16,
    StageLostInstant = 17,
    SingleStageWon = 18,
    SingleStageLost = 19,
    FadeOut = 20,
    End = 21,
    CampaignRestartStage = 22,
}
