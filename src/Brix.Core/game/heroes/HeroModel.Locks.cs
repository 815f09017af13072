/*
 * Sets and clears the locks that mark a hero as in use, and translates squad membership into such
 * locks. Squad changes pass through ChangeSquadLock, which picks the lock, and end in
 * ChangeHeroLock, which updates HeroLocksModel and raises the event.
 */
namespace QuillMoor.Game;

public sealed partial class HeroModel
{
    /// <summary>
    /// An unknown hero is ignored without an error or event. Adding happens only when the lock is
    /// absent and removing only when present, so repeated calls do not stack locks.
    /// </summary>
    public void ChangeHeroLock(int instId, HeroLock heroLock, bool value)
    {
        var hero = GetHero(instId);
        if (hero == null)
        {
            return;
        }

        var locks = Context.HeroLocksModel;
        var has = locks.HasLockByType(instId, heroLock);
        if (!has && value)
        {
            locks.AddLock(instId, heroLock);
        }
        else if (has && !value)
        {
            locks.RemoveLock(instId, heroLock);
        }

        EventAggregator.Trigger(new HeroLockChangedEvent { HeroData = hero, Value = value });
    }

    public void OnHeroAddedToSquad(int instId, FightLoop fightLoop, int squadDefId) => ChangeSquadLock(instId, fightLoop, squadDefId, true);

    public void OnHeroRemovedFromSquad(int instId, FightLoop fightLoop, int squadDefId) => ChangeSquadLock(instId, fightLoop, squadDefId, false);

    private void ChangeSquadLock(int instId, FightLoop fightLoop, int squadDefId, bool value)
    {
        // Id 0 stands for no hero.
        if (instId == 0)
        {
            return;
        }

        // An arena squad id equal to ArenaOffense or ArenaDefense is itself the lock value; a loop
        // without a case yields null and changes nothing.
        HeroLock? heroLock = fightLoop switch
        {
            FightLoop.Campaign => HeroLock.Campaign,
            FightLoop.Arena => squadDefId is (int)HeroLock.ArenaOffense or (int)HeroLock.ArenaDefense ? (HeroLock)squadDefId : HeroLock.Campaign,
            _ => null,
        };
        if (heroLock != null)
        {
            ChangeHeroLock(instId, heroLock.Value, value);
        }
    }
}
