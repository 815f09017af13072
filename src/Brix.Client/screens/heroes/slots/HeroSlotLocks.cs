using QuillMoor.Game;

namespace Brix.Client.Screens.Heroes;

/// <summary>The locks of a player's hero as the hero tiles take them.</summary>
public static class HeroSlotLocks
{
    /// <summary>The hero's locks from the hero-locks model; none without a game that has one.</summary>
    public static List<HeroLock>? Of(IGameContext? game, int heroInstId)
    {
        if (game is not GameContext { HeroLocksModel: { } model })
        {
            return null;
        }

        return model.GetLocks(heroInstId).Select(l => (HeroLock)l).ToList();
    }
}
