/*
 * Read-only queries about the locks of a hero, keyed by instance id.
 */
namespace QuillMoor.Game;

public interface IHeroLocksModel
{
    bool HasLockByType(int heroInstId, HeroLock heroLock);

    bool HasLock(int heroInstId);

    List<int> GetLocks(int heroInstId);
}
