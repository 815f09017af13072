using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// Hands a summon's heroes to the player: the new-hero reveal names each hero never owned before (a single summon
/// always), then a summon of several heroes goes on to their summary; with no new hero the summary comes at once.
/// </summary>
public static class SummonReveal
{
    public static void ShowNewHeroes(PresentationContext? context, SummonType type, HeroModel.OnHeroesAddedEvent added, bool showCount, bool showBackground)
    {
        if (context != null)
        {
            City.NewLootModel.Of(context).ShowNewHeroes(type, added.Heroes, added.NewHeroes, showCount, showBackground, added.ContainsNotSeenHeroes);
        }
    }
}
