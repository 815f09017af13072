using QuillMoor.Game;

namespace Brix.Client.Screens.Altar;

/// <summary>The read-only hero models the altar uses that the shared game view does not offer yet.</summary>
internal static class SummonsAltarGame
{
    public static IHeroModel Heroes(IGameContext game) => ((GameContext)game).HeroModelReadOnly;

    public static IHeroLocksModel Locks(IGameContext game) => ((GameContext)game).HeroLocksModelReadOnly;
}
