/*
 * Exercises the hero detail popup: levelling by press and hold, advancing, the arrows, the name
 * ribbon and the pooled hero figure. Open shows the popup straight through the popup model and
 * runs frames until it stands, and Info finds the tab that holds the level and advance buttons.
 * Tests that spend currency set the balance up first, because the same buttons behave differently
 * when the price is lacking. Results are read from the hero data as well as from the labels, so a
 * popup that merely looks right does not pass.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Heroes;
using Brix.Client.Tests.Screens.City;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Heroes;

[Collection(ScreensCollection.Name)]
public sealed class HeroDetailTests
{
    /// <summary>
    /// The list decides what the arrows do: null leaves them without neighbours, while a list makes
    /// them step through it in the given order.
    /// </summary>
    private static HeroDetailBehaviour Open(HeroesTestbed bed, HeroData hero, List<HeroData>? list)
    {
        bed.Context.PopupModel.OpenPopup(Popup.HeroDetail, new HeroDetailBehaviour.OpenProperties { FromPrefab = true, HeroData = hero, SortedHeroes = list });
        bed.Frames(20);
        return bed.Popup<HeroDetailBehaviour>();
    }

    private static InfoTabBehaviour Info(HeroDetailBehaviour popup) => popup.TabsElement!.Tabs.OfType<InfoTabBehaviour>().Single();

    // A hero of the fresh player with room to level: its level is below its cap.
    private static HeroData Levelable(HeroesTestbed bed) => bed.Game.HeroModel.PlayerHeroesReadOnly.First(h => bed.Game.HeroModel.CanlevelUp(h.InstId));

    /// <summary>
    /// Turns a number of level-up delays into whole frames, rounded up so that the time has fully
    /// passed. If the delay were 0.5 and a frame 0.1, 3.5 delays would make 17.5 and so 18 frames.
    /// </summary>
    private static int FramesFor(HeroesTestbed bed, float delays) =>
        (int)Math.Ceiling(delays * bed.Game.DefinitionsModel.ConstantDefModel.Constants.levelup_delay / HeroesTestbed.Frame);

    [Fact]
    public void The_stats_popup_over_the_detail_alone_shows_a_ribbon_and_its_close_gives_the_heros_name_ribbon_back()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        var detail = Open(bed, hero, null);
        // Assert.Single returns the one ribbon lying within the detail; that same object is looked
        // for again once the stats popup has closed.
        var name = Assert.Single(StackedPopupsRibbonTests.ShownRibbons(bed.Host), r => CityTestbed.Within(r, detail.Owner));
        Assert.True(CityTestbed.Within(detail.HeroNameText!.Owner, name), "the detail's ribbon carries the hero's name");
        Assert.NotEmpty(detail.HeroNameText.Text);

        bed.Click(Info(detail).AllStatsButton!.Owner);
        bed.Frames(20);
        var stats = bed.Popup<HeroStatsBehaviour>();
        var shown = StackedPopupsRibbonTests.ShownRibbons(bed.Host);
        // Counted over the whole host, so the detail's ribbon has to be gone while the stats popup
        // is on top.
        Assert.Single(shown);
        Assert.True(CityTestbed.Within(shown[0], stats.Owner), "the ribbon shown is the stats popup's");

        bed.Click(stats.CloseButton!.Owner);
        bed.Frames(20);
        Assert.Contains(name, StackedPopupsRibbonTests.ShownRibbons(bed.Host));
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.9f, 1)]
    [InlineData(3.5f, 3)]
    public void Holding_the_level_up_button_levels_once_per_delay_and_a_short_press_once_on_release(float delays, int levels)
    {
        // At 0.2 and 0.9 delays no full delay has passed, so the single level comes from the
        // release. At 3.5 delays the hold itself gives three, and the release must not add a
        // fourth.
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        bed.App.Fund();
        var hero = Levelable(bed);
        var before = hero.GetLevel();
        var popup = Open(bed, hero, null);
        var button = Info(popup).LevelUpButton!.Owner;
        Assert.True(button.ActiveInHierarchy);
        var at = bed.ScreenPoint(button);

        bed.Host.Input.PointerDown(at);
        // The extra frame is for the press itself, so the delays are counted from a button that is
        // already held.
        bed.Frames(1 + FramesFor(bed, delays));
        bed.Host.Input.PointerUp(at);
        bed.Frames(2);

        Assert.Equal(before + levels, hero.GetLevel());
        Assert.Equal("Lv. " + hero.GetLevel(), popup.LevelText!.Text);
        Assert.False(Info(popup).IsLevelUpPressed);
    }

    [Fact]
    public void Sliding_off_the_button_stops_the_hold_without_a_level_up()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        bed.App.Fund();
        var hero = Levelable(bed);
        var before = hero.GetLevel();
        var popup = Open(bed, hero, null);
        var at = bed.ScreenPoint(Info(popup).LevelUpButton!.Owner);

        bed.Host.Input.PointerDown(at);
        bed.Frames(1);
        // The pointer leaves in steps of 120 with a frame after each, ending 480 away, so the
        // slide is processed as movement and not as one jump at release.
        for (var i = 1; i <= 4; i++)
        {
            bed.Host.Input.PointerMove(at + new System.Numerics.Vector2(0, 120 * i));
            bed.Frames(1);
        }

        // A hold still running would have levelled during these three delays, and a release still
        // counted would add one more; the unchanged level rules out both.
        bed.Frames(FramesFor(bed, 3));
        bed.Host.Input.PointerUp(at + new System.Numerics.Vector2(0, 480));
        bed.Frames(1);

        Assert.Equal(before, hero.GetLevel());
        Assert.False(Info(popup).IsLevelUpPressed);
    }

    [Fact]
    public void Without_the_price_a_tap_sends_no_level_up()
    {
        using var bed = new HeroesTestbed(heroes: 30, screens: true);
        var model = bed.Game.HeroModel;
        // The hero must be below its cap yet too dear for the player, so that the price is what
        // stops the level-up. First throws if the testbed offers no such hero.
        var hero = bed.Heroes.First(h => model.CanlevelUp(h.InstId) && !bed.Game.PriceModel.CheckAmount(model.GetLevelUpPrice(h.GetLevel())));
        var before = hero.GetLevel();
        var popup = Open(bed, hero, null);

        // The handlers are called directly with no frame in between, which makes this the short
        // press that would otherwise level on release.
        Info(popup).OnLevelUpPressed();
        Info(popup).OnLevelUpReleased();
        bed.Frames(2);

        Assert.Equal(before, hero.GetLevel());
        Assert.False(Info(popup).IsLevelUpPressed);
    }

    // The advance costs gold and stones: both pills show, and the one the player lacks turns red.
    [Fact]
    public void A_hero_at_the_cap_shows_both_advance_prices_on_the_tab_and_in_the_popup()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var game = bed.Game;
        // Enough gold to pay for the levels up to the cap and still cover the gold part of the
        // advance, leaving that pill in its normal colour.
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 10_000_000);
        var hero = Levelable(bed);
        // Levels through the real command until the cap. The loop relies on each command
        // succeeding: a refused one would leave the hero levelable and the loop would not end.
        while (game.HeroModel.CanlevelUp(hero.InstId))
        {
            game.CommandProcessor.Process(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId }, false);
        }

        var stones = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.HeroStone);
        // Spends the whole stone balance so the stone price cannot be met. The payment runs first,
        // and its result is ignored if there were no stones to begin with.
        Assert.True(game.PriceModel.Pay(new Price(PriceType.Currencies, GameCurrencyId.HeroStone.Id, stones)) || stones == 0);
        var price = game.HeroModel.GetAdvancePrice(hero.InstId);
        // Fixes the order as gold, then stones; the colour pairs expected below depend on it.
        Assert.Equal(new[] { GameCurrencyId.Gold.Id, GameCurrencyId.HeroStone.Id }, price.Select(p => p.Id));
        var popup = Open(bed, hero, null);
        var advance = popup.TabsElement!.Tabs.OfType<InfoTabBehaviour>().Single().AdvanceButton!;
        Assert.True(advance.Owner.ActiveInHierarchy);
        Assert.Equal(new[] { ScreenKit.TextLight, ScreenKit.Negative }, Pills(advance, price));

        Info(popup).OnAdvanceClicked();
        bed.Frames(10);
        Assert.Equal(new[] { ScreenKit.TextLight, ScreenKit.Negative }, Pills(bed.Popup<HeroAdvanceBehaviour>().AdvanceButton!, price));

        // Checks that the pills are visible and carry the price amounts in the same order, then
        // hands back their colours for the caller to compare.
        static Brix.Engine.Mathematics.Rgba[] Pills(PriceButtonElement button, List<Price> price)
        {
            var pills = button.PriceListBehaviour!.PriceList;
            Assert.All(pills, p => Assert.True(p.Owner.ActiveInHierarchy));
            Assert.Equal(price.Select(p => p.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture)), pills.Select(p => p.AmountText!.Text));
            return pills.Select(p => p.AmountText!.Colour).ToArray();
        }
    }

    // The popup promises the power of the advanced hero: the same level in the next bracket, as the hero then has it.
    [Fact]
    public void The_advance_popup_shows_the_power_the_hero_has_right_after_advancing()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var game = bed.Game;
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 10_000_000);
        // Unlike the test above, this one needs stones too, since the advance is actually bought.
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.HeroStone, 100_000);
        var hero = Levelable(bed);
        while (game.HeroModel.CanlevelUp(hero.InstId))
        {
            game.CommandProcessor.Process(new LevelUpHeroCommandInputData { HeroInstId = hero.InstId }, false);
        }

        // Level and power are noted at the cap, before the advance changes the hero. Power is
        // compared in its formatted form because that is what the labels hold.
        var (level, before) = (hero.GetLevel(), Brix.Core.Framework.NumberFormatter.ToFormattedString(hero.Power));
        var popup = Open(bed, hero, null);
        Info(popup).OnAdvanceClicked();
        bed.Frames(30);
        var advance = bed.Popup<HeroAdvanceBehaviour>();
        Assert.True(advance.AdvanceButton!.Interactable, "the advance cannot be paid");
        // Both labels are copied before the click, so the promise is judged as the player saw it
        // and not as the popup may show it afterwards.
        var (shownNow, promised) = (advance.PowerText!.Text, advance.PowerRiseText!.Text);
        Assert.Equal(before, shownNow);

        bed.Click(advance.AdvanceButton!.Owner);
        bed.Frames(10);
        Assert.False(hero.IsAdvanceNeeded);
        // The advance keeps the level and raises the bracket, so the level must match the one
        // noted before while the power matches the promise.
        Assert.Equal((level, promised), (hero.GetLevel(), Brix.Core.Framework.NumberFormatter.ToFormattedString(hero.Power)));
        // Without this, a popup repeating the current power would pass if advancing changed
        // nothing.
        Assert.NotEqual(shownNow, promised);
    }

    [Fact]
    public void The_arrows_wrap_through_the_list_and_a_hero_alone_leads_to_itself()
    {
        using var bed = new HeroesTestbed(heroes: 3, screens: true);
        var list = bed.Game.HeroModel.PlayerHeroesReadOnly.Take(3).ToList();
        // Opened on the last of three, so next wraps from index 2 to 0; after that click, previous
        // wraps from 0 back to 2.
        var popup = Open(bed, list[2], list);
        Assert.Equal(list[0].InstId, popup.NextHeroId);

        bed.Click(popup.NextButton!.Owner);
        Assert.Equal(list[0].InstId, popup.ShownHero!.InstId);
        Assert.Equal(list[2].InstId, popup.PrevHeroId);

        popup.OnCloseButtonClicked();
        bed.Frames(30);
        // A list of one still counts as a list: both neighbours are the hero itself and the arrow
        // stays enabled, in contrast to a null list.
        var alone = Open(bed, list[1], [list[1]]);
        Assert.Equal((list[1].InstId, list[1].InstId), (alone.NextHeroId, alone.PrevHeroId));
        Assert.True(alone.NextButton!.Interactable);
    }

    [Fact]
    public void Without_a_list_both_arrows_show_but_do_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 1, screens: true);
        var hero = bed.Heroes[0];
        var popup = Open(bed, hero, null);

        Assert.True(popup.NextButton!.Owner.ActiveSelf && popup.PrevButton!.Owner.ActiveSelf);
        Assert.False(popup.NextButton.Interactable || popup.PrevButton.Interactable);
        // The disabled button is bypassed by calling the handler, which must itself cope with
        // having no list.
        popup.OnNextClicked();
        Assert.Same(hero, popup.ShownHero);
    }

    [Fact]
    public void The_hero_figure_comes_from_the_shared_fight_pools_and_goes_back_when_the_detail_closes()
    {
        using var bed = new HeroesTestbed(heroes: 0, screens: true);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        var animation = hero.GetAnimation();

        var popup = Open(bed, hero, null);
        var first = popup.HeroUIContainer!.GetUnitAnimator()!;
        // Kept in a local because the pool is asked for its idle count after the popup has closed.
        var pools = popup.HeroUIContainer.Pools!;
        Assert.Equal(animation, first.Id);
        // The dummy figure must not be standing in for the hero's own, or the pool counts below
        // would concern the wrong rig.
        Assert.NotEqual(Brix.Client.Screens.FightView.FightViewTemplates.DummyHero, first.Id);
        Assert.True(first.Owner.ActiveInHierarchy);
        bed.Click(popup.CloseButton!.Owner);
        bed.Frames(30);
        Assert.True(first.IsDestroyed || !first.Owner.ActiveInHierarchy, "the figure stays on screen after closing");
        // Taken after the first close, this is the baseline: reopening must lower it by one and
        // closing must restore it. With one idle rig the counts run 1, 0, 1.
        var idle = pools.PooledRigs(animation);
        Assert.True(idle > 0, "the closed detail kept its figure");

        // Opened again, the same figure is taken, and closing gives it back.
        popup = Open(bed, hero, null);
        Assert.Same(first, popup.HeroUIContainer!.GetUnitAnimator());
        Assert.Equal(idle - 1, pools.PooledRigs(animation));
        Assert.True(first.Owner.ActiveInHierarchy);
        bed.Click(popup.CloseButton!.Owner);
        bed.Frames(30);
        Assert.Equal(idle, pools.PooledRigs(animation));
        // A matching count could also come from a newly built rig, so the original figure is
        // checked to have survived.
        Assert.False(first.IsDestroyed);
    }
}
