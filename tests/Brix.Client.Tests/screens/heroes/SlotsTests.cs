/*
 * Exercises a group of three hero slots: where a dragged tile lands, which events a finished drag
 * raises and in what order, and how a tile flies into a slot and returns to its pool. Group builds
 * the slots at known coordinates, At turns group coordinates into pointer data, and Dragged makes
 * a loose tile. OnDrop only reports a decision as a DropResult, while OnOnEndDragHandler announces
 * the outcome through the event aggregator, so the event tests register their handlers before the
 * drop.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Screens.Squads;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Input;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class SlotsTests
{
    // Three slots of 150 in a group of 700 x 400: slot i covers x 100 + 225 i .. 250 + 225 i and y 100 .. 250 of the group.
    private static (HeroSlots Group, HeroSlotBehaviour[] Slots) Group(HeroesTestbed bed)
    {
        var o = new SceneObject("Group", bed.Canvas, rect: true).At(Vector2.Zero, new Vector2(700, 400), new Vector2(100, 100));
        o.Rect!.Pivot = Vector2.Zero;
        var group = o.AddComponent<HeroSlots>();
        var slots = new HeroSlotBehaviour[3];
        for (var i = 0; i < 3; i++)
        {
            var s = new SceneObject("Slot" + i, o, rect: true).At(Vector2.Zero, new Vector2(150, 150), new Vector2(100 + 225 * i, 100));
            slots[i] = s.AddComponent<HeroSlotBehaviour>();
            // Slots built by hand get no pools on their own; they need them to fetch a tile when a
            // hero is added.
            slots[i].Pools = bed.App.Widgets.Pools;
        }

        group.SlotsList = slots;
        group.SetPopup(new PopupId("Squad"));
        // One frame lets the new objects settle before a test drops anything on them.
        bed.Frames(1);
        return (group, slots);
    }

    // Group-local x and y (from its bottom-left) as pointer data.
    private static PointerEventData At(HeroesTestbed bed, float x, float y) =>
        new() { Position = new Vector2(100 + x, bed.Host.Screen.Height - (100 + y)) };

    private static HeroIcon Dragged(HeroesTestbed bed, HeroData hero)
    {
        // The tile stands in no slot, as one dragged from the hero list would.
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);
        icon.SetHeroData(hero, default, false, null, "", false);
        return icon;
    }

    /// <summary>
    /// Worth noting: without swapping, a drop on held slot 2 goes to empty slot 0, yet with slots 0
    /// and 1 held a drop on slot 1 still swaps, although slot 2 is free. A lock wins over both
    /// filling and swapping. Between slots the first empty one is taken, and with none left nothing
    /// happens.
    /// </summary>
    [Theory]
    // slot under the pointer (-1 between slots, -2 outside), swapping, held slots, locked slot -> result and target
    [InlineData(1, true, "", -1, DropType.Fill, 1)]
    [InlineData(1, true, "1", -1, DropType.Swap, 1)]
    [InlineData(1, true, "", 1, DropType.Unavailable, 1)]
    [InlineData(2, false, "2", -1, DropType.Fill, 0)]
    [InlineData(1, false, "0,1", -1, DropType.Swap, 1)]
    [InlineData(1, false, "0,1", 1, DropType.Unavailable, 1)]
    [InlineData(-1, true, "0", -1, DropType.Fill, 1)]
    [InlineData(-1, true, "0,1,2", -1, DropType.None, -1)]
    [InlineData(-2, true, "", -1, DropType.None, -1)]
    public void A_drop_fills_swaps_or_is_refused_by_where_it_lands(int under, bool canSwap, string held, int locked, DropType result, int target)
    {
        using var bed = new HeroesTestbed(heroes: 4);
        var (group, slots) = Group(bed);
        // Slot i gets hero i. An empty list gives no entries, because RemoveEmptyEntries drops the
        // blank that int.Parse would throw on.
        foreach (var i in held.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            slots[i].Content = bed.Heroes[i];
        }

        if (locked >= 0)
        {
            slots[locked].Lock(LockType.Default, null, false, null);
        }

        // Hero 3 is never put in a slot, as there are only slots 0 to 2, so the dragged hero is
        // always new to the group.
        var icon = Dragged(bed, bed.Heroes[3]);
        // Slot 0 ends at x 250 and slot 1 starts at 325, so 287 lies in the gap; 800 is past the
        // group's width of 700. Otherwise the point is the slot's centre, for slot 1 at 175 + 225
        // = 400.
        var point = under switch { -1 => At(bed, 287, 175), -2 => At(bed, 800, 175), _ => At(bed, 175 + 225 * under, 175) };

        var drop = group.OnDrop(icon, canSwap, point);

        Assert.Equal(result, drop.Result);
        Assert.Equal(target < 0 ? null : slots[target], drop.Slot);
        // The displaced hero is reported only for a swap. A held but locked slot gives no content.
        Assert.Equal(result == DropType.Swap ? bed.Heroes[target] : null, drop.Content);
    }

    [Fact]
    public void Content_dropped_onto_its_own_slot_is_unavailable_and_without_swapping_content_already_held_does_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var (group, slots) = Group(bed);
        var icon = Dragged(bed, bed.Heroes[0]);
        // The tile's own content is put in slot 1, so the group already holds what is being
        // dragged.
        slots[1].Content = icon.Content;

        // x 400 is the centre of slot 1, which holds this content; the refusal still names the
        // slot.
        Assert.Equal(new DropResult(DropType.Unavailable, null, slots[1]), group.OnDrop(icon, true, At(bed, 400, 175)));
        // x 625 is the centre of empty slot 2. The drop is turned down even so, because the same
        // content must not stand in the group twice.
        Assert.Equal(DropResult.Nothing, group.OnDrop(icon, false, At(bed, 625, 175)));
    }

    [Fact]
    public void Swapping_two_heroes_of_the_squad_frees_both_then_fills_both_and_reports_the_change()
    {
        using var bed = new HeroesTestbed(heroes: 2);
        var (group, slots) = Group(bed);
        var (dragged, displaced) = (bed.Heroes[0], bed.Heroes[1]);
        slots[0].AddHeroData(dragged, group.Popup);
        slots[2].AddHeroData(displaced, group.Popup);
        var log = new List<string>();
        string Name(HeroData h) => h == dragged ? "dragged" : "displaced";
        string SlotName(HeroSlotBehaviour? s) => s == null ? "none" : s.Owner.Name;
        bed.Context.EventAggregator.Register<HeroSlots.HeroDraggedFromSlot>(e => log.Add("from " + Name(e.HeroData) + " " + SlotName(e.Slot)));
        bed.Context.EventAggregator.Register<HeroSlots.HeroDraggedToSlot>(e => log.Add("to " + Name(e.HeroData) + " " + SlotName(e.Slot) + " " + e.Position.X));
        bed.Context.EventAggregator.Register<HeroSlots.SlotFillChanged>(_ => log.Add("changed"));

        // x 560 lies in slot 2, which covers 550 to 700, so the dragged hero meets the displaced
        // one there.
        group.OnOnEndDragHandler(slots[0].HeroIcon, dragged, At(bed, 560, 175));

        // Both heroes leave before either enters, so a listener never has to place a hero in an
        // occupied slot, and the change is reported once at the end. The numbers are start offsets
        // from the target slot: the pointer is 560 - 550 = 10 into slot 2, and slot 2 lies 550 -
        // 100 = 450 to the right of slot 0.
        Assert.Equal(["from dragged Slot0", "from displaced Slot2", "to dragged Slot2 10", "to displaced Slot0 450", "changed"], log);
    }

    /// <summary>
    /// x 900 is outside the group and x 287 in the gap between slots 0 and 1. With all slots full,
    /// the gap offers no empty slot, so even a squad tile stays where it was.
    /// </summary>
    [Theory]
    [InlineData(900, 175, false, "")]
    [InlineData(900, 175, true, "from none,changed")]
    [InlineData(287, 175, true, "")]
    public void A_squad_tile_dropped_outside_the_group_leaves_its_slot_and_a_list_tile_outside_does_nothing(float x, float y, bool fromSquad, string expected)
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var (group, slots) = Group(bed);
        var hero = bed.Heroes[0];
        HeroIcon icon;
        if (fromSquad)
        {
            for (var i = 0; i < 3; i++)
            {
                // The other slots get new heroes of the same definition, so telling the tiles
                // apart must rest on the hero instance and not on its def_id.
                slots[i].AddHeroData(i == 0 ? hero : bed.Game.HeroModel.AddNewHero(hero.def_id, 1, 1), group.Popup);
            }

            icon = slots[0].HeroIcon!;
        }
        else
        {
            slots[1].Content = hero;
            slots[2].Content = hero;
            slots[0].Content = hero;
            icon = Dragged(bed, bed.Game.HeroModel.AddNewHero(hero.def_id, 1, 1));
        }

        var log = new List<string>();
        // The slot in this event is null when the hero goes to no other slot, as for a tile
        // dropped outside; it is logged as "none".
        bed.Context.EventAggregator.Register<HeroSlots.HeroDraggedFromSlot>(e => log.Add("from " + (e.Slot?.Owner.Name ?? "none")));
        bed.Context.EventAggregator.Register<HeroSlots.HeroDraggedToSlot>(e => log.Add("to " + e.Slot.Owner.Name));
        bed.Context.EventAggregator.Register<HeroSlots.SlotFillChanged>(_ => log.Add("changed"));

        group.OnOnEndDragHandler(icon, icon.HeroData, At(bed, x, y));

        Assert.Equal(expected, string.Join(',', log));
    }

    [Fact]
    public void A_list_hero_dropped_onto_an_occupied_slot_displaces_its_hero()
    {
        using var bed = new HeroesTestbed(heroes: 2);
        var (group, slots) = Group(bed);
        slots[1].AddHeroData(bed.Heroes[1], group.Popup);
        var icon = Dragged(bed, bed.Heroes[0]);
        var log = new List<string>();
        bed.Context.EventAggregator.Register<HeroSlots.HeroDraggedFromSlot>(e => log.Add("from " + e.HeroData.InstId));
        bed.Context.EventAggregator.Register<HeroSlots.HeroDraggedToSlot>(e => log.Add("to " + e.HeroData.InstId));
        bed.Context.EventAggregator.Register<HeroSlots.SlotFillChanged>(_ => log.Add("changed"));

        group.OnOnEndDragHandler(icon, bed.Heroes[0], At(bed, 400, 175));

        // Here the slot's old hero leaves first and no event tells of the list hero leaving, since
        // it stood in no slot.
        Assert.Equal(["from " + bed.Heroes[1].InstId, "to " + bed.Heroes[0].InstId, "changed"], log);
    }

    [Fact]
    public void A_hero_put_in_with_a_start_flies_to_the_slot_in_a_tenth_of_a_second_and_drops_its_canvas()
    {
        using var bed = new HeroesTestbed(heroes: 2);
        var (group, slots) = Group(bed);

        slots[0].AddHeroData(bed.Heroes[0], group.Popup);
        // With no start position the tile is in place at once, and a canvas of its own is needed
        // only during a flight.
        Assert.Null(slots[0].HeroIcon!.Owner.GetComponent<Brix.Engine.Ui.Canvas>());
        Assert.Equal(Vector3.Zero, slots[0].HeroIcon!.Transform.LocalPosition);
        Assert.Equal(HeroIconType.Squad, slots[0].HeroIcon!.Type);
        Assert.True(slots[0].HeroIcon!.Draggable);

        slots[1].AddHeroData(bed.Heroes[1], group.Popup, new Vector3(-200, 50, 0));
        var tile = slots[1].HeroIcon!;
        Assert.Equal(new Vector3(-200, 50, 0), tile.Transform.LocalPosition);
        // In flight the tile has its own canvas with a raised sorting order, so that it draws
        // above its neighbours on the way.
        Assert.Equal(HeroSlotBehaviour.FlyInSortingOrder, tile.Owner.GetComponent<Brix.Engine.Ui.Canvas>()!.SortingOrder);

        // Four frames must be enough for the whole flight. Positions are then compared to two
        // decimals, as the motion is computed in floating point.
        bed.Frames(4);

        Assert.Equal(0, tile.Transform.LocalPosition.X, 2);
        Assert.Equal(0, tile.Transform.LocalPosition.Y, 2);
        Assert.Null(tile.Owner.GetComponent<Brix.Engine.Ui.Canvas>());
        Assert.False(slots[1].IsFlying);
    }

    [Fact]
    public void A_missing_hero_changes_nothing_and_emptying_gives_the_tile_back()
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var (_, slots) = Group(bed);

        // Adding null is allowed and leaves the slot empty, without taking a tile from the pool.
        slots[0].AddHeroData(null, default);
        Assert.True(slots[0].IsEmpty);
        Assert.Null(slots[0].HeroIcon);

        slots[0].AddHeroData(bed.Heroes[0], default);
        var tile = slots[0].HeroIcon!;
        Assert.True(slots[0].HasHeroData(bed.Heroes[0]));
        slots[0].Empty();

        Assert.True(slots[0].IsEmpty);
        Assert.Null(slots[0].HeroIcon);
        // Getting the very same object back shows that emptying returned the tile to the pool
        // instead of destroying it.
        Assert.Same(tile, bed.App.Widgets.Pools.Acquire<HeroIcon>(bed.Canvas, true));
    }
}
