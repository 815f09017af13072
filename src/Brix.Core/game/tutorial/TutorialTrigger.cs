namespace QuillMoor.Game;

/// <summary>The event a tutorial step waits for; the member name is the row's "trigger_type".</summary>
public enum TutorialTrigger
{
    CustomAction = 0,
    NewGameStart = 1,
    GameStart = 2,
    LoopOpen = 3,
    LoopOpened = 4,
    LoopClose = 5,
    LoopClosed = 6,
    PopupOpen = 7,
    PopupOpened = 8,
    PopupClose = 9,
    PopupClosed = 10,
    FightWaveWon = 11,
    FightStageWon = 12,
    FightStageLost = 13,
    FightBossHpBelow = 14,
    FightUnitKilled = 15,
    HeroAddedToSquad = 16,
    HeroRemovedFromSquad = 17,
    HeroLeveledUp = 18,
    ButtonClicked = 19,
    PlayerLevelUp = 20,
    ArenaLoaded = 21,
    DefenceButtonClicked = 22,
}
