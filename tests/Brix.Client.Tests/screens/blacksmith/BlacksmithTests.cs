/*
 * Drives the blacksmith screen and its mass-disassembly popup through a GearTestbed and checks
 * layout, selection, crafting and disassembly against the game model. A test builds its own
 * testbed, enters through Open or OpenGlovesMass, acts by clicking scene objects or calling
 * handlers directly, and then compares the popup's texts and bounds with the item, currency and
 * definition models. Frames have to run between an action and a check that depends on animation or
 * layout. Selection rests on one rule: the selected index is the first visible cell plus five,
 * which is why the carousel carries five empty entries at both ends.
 */
using Brix.Client.Screens.Blacksmith;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Items;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Weapons;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Blacksmith;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with other
/// tests that carry the same collection name.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class BlacksmithTests
{
    /// <summary>
    /// Reaches the detail popup the way a player does: open the blacksmith loop, let it run, then
    /// press the button for the material. A material that is neither gloves nor boots falls through
    /// to the armor button, so a wrong id opens armor instead of failing here.
    /// </summary>
    private static BlacksmithDetailBehaviour Open(GearTestbed bed, GameCurrency material)
    {
        bed.Context.CoreLoopModel.OpenLoop(CoreLoop.Blacksmith, null);
        // The loop's behaviour is read right after this, so the loop gets its frames first;
        // reading it too early would leave nothing to press.
        bed.Frames(25);
        var forge = (ForgeBehaviour)bed.Context.CoreLoopModel.ActiveLoopBehaviour!;
        if (material.Id == GameCurrencyId.GlovesMaterial.Id)
        {
            forge.OnClickGlovesButton();
        }
        else if (material.Id == GameCurrencyId.BootsMaterial.Id)
        {
            forge.OnClickBootsButton();
        }
        else
        {
            forge.OnClickArmorButton();
        }

        return bed.Popup<BlacksmithDetailBehaviour>(Popup.BlacksmithDetail);
    }

    /// <summary>
    /// Goes through the gloves detail, because the mass popup is opened from its handler. The two
    /// extra frames come before the return since callers measure text layout and world bounds.
    /// </summary>
    private static ItemMassDisassembleBehaviour OpenGlovesMass(GearTestbed bed)
    {
        Open(bed, GameCurrencyId.GlovesMaterial).OnMassDisassembleClicked();
        var mass = bed.Popup<ItemMassDisassembleBehaviour>(Popup.ItemMassDisassemble);
        bed.Frames(2);
        return mass;
    }

    /// <summary>
    /// Allows half a unit of overhang per side to absorb rounding. With an outer span of 10 to 100,
    /// an inner span of 9.6 to 100.4 passes, while one starting at 9.4 fails.
    /// </summary>
    private static bool Inside(Brix.Engine.Mathematics.RectF inner, Brix.Engine.Mathematics.RectF outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// Adds the cost on top of what the player already holds, so a purchase at these prices is
    /// affordable whatever the starting balance.
    /// </summary>
    private static void Earn(GearTestbed bed, IEnumerable<Price> prices)
    {
        foreach (var price in prices)
        {
            bed.Game.CurrencyModel.CurrencyAdd(GameCurrency.Get(price.Id), price.Amount);
        }
    }

    /// <summary>
    /// The ids reach Open as currencies: 11 picks the gloves button, 9 the boots button, and 10
    /// matches neither and lands on armor.
    /// </summary>
    [Theory]
    [InlineData(10, ItemType.Armor)]
    [InlineData(11, ItemType.Gloves)]
    [InlineData(9, ItemType.Boots)]
    public void The_carousel_lists_the_type_by_level_between_empty_ends_and_selects_the_highest_owned(int material, ItemType type)
    {
        using var bed = new GearTestbed(hub: true);

        var smith = Open(bed, GameCurrency.Get(material));

        var shown = smith.Shown;
        // Five blanks per end let the first and the last real item reach the selected position,
        // which lies five cells after the first visible one.
        Assert.All(shown.Take(5).Concat(shown.TakeLast(5)), e => Assert.True(e.IsEmpty));
        var entries = shown.Skip(5).Take(shown.Count - 10).ToList();
        // The count is taken from the definitions, not from the player's stock, so levels the
        // player does not own must be listed too.
        Assert.Equal(bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().Count(r => r.type == type.ToString()), entries.Count);
        Assert.All(entries, e => Assert.Equal(type, e.GetItemType()));
        // OrderBy is stable, so entries of equal level keep their listed order on both sides and
        // the comparison tests the level order alone.
        Assert.Equal(entries.OrderBy(e => e.GetLevel()).Select(e => e.def_id), entries.Select(e => e.def_id));
        var highest = bed.Items.GetItemsByType(type).Max(i => i.GetLevel());
        Assert.Equal(highest, smith.SelectedItem!.GetLevel());
        // Ties the scroll position to the selection: the carousel must have moved to the selected
        // item, not merely stored it.
        Assert.Equal(smith.SelectedItem.def_id, shown[smith.CurrentScrollIndex].def_id);
        Assert.Equal(bed.Items.GetItemsById(smith.SelectedItem.def_id).GetAmount() + "x", smith.AmountText!.Text);
    }

    [Fact]
    public void The_selected_item_is_titled_with_its_level_on_one_line_inside_its_box_even_at_the_top_level()
    {
        using var bed = new GearTestbed(hub: true);
        var top = bed.Game.DefinitionsModel.ItemDefModel.GetDefinitions().Where(r => r.type == nameof(ItemType.Gloves)).MaxBy(r => r.level)!;
        // Must come before Open: opening selects the highest owned level, and owning one top item
        // makes that the definition with the highest level.
        bed.Items.AddAmount(top.def_id, 1);

        var smith = Open(bed, GameCurrencyId.GlovesMaterial);
        bed.Frames(2);

        var title = smith.TitleText!;
        Assert.Equal(top.name + " Lv." + top.level, title.Text);
        Assert.Single(title.Layout.Lines);
        // The lower bound of 1 rejects a title that was never measured, which a plain upper limit
        // would let through.
        Assert.InRange(title.Layout.Width, 1, title.Owner.Rect!.Size.X);
    }

    [Fact]
    public void The_mass_disassembly_title_stays_on_one_line_between_the_folded_ends_of_its_ribbon()
    {
        using var bed = new GearTestbed(hub: true);
        var mass = OpenGlovesMass(bed);

        var title = mass.TitleText!;
        var ribbon = title.Owner.Parent!.Rect!.WorldBounds();
        var box = title.Owner.Rect!.WorldBounds();
        // The text is centred in its box, so its left edge is the box's left plus half the spare
        // width: a box at 100 that is 400 wide, with text 200 wide, gives 200.
        var left = box.X + ((box.Width - title.Layout.Width) / 2);
        Assert.StartsWith("Disassemble Gloves up to level", title.Text);
        Assert.Single(title.Layout.Lines);
        // The upper limit subtracts the text width as well, so checking the left edge alone also
        // keeps the right edge clear of the ribbon's right end.
        Assert.InRange(left, ribbon.X + ScreenKit.HeaderEnd - 0.5f, ribbon.XMax - ScreenKit.HeaderEnd - title.Layout.Width + 0.5f);
    }

    [Fact]
    public void A_popup_over_the_blacksmith_covers_its_header_whole_or_leaves_it_whole_in_sight()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.GlovesMaterial);
        var header = smith.Owner.FindDeep("Header")!;

        // Compares the blacksmith's header with the window and the header of the popup on top.
        // Lying wholly inside either one counts as covered; otherwise it must stand apart from
        // both, so a partial overlap fails.
        void AssertHeaderWhole(string what)
        {
            var top = (Behaviour)bed.Context.PopupModel.GetPopupBehaviour(bed.Context.PopupModel.GetTopMostPopup());
            // Without this guard a popup that failed to open would have the blacksmith compared
            // with itself, and its header would pass as covered.
            Assert.False(ReferenceEquals(smith, top), "nothing opened over the blacksmith before " + what);
            bed.Host.Refresh();
            var ribbon = header.Rect!.WorldBounds();
            var over = top.Owner.FindDeep("Header")!;
            var window = over.Parent!.Rect!.WorldBounds();
            var ribbonOver = over.Rect!.WorldBounds();
            if (!Inside(ribbon, window) && !Inside(ribbon, ribbonOver))
            {
                WindowBounds.AssertApart(ribbon, window, "the blacksmith's header peeks out behind " + what);
                WindowBounds.AssertApart(ribbon, ribbonOver, "the blacksmith's header peeks out behind the header of " + what);
            }
        }

        // The player taps what disassembling gives: its detail opens over the blacksmith.
        bed.Click(smith.DisassembleReward!.Slots[0].GameObject);
        bed.Frames(20);
        Assert.Equal(Popup.CurrencyDetail, bed.Context.PopupModel.GetTopMostPopup());
        AssertHeaderWhole("the material's detail");
        // The detail has to be gone before the next click, or it would still lie over the
        // blacksmith and its button.
        bed.Context.PopupModel.ClosePopup(Popup.CurrencyDetail);
        bed.Frames(20);

        bed.Click(smith.Owner.FindDeep("MassDisassembleButton")!);
        bed.Frames(20);
        Assert.Equal(Popup.ItemMassDisassemble, bed.Context.PopupModel.GetTopMostPopup());
        AssertHeaderWhole("the mass disassembly");
    }

    [Fact]
    public void The_craft_price_is_shown_once_on_the_craft_button()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.GlovesMaterial);
        bed.Frames(2);

        var price = smith.SelectedItem!.GetCraftPrice(bed.Game.PriceModelReadOnly, 1);
        // Guards the comparison below, which would also succeed for an item without a price and a
        // popup that shows none.
        Assert.NotEmpty(price);
        // Gathers the visible prices of the whole popup, not just the button's. A second copy
        // elsewhere would lengthen the list and break the equality that follows.
        var shown = smith.Owner.GetComponentsInChildren<PriceBehaviour>().Where(p => p.Owner.ActiveInHierarchy && p.AmountText!.Owner.ActiveInHierarchy).ToList();
        Assert.Equal(price.Select(p => (p.Id, p.Amount)), shown.Select(p => (p.Price.Id, p.Price.Amount)));
        var button = smith.CraftButton!.Owner.Rect!.WorldBounds();
        Assert.All(shown, p => Assert.True(Inside(p.Owner.Rect!.WorldBounds(), button)));
    }

    [Fact]
    public void The_mass_disassembly_count_pill_stays_clear_of_the_type_picture()
    {
        using var bed = new GearTestbed(hub: true);
        var mass = OpenGlovesMass(bed);

        var pill = mass.ItemSlot!.BottomPanel!.Rect!.WorldBounds();
        var icon = mass.ItemIcon!.Owner.Rect!.WorldBounds();
        var holder = mass.ItemIcon.Owner.Parent!.Rect!.WorldBounds();
        // The pill must be visible and filled first; staying clear of a hidden or blank pill would
        // prove nothing.
        Assert.True(mass.ItemSlot.AmountText!.Owner.ActiveInHierarchy);
        Assert.NotEmpty(mass.ItemSlot.AmountText.Text);
        Assert.False(icon.Overlaps(pill), $"picture {icon} under the pill {pill}");
        Assert.True(Inside(icon, holder));
    }

    [Fact]
    public void Crafting_adds_one_item_for_its_price_and_the_carousel_counts_it_at_once()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.ArmorMaterial);
        var selected = smith.SelectedItem!;
        // Read before the click, since the checks afterwards need the count from before crafting.
        var held = selected.GetAmount();
        // Pays in the price of exactly one craft, and does so before the frames and the click so
        // that the craft can go through.
        Earn(bed, selected.GetCraftPrice(bed.Game.PriceModelReadOnly, 1));
        bed.Frames(2);

        bed.Click(smith.CraftButton!.Owner);

        Assert.Equal(held + 1, bed.Items.GetItemsById(selected.def_id).GetAmount());
        // The popup's own item data is checked beside the model, so a carousel left with an old
        // count fails even when the craft itself succeeded.
        Assert.Equal(held + 1, smith.GetItemData(selected.def_id)!.GetAmount());
        // The addition runs before the text is joined: 3 held gives "4x", not "31x".
        Assert.Equal(held + 1 + "x", smith.AmountText!.Text);
    }

    [Fact]
    public void Disassembling_returns_the_whole_stack_as_the_sheet_reward_and_locks_the_button()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.GlovesMaterial);
        var selected = smith.SelectedItem!;
        // The amount and the balance are stored first because disassembling empties the stack that
        // the expected reward is calculated from.
        var held = selected.GetAmount();
        var before = bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.GlovesMaterial);

        smith.OnDisassembleClicked();

        Assert.Equal(0, bed.Items.GetItemsById(selected.def_id).GetAmount());
        // The reward is the stack size times the definition's amount per item: 4 items worth 5
        // each add 20 to the balance.
        Assert.Equal(before + (held * selected.Definition!.disassemble_amount), bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.GlovesMaterial));
        Assert.True(smith.DisassembleButton!.IsLocked);
        Assert.Equal("0x", smith.AmountText!.Text);
    }

    [Fact]
    public void The_selected_item_is_drawn_large_only_and_its_carousel_slot_stays_clear_after_a_scroll_too()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.BootsMaterial);
        bed.Frames(30);
        AssertOnlyLarge(smith);

        // Cell 2 becomes the first visible one, so the selection moves to index 2 + 5 = 7. The 60
        // frames after it give the scroll time to finish.
        smith.ScrollWidget!.ScrollToCell(2, 3000);
        bed.Frames(60);
        Assert.Equal(7, smith.CurrentScrollIndex);
        AssertOnlyLarge(smith);
    }

    /// <summary>The large picture shows the selected item and no picture of it is seen inside the carousel.</summary>
    private static void AssertOnlyLarge(BlacksmithDetailBehaviour smith)
    {
        var sprite = smith.ItemImage!.Sprite;
        Assert.True(smith.ItemImage.Owner.ActiveInHierarchy);
        Assert.NotNull(sprite);
        // Walks from the object up to the root, because a CanvasGroup with zero alpha on any
        // ancestor hides the image although its objects stay active.
        static bool Seen(Brix.Engine.Core.SceneObject o)
        {
            for (var at = o; at != null; at = at.Parent)
            {
                if (at.GetComponent<Brix.Engine.Ui.CanvasGroup>() is { Alpha: <= 0 })
                {
                    return false;
                }
            }

            return true;
        }

        // Other levels may share the picture; only the selected cell and what is not a cell count.
        var drawn = smith.ScrollWidget!.Owner.GetComponentsInChildren<Brix.Engine.Ui.Image>(false)
            .Where(i => i.Owner.ActiveInHierarchy && i.Sprite?.Name == sprite!.Name && Seen(i.Owner))
            .Where(i => i.Owner.GetComponentInParent<ItemSlot>() is not { Selected: false }).ToList();
        // An image with no ItemSlot above it stays in the list, since null does not match the
        // excluded pattern. A stray copy outside the cells is therefore caught as well as one in
        // the selected cell.
        Assert.Empty(drawn);
    }

    [Fact]
    public void Scrolling_to_another_cell_selects_the_item_five_cells_after_the_first_visible()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.BootsMaterial);
        var widget = smith.ScrollWidget!;

        widget.ScrollToCell(2, 3000);
        bed.Frames(60);

        Assert.Equal(7, smith.CurrentScrollIndex);
        Assert.Same(smith.Shown[7], smith.SelectedItem);
        // Index 7 is the third entry after the five blanks: index 5 holds level 1, index 6 level 2
        // and index 7 level 3.
        Assert.Equal(3, smith.SelectedItem!.GetLevel());
    }

    [Fact]
    public void Mass_disassembly_opens_at_the_level_below_the_offset_and_takes_every_stack_up_to_the_choice()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.ArmorMaterial);
        var owned = bed.Items.GetItemsByType(ItemType.Armor);
        var max = owned.Max(i => i.GetLevel());
        var offset = bed.Game.DefinitionsModel.ConstantDefModel.Constants.mass_disassemble_offset;

        smith.OnMassDisassembleClicked();
        var mass = bed.Popup<ItemMassDisassembleBehaviour>(Popup.ItemMassDisassemble);

        var n = mass.AmountInputField!.GetLongValue();
        // The chooser starts below the best item by the configured offset: a highest level of 6
        // and an offset of 2 open it at 4.
        Assert.Equal(max - offset, n);
        var range = owned.Where(i => i.GetLevel() <= n).ToList();
        Assert.Equal(range.Sum(i => i.GetAmount()), mass.TotalAmount);
        // The stacks add up to one reward of a single currency. Stacks of 2 and 3 items, worth 1
        // and 4 each, give 2 + 12 = 14.
        Assert.Equal(range.Sum(i => i.GetAmount() * i.Definition!.disassemble_amount), Assert.Single(mass.Rewards).Amount);
        Assert.Equal(bed.App.Localization!.Translate("BLD034", bed.App.Localization.Translate("BLS006"), n), mass.TitleText!.Text);
        Assert.Equal("Levels 1-" + n, mass.AmountInputField.InputField!.TextLabel!.Text);
        Assert.Equal(("-", "+"), (Items.ItemScreensTests.ButtonText(mass.AmountInputField.MinusButton!), Items.ItemScreensTests.ButtonText(mass.AmountInputField.PlusButton!)));

        var before = bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.ArmorMaterial);
        // Kept before the disassembly, which empties the stacks this figure is based on.
        var reward = mass.Rewards[0].Amount;
        mass.OnDisassembleClicked();
        bed.Frames(60);

        // The item objects fetched at the start are read again, so this relies on the model
        // changing those same objects in place.
        Assert.All(range, i => Assert.Equal(0, i.GetAmount()));
        Assert.All(owned.Where(i => i.GetLevel() > n), i => Assert.True(i.GetAmount() > 0));
        Assert.Equal(before + reward, bed.Game.CurrencyModelReadOnly.GetCurrencyAmount(GameCurrencyId.ArmorMaterial));
        Assert.False(bed.IsShown(Popup.ItemMassDisassemble));
        // The highest level lies above the chosen range, so its stack survives and the blacksmith
        // still selects it.
        Assert.Equal(max, smith.SelectedItem!.GetLevel());
    }

    [Fact]
    public void The_level_chooser_stops_at_one_and_at_the_highest_owned_level_and_an_empty_range_locks_the_button()
    {
        using var bed = new GearTestbed(hub: true);
        var smith = Open(bed, GameCurrencyId.BootsMaterial);
        foreach (var item in bed.Items.GetItemsByType(ItemType.Boots).Where(i => i.GetLevel() <= 2))
        {
            // Sells the whole stacks of levels 1 and 2 before the mass popup opens, so the range
            // that ends at level 1 has nothing to disassemble.
            bed.Game.CommandProcessor.Process(new SellItemCommandInputData { ItemDefId = item.def_id, Amount = item.GetAmount() }, false);
        }

        smith.OnMassDisassembleClicked();
        var mass = bed.Popup<ItemMassDisassembleBehaviour>(Popup.ItemMassDisassemble);
        var chooser = mass.AmountInputField!;
        // Clicks well past the lower end, to show that the value stays at 1 and does not run on to
        // zero or below.
        for (var i = 0; i < 20; i++)
        {
            chooser.OnMinusClicked();
        }

        Assert.Equal(1, chooser.GetLongValue());
        Assert.Equal(0, mass.TotalAmount);
        Assert.True(mass.DisassembleButton!.IsLocked);
        // Calls the handler directly, past the locked button; the popup staying open after 30
        // frames shows that an empty range is refused there too.
        mass.OnDisassembleClicked();
        bed.Frames(30);
        Assert.True(bed.IsShown(Popup.ItemMassDisassemble));

        for (var i = 0; i < 40; i++)
        {
            chooser.OnPlusClicked();
        }

        // The upper stop is the highest owned level itself, without the offset that sets the
        // opening value.
        Assert.Equal(bed.Items.GetItemsByType(ItemType.Boots).Max(i => i.GetLevel()), chooser.GetLongValue());
    }
}
