/*
 * Moves heroes between the popup's places and the hero list, and works out from the places whether
 * the quest may start. Clicks, drags and auto-fill end in FillSlot or FreeSlot, which change a
 * place and then tell the list by event to drop or take back the hero. The places hold the only
 * record of who is placed: RefreshFullified reads them afresh, and CheckFullified derives _squad
 * and _fullified from them. A change to a place must therefore be followed by a refresh, made
 * directly after clicks and auto-fill, and through OnSlotFillChanged otherwise.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Core.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Guild;

public sealed partial class GuildQuestDetailBehaviour
{
    /// <summary>Clears the places of the chosen quest: the first <paramref name="count"/> are active and follow the inactive ones.</summary>
    private void PrepareSlots(int count)
    {
        var i = 0;
        foreach (var slot in QuestSlots)
        {
            if (slot.GetHeroData() is { } hero)
            {
                // Heroes left from an earlier opening go back to the list before the places are
                // shared out again.
                FreeSlot(hero, slot);
            }

            // With count 3 and five places, indexes 0 to 2 become active and 3 and 4 do not; a
            // count of 0 switches them all off.
            var active = i + 1 <= count;
            slot.Owner.SetActive(active);
            if (active)
            {
                // Moving the active places to the end one by one, in rising order, keeps their
                // order among themselves.
                slot.Owner.SetAsLastSibling();
            }

            i++;
        }
    }

    /// <summary>
    /// Neither checks that the place is free nor refreshes the requirements; both are left to the
    /// caller. Only a drag passes a start position.
    /// </summary>
    public void FillSlot(HeroData hero, QuestSlotBehaviour slot, Vector3? start = null)
    {
        ArgumentNullException.ThrowIfNull(hero);
        ArgumentNullException.ThrowIfNull(slot);
        slot.AddHeroData(hero, PopupId, start);
        EventAggregator?.Trigger(new QuestHeroListBehaviour.OnRemoveHeroRequestedEvent(hero));
    }

    /// <summary>
    /// Without a slot the hero's place is looked up. If he has none, nothing is emptied, but the
    /// list is still asked to take him.
    /// </summary>
    public void FreeSlot(HeroData hero, QuestSlotBehaviour? slot = null)
    {
        ArgumentNullException.ThrowIfNull(hero);
        (slot ?? GetSlotByHero(hero))?.Empty();
        EventAggregator?.Trigger(new QuestHeroListBehaviour.OnAddHeroRequestedEvent(hero));
    }

    public QuestSlotBehaviour? GetSlotByHero(HeroData hero) => QuestSlots.FirstOrDefault(s => s.HasHeroData(hero));

    /// <summary>
    /// Gives a PositionId, not a list index. ActiveSelf leaves out the places beyond the quest's
    /// count, and -1 means that none is free; GetSlotByPositionId finds nothing for -1, because
    /// places are numbered from 0.
    /// </summary>
    public int GetNextFreeSlotPosition() => QuestSlots.FirstOrDefault(s => s.IsEmpty && !s.IsLocked && s.Owner.ActiveSelf)?.PositionId ?? -1;

    public QuestSlotBehaviour? GetSlotByPositionId(int positionId) => QuestSlots.FirstOrDefault(s => s.PositionId == positionId);

    /// <summary>Auto-fill: every place emptied, then the lightest set of free heroes that meets the quest, the last found in place 0.</summary>
    public void OnAutofillClicked() => Autofill(candidates => GuildQuestAutoFiller.FindCombination(candidates, _definition!));

    /// <summary>The same with the slot search of the filler, which may choose differently each time.</summary>
    public void OnAutofill2Clicked() => Autofill(candidates => _questSlotsFiller!.FindCandidates(candidates, _definition!));

    /// <summary>
    /// The definition is checked before choose runs, which is what the null-forgiving operators in
    /// the two callers rest on. A started quest keeps its squad.
    /// </summary>
    private void Autofill(Func<List<QuestHeroInfo>, List<QuestCandidate>> choose)
    {
        if (_definition == null || CityGame.Of(this) is not { } game || _data is { StartedAt: not null })
        {
            return;
        }

        // ToList fixes the set of filled places before FreeSlot starts to change what the filter
        // tests.
        foreach (var slot in QuestSlots.Where(s => s.GetHeroData() != null).ToList())
        {
            FreeSlot(slot.GetHeroData()!, slot);
        }

        var candidates = game.HeroModel.PlayerHeroesReadOnly.Where(h => !game.GuildModel.IsHeroLocked(h.InstId)).Select(QuestHeroInfo.From).ToList();
        var chosen = choose(candidates);
        // The choice is read backwards: of three heroes, place 0 gets chosen[2], place 1 chosen[1]
        // and place 2 chosen[0]. The first missing place or hero ends the filling, so no gap
        // arises before a filled place.
        for (var p = 0; p < chosen.Count; p++)
        {
            if (GetSlotByPositionId(p) is not { } slot || game.HeroModel.GetHero(chosen[chosen.Count - 1 - p].Id) is not { } hero)
            {
                break;
            }

            FillSlot(hero, slot);
        }

        RefreshFullified();
    }

    /// <summary>
    /// A click in the list toggles: a placed hero leaves his place, another takes the next free
    /// one. ParentPopup is compared because icons of other popups can raise the same event.
    /// </summary>
    private void OnHeroClicked(HeroIcon.OnClickedEvent e)
    {
        if (!IsActive || e.HeroIcon.ParentPopup != PopupId || CityGame.Of(this) is not { } game || e.HeroData is not { } clicked)
        {
            return;
        }

        switch (e.HeroIcon.Type)
        {
            case HeroIconType.SquadList:
                if (game.GuildModel.IsHeroLocked(clicked.InstId))
                {
                    e.HeroIcon.ShowLockReason();
                    return;
                }

                if (game.HeroModel.GetHero(clicked.InstId) is not { } hero)
                {
                    return;
                }

                if (GetSlotByHero(hero) is { } held)
                {
                    FreeSlot(hero, held);
                }
                else if (GetSlotByPositionId(GetNextFreeSlotPosition()) is { } free)
                {
                    FillSlot(hero, free);
                }
                else
                {
                    // With no free place nothing has changed, so the refresh is skipped.
                    return;
                }

                break;
            case HeroIconType.Squad:
                FreeSlot(clicked);
                break;
            default:
                return;
        }

        RefreshFullified();
    }

    private void OnHeroEndDrag(HeroIcon.OnEndDragEvent e)
    {
        // The pattern joins both icon types, so IsActive is required for either of them.
        if (IsActive && e.HeroIcon.Type is HeroIconType.Squad or HeroIconType.SquadList)
        {
            Slots?.OnOnEndDragHandler(e.HeroIcon, e.HeroData, e.EventData);
        }
    }

    private void OnDraggedToSlot(HeroSlots.HeroDraggedToSlot e)
    {
        if (e.Popup == PopupId && e.Slot is QuestSlotBehaviour slot)
        {
            FillSlot(e.HeroData, slot, e.Position);
        }
    }

    private void OnDraggedFromSlot(HeroSlots.HeroDraggedFromSlot e)
    {
        if (e.Popup == PopupId)
        {
            FreeSlot(e.HeroData, GetSlotByHero(e.HeroData));
        }
    }

    private void OnSlotFillChanged(HeroSlots.SlotFillChanged e)
    {
        if (e.Popup == PopupId)
        {
            RefreshFullified();
        }
    }

    /// <summary>Check marks and power count every placed hero; the squad stops at the first empty place.</summary>
    public void RefreshFullified()
    {
        // CheckFullified dereferences both fields unchecked, so this guard must stay ahead of it.
        if (_definition is not { } row || _questSlotsFiller is not { } filler)
        {
            return;
        }

        var placed = QuestSlots.Select(s => s.GetHeroData()).OfType<HeroData>().ToList();
        CurrentPowerText.Put(NumberFormatter.ToFormattedString(placed.Sum(h => h.Power)));
        var result = filler.CheckRequirements(placed.Select(QuestHeroInfo.From).ToList(), row);
        for (var k = 0; k < RequirementSlots.Count; k++)
        {
            // Bit k belongs to badge k: a BinaryCheck of 5 (binary 101) ticks badges 0 and 2.
            // IsShown keeps badges that this quest leaves unused unticked.
            RequirementSlots[k].SetCheck(RequirementSlots[k].IsShown && (result.BinaryCheck & (1 << k)) != 0);
        }

        PowerCheck?.SetActive(row.power > 0 && result.Power >= row.power);
        CheckFullified();
    }

    /// <summary>
    /// Judges the squad Start would send, not all placed heroes. With places 0 and 2 filled and 1
    /// empty, only the hero of place 0 counts, so the badges may show more than Start accepts.
    /// </summary>
    private void CheckFullified()
    {
        var row = _definition!;
        _squad = new List<int>();
        var heroes = new List<HeroData>();
        var i = 0;
        foreach (var slot in QuestSlots)
        {
            if (i >= row.slots || slot.GetHeroData() is not { } hero)
            {
                break;
            }

            _squad.Add(hero.InstId);
            heroes.Add(hero);
            i++;
        }

        _fullified = _questSlotsFiller!.CheckRequirements(heroes.Select(QuestHeroInfo.From).ToList(), row).Fulfilled;
        if (_fullified)
        {
            StartButton?.Unlock(LockType.Default);
        }
        else
        {
            StartButton?.Lock(LockType.Default, null, false, null);
        }
    }
}
