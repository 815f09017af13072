/*
 * Tests the health and energy bars over a hero, first on a widget built alone and then inside the
 * squad selection popup. Show fills and reveals the bars and Hide conceals them; the popup's
 * places and strip cells must keep them hidden.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroSlidersTests
{
    /// <summary>
    /// 50 of 200 fills 0.25, 300 of 200 is clamped to 1 and -5 of 60 to 0. A zero or NaN maximum
    /// gives 0, and so does a NaN or infinite value: infinity of 100 reads as empty, not full.
    /// </summary>
    [Theory]
    [InlineData(50f, 200f, 30f, 60f, 0.25f, 0.5f)]
    [InlineData(300f, 200f, -5f, 60f, 1f, 0f)]
    [InlineData(10f, 0f, 10f, float.NaN, 0f, 0f)]
    [InlineData(float.NaN, 100f, float.PositiveInfinity, 100f, 0f, 0f)]
    public void Showing_fills_each_bar_to_its_share_of_its_maximum_clamped_and_empty_when_the_numbers_are_unusable(float hp, float hpMax, float energy, float energyMax, float hpFill, float energyFill)
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var sliders = HeroSlidersBehaviour.Build(bed.App.Kit, bed.Canvas);
        // A freshly built widget starts hidden until Show is called.
        Assert.False(sliders.IsShown);

        sliders.Show(hp, hpMax, energy, energyMax);

        Assert.True(sliders.IsShown);
        Assert.Equal((hpFill, energyFill), (sliders.HPSlider!.FillAmount, sliders.EnergySlider!.FillAmount));
        sliders.Hide();
        Assert.False(sliders.IsShown);
    }

    [Fact]
    public void The_squad_places_and_the_hero_strip_cells_keep_their_bars_hidden()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, null);
        bed.Frames(30);
        var popup = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        var places = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().ToList();
        Assert.All(places, p => Assert.NotNull(p.HeroSliders));

        // A place shown again after a screen showed its bars hides them.
        places[0].HeroSliders!.Show(1, 2, 1, 2);
        places[0].Show();

        Assert.All(places, p => Assert.False(p.HeroSliders!.IsShown));
        var cells = popup.HeroList!.Owner.GetComponentsInChildren<HeroIconSlot>().Where(c => c.Owner.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so this makes sure there are cells to check.
        Assert.NotEmpty(cells);
        Assert.All(cells, c => Assert.False(c.HeroSliders!.IsShown));
    }
}
