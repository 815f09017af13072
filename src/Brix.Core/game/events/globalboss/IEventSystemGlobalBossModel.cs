namespace QuillMoor.Game;

/// <summary>The stored global-boss figures as screens read them.</summary>
public interface IEventSystemGlobalBossModel
{
    long GetGlobalDamageDone();

    long GetPlayerDamageDone();

    bool IsThresholdRewardClaimed(int id);
}
