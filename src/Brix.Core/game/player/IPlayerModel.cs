/*
 * Read-only view of the player's record, next level's cost and public details, implemented by
 * PlayerModel.
 */
namespace QuillMoor.Game;

public interface IPlayerModel
{
    int GetLevel();

    long GetMaxXp();

    int GetAvatarId();

    string GetName();

    int GetPlayerId();

    string GetLastActiveAt();

    bool IsNameChangeFree();

    PlayerDetailData GetPlayerDetailData();
}
