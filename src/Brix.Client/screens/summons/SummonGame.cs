using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>The read-only models the summon screens use that the shared game view does not offer yet.</summary>
internal static class SummonGame
{
    public static IHeroModel Heroes(IGameContext game) => ((GameContext)game).HeroModelReadOnly;
}
