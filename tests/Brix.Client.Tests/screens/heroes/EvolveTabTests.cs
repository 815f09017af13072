/*
 * Checks the evolve tab, where a hero gains a star by eating other heroes. The page's
 * EvolveDefinition gives the stars and the number of heroes asked for, Slot2Candidates gives those
 * that fit, and a list popup lets the player pick among them. Closing the list hands the selection
 * to the page, which unlocks the evolve button once the amount is met. Evolving then removes the
 * eaten heroes, clears the selection and leaves what comes back in LastRewards, so the steps have
 * to run in that order.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class EvolveTabTests
{
    [Fact]
    public void Choosing_the_heroes_to_eat_in_the_list_unlocks_the_evolve_button_and_evolving_adds_a_star()
    {
        using var bed = new HeroesTestbed(heroes: 12, screens: true);
        bed.App.Fund();
        var model = bed.Game.HeroModel;
        // Starts from one star, so success can be checked as exactly two stars at the end.
        var hero = model.PlayerHeroesReadOnly.First(h => h.GetStars() == 1 && model.CanEvolve(h.InstId));
        var page = bed.OpenDetailPage<EvolveTabBehaviour>(hero);
        var row = page.EvolveDefinition!;
        Assert.True(page.EvolveButton!.IsLocked);

        // The first star asks for no duplicates: that slot is not offered at all.
        Assert.Equal(0, row.duplicates);
        Assert.False(page.Hero1IconSlot!.Owner.Parent!.ActiveSelf);
        Assert.True(page.Hero2IconSlot!.Owner.Parent!.ActiveSelf);
        var candidates = page.Slot2Candidates();
        // A hero must never be offered as its own food, and the rest must have exactly the
        // required stars.
        Assert.All(candidates, h => Assert.True(h.GetStars() == row.source_stars && h.InstId != hero.InstId));
        // The picking loop below relies on this: it runs until enough heroes are chosen.
        Assert.True(candidates.Count >= row.amount);

        page.OnHero2AddClicked();
        bed.Frames(20);
        var list = bed.Popup<HeroEvolveListBehaviour>();
        // Both sides are sorted by id because the popup has its own order; the check is about
        // which heroes are listed.
        Assert.Equal(candidates.Select(h => h.InstId).Order(), list.Candidates.Select(h => h.InstId).Order());
        var eaten = new List<int>();
        // The loop ends on heroes picked, not cells visited, since locked cells are passed over.
        // With an amount of 2 and cell 0 locked, it takes cells 1 and 2.
        for (var i = 0; eaten.Count < row.amount; i++)
        {
            var cell = list.ScrollWidget!.GetComponentOnIndex(i)!.Owner.GetComponent<HeroIconSlot>()!;
            if (cell.HeroIcon!.Locks.Count == 0)
            {
                bed.Click(cell.HeroIcon.Owner);
                eaten.Add(cell.HeroIcon.HeroData!.InstId);
            }
        }

        // Compared unsorted, so the selection must also keep the order of the clicks.
        Assert.Equal(eaten, list.Selected.Select(h => h.InstId));
        // Closing is what passes the selection on; the page's Selected2 is checked after it.
        list.OnCloseButtonClicked();
        bed.Frames(20);
        Assert.Equal(eaten, page.Selected2.Select(h => h.InstId));
        // With no duplicates asked for and the loop having filled the amount, the left side is
        // true, so the button must be unlocked.
        Assert.Equal(row.duplicates == 0 && row.amount == eaten.Count, !page.EvolveButton.IsLocked);

        page.OnEvolveClicked();
        bed.Frames(2);

        Assert.Equal(2, hero.GetStars());
        // GetHero returns null for an id that is gone, which shows the eaten heroes have left the
        // roster.
        Assert.All(eaten, id => Assert.Null(model.GetHero(id)));
        Assert.Empty(page.Selected2);
    }

    [Fact]
    public void The_page_shows_either_the_evolution_or_the_note_that_there_is_none_and_never_the_notes_empty_panel_behind_the_slots()
    {
        using var bed = new HeroesTestbed(heroes: 12, screens: true);
        var model = bed.Game.HeroModel;
        var hero = model.PlayerHeroesReadOnly.First(h => model.CanEvolve(h.InstId));
        var page = bed.OpenDetailPage<EvolveTabBehaviour>(hero);
        Assert.True(page.EvolvePanel!.ActiveInHierarchy);
        Assert.False(page.InfoPanel!.ActiveInHierarchy, "the empty note panel shows behind the slots");

        // A hero at its last star has no evolution: the note alone shows, in its panel.
        var stars = hero.GetStars();
        // Raises the stars one at a time until no further evolution exists, so the test need not
        // know the highest star: from 1 it sets 2, then 3, and so on.
        while (model.CanEvolve(hero.InstId))
        {
            hero.SetStars(++stars);
        }

        // The stars were set directly on the hero, so the page is told to draw again before its
        // panels are read.
        page.Draw(hero, false);
        bed.Frames(2);
        Assert.False(model.CanEvolve(hero.InstId));
        Assert.False(page.EvolvePanel.ActiveInHierarchy);
        Assert.True(page.InfoPanel.ActiveInHierarchy);
        Assert.NotEmpty(page.InfoText!.Text);
    }

    [Fact]
    public void The_slot_of_heroes_to_eat_shows_no_portrait_and_drops_its_plus_once_filled()
    {
        using var bed = new HeroesTestbed(heroes: 12, screens: true);
        var model = bed.Game.HeroModel;
        var hero = model.PlayerHeroesReadOnly.First(h => h.GetStars() == 1 && model.CanEvolve(h.InstId));
        var page = bed.OpenDetailPage<EvolveTabBehaviour>(hero);
        bed.Frames(30);
        var slot = page.Hero2IconSlot!;
        // Fetched once and kept, so the same object is checked before and after the slot is
        // filled.
        var plus = slot.Owner.Find("Plus")!;

        // The slot stands for any hero of the required stars, not for the evolving hero's face.
        Assert.False(slot.HeroIcon!.Icon!.Owner.ActiveInHierarchy);
        Assert.True(plus.ActiveInHierarchy);

        page.OnHero2AddClicked();
        bed.Frames(20);
        var list = bed.Popup<HeroEvolveListBehaviour>();
        // Counts the popup's own selection, so a click that fails to select does not bring the
        // loop closer to its end.
        for (var i = 0; list.Selected.Count < page.EvolveDefinition!.amount; i++)
        {
            var cell = list.ScrollWidget!.GetComponentOnIndex(i)!.Owner.GetComponent<HeroIconSlot>()!;
            if (cell.HeroIcon!.Locks.Count == 0)
            {
                bed.Click(cell.HeroIcon.Owner);
            }
        }

        list.OnCloseButtonClicked();
        bed.Frames(20);
        Assert.True(page.Slot2CompletedImage!.ActiveSelf);
        Assert.False(plus.ActiveInHierarchy);
        // Filling the slot must not bring a portrait back: the icon stays hidden both before and
        // after.
        Assert.False(slot.HeroIcon.Icon.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_slot_without_fitting_heroes_says_so_and_the_list_shows_the_weakest_heroes_first()
    {
        using var bed = new HeroesTestbed(heroes: 12, screens: true);
        var model = bed.Game.HeroModel;
        var hero = model.PlayerHeroesReadOnly.First(h => h.GetStars() == 1 && model.CanEvolve(h.InstId));
        // ToList makes a copy first, because RemoveHero changes the roster that the query would
        // still be reading.
        foreach (var other in model.PlayerHeroesReadOnly.Where(h => h.InstId != hero.InstId).ToList())
        {
            model.RemoveHero(other.InstId, QuillMoor.Game.HeroModel.RemovedHeroSource.Disassemble);
        }

        bed.Frames(2);
        var page = bed.OpenDetailPage<EvolveTabBehaviour>(hero);
        var amount = page.EvolveDefinition!.amount;
        bed.Click(page.Hero2IconSlot!.HeroIcon!.Owner);
        bed.Frames(20);
        var list = bed.Popup<HeroEvolveListBehaviour>();
        Assert.Empty(list.Candidates);
        Assert.True(list.NoAgentsText!.IsShown);
        Assert.Equal("You have no heroes that fit here.", list.NoAgentsText.Text);
        // The counter shows chosen over required, so it starts at "0/" followed by the amount even
        // when nothing can be chosen.
        Assert.Equal("0/" + amount, list.CountText!.Text);
        list.OnCloseButtonClicked();
        bed.Frames(20);

        // Heroes the tab lists strongest first come back weakest first, and the note goes away.
        var cap = model.GetMaxLevelBeforeEvolve(hero.InstId);
        // Keeps the three levels below distinct. A cap of 3 gives 3, 1 and 2, but a cap of 2 would
        // give 2, 1 and 2, leaving two heroes with equal levels and no strict order.
        Assert.True(cap >= 3);
        var strong = model.AddNewHero(hero.def_id, cap, 1);
        var weak = model.AddNewHero(hero.def_id, 1, 1);
        var middle = model.AddNewHero(hero.def_id, cap / 2 + 1, 1);
        bed.Frames(2);
        page.Draw(hero, false);
        // The tab returns the heroes in the order they were added, which is not sorted by
        // strength: for a cap of 3 the levels run 3, 1, 2. The popup has to turn that into 1, 2,
        // 3.
        Assert.Equal([strong.InstId, weak.InstId, middle.InstId], page.Slot2Candidates().Select(h => h.InstId));
        bed.Click(page.Hero2IconSlot.HeroIcon.Owner);
        bed.Frames(20);
        list = bed.Popup<HeroEvolveListBehaviour>();
        Assert.False(list.NoAgentsText!.IsShown);
        var shown = Enumerable.Range(0, 3).Select(i => list.ScrollWidget!.GetComponentOnIndex(i)!.Owner.GetComponent<HeroIconSlot>()!.HeroIcon!.HeroData!).ToList();
        Assert.Equal([weak.InstId, middle.InstId, strong.InstId], shown.Select(h => h.InstId));
        // Strictly rising power proves that the order comes from strength and not from ids, since
        // the strongest hero was added first.
        Assert.True(shown[0].Power < shown[1].Power && shown[1].Power < shown[2].Power);
    }

    [Fact]
    public void The_armor_an_eaten_hero_wore_comes_back_revealed_as_a_first_find_then_the_rewards_list_shows_it()
    {
        using var bed = new HeroesTestbed(heroes: 12, screens: true);
        // The reveal popup needs its scene registered before evolving tries to open it.
        bed.Host.Scenes.Register(Popup.NewLoot.Id, scene => Brix.Client.Screens.City.NewLootBehaviour.Build(scene, bed.App.Kit));
        bed.App.Fund();
        var model = bed.Game.HeroModel;
        var hero = model.PlayerHeroesReadOnly.First(h => h.GetStars() == 1 && model.CanEvolve(h.InstId));
        var page = bed.OpenDetailPage<EvolveTabBehaviour>(hero);
        var row = page.EvolveDefinition!;
        // Picks the first fitting heroes straight from the page; they are handed over by an event
        // further down, without opening the list.
        var eaten = page.Slot2Candidates().Take(row.amount).ToList();

        // The first eaten hero wears an armor; the player is one who never got an armor before.
        var armor = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().First(i => i.type == "Armor");
        bed.Game.ItemModel.AddAmount(armor.def_id, 1);
        // Equipping takes the piece from the stack, so it has to be added first. It then returns
        // when its wearer is eaten.
        Assert.True(model.EquipItemFromStack(eaten[0].InstId, armor.def_id));
        // Comes after the armor was added and worn, so that its return counts as the first find.
        // Resetting earlier would let the setup itself use that up.
        bed.Game.NotificationModel.Reset();
        bed.Game.NotificationModel.LoadSessionData();
        // Stands in for picking in the list and closing it. IsSameHeroes is false because these
        // heroes fill the second slot, not the one for duplicates.
        bed.Context.EventAggregator.Trigger(new HeroEvolveListBehaviour.OnEvolveHeroesSelectedEvent { IsSameHeroes = false, SelectedHeroes = eaten });
        bed.Frames(2);

        page.OnEvolveClicked();
        bed.Frames(30);
        Assert.Equal(2, hero.GetStars());
        Assert.Contains(page.LastRewards, r => r.RewardType == QuillMoor.Game.RewardType.Items && r.TypeId == armor.def_id);
        var popups = bed.Context.PopupModel;
        Assert.True(popups.IsPopupActive(Popup.NewLoot));
        // The rewards list must not even be opening while the reveal waits for its claim; the two
        // popups follow one another.
        Assert.False(popups.IsPopupOpeningOrActive(Popup.RewardsList));
        var reveal = (Brix.Client.Screens.City.NewLootBehaviour)popups.GetPopupBehaviour(Popup.NewLoot);
        Assert.Equal("Armor", reveal.NewLootItems!.Definition!.type_id);

        bed.Click(reveal.ClaimButton!.Owner);
        // Leaves time for the reveal to go away and for the rewards list to open after it.
        bed.Frames(90);
        Assert.True(popups.IsPopupActive(Popup.RewardsList));
        var list = (Brix.Client.Screens.Altar.RewardsListBehaviour)popups.GetPopupBehaviour(Popup.RewardsList);
        Assert.False(list.ReadOnly);
        // Every reward of the map has its slot, the returned armor among them.
        Assert.Equal(page.LastRewards.Count, list.Slots.Count);
        // The pattern passes over slots of other reward types and item slots without an icon
        // before comparing the definition.
        Assert.Contains(list.Slots, s => s is Brix.Client.Screens.Items.ItemSlot { ItemIcon: { } icon } && icon.GetItemData()!.def_id == armor.def_id);
    }
}
