using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>Why a loop's building is closed: not yet in the game, or the player's progress falls short.</summary>
public enum LoopLockType
{
    Unlocked = 0,
    ComingSoon = 1,
    MaxStage = 2,
}

/// <summary>The loop rule of a building's row in the sheet "Loops".</summary>
public static class LoopLockRule
{
    public static LoopLockType GetLoopLockType(LoopDefData row, int playerLevel, int maxStage)
    {
        if (row.req_player_level == -1 || row.req_player_stage == -1)
        {
            return LoopLockType.ComingSoon;
        }

        return playerLevel < row.req_player_level || maxStage < row.req_player_stage ? LoopLockType.MaxStage : LoopLockType.Unlocked;
    }
}
