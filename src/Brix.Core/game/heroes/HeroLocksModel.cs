/*
 * Gives other models one place to ask whether and why a hero is held. Calls are passed to the
 * current HeroLocksSessionData, and a hero may carry several locks at once, each added and removed
 * by its type.
 */
namespace QuillMoor.Game;

/// <summary>The reasons heroes are held, under "hero_locks"; the hero model changes them.</summary>
public sealed class HeroLocksModel : GameModel, IHeroLocksModel
{
    private readonly HeroLocksSessionModel _heroLocksSessionModel = new();

    public HeroLocksModel(GameContext context)
        : base(context)
    {
        RegisterState(new KeyedEnvelope<HeroLocksSessionData>("hero_locks"), _heroLocksSessionModel);
    }

    public void AddLock(int heroInstId, HeroLock heroLock) => _heroLocksSessionModel.GetData().AddLock(heroInstId, heroLock);

    public void RemoveLock(int heroInstId, HeroLock heroLock) => _heroLocksSessionModel.GetData().RemoveLock(heroInstId, heroLock);

    public bool HasLockByType(int heroInstId, HeroLock heroLock) => _heroLocksSessionModel.GetData().HasLock(heroInstId, heroLock);

    public bool HasLock(int heroInstId) => _heroLocksSessionModel.GetData().HasLock(heroInstId);

    /// <summary>
    /// Returns a copy, so changing the list does not release the hero.
    /// </summary>
    public List<int> GetLocks(int heroInstId) => _heroLocksSessionModel.GetData().GetLocks(heroInstId);

    public void Reset() => _heroLocksSessionModel.Reset();
}
