/*
 * Tests the hero shard page and the popups reached from it: detail, summon and sale. Each test
 * opens the shards scene through SummonTestbed with no loop, sets the stack and the free hero
 * places through the game models, then opens a popup or clicks a button and compares the screen
 * with the models. Because the testbed advances time only when told to, a wait must follow each
 * popup opening before its controls are read.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Client.Screens.Summons.Shards;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because each testbed makes its own engine host the current one.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class ShardScreenTests
{
    private static int DefId(SummonTestbed bed, string id) => bed.Game.DefinitionsModel.ShardsDefModel.GetDefinition(id)!.def_id;

    private static HeroesShardsTabBehaviour Panel(SummonTestbed bed) => bed.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects).Select(o => o.GetComponentInChildren<HeroesShardsTabBehaviour>()).First(p => p != null)!;

    /// <summary>
    /// AddAmount takes a change, not a total, so the wanted amount is turned into a difference:
    /// from 25 held, asking for 9 adds -16.
    /// </summary>
    private static void SetHeld(SummonTestbed bed, string id, long amount)
    {
        var defId = DefId(bed, id);
        bed.Game.ShardModel.AddAmount(defId, amount - bed.Game.ShardModel.GetShardAmount(defId));
    }

    /// <summary>
    /// Only fills places and never frees them: if the storage already has this many free places or
    /// fewer, nothing changes. The loop relies on each added hero taking a place.
    /// </summary>
    private static void LeaveFree(SummonTestbed bed, int free)
    {
        var heroes = bed.Game.HeroModel;
        var knight = bed.Game.DefinitionsModel.HeroDefModel.GetDefinition("hero_knight")!.def_id;
        while (heroes.GetFreeStorageSpace() > free)
        {
            heroes.AddNewHero(knight, 1, 1);
        }
    }

    /// <summary>
    /// Hands the popup the stack from the model rather than a display copy, so what the popup
    /// spends is seen by later reads of the model. SetHeld must come first for the popup to open on
    /// the wanted amount.
    /// </summary>
    private static void OpenDetail(SummonTestbed bed, string id)
    {
        var stack = bed.Game.ShardModel.GetShardById(DefId(bed, id));
        bed.Context.PopupModel.OpenPopup(Popup.ShardDetail, new ShardDetailBehaviour.OpenProperties { ShardData = stack, FromPrefab = true });
        bed.Seconds(1f);
    }

    /// <summary>
    /// A summon needs 10 shards. The text keeps the real amount (15/10) while the bar stops at 1,
    /// and 7 / 10 fills it to 0.7.
    /// </summary>
    [Theory]
    [InlineData(15L, "15/10", 1f, true)]
    [InlineData(0L, "0/10", 0f, false)]
    [InlineData(7L, "7/10", 0.7f, false)]
    public void A_slot_shows_held_over_needed_with_the_bar_and_the_full_mark_at_a_whole_summon(long held, string text, float fill, bool full)
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        var copy = bed.Game.ShardModel.CreateNewShardData(DefId(bed, "shard_knight"), held);
        var slot = Panel(bed).Cells[0];

        slot.SetShardData(copy, Popup.None);

        Assert.Equal((text, fill, full), (slot.BasicAmountText!.Text, slot.ProgressImage!.FillAmount, slot.ProgressFull!.ActiveSelf));

        // A display copy shows its own amount and leaves the player's stack (25 in the scene) alone.
        Assert.Equal(25L, bed.Game.ShardModel.GetShardAmount(DefId(bed, "shard_knight")));
    }

    /// <summary>
    /// The knight shard has a target hero, so the picture comes from the portrait atlas. The
    /// three-star shard has none and falls back to its own item picture, still with its stars.
    /// </summary>
    [Theory]
    [InlineData("shard_knight", "icons/portraits", "PortraitKnight", 1)]
    [InlineData("shard_star_3", "icons/items", "Shard", 3)]
    public void A_hero_shard_with_a_target_shows_its_hero_and_one_without_shows_its_own_picture(string id, string atlas, string picture, int stars)
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        var icon = Panel(bed).Cells[0].Icon!;

        icon.SetShardData(bed.Game.ShardModel.GetShardById(DefId(bed, id)), Popup.None);

        Assert.Equal((atlas, picture, stars), (icon.Picture.Atlas, icon.Picture.Name, icon.ShownStars));
    }

    [Fact]
    public void The_page_lists_only_held_hero_stacks_and_follows_their_changes()
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        var panel = Panel(bed);
        var listed = panel.Filtered.Select(s => s.DefId).ToList();
        Assert.Equal(new[] { "shard_knight", "shard_samurai", "shard_star_3", "shard_fire", "shard_paladin" }, listed);

        // Nothing asks the page to redraw after this, so the checks below pass only if it reacts
        // to the model's change by itself. Five stacks become four, and the spare cell must be
        // switched off.
        SetHeld(bed, "shard_fire", 0);

        Assert.DoesNotContain("shard_fire", panel.Filtered.Select(s => s.DefId));
        Assert.False(panel.ShardsInfoText!.ActiveSelf);
        Assert.Equal(4, panel.Cells.Count(c => c.Owner.ActiveSelf));
    }

    /// <summary>
    /// The boundary is one whole summon of 10 shards: 9 offers the sale, while 19 offers the summon
    /// and hides the sale although 9 shards would be left over.
    /// </summary>
    [Theory]
    [InlineData(9L, false, true)]
    [InlineData(19L, true, false)]
    public void The_detail_offers_the_sale_short_of_a_summon_and_the_summon_from_one_summon_on(long held, bool summon, bool sell)
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        SetHeld(bed, "shard_knight", held);

        OpenDetail(bed, "shard_knight");

        var detail = bed.Active<ShardDetailBehaviour>()!;
        Assert.Equal((summon, sell), (detail.SummonButton!.Owner.ActiveSelf, detail.SellButton!.Owner.ActiveSelf));
        Assert.Equal(held >= 10 ? ShardDetailBehaviour.State.Ready : ShardDetailBehaviour.State.UnReady, detail.CurrentState);
    }

    [Fact]
    public void One_summon_with_a_free_place_makes_the_hero_at_once_and_names_it_on_its_card()
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        // 19 shards hold just one whole summon, so there is no amount to choose and the click
        // below summons directly instead of opening the amount popup. It leaves 19 - 10 = 9.
        SetHeld(bed, "shard_knight", 19);
        var heroes = bed.Game.HeroModel.GetCount();
        OpenDetail(bed, "shard_knight");

        bed.Click(bed.Active<ShardDetailBehaviour>()!.SummonButton!.Owner);
        bed.Seconds(1f);

        Assert.Equal((heroes + 1, 9L), (bed.Game.HeroModel.GetCount(), bed.Game.ShardModel.GetShardAmount(DefId(bed, "shard_knight"))));
        // The detail must have closed by itself, and after the single card is claimed no summary
        // may follow.
        Assert.Null(bed.Active<ShardDetailBehaviour>());
        var reveal = bed.Reveal!;
        Assert.Equal(("hero_knight", true), (reveal.Shown?.DefId, reveal.BackgroundPanel!.ActiveSelf));
        Assert.Single(bed.ClaimReveal());
        Assert.Null(bed.Active<SummaryBehaviour>());
    }

    /// <summary>
    /// The limit is the smaller of held / 10, rounded down, and the free places: 95 with 10 free
    /// gives 9, 95 with 2 free gives 2, and 25 with 10 free gives 2.
    /// </summary>
    [Theory]
    [InlineData(95L, 10, 9)]
    [InlineData(95L, 2, 2)]
    [InlineData(25L, 10, 2)]
    public void The_summon_popup_offers_at_most_what_the_stack_and_the_free_places_allow(long held, int free, long most)
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        SetHeld(bed, "shard_knight", held);
        LeaveFree(bed, free);
        OpenDetail(bed, "shard_knight");

        bed.Click(bed.Active<ShardDetailBehaviour>()!.SummonButton!.Owner);
        bed.Seconds(1f);

        var popup = bed.Active<ShardSummonBehaviour>()!;
        Assert.Equal(most, popup.AmountInputField!.GetLongValue());
        // The field already starts at its maximum, so one more plus must leave it unchanged.
        popup.AmountInputField.OnPlusClicked();
        Assert.Equal(most, popup.AmountInputField.GetLongValue());
        var heroes = bed.Game.HeroModel.GetCount();
        bed.Click(popup.SummonButton!.Owner);
        // Each hero costs 10 shards and the remainder stays: 95 held with 9 summoned leaves 5, and
        // with 2 summoned leaves 75.
        Assert.Equal((heroes + (int)most, held - (most * 10)), (bed.Game.HeroModel.GetCount(), bed.Game.ShardModel.GetShardAmount(DefId(bed, "shard_knight"))));
    }

    [Fact]
    public void With_a_full_storage_the_summon_popup_hides_the_amount_and_offers_the_storage_upgrade()
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        SetHeld(bed, "shard_knight", 30);
        LeaveFree(bed, 0);
        // Opened directly, so the test does not depend on what the detail popup does when the
        // storage is full. The 30 shards are enough for three summons, which leaves the storage as
        // the only obstacle.
        bed.Context.PopupModel.OpenPopup(Popup.ShardSummon, new ShardSummonBehaviour.OpenProperties { ShardData = bed.Game.ShardModel.GetShardById(DefId(bed, "shard_knight")), FromPrefab = true });
        bed.Seconds(1f);

        var popup = bed.Active<ShardSummonBehaviour>()!;

        Assert.Equal((false, false, true), (popup.AmountInputField!.Owner.ActiveSelf, popup.SummonButton!.Owner.ActiveSelf, popup.InsufficientText!.Owner.Parent!.ActiveSelf));
        // Compared with the model's answer rather than a fixed value, because the upgrade button
        // may appear only while the storage can still grow.
        Assert.Equal(bed.Game.HeroModel.CanUpgradeStorage(), popup.PriceButton!.Owner.ActiveSelf);
    }

    [Fact]
    public void The_storage_upgrade_offered_by_a_full_storage_reads_whole_before_its_price()
    {
        // Declared before the testbed, so it is disposed after it: using declarations are released
        // in reverse order, and the host measures text with these fonts until then.
        using var fonts = new RealFonts();
        using var bed = new SummonTestbed(CoreLoop.None);
        // Set before the popup opens, so that its labels are laid out with real glyph widths and
        // the overlap check at the end means something.
        bed.Host.TextMeasurer = fonts.Measurer();
        SetHeld(bed, "shard_knight", 30);
        LeaveFree(bed, 0);
        // Guards the setup: without a possible upgrade the price button would be hidden and there
        // would be no label to measure.
        Assert.True(bed.Game.HeroModel.CanUpgradeStorage());
        bed.Context.PopupModel.OpenPopup(Popup.ShardSummon, new ShardSummonBehaviour.OpenProperties { ShardData = bed.Game.ShardModel.GetShardById(DefId(bed, "shard_knight")), FromPrefab = true });
        bed.Seconds(1f);

        var button = bed.Active<ShardSummonBehaviour>()!.PriceButton!;
        Assert.True(button.Owner.ActiveInHierarchy);
        Assert.Equal("Expand storage", button.Text!.Text);
        PriceButtonLabelsTests.AssertReadsBeforeItsPrice(button, "the shard summon");
    }

    [Fact]
    public void The_sale_starts_at_the_whole_stack_prices_each_shard_and_stops_lowering_at_one()
    {
        using var bed = new SummonTestbed(CoreLoop.None);
        var stack = bed.Game.ShardModel.GetShardById(DefId(bed, "shard_samurai"));
        // The reward is for one shard, not for the stack, which is why the popup's opening total
        // is this price times 12.
        var price = stack.GetSellRewards(bed.Game.RewardsModel).Single().Amount;
        bed.Context.PopupModel.OpenPopup(Popup.ShardSell, new ShardSellBehaviour.OpenProperties { ShardData = stack, FromPrefab = true });
        bed.Seconds(1f);
        var popup = bed.Active<ShardSellBehaviour>()!;
        Assert.Equal((12L, price * 12), (popup.AmountInputField!.GetLongValue(), popup.RewardSlots.Single().Amount));

        // Eleven presses bring 12 down to 1; the other four must change nothing.
        for (var i = 0; i < 15; i++)
        {
            popup.AmountInputField.OnMinusClicked();
        }

        Assert.Equal((1L, price), (popup.AmountInputField.GetLongValue(), popup.RewardSlots.Single().Amount));
        var gold = bed.Amount(GameCurrencyId.Gold);
        bed.Click(popup.Owner.FindDeep("SellButton")!);
        // One shard is sold at the lowered amount: the stack goes from 12 to 11 and the gold rises
        // by one price.
        Assert.Equal((11L, gold + price), (stack.GetAmount(), bed.Amount(GameCurrencyId.Gold)));
    }
}
