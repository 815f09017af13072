using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// Hands a summon's heroes to the player. The new-hero reveal of the city feature is not built yet, so every
/// summon goes straight to the summary of its heroes.
/// </summary>
public static class SummonReveal
{
    public static void ShowNewHeroes(PresentationContext? context, SummonType type, IReadOnlyList<HeroData> heroes) =>
        context?.PopupModel.OpenPopup(Popup.SummaryHeroes, new SummaryBehaviour.OpenProperties
        {
            FromPrefab = true,
            Heroes = heroes.Cast<IHeroDataReadOnly>().ToList(),
            SummonType = type,
            ParentPopup = Popup.None,
        });
}
