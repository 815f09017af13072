/*
 * Tests the menu that opens over a placed hero in the squad selection popup: levelling, advancing,
 * removing, opening the detail, and how its parts are laid out and sorted for drawing. OpenMenu
 * brings each test to the same state by opening the popup, tapping the first filled slot and
 * returning popup, slot and menu. Tests then either tap through the input or call the menu's click
 * handlers directly, and advance frames before reading results. Any change to the player's heroes
 * or currency that the menu should show is made before OpenMenu.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroMenuTests
{
    /// <summary>
    /// Needs a testbed built with screens and at least one hero already placed, because First
    /// throws when every squad slot is empty. The frames after each step let the popup, and then
    /// the menu, finish opening.
    /// </summary>
    private static (SquadSelectionBehaviour Selection, SquadIconBehaviour Slot, HeroMenuBehaviour Menu) OpenMenu(HeroesTestbed bed)
    {
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, null);
        bed.Frames(30);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        var slot = selection.Slots!.SlotsList.OfType<SquadIconBehaviour>().First(s => !s.IsEmpty);
        bed.Click(slot.Owner);
        bed.Frames(30);
        return (selection, slot, selection.Owner.GetComponentsInChildren<HeroMenuBehaviour>(false).Single());
    }

    [Fact]
    public void A_tap_on_a_placed_hero_opens_its_menu_and_a_tap_on_level_up_levels_it_once()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        bed.App.Fund();
        var (_, slot, menu) = OpenMenu(bed);
        var hero = slot.GetHeroData()!;
        Assert.Same(hero, menu.ShownHero);
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(hero.Power), menu.PowerText!.Text);
        var before = hero.GetLevel();
        Assert.True(menu.UpgradeButton!.Owner.ActiveSelf);

        // The point is taken once so that press and release land on the same spot, even if
        // levelling changes the button in between.
        var at = bed.ScreenPoint(menu.UpgradeButton.Owner);
        bed.Host.Input.PointerDown(at);
        // The button stays pressed over several frames, yet the level may rise only by one; the
        // release must also clear the pressed state.
        bed.Frames(2);
        bed.Host.Input.PointerUp(at);
        bed.Frames(2);

        Assert.Equal(before + 1, hero.GetLevel());
        Assert.False(menu.IsLevelUpPressed);
    }

    [Fact]
    public void A_hero_due_an_advance_shows_the_advance_price_on_its_button()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var game = bed.Game;
        game.CurrencyModel.CurrencyAdd(QuillMoor.Game.GameCurrencyId.Gold, 10_000_000);
        game.CurrencyModel.CurrencyAdd(QuillMoor.Game.GameCurrencyId.HeroStone, 100_000);
        var placed = game.CampaignModel.Squad;
        // GetSlotPosition gives -1 for a hero outside the squad. All placed heroes are levelled
        // because OpenMenu picks whichever filled slot comes first.
        foreach (var hero in game.HeroModel.PlayerHeroesReadOnly.Where(h => placed.GetSlotPosition(h.InstId) != -1))
        {
            // Levels the hero until the model refuses another level. The CanAdvance check further
            // down confirms that the hero stopped at an advance and not for another reason.
            while (game.HeroModel.CanlevelUp(hero.InstId))
            {
                game.CommandProcessor.Process(new QuillMoor.Game.LevelUpHeroCommandInputData { HeroInstId = hero.InstId }, false);
            }
        }

        var (_, slot, menu) = OpenMenu(bed);
        var shown = slot.GetHeroData()!;
        Assert.True(game.HeroModel.CanAdvance(shown.InstId));
        Assert.True(menu.AdvanceButton!.Owner.ActiveSelf);

        var price = game.HeroModel.GetAdvancePrice(shown.InstId);
        // Only active pills count, as the list can hold more of them than the price has entries.
        // They must follow the price's own order.
        var pills = menu.AdvanceButton.PriceListBehaviour!.PriceList.Where(p => p.Owner.ActiveSelf).ToList();
        Assert.Equal(price.Select(p => Brix.Core.Framework.NumberFormatter.ToFormattedString(p.Amount)), pills.Select(p => p.AmountText!.Text));
        Assert.All(pills, p => Assert.NotNull(p.CurrencyIcon!.Sprite));
    }

    [Fact]
    public void Removing_takes_the_hero_out_of_the_working_squad_and_closes_the_menu_at_once()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var (selection, slot, menu) = OpenMenu(bed);
        var hero = slot.GetHeroData()!;

        menu.OnRemoveClicked();
        // Two frames are enough here, unlike the thirty for opening, because removal has to close
        // the menu at once.
        bed.Frames(2);

        // The removal is checked on the popup's working squad, where -1 means the hero no longer
        // has a place.
        Assert.Equal(-1, selection.WorkingSquad!.GetSlotPosition(hero.InstId));
        Assert.True(slot.IsEmpty);
        Assert.False(menu.IsActive);
        Assert.Null(menu.ShownHero);
    }

    [Fact]
    public void The_detail_opens_over_the_squad_heroes_only()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var (selection, slot, menu) = OpenMenu(bed);
        var hero = slot.GetHeroData()!;

        menu.OnDetailClicked();
        bed.Frames(30);

        var detail = selection.Owner.GetComponentsInChildren<HeroDetailBehaviour>(false).Single();
        Assert.Same(hero, detail.ShownHero);
        // Hit-tests the centre of the close button and walks up from whatever was hit. It must end
        // at this detail, which fails if the menu or the squad screen still covers the button.
        Assert.Equal(detail.Owner, bed.Host.Input.HitTest(bed.ScreenPoint(detail.CloseButton!.Owner)).Hit?.GetComponentInParent<HeroDetailBehaviour>()?.Owner);
        Assert.Equal(HeroDetailBehaviour.HeroDetailState.FromSquad, detail.OpenedFrom);
        // Both sides are sorted by id, so this compares which heroes are listed and leaves their
        // order open.
        Assert.Equal(selection.WorkingSquad!.GetHeroesList().Select(h => h.InstId).Order(), detail.SortedHeroes.Select(h => h.InstId).Order());
        Assert.False(menu.IsActive);
    }
    [Fact]
    public void Every_skill_row_sits_above_the_level_up_button_and_the_button_above_the_actions()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var (_, _, menu) = OpenMenu(bed);
        var skills = menu.HeroSkillsWidget!.Owner;
        var area = skills.Parent!.Rect!.WorldBounds();
        var button = menu.UpgradeButton!.Owner.Rect!.WorldBounds();
        var actions = menu.RemoveButton!.Owner.Rect!.WorldBounds();
        // Two levels above the skills widget is the right side of the menu, which the skills area
        // may not leave sideways.
        var right = skills.Parent.Parent!.Rect!.WorldBounds();

        foreach (var row in menu.HeroSkillsWidget.HeroSkills.Concat(menu.HeroSkillsWidget.LeaderSkills))
        {
            // Rows the hero does not use are switched on too, so the layout is tested with the
            // widget full.
            row.Owner.SetActive(true);
        }

        // The layout needs a frame to place the newly shown rows before their bounds are read.
        bed.Frames(1);
        foreach (var row in menu.HeroSkillsWidget.HeroSkills.Concat(menu.HeroSkillsWidget.LeaderSkills))
        {
            var bounds = row.Owner.Rect!.WorldBounds();
            // Half a unit of tolerance absorbs rounding in the layout.
            Assert.True(bounds.Y >= area.Y - 0.5f && bounds.YMax <= area.YMax + 0.5f, row.Owner.Name + " leaves the skills area");
        }

        // Y is the lower edge and YMax the upper one, so an area above the button has a Y no
        // smaller than the button's YMax.
        Assert.True(area.Y >= button.YMax, "the skill rows reach down over the level-up button");
        Assert.True(button.Y >= actions.YMax, "the level-up button reaches down over the actions");
        Assert.True(area.X >= right.X && area.XMax <= right.XMax, "the skill rows leave the right side");
    }
    [Fact]
    public void The_hero_figure_draws_above_the_menu_lifted_over_the_squad_screen()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var (selection, _, menu) = OpenMenu(bed);
        var canvas = menu.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!;

        // The menu sits inside the popup, so it needs a higher order than the canvas it belongs to
        // in order to draw over the squad slots.
        Assert.True(canvas.SortingOrder > selection.Owner.GetComponentInParent<Brix.Engine.Ui.Canvas>()!.SortingOrder);
        Assert.NotNull(menu.HeroUIContainer!.GetUnitAnimator());
        // The figure is sorted separately from the menu's canvas; an equal order would not
        // guarantee that it draws in front.
        Assert.True(menu.HeroUIContainer.SortingLayer > canvas.SortingOrder, "figure " + menu.HeroUIContainer.SortingLayer + " under menu " + canvas.SortingOrder);
    }

    [Fact]
    public void The_detail_opened_from_the_menu_draws_its_hero_figure_above_its_own_panel()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var (selection, _, menu) = OpenMenu(bed);

        menu.OnDetailClicked();
        bed.Frames(30);

        var detail = selection.Owner.GetComponentsInChildren<HeroDetailBehaviour>(false).Single();
        // This is the detail's own canvas and not the menu's: the figure has to clear the panel it
        // is shown on.
        var canvas = detail.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!;
        Assert.NotNull(detail.HeroUIContainer!.GetUnitAnimator());
        Assert.True(detail.HeroUIContainer.SortingLayer > canvas.SortingOrder, "figure " + detail.HeroUIContainer.SortingLayer + " under detail " + canvas.SortingOrder);
    }
}
