namespace Brix.Client.Screens.Events.Bosses;

/// <summary>Where the world-boss panel reads everyone's damage: the backend, or a fixed figure in the developer scenes.</summary>
public interface IGlobalBossDamageSource
{
    /// <summary>Sends the query; null answers a failed one. Returns false when nothing could be sent.</summary>
    bool Request(int bossDefId, Action<long?> answer);

    void Cancel();

    void Update();
}
