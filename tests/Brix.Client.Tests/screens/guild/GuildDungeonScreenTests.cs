/*
 * Plays the guild dungeon screens through clicks, back presses and simulated time, then compares
 * what they show with the backend's world, the currency model and the requests logged in bed.Sent.
 * Each test builds its own GuildTestbed, so no state passes between tests. OpenMap clicks through
 * to the dungeon map, and OpenCurrentBoss goes on from that open map to the enter-fight popup, so
 * the two are called in that order. A call to Seconds after an action lets popups and answers
 * arrive before the asserts read them. Some tests skip the popups and trigger the squad event
 * directly, or swap in Unanswered or ShopsAsked to control what the attack meets.
 */
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Guild;
using Brix.Client.Tests.Screens.Framework;
using Brix.LocalBackend.World;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Guild;

/// <summary>A guild boss attack from the guild screen against the local backend: map, enter-fight, the server's fight, results and the boss ranking.</summary>
[Collection(ScreensCollection.Name)]
public sealed class GuildDungeonScreenTests
{
    /// <summary>
    /// The parameter lowers the cap on the squad size, which is the smaller of the slot count and
    /// the owned heroes less heroesLeftOut. With 5 slots and 5 heroes, 0 gives a squad of 5 and 1
    /// gives a squad of 4 with an empty slot; with 5 slots and 8 heroes both give 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task An_attack_on_the_current_boss_shows_and_claims_the_server_s_damage_and_the_member_tops_the_boss_ranking(int heroesLeftOut)
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        var map = OpenMap(bed);
        Assert.True(map.IsActive);
        // Sent holds whole request strings, so this matches a complete entry, and the trailing
        // ampersand is part of the request as it goes out.
        Assert.Contains("query/guild-dungeon?guild_id=90&", bed.Sent);
        Assert.Equal([DungeonStageState.Current, DungeonStageState.Locked], map.Icons.Take(2).Select(i => i.State));
        Assert.False(map.Icons[1].CanPlay);

        var enter = OpenCurrentBoss(bed, map);
        Assert.True(enter.IsActive);
        // Definition 1 is the guild's current boss here. Its row supplies the expected hit points,
        // and further down the guild coins the attack pays.
        var row = bed.Game.DefinitionsModel.GuildDungeonDefModel.GetDefinition(1)!;
        // No attack has been made yet, so the hit points left equal the boss's full amount.
        Assert.Equal((long)row.cummulative_enemy_hp, enter.RemainingHp);
        Assert.Equal(enter.ShownBoss!.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture), enter.BossLevel!.Text);

        var slots = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(GuildModel.SquadId);
        var owned = bed.Game.HeroModel.PlayerHeroesReadOnly;
        // Heroes and slots are paired by index. Capping the count at the number of slots keeps
        // slots[i] in range when the player owns more heroes than there are slots.
        var squad = owned.Take(Math.Min(slots.Count, owned.Count - heroesLeftOut)).Select((h, i) => new SquadSlotData { SlotDefId = slots[i].def_id, HeroInstId = h.InstId }).ToArray();
        Assert.NotEmpty(squad);
        // Both balances are read before the attack, since the asserts below check the differences:
        // one ticket less and currency_1_amount more coins.
        var coins = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildCoin);
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket);
        // An entry without a hero is appended to the squad, so the attack is also shown to go
        // through when the chosen squad carries an empty slot.
        enter.OnSquadChosen([.. squad, new SquadSlotData()], true);
        // This one wait covers the whole chain: the fight command, the backend's answer, the claim
        // and the opening of the results popup.
        bed.City.Seconds(1.5f);
        Assert.Contains("guild:dungeon_fight", bed.Sent);
        Assert.Equal(tickets - 1, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket));
        var results = bed.Popup<GuildDungeonResultsBehaviour>(Popup.GuildDungeonResults);
        Assert.True(results.IsActive);
        // This is the backend's own guild object, read after the fight, so its DungeonDamage is
        // the reference for the results popup, the client's guild model and the ranking.
        var guild = bed.Backend.World.Guilds.Single(g => g.Id == 90);
        Assert.True(results.Shown!.DamageDealt > 0);
        Assert.Equal(guild.DungeonDamage, results.Shown.DamageDealt);
        Assert.NotEmpty(results.Shown.FightsData);
        // The coins and the claim command are both present before ClaimButton is clicked, so the
        // click below is checked for closing the popup and not for paying the reward.
        Assert.Equal(coins + row.currency_1_amount, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildCoin));
        Assert.Contains("guild:dungeon_claim", bed.Sent);

        bed.City.Click(results.Owner.FindDeep("ClaimButton")!);
        bed.City.Seconds(1.5f);
        Assert.False(results.IsActive);
        Assert.Equal(guild.DungeonDamage, bed.Online.MyGuildModel.GetCurrentDungeonBossDamage());

        map.OnLeaderBoardClicked();
        bed.City.Seconds(1.5f);
        var ranking = bed.Popup<GuildDungeonBossLeaderBoard>(Popup.GuildDungeonBossLeaderBoard);
        // One member has dealt damage, so the ranking has a single entry. As the player is in that
        // list, the separate own row stays hidden.
        var me = Assert.Single(ranking.Ranked);
        Assert.Equal((1, guild.DungeonDamage), (me.Order, me.DungeonDamageDone));
        Assert.True(ranking.Rows[0].MedalImage!.Owner.ActiveSelf);
        Assert.False(ranking.MyRow!.Owner.ActiveSelf);

        // The row shows who dealt it: the member's avatar and role badge beside the name, none of it over another.
        var ranked = ranking.Rows[0];
        Assert.Equal(GuildTestbed.PlayerId, ranked.PlayerIcon!.Data!.Id);
        Assert.True(ranked.GuildRoleIcon!.IconImage!.Sprite != null);
        bed.City.Host.Refresh();
        // The parts are listed from left to right, so comparing each right edge with the next left
        // edge is enough to show that no two of them overlap.
        var parts = new[] { ranked.MedalImage!.Owner, ranked.PlayerIcon.Owner, ranked.PlayerNameText!.Owner, ranked.ValueText!.Owner }.Select(LayoutChecks.Box).ToList();
        for (var i = 0; i + 1 < parts.Count; i++)
        {
            Assert.True(parts[i].Right <= parts[i + 1].Left, $"part {i} runs into part {i + 1}");
        }

        // Vertical positions grow upwards in these boxes: the activity text lies under the damage
        // when its top is at or below the bottom of parts[3], the value text.
        Assert.True(LayoutChecks.Box(ranked.ActivityText!.Owner).Top <= parts[3].Bottom, "the activity runs into the damage");
    }

    [Fact]
    public async Task The_bosss_card_shows_its_figure_element_skills_and_weapon_skill_and_a_long_name_and_seven_bonus_icons_fit()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(93, "Card Keep");
        var map = OpenMap(bed);
        var enter = OpenCurrentBoss(bed, map);
        Assert.True(enter.IsActive);
        // The card is checked in three passes: first against the boss's data, then with overlong
        // names written straight into its labels, and last with the bonus tooltip open over the
        // figure.
        var card = enter.Card!;
        var boss = enter.ShownBoss!;
        var definitions = bed.Game.DefinitionsModel;

        // The figure plays the boss; its element, level, stars and name stand on the card.
        Assert.True(card.HeroUiContainer!.Owner.ActiveInHierarchy);
        Assert.Equal(boss.DefId, card.ShownBoss!.DefId);
        var element = definitions.ElementDefModel.GetDefinition(boss.ElementString, true, false)!;
        Assert.Equal(element.full, card.ElementImage!.Sprite!.Name);
        // The stars shown are counted as active star objects, so stars that exist but are switched
        // off do not add to the number.
        Assert.Equal(boss.GetStars(), card.StarsBehaviour!.Stars.Count(o => o.ActiveSelf));
        Assert.Equal(bed.City.Context.Localization!.Translate(boss.GetDefinition()!.name), card.HeroLongName!.Text);

        // Its skills shown to players, lowest level first, and the special skill of the weapon it fights with.
        var skills = boss.Skills.Where(k => k.show_in_ui).OrderBy(k => k.level_required).Take(card.HeroSkillIcons.Count).ToList();
        // Without this the comparison below could pass on two empty lists. The expected list was
        // cut to the number of skill icons, so a boss with more visible skills than icons still
        // compares evenly.
        Assert.NotEmpty(skills);
        Assert.Equal(skills.Select(k => k.id), card.HeroSkillIcons.Where(i => i.Owner.ActiveSelf).Select(i => i.Skill!.id));
        Assert.NotNull(boss.WeaponData);
        Assert.True(card.WeaponPanel!.ActiveInHierarchy);
        Assert.Equal(boss.WeaponData!.SpecialSkill!.id, card.WeaponSkillIconBehaviour!.Skill!.id);
        Assert.Equal(bed.City.Context.Localization.Translate(boss.WeaponData.Definition.name), card.WeaponLongName!.Text);

        // The longest hero and weapon names of the game stay within their fields.
        bed.City.Host.Refresh();
        var longest = definitions.HeroDefModel.GetDefinitions().OrderByDescending(h => bed.City.Context.Localization.Translate(h.name).Length).First();
        // The suffix adds 15 characters to the longest translated hero name, so the field is
        // tested beyond the longest name by character count.
        card.HeroLongName.Text = bed.City.Context.Localization.Translate(longest.name) + " the Unyielding";
        card.WeaponLongName.Text = definitions.WeaponsDefModel.GetDefinitions().Select(w => bed.City.Context.Localization.Translate(w.name)).OrderByDescending(n => n.Length).First();
        // Each label must pass two checks: its text may not be wider than its field, with 0.01
        // allowed for rounding, and it must stay on one line, since wrapped text could be narrow
        // enough and still spill downwards.
        foreach (var label in new[] { card.HeroLongName, card.WeaponLongName })
        {
            Assert.True(label.Layout.Width <= label.Owner.Rect!.Size.X + 0.01f, $"'{label.Text}' needs {label.Layout.Width} of {label.Owner.Rect.Size.X}");
            Assert.Single(label.Layout.Lines);
        }

        // Every bonus the boss can give: seven icons across the tooltip, all inside its panel; the figure steps aside.
        var row = definitions.GuildDungeonDefModel.GetDefinition(1)!;
        bed.City.Click(enter.Owner.FindDeep("BonusButton")!);
        bed.City.Seconds(1);
        Assert.True(enter.Popups!.ActiveInHierarchy);
        Assert.False(card.HeroUiContainer.Owner.ActiveInHierarchy);
        // A random weapon has no reward slot of its own; every other bonus gets its icon.
        Assert.Equal(bed.Game.GuildModel.GetDungeonAllBonusRewards(row).ToList().Count(r => r.RewardType != RewardType.WeaponsRandom), enter.BonusIcons.Count);
        // The fixed number backs up the derived count above: if the definitions came to give fewer
        // bonuses, the fit check below would no longer cover seven icons side by side.
        Assert.Equal(7, enter.BonusIcons.Count);
        bed.City.Host.Refresh();
        var panel = LayoutChecks.Box(enter.Popups);
        // An icon is inside when all four of its edges are within the panel's. The panel's box was
        // taken after Refresh, like the icons' boxes.
        Assert.All(enter.BonusIcons, icon =>
        {
            var box = LayoutChecks.Box(icon.GameObject);
            Assert.True(box.Left >= panel.Left && box.Right <= panel.Right && box.Bottom >= panel.Bottom && box.Top <= panel.Top, "a bonus icon runs off the tooltip");
        });
        // The figure was hidden while the tooltip was open, so closing the tooltip has to bring it
        // back.
        bed.City.Click(enter.Owner.FindDeep("CloseTooltipButton")!);
        bed.City.Seconds(0.5f);
        Assert.True(card.HeroUiContainer.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// The flag picks the way out: false clicks CloseButton and true presses back. Both must work
    /// while the loading panel is up.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_map_waiting_for_the_backend_s_answer_closes_by_its_button_or_the_back_key_and_opens_again_without_the_wait(bool backKey)
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        var map = OpenMap(bed);

        // The attack goes out, but no answer comes back (the backend is gone): the map waits.
        bed.Game.CommandProcessor.InjectNetworkProcessor(new Unanswered());
        var row = bed.Game.DefinitionsModel.GuildDungeonDefModel.GetDefinition(1)!;
        // Triggering the event directly stands for a squad having been chosen, without going
        // through the enter-fight and squad popups. The map reacts to it by sending the attack and
        // starting to wait.
        bed.City.Context.EventAggregator.Trigger(new GuildDungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(row, [new SquadSlotData { SlotDefId = 1, HeroInstId = bed.Game.HeroModel.PlayerHeroesReadOnly[0].InstId }], true));
        bed.City.Seconds(1);
        Assert.True(map.IsWaiting);
        Assert.True(map.LoadingPanel!.ActiveSelf);

        bed.CloseBy(backKey, map.Owner.FindDeep("CloseButton")!);

        bed.City.Seconds(1.5f);
        Assert.False(map.IsActive);

        bed.City.Click(bed.City.Find("DungeonButton"));
        bed.City.Seconds(3);
        // The asserts use the map object from the first opening, so they show that its waiting
        // flag and loading panel were reset and did not carry over to the second opening.
        Assert.True(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.GuildDungeon) && map.Owner.ActiveInHierarchy);
        Assert.False(map.IsWaiting);
        Assert.False(map.LoadingPanel.ActiveSelf);
    }

    [Fact]
    public async Task A_map_opened_while_the_backend_is_gone_shows_the_last_read_dungeon_and_its_tickets_and_fills_in_once_it_answers_again()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        // Opening and closing the map once while online gives the client a dungeon reading to fall
        // back on when the backend is gone.
        var map = OpenMap(bed);
        bed.City.Click(map.Owner.FindDeep("CloseButton")!);
        bed.City.Seconds(1.5f);
        Assert.False(map.IsActive);

        bed.Offline = true;
        // The backend moves on to boss 2 while the client cannot hear of it. That makes the two
        // states distinguishable: Current and Locked are the remembered reading, Beaten and
        // Current the fresh one.
        bed.Backend.World.Guilds.Single(g => g.Id == 90).DungeonBoss = 2;
        bed.City.Click(bed.City.Find("DungeonButton"));
        bed.City.Seconds(3);
        map = bed.Popup<GuildDungeonBehaviour>(Popup.GuildDungeon);
        Assert.True(map.IsActive);
        Assert.False(map.IsWaiting);
        Assert.Equal([DungeonStageState.Current, DungeonStageState.Locked], map.Icons.Take(2).Select(i => i.State));
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket);
        Assert.Equal(tickets.ToString(System.Globalization.CultureInfo.InvariantCulture), map.TicketsText!.Text);

        // The wallet changes while the map is open: the bar follows.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.GuildDungeonTicket, 3);
        bed.City.Seconds(0.2f);
        Assert.Equal((tickets + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), map.TicketsText.Text);

        bed.Offline = false;
        // Waiting one second past RetrySeconds lets the open map read the dungeon again by itself,
        // with no click in between.
        bed.City.Seconds(GuildDungeonBehaviour.RetrySeconds + 1);
        Assert.Equal([DungeonStageState.Beaten, DungeonStageState.Current], map.Icons.Take(2).Select(i => i.State));
        Assert.False(map.IsWaiting);
    }

    /// <summary>
    /// The boss has 1000 hit points in total. From 1000, a hit of 400 leaves 600, a share of 0.6.
    /// From 500, a hit of 900 would leave -400, so the bar and the text stop at 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 0.6, "600 / 1000")]
    [InlineData(500, 900, 0.0, "0 / 1000")]
    public async Task The_results_bar_shows_the_hit_points_left_in_the_enter_fight_bar_s_colour_over_the_share_the_attack_took(long before, long damage, double left, string text)
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        var map = OpenMap(bed);
        bed.City.Click(map.Icons[0].Owner);
        bed.City.Seconds(1.5f);
        // The fill of the enter-fight popup is fetched first, as the reference for the sprite and
        // colour the results bar has to repeat.
        var remaining = bed.Popup<GuildDungeonEnterFightBehaviour>(Popup.GuildDungeonEnterFight).HpFill!.GetComponent<Brix.Engine.Ui.Image>()!;

        // Opening the results with made-up figures tests the bar without a fight, so the numbers
        // do not depend on what the backend's fight would deal.
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildDungeonResults, new GuildDungeonResultsBehaviour.PopupProperties { TotalBossHp = 1000, BossHp = before, DamageDealt = damage, BossName = "Boss 1" });
        bed.City.Seconds(1.5f);
        var results = bed.Popup<GuildDungeonResultsBehaviour>(Popup.GuildDungeonResults);
        Assert.Equal(text, results.BossHpText!.Text);
        var leftFill = results.HpFill!.GetComponent<Brix.Engine.Ui.Image>()!;
        var takenFill = results.HpFillBefore!.GetComponent<Brix.Engine.Ui.Image>()!;
        Assert.Equal((remaining.Sprite, remaining.Colour), (leftFill.Sprite, leftFill.Colour));
        Assert.NotEqual(leftFill.Colour, takenFill.Colour);
        // The right anchor of a fill is its share of the bar's width, compared to three decimals.
        // The fill behind it reaches to the share before the attack: 1.0 in the first case and 0.5
        // in the second, so the strip between the two is the damage.
        Assert.Equal(left, results.HpFill.Rect!.AnchorMax.X, 3);
        Assert.Equal(before / 1000.0, results.HpFillBefore.Rect!.AnchorMax.X, 3);
    }

    [Fact]
    public async Task Without_a_ticket_the_squad_button_and_a_chosen_squad_open_the_ticket_purchase_and_the_map_never_waits()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket);
        // Paying exactly the current balance empties the ticket wallet before the map opens,
        // whatever number of tickets the testbed starts with.
        bed.Game.PriceModel.Pay(Price.GetCurrencyPrice(GameCurrencyId.GuildDungeonTicket, tickets));
        var map = OpenMap(bed);
        Assert.Equal("0", map.TicketsText!.Text);
        var enter = OpenCurrentBoss(bed, map);
        // The recorder has to be in place before the squad button is clicked, so that the request
        // for tickets lands in its list.
        var shops = new ShopsAsked();
        bed.City.Context.CurrencyShops = shops;

        enter.OnSelectSquadClicked();
        bed.City.Seconds(1.5f);
        Assert.Equal([(GameCurrencyId.GuildDungeonTicket, (int)EntranceId.GuildDungeon)], shops.Tickets);
        Assert.False(bed.City.Context.PopupModel.IsPopupOpeningOrActive(Popup.SquadSelection));

        // A squad chosen once the last ticket went elsewhere: no attack goes out, so nothing is awaited.
        var row = bed.Game.DefinitionsModel.GuildDungeonDefModel.GetDefinition(1)!;
        bed.City.Context.EventAggregator.Trigger(new GuildDungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(row, [new SquadSlotData { SlotDefId = 1, HeroInstId = bed.Game.HeroModel.PlayerHeroesReadOnly[0].InstId }], true));
        bed.City.Seconds(1.5f);
        Assert.False(map.IsWaiting);
        // The list still holds the request from the squad button, so two entries mean that the
        // chosen squad asked for tickets once more.
        Assert.Equal(2, shops.Tickets.Count);
        Assert.DoesNotContain("guild:dungeon_fight", bed.Sent);
    }

    /// <summary>
    /// Records requests to buy tickets in call order and opens nothing. The other two shop calls do
    /// nothing, so a test that expects one of them would have to record it here first.
    /// </summary>
    private sealed class ShopsAsked : ICurrencyShops
    {
        public List<(GameCurrency Ticket, int Entrance)> Tickets { get; } = new();

        public void OpenCurrencyShop(CurrencyShop shop, bool fromHud)
        {
        }

        public void OpenBuyTickets(GameCurrency ticket, int entranceDefId) => Tickets.Add((ticket, entranceDefId));

        public void OpenMarket(Market market)
        {
        }
    }

    [Fact]
    public async Task The_back_key_closes_the_dungeon_help_then_the_dungeon()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(94, "Help Keep");
        // Back must close the topmost layer first: one press takes the help and leaves the map,
        // and the next press takes the map.
        var map = OpenMap(bed);
        bed.City.Click(map.Owner.FindDeep("HelpButton")!);
        bed.City.Seconds(0.5f);
        Assert.True(map.HelpPopup!.ActiveInHierarchy, "the help did not open");

        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1.5f);
        Assert.False(map.HelpPopup.ActiveInHierarchy, "the help is still open");
        Assert.True(map.IsActive, "the back closed the dungeon under its help");

        bed.City.Host.Input.PressBack();
        bed.City.Seconds(1.5f);
        Assert.False(map.IsActive, "the second back left the dungeon open");
    }

    [Fact]
    public async Task The_dungeon_s_help_shades_the_whole_window_and_its_close_button_still_closes_the_map()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        var map = OpenMap(bed);
        var window = map.Owner.FindDeep("Window")!;
        // The ribbon's colours are taken before the help opens, because HelpShadeChecks.Clear
        // compares against them once the help is hidden again.
        var ribbon = HelpShadeChecks.RibbonColours(window);
        var info = map.Owner.FindDeep("HelpButton")!;
        var ranking = map.Owner.FindDeep("LeaderBoardButton")!;

        bed.City.Click(info);
        HelpShadeChecks.Shaded(bed.City.Host, window, info, ranking, map.Icons[0].Owner);

        bed.City.Click(map.Owner.FindDeep("HideHelpButton")!);
        HelpShadeChecks.Clear(bed.City.Host, window, ribbon, info, ranking);
        // The help is opened a second time so that the map's close button is clicked while the
        // shade lies over the window.
        bed.City.Click(info);
        bed.City.Click(map.CloseButton!.Owner);
        bed.City.Seconds(1.5f);
        Assert.False(map.IsActive);
    }

    /// <summary>
    /// Needs a testbed whose scene already has a DungeonButton, as ReadyForBossAsync provides. It
    /// does not check that the popup became active; that is left to the caller.
    /// </summary>
    private static GuildDungeonBehaviour OpenMap(GuildTestbed bed)
    {
        bed.City.Click(bed.City.Find("DungeonButton"));
        bed.City.Seconds(1.5f);
        return bed.Popup<GuildDungeonBehaviour>(Popup.GuildDungeon);
    }

    /// <summary>
    /// Clicks the first icon, so it reaches the current boss as long as the guild still stands at
    /// boss 1. The map must be open, since the icon is part of it.
    /// </summary>
    private static GuildDungeonEnterFightBehaviour OpenCurrentBoss(GuildTestbed bed, GuildDungeonBehaviour map)
    {
        bed.City.Click(map.Icons[0].Owner);
        bed.City.Seconds(1.5f);
        return bed.Popup<GuildDungeonEnterFightBehaviour>(Popup.GuildDungeonEnterFight);
    }

    /// <summary>
    /// Takes commands and returns without touching outputData, so the sender gets neither a result
    /// nor an error and keeps waiting.
    /// </summary>
    private sealed class Unanswered : QuillMoor.Common.INetworkCommandProcessor
    {
        public void Process(QuillMoor.Common.ICommandInputData inputData, QuillMoor.Common.ICommandOutputData outputData, bool sendAsap)
        {
        }
    }

    [Fact]
    public async Task A_refused_attack_ends_the_wait_refunds_the_ticket_and_reads_the_dungeon_again()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        var map = OpenMap(bed);
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket);
        // The guild stands at boss 1, so an attack on boss 2 is one the backend turns down.
        var second = bed.Game.DefinitionsModel.GuildDungeonDefModel.GetDefinition(2)!;
        // The map has already read the dungeon while opening, so the count is taken here and must
        // have grown by the end.
        var downloads = bed.Sent.Count(s => s.StartsWith("query/guild-dungeon?", StringComparison.Ordinal));
        bed.City.Context.EventAggregator.Trigger(new GuildDungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(second, [new SquadSlotData { SlotDefId = 1, HeroInstId = bed.Game.HeroModel.PlayerHeroesReadOnly[0].InstId }], true));
        bed.City.Seconds(1);
        Assert.False(map.IsWaiting);
        // The balance matches the one from before the attack, so the ticket is back in the wallet.
        Assert.Equal(tickets, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.GuildDungeonTicket));
        Assert.DoesNotContain("guild:dungeon_claim", bed.Sent);

        // The boss was already down: the map reads the dungeon again.
        bed.City.Seconds(1);
        Assert.True(bed.Sent.Count(s => s.StartsWith("query/guild-dungeon?", StringComparison.Ordinal)) > downloads);
    }

    [Fact]
    public async Task A_full_guild_s_damage_ranks_past_the_first_rows_are_reached_by_dragging_the_list()
    {
        using var bed = await GuildTestbed.StartAsync();
        bed.Game.PlayerModel.SetPlayerId(GuildTestbed.PlayerId);
        // The ids run from 101 to 124, so with the player the guild has 25 members.
        var others = Enumerable.Range(101, 24).ToList();
        // The guild is exported to plain state, given its damages there and imported again, so the
        // ranking is set up without 25 fights.
        var state = new LocalGuild(90, "Boss Keep", 3, GuildTestbed.PlayerId, [GuildTestbed.PlayerId, .. others]).Export();
        state.DungeonDamages[GuildTestbed.PlayerId] = 90_000;
        foreach (var id in others)
        {
            // Damage falls as the id rises: 101 has 899 and 124 has 876. With the player first at
            // 90,000, the member with id n takes rank n - 99.
            state.DungeonDamages[id] = 1000 - id;
        }

        bed.Backend.World.AddGuild(LocalGuild.Import(state));
        bed.City.City.OpenLocation(CoreLoop.Guild);
        bed.City.Seconds(2);
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildDungeonBossLeaderBoard, new ScreenProperties());
        bed.City.Seconds(1.5f);
        var ranking = bed.Popup<GuildDungeonBossLeaderBoard>(Popup.GuildDungeonBossLeaderBoard);
        Assert.Equal(25, ranking.Ranked.Count);
        Assert.False(ranking.MyRow!.Owner.ActiveSelf);
        // Rank 20 must not be in a row yet, otherwise finding it below would not show that
        // dragging brought it in.
        Assert.DoesNotContain(ranking.Rows, r => r.OrderText!.Text == "20");

        var twentieth = bed.DragUntilRank(ranking.ScrollWidget!.Owner, () => ranking.Rows, 20);
        Assert.NotNull(twentieth);
        // Rank 20 belongs to id 119, whose damage is 1000 - 119 = 881.
        Assert.Equal((119, "881"), (twentieth.Data!.Player!.Id, twentieth.ValueText!.Text));
    }

    [Fact]
    public async Task A_member_without_damage_sees_only_the_own_row_with_dashes()
    {
        using var bed = await GuildTestbed.ReadyForBossAsync(90, "Boss Keep");
        bed.City.Context.PopupModel.OpenPopup(Popup.GuildDungeonBossLeaderBoard, new ScreenProperties());
        bed.City.Seconds(1.5f);
        var ranking = bed.Popup<GuildDungeonBossLeaderBoard>(Popup.GuildDungeonBossLeaderBoard);
        Assert.Empty(ranking.Ranked);
        Assert.True(ranking.MyRow!.Owner.ActiveSelf);
        Assert.Equal(("-", "-"), (ranking.MyRow.OrderText!.Text, ranking.MyRow.ValueText!.Text));
        Assert.Equal(GuildTestbed.PlayerId, ranking.MyRow.PlayerIcon!.Data!.Id);
        Assert.Equal(ScreenKit.TextDark, ranking.MyRow.RoleText!.Colour);
        // The own row takes its height from the list, so the list is shorter by MyRowHeight while
        // that row is shown.
        Assert.Equal(ranking.DefaultHeight - GuildDungeonBossLeaderBoard.MyRowHeight, ranking.ListHeight);
    }
}
