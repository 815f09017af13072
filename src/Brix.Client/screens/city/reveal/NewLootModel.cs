using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>Reveals heroes whose definition the player never owned before; a summon without such heroes goes straight to its summary.</summary>
public static class NewLootModel
{
    public static void ShowNewHeroes(PresentationContext context, SummonType? summonType, IReadOnlyList<IHeroDataReadOnly> heroes, IReadOnlyList<IHeroDataReadOnly> newHeroes, bool showCount)
    {
        if (newHeroes.Count == 0)
        {
            if (summonType is { } summon)
            {
                context.PopupModel.OpenPopup(Popup.SummaryHeroes, new SummaryBehaviour.OpenProperties { FromPrefab = true, Heroes = heroes.ToList(), SummonType = summon });
            }

            return;
        }

        context.PopupModel.OpenPopup(Popup.NewHeroes, new NewHeroesBehaviour.OpenProperties
        {
            Heroes = heroes.ToList(),
            NewHeroes = newHeroes.ToList(),
            SummonType = summonType,
            ShowCount = showCount,
        });
    }
}
