/*
 * Tests the mark that the squad selection popup puts on a squad place that was opened this session
 * and is still empty. The campaign stage and the squad are set up before Open, which opens the
 * popup and returns it with its marks component. The marks are read from the Effects dictionary,
 * keyed by position, and from the images under the slot.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class NewSquadSlotsTests
{
    // The campaign squad's first place opens at stage 10.
    private const int Position = 1;

    private static (SquadSelectionBehaviour Popup, SquadSelectionNewSlotsBehaviour Marks) Open(HeroesTestbed bed)
    {
        bed.Context.PopupModel.OpenPopup<ScreenProperties>(Popup.SquadSelection, null);
        bed.Frames(30);
        var popup = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        return (popup, popup.Owner.GetComponent<SquadSelectionNewSlotsBehaviour>()!);
    }

    /// <summary>
    /// The three cases are opened now and empty, opened earlier, and opened now but already holding
    /// a hero; only the first is marked.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_place_opened_this_session_and_still_empty_is_marked(bool thisSession, bool holdsHero, bool marked)
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var unlock = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetDefinitions().First(r => r.squad == "campaign" && r.position == Position).unlock_stage;
        if (thisSession)
        {
            // Both branches reach the unlock stage, so the place is open either way. Going through
            // SetStage counts as opened this session, while setting the id on the session model
            // does not.
            bed.Game.CampaignModel.SetStage(unlock);
        }
        else
        {
            bed.Game.CampaignModel.SessionModel.SetStageId(unlock);
        }

        if (holdsHero)
        {
            // Picks a hero that is not in the squad yet, so none is placed twice.
            var free = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => bed.Game.CampaignModel.Squad.GetSlotPosition(h.InstId) == -1);
            bed.Game.CampaignModel.Squad.AddToPosition(free, Position);
        }

        var (popup, marks) = Open(bed);
        var slot = popup.GetSlotByPositionId(Position)!;
        Assert.False(slot.IsLocked);
        // The null check matters because a removed mark can leave its position in the dictionary
        // with a null value.
        Assert.Equal(marked, marks.Effects.TryGetValue(Position, out var effect) && effect != null);
        // Looks for the mark's images by name, on the image itself or on its parent, since the
        // effect may hold its image in a child.
        Assert.Equal(marked, slot.Owner.GetComponentsInChildren<Brix.Engine.Ui.Image>(false).Any(i => i.Owner.Name.StartsWith(SquadSelectionNewSlotsBehaviour.DefaultEffectTemplate, StringComparison.Ordinal) || i.Owner.Parent?.Name.StartsWith(SquadSelectionNewSlotsBehaviour.DefaultEffectTemplate, StringComparison.Ordinal) == true));
    }

    [Fact]
    public void A_hero_put_into_the_marked_place_removes_the_mark_for_good()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var unlock = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetDefinitions().First(r => r.squad == "campaign" && r.position == Position).unlock_stage;
        bed.Game.CampaignModel.SetStage(unlock);
        var (popup, marks) = Open(bed);
        var slot = popup.GetSlotByPositionId(Position)!;
        // Kept in a local before the slot is filled, because the dictionary entry is null
        // afterwards and the destroyed object could not be checked.
        var effect = marks.Effects[Position]!;
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => popup.WorkingSquad!.GetSlotPosition(h.InstId) == -1);

        popup.FillSlot(hero, slot);
        bed.Frames(2);
        Assert.True(effect.IsDestroyed);
        popup.FreeSlot(hero, true);
        // The place is empty and unlocked again, the very state that was marked at first, yet no
        // new mark may appear.
        slot.Unlock(LockType.Default);
        bed.Frames(2);
        Assert.Null(marks.Effects[Position]);
    }
}
