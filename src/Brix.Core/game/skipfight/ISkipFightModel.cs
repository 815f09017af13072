/*
 * Answers whether a fight's skip switch shows, whether it is unlocked and where it was last left,
 * by fight loop or core loop.
 */
namespace QuillMoor.Game;

public interface ISkipFightModel
{
    bool IsSkipVisible(FightLoop fightLoop);

    int GetUnlockStage(FightLoop fightLoop);

    int GetUnlockStage(CoreLoop coreLoop);

    bool IsSkipUnlocked(FightLoop fightLoop);

    bool IsSkipUnlocked(int stage);

    string? GetLockedText(FightLoop fightLoop);

    bool GetLastState(FightLoop fightLoop);

    bool GetLastState(CoreLoop coreLoop);

    CoreLoop GetCoreLoopForFightLoop(FightLoop fightLoop);
}
