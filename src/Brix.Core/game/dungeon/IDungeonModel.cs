/*
 * Gives the dungeon screens their squad, stage progress, rewards, ticket currency and heroic state
 * without exposing any way to change them. Dungeons are mostly addressed by dungeonTimesDefId,
 * while stage and reward queries take the stage's own row.
 */
namespace QuillMoor.Game;

/// <summary>What the dungeon screens read.</summary>
public interface IDungeonModel
{
    Squad? GetSquad(int dungeonTimesDefId);

    int GetActiveDefId(bool heroic);

    double GetRemainingSeconds(int dungeonTimesDefId);

    int GetMaxStage(int dungeonTimesDefId);

    DungeonStageState GetDungeonStageState(IDungeonDefData? defData);

    List<Reward> GetOneTimeRewards(EnemyDefData dungeonDefData);

    DungeonFightRewards GetVictoryRewards(IDungeonDefData dungeonDefData);

    DungeonFightRewards GetDefeatRewards(IDungeonDefData dungeonDefData);

    bool IsHeroicActive { get; }

    bool IsHeroicLocked { get; }

    GameCurrency GetTicketCurrency(bool isHeroic);
}
