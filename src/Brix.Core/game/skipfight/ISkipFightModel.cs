namespace QuillMoor.Game;

public interface ISkipFightModel
{
    int GetUnlockStage(CoreLoop coreLoop);

    bool IsSkipUnlocked(int stage);

    bool GetLastState(CoreLoop coreLoop);
}
