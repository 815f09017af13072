/*
 * Tests the hero tile on its own and in the lists that use it: what a fill writes, how the tile
 * follows events, when it clicks or drags, and what the pool strips from it. SetHeroData is the
 * entry point in nearly every test; it writes texts and badges at once, while the portrait arrives
 * on a later frame, so portrait checks run frames first. Tiles are often filled twice, because
 * they are reused and the second fill must leave nothing of the first. The last test lays tiles
 * out with real font measurements to check that the level tag can be read.
 */
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Summons;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroIconTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_hero_or_definition_gives_the_empty_tile(string? defId)
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);
        // A real hero goes in first, so the empty look asserted below has to come from clearing
        // the tile and not from its initial state.
        icon.SetHeroData(bed.Heroes[0], default, false, null, "", showStarAnimation: true);
        // Null gives no hero at all; the other case gives a hero object built on a bare
        // definition. Both have to end in the same empty tile.
        var hero = defId == null ? null : new HeroData(new HeroDefData { id = defId, weapon_id = bed.Heroes[0].GetDefaultWeaponId() }, null, bed.Game.DefinitionsModel);

        icon.SetHeroData(hero, default, false, null, "", showStarAnimation: true);
        bed.Frames(2);

        Assert.True(icon.IsEmpty());
        Assert.Equal(HeroIcon.EmptyName, icon.Owner.Name);
        Assert.Equal("", icon.Level!.Text);
        Assert.False(icon.Icon!.Owner.ActiveSelf);
        Assert.False(icon.ElementImage!.Owner.ActiveSelf);
        Assert.False(icon.FrameImage!.Owner.ActiveSelf);
        Assert.False(icon.Stars!.Owner.ActiveSelf);
        // An empty tile reports instance id 0 and does not throw.
        Assert.Equal(0, icon.GetHeroInstId());
    }

    [Fact]
    public void A_hero_shows_level_frame_badges_stars_and_its_portrait_on_a_later_frame()
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var hero = bed.Heroes[0];
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);

        icon.SetHeroData(hero, default, false, null, "List", false);

        Assert.Equal("List_" + hero.DefId, icon.Owner.Name);
        Assert.Equal("Lv." + hero.GetLevel(), icon.Level!.Text);
        Assert.Equal("HeroIconFrame" + hero.ElementString, icon.FrameImage!.Sprite!.Name);
        Assert.Equal(hero.ElementString.ToLowerInvariant() + "iconBig", icon.ElementImage!.Sprite!.Name);
        Assert.Equal(hero.GetProfessionId(), icon.ProfessionIcon!.Sprite!.Name);
        // No frame has run since the fill, so the portrait is still hidden; the same object is
        // active two frames later.
        Assert.False(icon.Icon!.Owner.ActiveSelf);
        Assert.Equal(HeroIconType.Generic, icon.Type);

        bed.Frames(2);

        Assert.True(icon.Icon.Owner.ActiveSelf);
        Assert.Equal(hero.GetIcon(), icon.Icon.Sprite!.Name);
    }

    [Fact]
    public void A_tile_refilled_before_its_portrait_arrives_shows_only_the_second_portrait()
    {
        using var bed = new HeroesTestbed(heroes: 2);
        var (first, second) = (bed.Heroes[0], bed.Heroes[1]);
        // With equal portraits the final assert would pass even if the first one arrived late and
        // won.
        Assert.NotEqual(first.GetIcon(), second.GetIcon());
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);

        // No frame runs between the two fills, so the first portrait is still on its way when the
        // second hero takes the tile.
        icon.SetHeroData(first, default, false, null, "", false);
        icon.SetHeroData(second, default, false, null, "", false);
        bed.Frames(3);

        Assert.Equal(second.GetIcon(), icon.Icon!.Sprite!.Name);
    }

    [Fact]
    public void Levelling_the_shown_hero_rewrites_its_level_and_other_heroes_change_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 2);
        var (shown, other) = (bed.Heroes[0], bed.Heroes[1]);
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);
        icon.SetHeroData(shown, default, false, null, "", false);
        var before = icon.Level!.Text;

        // Levels are written straight into the session data and the event is raised by hand; the
        // event is what makes a tile rewrite its label.
        other.Session!.Level += 3;
        bed.Game.EventAggregator.Trigger(new HeroModel.HeroLevelUpedEvent { HeroData = other });
        Assert.Equal(before, icon.Level.Text);

        shown.Session!.Level += 2;
        bed.Game.EventAggregator.Trigger(new HeroModel.HeroLevelUpedEvent { HeroData = shown });
        Assert.Equal("Lv." + shown.GetLevel(), icon.Level.Text);

        // At eight stars the boundary falls after the third image: index 2 carries the purple
        // sprite and index 3 the empty one.
        shown.SetStars(8);
        bed.Game.EventAggregator.Trigger(new HeroModel.OnHeroEvolvedEvent { HeroData = shown });
        Assert.Equal(StarsBehaviour2.Purple, icon.Stars!.StarsImages[2].Sprite!.Name);
        Assert.Equal(StarsBehaviour2.Empty, icon.Stars.StarsImages[3].Sprite!.Name);
    }

    /// <summary>
    /// The effect needs both conditions: 5 stars with the request show it, 4 with the request are
    /// too few, and 7 without the request stay plain.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(4, true, false)]
    [InlineData(7, false, false)]
    public void The_star_effect_shows_for_five_stars_and_more_when_asked(int stars, bool ask, bool shown)
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var hero = bed.Heroes[0];
        var icon = bed.Create<HeroIcon>(HeroIcon.Template);
        // Six stars with the request bring the effect up first, so the second fill has to switch
        // an existing effect on or off.
        hero.SetStars(6);
        icon.SetHeroData(hero, default, false, null, "", showStarAnimation: true);
        var effect = icon.StarEffectContainer!.Children.Single();
        Assert.True(effect.ActiveSelf);

        hero.SetStars(stars);
        icon.SetHeroData(hero, default, false, null, "", showStarAnimation: ask);

        Assert.Equal(shown, effect.ActiveSelf);
        // A refill reuses the effect object; a second child would mean that effects pile up on a
        // recycled tile.
        Assert.Single(icon.StarEffectContainer.Children);
    }

    [Fact]
    public void A_click_raises_the_event_then_the_callback_but_not_after_a_drag()
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var icon = bed.Create<HeroIcon>(HeroIcon.Template, new System.Numerics.Vector2(400, 400));
        icon.SetHeroData(bed.Heroes[0], default, false, null, "", false);
        // The event handler and the callback write to one list, so the assert covers their order
        // as well as their number.
        var order = new List<string>();
        bed.Context.EventAggregator.Register<HeroIcon.OnClickedEvent>(e => order.Add("event:" + e.HeroData!.InstId));
        icon.OnClickedCallback = (tile, hero) => order.Add("callback:" + hero!.InstId);

        bed.Click(icon.Owner);
        Assert.Equal(["event:" + bed.Heroes[0].InstId, "callback:" + bed.Heroes[0].InstId], order);

        order.Clear();
        icon.Draggable = true;
        var from = bed.ScreenPoint(icon.Owner);
        // Press and release both happen here, but the movement of (300, -200) makes it a drag, so
        // neither the event nor the callback may fire.
        bed.Drag(from, from + new System.Numerics.Vector2(300, -200));
        Assert.Empty(order);
    }

    /// <summary>
    /// The first row meets all three conditions and drags; the other rows break one each, so a
    /// failure points at the condition that was missed.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, true, true, false)]
    [InlineData(false, false, false, false)]
    public void Only_a_draggable_tile_neither_selected_nor_slot_locked_starts_a_drag(bool selected, bool slotLocked, bool draggable, bool drags)
    {
        using var bed = new HeroesTestbed(heroes: 1);
        var icon = bed.Create<HeroIcon>(HeroIcon.Template, new System.Numerics.Vector2(400, 400));
        icon.SetHeroData(bed.Heroes[0], default, false, null, "", false);
        icon.Draggable = draggable;
        icon.SetSlotLocked(slotLocked);
        if (selected)
        {
            icon.SetSelected();
        }

        // Recording starts before the drag, and a finished drag raises exactly one end event,
        // which makes the count a yes or no for whether it began.
        var ends = bed.Record<HeroIcon.OnEndDragEvent>();
        var from = bed.ScreenPoint(icon.Owner);
        bed.Drag(from, from + new System.Numerics.Vector2(300, -200));

        Assert.Equal(drags ? 1 : 0, ends.Count);
        // Holds in both outcomes: the container is hidden after a completed drag and was not left
        // showing by a refused one.
        Assert.False(icon.DraggableContainer!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_tile_given_back_to_the_pool_no_longer_drags_and_loses_its_callback()
    {
        using var bed = new HeroesTestbed(heroes: 1);
        // Taken from the pool and not created directly, because the test is about giving the tile
        // back.
        var icon = bed.App.Widgets.Pools.Acquire<HeroIcon>(bed.Canvas, changeParent: true)!;
        icon.SetHeroData(bed.Heroes[0], default, false, null, "", false);
        // The flags and the callback are set away from their cleared values, so the asserts after
        // the return show a real reset.
        icon.Draggable = true;
        icon.SetSlotLocked(true);
        icon.OnClickedCallback = (_, _) => { };

        icon.ReturnToPool();

        Assert.False(icon.Draggable);
        Assert.False(icon.IsSlotLocked);
        Assert.Null(icon.OnClickedCallback);
        Assert.False(icon.CanDrag());
        // The pool hands out the same object again, so anything left on it would turn up in its
        // next place.
        Assert.Same(icon, bed.App.Widgets.Pools.Acquire<HeroIcon>(bed.Canvas, changeParent: true));
    }

    [Theory]
    [InlineData(CoreLoop.Heroes)]
    [InlineData(CoreLoop.Altar)]
    public void The_level_tag_on_each_heros_tile_reads_at_a_readable_size_inside_its_plate_above_the_stars(CoreLoop loop)
    {
        // Text is measured with real fonts here, since whether a label fits its plate depends on
        // glyph widths. The measurer is set on the host before the refresh that lays the tiles
        // out.
        using var fonts = new RealFonts();
        IReadOnlyList<HeroIcon> icons;
        IDisposable bed;
        if (loop == CoreLoop.Heroes)
        {
            var heroes = new HeroesTestbed(heroes: 12, screens: true);
            heroes.Host.TextMeasurer = fonts.Measurer();
            heroes.OpenHeroesLoop();
            heroes.Host.Refresh();
            (bed, icons) = (heroes, Shown(heroes.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)));
        }
        else
        {
            // The altar reaches its tiles through its cells; OfType drops cells without an icon,
            // and hidden icons are filtered out too.
            var altar = new SummonTestbed(CoreLoop.Altar);
            altar.Host.TextMeasurer = fonts.Measurer();
            altar.Host.Refresh();
            (bed, icons) = (altar, altar.Altar.Cells.Select(c => c.HeroIcon).OfType<HeroIcon>().Where(i => i.Owner.ActiveInHierarchy).ToList());
        }

        // Both branches hand over their testbed as a plain disposable. Declared after the fonts,
        // it is disposed before them.
        using var _ = bed;
        var tags = icons.Where(i => i.LevelPanel!.ActiveInHierarchy).ToList();
        // Guards the loop below, which would pass without checking anything if no tags were shown.
        Assert.True(tags.Count >= 4, $"{tags.Count} level tags shown");
        foreach (var icon in tags)
        {
            var label = icon.Level!;
            Assert.StartsWith("Lv.", label.Text, StringComparison.Ordinal);
            var plate = icon.LevelPanel!.Rect!.WorldBounds();
            ReadableLabel.AssertWholeInside(label, plate);
            // Overlap is tested where the stars are visible; hidden stars cannot be covered.
            if (icon.Stars!.Owner.ActiveInHierarchy)
            {
                Assert.False(plate.Overlaps(icon.Stars.Owner.Rect!.WorldBounds()), $"'{label.Text}' lies over the stars");
            }
        }
    }

    /// <summary>
    /// Icons without a level label are left out, as the caller reads the label of the icons it
    /// keeps.
    /// </summary>
    private static List<HeroIcon> Shown(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(r => r.GetComponentsInChildren<HeroIcon>()).Where(i => i.Owner.ActiveInHierarchy && i.Level != null).ToList();
}
