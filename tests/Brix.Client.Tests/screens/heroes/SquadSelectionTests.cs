/*
 * Exercises the squad selection popup on a testbed with ten heroes, acting through simulated drags
 * and clicks, direct handler calls and triggered events. Edits made in the popup land in its
 * WorkingSquad; the tests check that Apply carries them into CampaignModel.Squad and that
 * discarding leaves that squad as it was. Frames are run after opening, dragging and closing,
 * before the results are read. GetSlotPosition gives -1 for a hero who is not in the squad, and
 * the checks lean on that. The last two tests need no popup and cover the text form of a
 * tutorial's slot list.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class SquadSelectionTests
{
    /// <summary>
    /// Passes null as the open properties, and the tests then find the campaign squad in the popup.
    /// The 30 frames come before the behaviour is fetched, so that a test starts on a popup that
    /// has had time to open.
    /// </summary>
    private static SquadSelectionBehaviour OpenCampaignSquad(HeroesTestbed bed)
    {
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, null);
        bed.Frames(30);
        return (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
    }

    [Fact]
    public void The_campaign_squad_opens_with_its_heroes_in_their_places_and_the_list_below()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var popup = OpenCampaignSquad(bed);
        var squad = bed.Game.CampaignModel.Squad;

        // An empty place gives null on both sides, so it passes only if its widget is empty too.
        foreach (var slot in squad.SquadSlots)
        {
            var widget = popup.GetSlotByPositionId(slot.SlotDefinition.position)!;
            Assert.Equal(slot.HeroData?.InstId, widget.GetHeroData()?.InstId);
        }

        // The list counts the whole roster, squad members included; SquadHeroes is the part of it
        // that is in the squad.
        Assert.Equal(bed.Game.HeroModel.GetCount(), popup.HeroList!.ShownHeroes.Count);
        Assert.Equal(squad.GetHeroesList().Count, popup.HeroList.SquadHeroes.Count);
        // Both sides are sorted, so the order of the widgets does not matter. A place is expected
        // to be locked while its unlock_stage is above the highest stage ever reached; one whose
        // unlock_stage equals that stage is open.
        var locked = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().Where(s => s.IsLocked).Select(s => s.PositionId).Order();
        Assert.Equal(squad.SquadSlots.Where(s => s.SlotDefinition.unlock_stage > bed.Game.CampaignModel.GetMaxStageIdEver()).Select(s => s.SlotDefinition.position).Order(), locked);
    }

    [Fact]
    public void A_place_shows_its_number_only_while_open_and_empty_so_it_never_shows_through_a_hero_or_a_lock()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var popup = OpenCampaignSquad(bed);
        var slots = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().ToList();
        // These two checks guard the loop below: without a locked and a filled place on show, it
        // would pass without having tried those cases.
        Assert.Contains(slots, s => s.IsLocked);
        Assert.Contains(slots, s => !s.IsEmpty);
        foreach (var slot in slots)
        {
            Assert.Equal(slot.IsEmpty && !slot.IsLocked, slot.PositionText!.Owner.ActiveSelf);
        }

        var filled = slots.First(s => !s.IsEmpty);
        // A drop 1400 to the right lands clear of the places, which takes the hero out. The place
        // is then open and empty, so its number must appear.
        bed.Drag(bed.ScreenPoint(filled.Owner), bed.ScreenPoint(filled.Owner) + new Vector2(1400, 0));
        bed.Frames(3);
        Assert.True(filled.IsEmpty);
        Assert.True(filled.PositionText!.Owner.ActiveSelf);
        Assert.Equal(filled.PositionId.ToString(System.Globalization.CultureInfo.InvariantCulture), filled.PositionText.Text);
    }

    /// <summary>
    /// Covers the whole path of an edit: the drop changes the working squad at once, and the
    /// campaign squad is checked after Apply.
    /// </summary>
    [Fact]
    public void Dragging_a_list_hero_onto_a_place_displaces_its_hero_and_applying_assigns_the_campaign_squad()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var popup = OpenCampaignSquad(bed);
        var target = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().First(s => !s.IsEmpty);
        var displaced = target.GetHeroData()!;
        var list = popup.HeroList!;
        // Picks a listed hero who is not in the squad yet, so that the drop brings someone new in.
        // First throws if the first six listed heroes are all squad members.
        var index = Enumerable.Range(0, 6).First(i => bed.Game.CampaignModel.Squad.GetSlotPosition(list.ShownHeroes[i].InstId) == -1);
        var cell = list.ScrollWidget!.GetComponentOnIndex(index)!.Owner.GetComponent<HeroIconSlot>()!;
        // The hero is read before the drag, because the checks afterwards need the one the cell
        // held when the drag began.
        var hero = cell.HeroIcon!.HeroData!;

        bed.DragOutOfList(bed.ScreenPoint(cell.HeroIcon.Owner), bed.ScreenPoint(target.Owner));
        bed.Frames(5);

        Assert.Equal(hero.InstId, target.GetHeroData()?.InstId);
        Assert.Contains(list.SquadHeroes, h => h.InstId == hero.InstId);
        Assert.DoesNotContain(list.SquadHeroes, h => h.InstId == displaced.InstId);
        // The displaced hero leaves the squad altogether; he is not swapped into another place.
        Assert.Equal(-1, popup.WorkingSquad!.GetSlotPosition(displaced.InstId));

        bed.Click(popup.ApplyButton!.Owner);
        bed.Frames(30);

        Assert.Equal(PopupCloseType.Apply, popup.CloseType);
        Assert.Equal(target.PositionId, bed.Game.CampaignModel.Squad.GetSlotPosition(hero.InstId));
        Assert.Equal(-1, bed.Game.CampaignModel.Squad.GetSlotPosition(displaced.InstId));
    }

    /// <summary>
    /// The drag pointer links one list hero to one place, and a tap on that hero must then act as
    /// the drop. With true the place holds a hero, who is displaced; with false it is empty and
    /// nobody has to leave.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_tutorial_shows_a_list_hero_going_to_a_place_a_tap_on_that_hero_puts_it_there_as_the_drop_would(bool placeHeld)
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var popup = OpenCampaignSquad(bed);
        var slots = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().ToList();

        // An empty pointed place is the later of two emptied ones, so the first free place (where a plain tap goes) is another.
        if (!placeHeld)
        {
            foreach (var held in slots.Where(s => !s.IsEmpty).TakeLast(2).ToList())
            {
                bed.Drag(bed.ScreenPoint(held.Owner), bed.ScreenPoint(held.Owner) + new Vector2(1400, 0));
                bed.Frames(3);
            }
        }

        // An empty place qualifies only if it is also unlocked, enabled and active, so that a hero
        // can really go there.
        var place = placeHeld ? slots.Last(s => !s.IsEmpty) : slots.Last(s => s.IsEmpty && !s.IsLocked && s.IsEnabled && s.Owner.ActiveSelf);
        // If the pointed place were also the next free one, a plain tap would fill it as well and
        // the test would prove nothing about the pointer.
        Assert.NotEqual(place.PositionId, popup.GetNextFreeSlotPosition(QuillMoor.Game.SquadHeroType.Hero));

        var displaced = place.GetHeroData();
        var list = popup.HeroList!;
        // Membership is read from the working squad, so heroes dragged out above count as
        // available again. At least two cells must remain: the first is the guided hero, the
        // second is tapped later for contrast.
        var cells = Enumerable.Range(0, 6).Select(i => list.ScrollWidget!.GetComponentOnIndex(i)!.Owner.GetComponent<HeroIconSlot>()!.HeroIcon!)
            .Where(icon => popup.WorkingSquad!.GetSlotPosition(icon.HeroData!.InstId) == -1).ToList();
        var guided = cells[0];
        Brix.Client.Screens.Tutorial.TutorialOverlay.Of(bed.Host).AddDragPointer("Drag", guided.Owner, Vector2.Zero, place.Owner, Vector2.Zero, 1);
        bed.Frames(2);

        bed.Click(guided.Owner);
        bed.Frames(5);

        Assert.Equal(guided.HeroData!.InstId, place.GetHeroData()?.InstId);
        Assert.Equal(place.PositionId, popup.WorkingSquad!.GetSlotPosition(guided.HeroData.InstId));
        // Null in the case where the place was empty, so there is no displaced hero to look for.
        if (displaced != null)
        {
            Assert.Equal(-1, popup.WorkingSquad.GetSlotPosition(displaced.InstId));
            Assert.DoesNotContain(list.SquadHeroes, h => h.InstId == displaced.InstId);
        }

        // Another hero's tap is no drop the pointer shows: it goes to the first free place as always.
        var other = cells[1].HeroData!;
        // Read before the tap, since the tap fills this place and the next free one would then be
        // a different answer.
        var free = popup.GetNextFreeSlotPosition(QuillMoor.Game.SquadHeroType.Hero);
        bed.Click(cells[1].Owner);
        bed.Frames(5);
        Assert.Equal(free, popup.WorkingSquad.GetSlotPosition(other.InstId));
        Assert.Equal(guided.HeroData.InstId, place.GetHeroData()?.InstId);
    }

    [Fact]
    public void Dragging_a_squad_hero_out_of_the_places_frees_its_place_and_a_tap_on_a_list_hero_fills_the_selected_place()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var popup = OpenCampaignSquad(bed);
        var filled = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().First(s => !s.IsEmpty);
        var hero = filled.GetHeroData()!;

        bed.Drag(bed.ScreenPoint(filled.Owner), bed.ScreenPoint(filled.Owner) + new Vector2(1400, 0));
        bed.Frames(3);

        Assert.True(filled.IsEmpty);
        Assert.Equal(-1, popup.WorkingSquad!.GetSlotPosition(hero.InstId));

        // A tap on an empty place selects it, and the next tap on a list hero outside the squad
        // goes there.
        bed.Click(filled.Owner);
        Assert.Same(filled, popup.SelectedSlot);
        var other = popup.HeroList!.ScrollWidget!.GetComponentOnIndex(0)!.Owner.GetComponent<HeroIconSlot>()!;
        var next = other.HeroIcon!.HeroData!;
        bed.Click(other.HeroIcon.Owner);
        if (popup.WorkingSquad.GetSlotPosition(next.InstId) != filled.PositionId)
        {
            // The first listed hero was still in the squad: the tap took it out instead.
            Assert.Equal(-1, popup.WorkingSquad.GetSlotPosition(next.InstId));
        }
        else
        {
            // Filling the place uses up the selection, so a further tap does not aim at it.
            Assert.Null(popup.SelectedSlot);
        }
    }

    [Fact]
    public void Closing_after_a_change_asks_first_and_discarding_leaves_the_campaign_squad_as_it_was()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        // Copied to a list of ids before the popup opens, so later changes to the squad cannot
        // alter what is compared at the end.
        var before = bed.Game.CampaignModel.Squad.GetHeroesList().Select(h => h.InstId).ToList();
        var popup = OpenCampaignSquad(bed);
        var filled = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().First(s => !s.IsEmpty);
        // Makes the unsaved change; without one there would be nothing for the close button to ask
        // about.
        popup.FreeSlot(filled.GetHeroData()!, true);

        popup.OnCloseButtonClicked();
        Assert.True(popup.ConfirmUnsavedChanges!.ActiveSelf);
        Assert.Equal("Save the new squad?", popup.ConfirmText!.Text);

        popup.OnConfirmUnsavedChangesDiscardClicked();
        bed.Frames(30);

        // The close type tells the two ways out apart: Discard here, Apply when the squad is
        // saved. The ids are then compared in order, so a mere reshuffle would fail as well.
        Assert.Equal(PopupCloseType.Discard, popup.CloseType);
        Assert.Equal(before, bed.Game.CampaignModel.Squad.GetHeroesList().Select(h => h.InstId).ToList());
    }

    [Fact]
    public void The_tutorial_locks_and_unlocks_squad_places_by_position()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var popup = OpenCampaignSquad(bed);
        // Two open places are needed, one to unlock again and one to stay locked.
        var open = popup.Slots!.SlotsList.OfType<SquadIconBehaviour>().Where(s => !s.IsLocked).Select(s => s.PositionId).Take(2).ToArray();
        Assert.Equal(2, open.Length);

        // The checks follow with no frame in between, so the popup must handle these events while
        // Trigger runs. Unlocking one position must leave the other under its tutorial lock.
        bed.Context.EventAggregator.Trigger(new SquadSelectionBehaviour.LockSquadSlotsEvent(LockType.Tutorial, "Wait", open, true, "Soon"));
        Assert.All(open, p => Assert.True(popup.GetSlotByPositionId(p)!.IsLocked));

        bed.Context.EventAggregator.Trigger(new SquadSelectionBehaviour.UnlockSquadSlotsEvent(LockType.Tutorial, [open[1]]));
        Assert.True(popup.GetSlotByPositionId(open[0])!.IsLocked);
        Assert.False(popup.GetSlotByPositionId(open[1])!.IsLocked);
    }

    /// <summary>
    /// Neighbouring separators yield no empty entries: " 3; 5 " has a semicolon and spaces together
    /// and still gives just 3 and 5. An empty text gives an empty array, not an error.
    /// </summary>
    [Theory]
    [InlineData("1,2", new[] { 1, 2 })]
    [InlineData(" 3; 5 ", new[] { 3, 5 })]
    [InlineData("", new int[0])]
    public void A_tutorial_slot_list_reads_positions_separated_by_commas_semicolons_or_spaces(string text, int[] expected) =>
        Assert.Equal(expected, Brix.Client.Screens.Tutorial.SquadSlotList.Parse(text));

    /// <summary>
    /// A bad word rejects the whole list; the valid 1 before it is not returned.
    /// </summary>
    [Fact]
    public void A_tutorial_slot_list_with_a_word_fails_at_once() =>
        Assert.Throws<FormatException>(() => Brix.Client.Screens.Tutorial.SquadSlotList.Parse("1,two"));
}
