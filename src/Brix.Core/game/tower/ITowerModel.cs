namespace QuillMoor.Game;

/// <summary>
/// What the tower screens read. The event arguments select an event tower in the timed events' own
/// implementation; the tower ignores them.
/// </summary>
public interface ITowerModel
{
    Squad Squad { get; }

    int GetCurrentFloor(int eventDefId, int towerDefId);

    int GetSecretFloor();

    int GetAfterFloor();

    bool IsCurrentFloorBeaten(int eventDefId, int towerDefId);

    bool IsCurrentSecret();

    List<Reward> GetRewardsForFloor(int floorId);

    List<Reward> GetLoseRewardsForFloor(int floorId);

    List<Reward> GetChestRewardsForFloor(int floorId);

    List<Reward> GetRewardsForSecretFloor(int floorId);

    List<Reward> GetChestRewardsForSecretFloor(int floorId);

    DateTime GetSecretExpireAt();

    bool IsSecretExpired();

    bool IsBoosted(int eventDefId, int towerDefId);
}
