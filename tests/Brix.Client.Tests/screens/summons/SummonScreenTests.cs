/*
 * Drives the summon screen from click to summary on a headless scene. A click first checks price
 * and room, then locks the screen and plays the cage; the heroes are added when that animation
 * ends or is tapped away. New heroes are then claimed card by card, a summary may follow, and
 * closing it gives the cage back and unlocks the screen. Tests step time by hand and read the
 * recorded animator triggers, so the waits between steps decide which stage is seen. Other tests
 * cover free summons, locks, scripted draws and the chances help.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Summons;
using Brix.Client.Tests.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Summons;

[Collection(ScreensCollection.Name)]
public sealed class SummonScreenTests
{
    private static CageView View(SummonTestbed bed, SummonType type) => bed.Cage(type).View!;

    [Fact]
    public void A_ten_summon_plays_the_cage_then_adds_the_heroes_and_the_summary_unlocks_the_screen_when_it_closes()
    {
        using var bed = new SummonTestbed();
        var keys = bed.Amount(GameCurrencyId.BasicKey);
        var heroes = bed.Game.HeroModel.GetCount();

        // The counts above must be taken before this click, since later lines use the old hero
        // count to split the list into owned and added heroes.
        bed.Click(bed.Cage(SummonType.Basic).Release10Button!.Owner);

        // Presented: locked, and nothing summoned until the animation has ended.
        Assert.True(bed.Loop.PlayingAnimation);
        Assert.True(bed.Loop.ClickBlockingBackground!.ActiveSelf);
        // Closing is tried while the screen is locked. It must have no effect, and the last check
        // of this test confirms that the summon loop is still the open one.
        bed.Loop.OnCloseButtonClicked();
        Assert.Equal(heroes, bed.Game.HeroModel.GetCount());
        bed.Seconds(2f);

        Assert.Equal((keys - 10, heroes + 10), (bed.Amount(GameCurrencyId.BasicKey), bed.Game.HeroModel.GetCount()));

        // The heroes never owned before come one card each, counted, before the summary of all ten.
        var added = bed.Game.HeroModel.PlayerHeroes.Skip(heroes).ToList();
        // New heroes are appended to the player's list, so the first entries are those owned
        // before. Duplicates within the ten count once, because a hero is new only the first time.
        var owned = bed.Game.HeroModel.PlayerHeroes.Take(heroes).Select(h => h.def_id).ToHashSet();
        var fresh = added.Where(h => !owned.Contains(h.def_id)).Select(h => h.def_id).Distinct().ToList();
        Assert.NotEmpty(fresh);
        Assert.Null(bed.Summary);
        // The counter appears only for several cards: three new heroes would start at "1/3", and a
        // single one shows an empty text.
        Assert.Equal(fresh.Count > 1 ? "1/" + fresh.Count : string.Empty, bed.Reveal!.CountText!.Text);
        Assert.Equal(fresh.Select(id => bed.Loop.TranslateName(bed.Game.DefinitionsModel.HeroDefModel.GetDefinition(id)!.name)).ToList(), bed.ClaimReveal());
        // Claiming the last card does not unlock the screen; the lock lasts until the summary is
        // closed.
        Assert.True(bed.Loop.PlayingAnimation);
        var summary = Assert.IsType<SummaryBehaviour>(bed.Summary);
        // Compared by instance and in order, as the same hero definition can occur more than once
        // among the ten.
        Assert.Equal(bed.Game.HeroModel.PlayerHeroes.Skip(heroes).Select(h => h.InstId), summary.Heroes.Select(h => h.InstId));
        Assert.Equal((SummonType.Basic, false), (summary.CurrentSummonType, summary.Scrolls));
        Assert.True(bed.Loop.PlayingAnimation);

        bed.Click(summary.CloseButton!.Owner);
        bed.Seconds(1f);

        Assert.False(bed.Loop.PlayingAnimation);
        Assert.False(bed.Loop.ClickBlockingBackground.ActiveSelf);
        // The cageClaimed trigger arrives only with the closing of the summary, so it marks the
        // cage as ready for another summon.
        Assert.Equal(new[] { "cageLoop", "cageOpen", "cageClaimed" }, View(bed, SummonType.Basic).Triggers);
        Assert.Equal(CoreLoop.Summon, bed.Context.CoreLoopModel.ActivatedLoop);
    }

    /// <summary>
    /// The sizes cover a common wide window, a much wider one of the same height, and a small one,
    /// where the ribbon and the strip have the least space.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(960, 600)]
    public void The_summarys_ribbon_shows_whole_below_the_currency_strip(int width, int height)
    {
        using var bed = new SummonTestbed(width: width, height: height);
        bed.Click(bed.Cage(SummonType.Basic).Release10Button!.Owner);
        bed.Seconds(3f);
        bed.ClaimReveal();
        // Brings the layout up to date before world bounds are read, since no frame is stepped in
        // between.
        bed.Host.Refresh();

        var ribbon = Assert.IsType<SummaryBehaviour>(bed.Summary).Owner.FindDeep("Header")!.Rect!.WorldBounds();
        var strip = bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<CurrenciesPanel>()).First(p => p != null)!;
        var chips = strip.BehaviourCurrencies.Append(strip.CurrencyWithShopBehaviour!).Where(c => c.Owner.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this check a hidden strip would make the
        // test succeed for nothing.
        Assert.NotEmpty(chips);
        WindowBounds.AssertInside(ribbon, width, height, "the summary's ribbon");
        Assert.All(chips, c => WindowBounds.AssertApart(c.Owner.Rect!.WorldBounds(), ribbon, c.Owner.Name + " against the summary's ribbon"));
    }

    /// <summary>
    /// At 0.3 seconds the cage still rattles, so the tap triggers the skip on both the cage and the
    /// scene. At 1.1 seconds cageOpen has already fired, and the tap only ends the wait without a
    /// skip trigger.
    /// </summary>
    [Theory]
    [InlineData(0.3f, new[] { "cageLoop", "cageSkip" }, new[] { "summonGolden", "summonSkip" })]
    [InlineData(1.1f, new[] { "cageLoop", "cageOpen" }, new[] { "summonGolden" })]
    public void A_tap_ends_the_animation_at_once_and_skips_the_opening_only_while_the_cage_still_rattles(float tapAfter, string[] cage, string[] scene)
    {
        using var bed = new SummonTestbed();
        var heroes = bed.Game.HeroModel.GetCount();
        bed.Click(bed.Cage(SummonType.Golden).Release10Button!.Owner);
        bed.Seconds(tapAfter);
        Assert.Equal(heroes, bed.Game.HeroModel.GetCount());

        bed.Tap();

        // Checked one frame after the tap: the heroes must arrive at once, not when the animation
        // would have ended.
        Assert.Equal(heroes + 10, bed.Game.HeroModel.GetCount());
        Assert.Equal(cage, View(bed, SummonType.Golden).Triggers);
        Assert.Equal(scene, bed.Loop.SummonAnimation!.Animator!.Triggers);
        // The bar gains one point for each golden hero, 10 for this summon.
        Assert.Equal(10, bed.Game.EnergyBarModel.ChargedTo);
    }

    [Fact]
    public void The_tutorial_finds_the_basic_free_summon_by_its_name_while_the_golden_one_is_shown_too()
    {
        using var bed = new SummonTestbed();
        var basic = bed.Cage(SummonType.Basic).ReleaseFreeButton!.Owner;
        var golden = bed.Cage(SummonType.Golden).ReleaseFreeButton!.Owner;
        Assert.True(golden.ActiveInHierarchy);

        // The lookup goes by object name within a scene, so the two free buttons need different
        // names. If the golden one shared the basic one's name, the tutorial could point at the
        // wrong cage.
        Assert.Same(basic, Brix.Core.Framework.Find.FindAnything(CoreLoop.Summon.ToString(), "ReleaseFreeButton", bed.Host));
        Assert.Same(golden, Brix.Core.Framework.Find.FindAnything(CoreLoop.Summon.ToString(), golden.Name, bed.Host));
        Assert.NotEqual(basic.Name, golden.Name);
    }

    [Fact]
    public void The_free_summon_replaces_the_one_summon_until_it_is_used_then_the_countdown_shows()
    {
        using var bed = new SummonTestbed();
        var cage = (FreeSummonCageBehaviour)bed.Cage(SummonType.Basic);
        // Free button and its notification go together, and so do the paid button and the
        // countdown. Using the free summon must swap both pairs, which the second check shows with
        // each value reversed.
        Assert.Equal((true, true, false, false), (cage.ReleaseFreeButton!.Owner.ActiveSelf, cage.NotificationIcon!.Owner.ActiveSelf, cage.Release1Button!.Owner.ActiveSelf, cage.FreeText!.Owner.ActiveSelf));

        bed.Click(cage.ReleaseFreeButton.Owner);
        bed.Seconds(2f);

        Assert.Equal((false, false, true, true), (cage.ReleaseFreeButton.Owner.ActiveSelf, cage.NotificationIcon.Owner.ActiveSelf, cage.Release1Button.Owner.ActiveSelf, cage.FreeText.Owner.ActiveSelf));
        Assert.Equal("Free in 24h:00m:00s", cage.FreeText.Text);

        // One hero is named on its card; its claim ends the summon, with no summary of a single hero.
        var hero = bed.Game.HeroModel.PlayerHeroes[^1];
        Assert.Equal(hero.InstId, (bed.Reveal!.Shown as HeroData)?.InstId);
        Assert.Equal(string.Empty, bed.Reveal.CountText!.Text);
        Assert.Single(bed.ClaimReveal());
        Assert.Null(bed.Summary);
        Assert.False(bed.Loop.PlayingAnimation);
        Assert.Equal("cageClaimed", View(bed, SummonType.Basic).Triggers[^1]);
    }

    /// <summary>
    /// With both missing, only the currency request may appear: the price is checked first and ends
    /// the attempt before the storage is looked at.
    /// </summary>
    [Theory]
    [InlineData(false, true, "currency")]
    [InlineData(true, false, "storage")]
    [InlineData(false, false, "currency")]
    public void The_ten_button_checks_the_price_before_the_storage_and_starts_nothing_on_either(bool enoughKeys, bool enoughRoom, string expected)
    {
        using var bed = new SummonTestbed();
        var wallet = bed.Game.CurrencyModel;
        if (!enoughKeys)
        {
            // Brings the keys to exactly 5, whatever the scene started with, which is too few for
            // ten summons.
            wallet.CurrencyAdd(GameCurrencyId.BasicKey, 5 - bed.Amount(GameCurrencyId.BasicKey));
        }

        if (!enoughRoom)
        {
            // Leaves nine places free, one short of what ten heroes need.
            FillStorageTo(bed, bed.Game.HeroModel.GetStorageCapacity() - 9);
        }

        var requests = new List<string>();
        // The two refusals show themselves differently, one by an event and the other by an info
        // popup. Both go into one list, so comparing it with a single entry also proves that the
        // other refusal did not happen.
        bed.Context.EventAggregator.Register<CurrencyBehaviour.CurrencyAddRequestedEvent>(e => requests.Add("currency"));

        bed.Cage(SummonType.Basic).OnTenSummonClicked();
        bed.Seconds(1f);
        if (bed.Context.PopupModel.ActivePopups.Any(p => p.GetPopupId() == Popup.InfoPopup))
        {
            requests.Add("storage");
        }

        Assert.Equal(new[] { expected }, requests);
        Assert.False(bed.Loop.PlayingAnimation);
        Assert.True(bed.Cage(SummonType.Basic).IsInteractable);
    }

    [Fact]
    public void A_summon_refused_when_it_runs_gives_the_cage_back_and_unlocks_the_screen()
    {
        using var bed = new SummonTestbed();
        var heroes = bed.Game.HeroModel.GetCount();
        // The price check at the click passes, but the cost is taken only when the animation ends.
        // Emptying the hearts in between therefore makes the summon itself fail, and this path has
        // to undo the lock without any hero or summary.
        bed.Click(bed.Cage(SummonType.Friendship).Release1Button!.Owner);

        // The hearts are spent elsewhere while the cage still rattles.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Hearts, -bed.Amount(GameCurrencyId.Hearts));
        bed.Seconds(2f);

        Assert.Equal(heroes, bed.Game.HeroModel.GetCount());
        Assert.True(bed.Cage(SummonType.Friendship).IsInteractable);
        Assert.False(bed.Loop.PlayingAnimation);
        Assert.Null(bed.Summary);
        Assert.Equal("cageClaimed", View(bed, SummonType.Friendship).Triggers[^1]);
    }

    [Fact]
    public void The_summarys_summon_button_asks_the_same_cage_for_ten_more_after_it_closed()
    {
        using var bed = new SummonTestbed();
        // Covers two rounds of ten, so the second cannot stop at the price check.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.GoldenKey, 20);
        var keys = bed.Amount(GameCurrencyId.GoldenKey);
        bed.Click(bed.Cage(SummonType.Golden).Release10Button!.Owner);
        bed.Seconds(2f);
        bed.ClaimReveal();

        bed.Click(bed.Summary!.SummonButton!.Owner);
        // Long enough for the summary to close and for the second cage animation to run to its
        // end.
        bed.Seconds(4f);
        bed.ClaimReveal();

        Assert.Equal(keys - 20, bed.Amount(GameCurrencyId.GoldenKey));
        Assert.Equal(SummonType.Golden, bed.Summary!.CurrentSummonType);
        // The second round has no cageClaimed yet, because its summary is still open.
        Assert.Equal(new[] { "cageLoop", "cageOpen", "cageClaimed", "cageLoop", "cageOpen" }, View(bed, SummonType.Golden).Triggers);
    }

    [Fact]
    public void The_golden_free_summon_follows_its_lock_and_shows_no_countdown_while_locked()
    {
        using var bed = new SummonTestbed();
        var golden = (FreeSummonCageBehaviour)bed.Cage(SummonType.Golden);
        var changed = new List<bool>();
        bed.Context.EventAggregator.Register<GachaDisablerModel.FreeGachaLockChangedEvent>(e => changed.Add(e.Enabled));

        // The repeated golden request changes nothing but is still announced, so three requests
        // give three events.
        bed.Context.EventAggregator.Trigger(new GachaDisablerModel.FreeGachaLockChangeRequestedEvent(Gacha.GoldenSummon, false));
        bed.Context.EventAggregator.Trigger(new GachaDisablerModel.FreeGachaLockChangeRequestedEvent(Gacha.GoldenSummon, false));
        bed.Context.EventAggregator.Trigger(new GachaDisablerModel.FreeGachaLockChangeRequestedEvent(Gacha.FriendSummon, false));
        golden.InvalidateButtons();

        Assert.Equal(new[] { false, false, false }, changed);
        Assert.False(SummonSwitches.Disabler(bed.Context).GachaEnabled[(int)Gacha.FriendSummon]);
        // A locked free summon leaves the paid button in place and an empty countdown, since no
        // waiting time would make it free.
        Assert.Equal((false, true, ""), (golden.ReleaseFreeButton!.Owner.ActiveSelf, golden.Release1Button!.Owner.ActiveSelf, golden.FreeText!.Text));
    }

    [Fact]
    public void A_scripted_summon_draws_from_the_twin_then_counts_the_regular_free_summon_as_used_and_switches_itself_off()
    {
        using var bed = new SummonTestbed();
        var keys = bed.Amount(GameCurrencyId.BasicKey);
        // Makes the basic cage draw from the tutorial gacha until the override is switched off, so
        // it has to be triggered before the click.
        bed.Context.EventAggregator.Trigger(new GachaOverriderModel.GachaOverrideRequestedEvent(Gacha.BasicSummonTutorial, true));
        var cage = (FreeSummonCageBehaviour)bed.Cage(SummonType.Basic);

        cage.OnOneSummonClicked();
        bed.Seconds(2f);

        // The twin's one summon is free and its only hero is the scripted one.
        var hero = bed.Game.HeroModel.PlayerHeroes[^1];
        Assert.Equal(("hero_dwarf", keys), (hero.DefId, bed.Amount(GameCurrencyId.BasicKey)));
        // The draw came from the twin, yet the regular free summon must now be waiting, or the
        // player would get a second free one straight away.
        Assert.True(bed.Game.GachasModel.SecondsToFreeGacha(Gacha.BasicSummon) > 0);
        Assert.False(SummonSwitches.Overrider(bed.Context).GachaOverrided[(int)Gacha.BasicSummonTutorial]);
    }

    [Fact]
    public void The_chances_help_states_the_sheets_tiers_and_a_sheet_missing_or_repeating_a_pair_is_named()
    {
        using var bed = new SummonTestbed();
        var rows = bed.Game.DefinitionsModel.GachaChancesDefModel.GetDefinitions();

        bed.Loop.OnShowHelpClicked();
        bed.Seconds(1f);

        var help = bed.Host.Scenes.LoadedScenes.Append(bed.Host.Scenes.PersistentScene).SelectMany(s => s.RootObjects)
            .Select(o => o.GetComponentInChildren<SummonTooltipBehaviour>()).First(t => t is { IsActive: true })!;
        // The sheet holds hundredths of a percent, so dividing by 100 gives the shown number. The
        // invariant culture keeps a decimal point on machines that would write a comma.
        var golden5 = rows.Single(r => r.gacha_id == "GoldenSummon" && r.stars == 5).chance / 100f;
        Assert.StartsWith("Golden Summon\n5 stars: " + golden5.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%", help.Text!.Text, StringComparison.Ordinal);
        Assert.Equal(SummonTooltipBehaviour.Pairs.Length, SummonTooltipBehaviour.Chances(rows).Length);
        // Each gacha and star pair must occur exactly once. Removing one row and repeating the
        // first row both have to throw, rather than show an incomplete or doubled list.
        Assert.Throws<InvalidDataException>(() => SummonTooltipBehaviour.Chances(rows.Where(r => !(r.gacha_id == "FriendSummon" && r.stars == 1))));
        Assert.Throws<InvalidDataException>(() => SummonTooltipBehaviour.Chances(rows.Append(rows[0])));
    }

    [Fact]
    public void An_energy_bar_hero_is_revealed_on_its_card_without_locking_the_screen()
    {
        using var bed = new SummonTestbed();
        bed.Game.EnergyBarModel.AddEnergy(100);

        // Runs the command directly, without clicking the bar, so the reveal must respond to the
        // summon itself and not to the screen's own button.
        bed.Game.CommandProcessor.Process(new EnergyBarSummonCommandInput(), false);
        bed.Seconds(1f);

        // A single hero: its card on an opaque background, and no summary after the claim.
        Assert.True(bed.Reveal!.BackgroundPanel!.ActiveSelf);
        Assert.False(bed.Loop.PlayingAnimation);
        Assert.Single(bed.ClaimReveal());
        Assert.Null(bed.Summary);
    }

    /// <summary>
    /// Only adds heroes; a storage already at this count or above is left alone. The loop ends
    /// because each added hero raises the count.
    /// </summary>
    private static void FillStorageTo(SummonTestbed bed, int count)
    {
        var heroes = bed.Game.HeroModel;
        var defId = bed.Game.DefinitionsModel.HeroDefModel.GetDefinition("hero_knight")!.def_id;
        while (heroes.GetCount() < count)
        {
            heroes.AddNewHero(defId, 1, 1);
        }
    }
}
