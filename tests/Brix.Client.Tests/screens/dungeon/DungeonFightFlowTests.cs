/*
 * Plays the dungeon's fight flow on a DungeonTestbed: stage popup, squad choice, skipped fight,
 * result, and return to the map. Some tests tap the map and the popup's controls, while others
 * open the popup or raise the squad-chosen event directly to start at a later step. Simulated
 * seconds run between steps so that popups and animations can settle before they are checked.
 * Outcomes are read from the screen and from the game model, with balances taken before the fight.
 * RecordingTracker captures the tracking events of a lost fight.
 */
using Brix.Client.Screens.Dungeon;
using Brix.Client.Screens.Dungeon.Demo;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Dungeon;

/// <summary>From a tap on the map through the squad choice and a skipped fight to the result and back.</summary>
[Collection(DungeonTestbed.Collection)]
public sealed class DungeonFightFlowTests
{
    [Fact]
    public void The_back_key_closes_the_shards_tooltip_before_the_stage_popup_under_it()
    {
        using var bed = new DungeonTestbed();
        bed.Click(bed.StageIcon(1).Owner);
        bed.Seconds(1);
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        bed.Click(popup.Owner.FindDeep("ShardsInfoButton")!);
        bed.Seconds(0.5f);
        Assert.True(popup.Popups!.ActiveSelf, "the tooltip did not open");

        // The back key must close one layer at a time. This first press takes the tooltip and
        // brings the boss figure back, and the stage popup stays for the second press.
        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(popup.Popups.ActiveSelf, "the tooltip is still open");
        Assert.True(bed.IsOpen(Popup.DungeonEnterFight), "the back closed the stage under its tooltip");
        Assert.True(popup.HeroUiContainer!.Owner.ActiveSelf, "the boss figure stayed hidden");

        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(bed.IsOpen(Popup.DungeonEnterFight), "the second back left the stage open");
    }

    [Fact]
    public void A_dungeon_ending_under_its_stage_popup_leaves_the_back_key_closing_the_popup_then_the_ended_panel()
    {
        using var bed = new DungeonTestbed();
        bed.Click(bed.StageIcon(1).Owner);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.DungeonEnterFight));
        // The expiry is raised while the stage popup is still open, which leaves two layers for
        // the back key: the popup on top and the ended panel beneath.
        bed.Game.EventAggregator.Trigger(new DungeonModel.ExpiredDungeonEvent { DefId = bed.Screen.DungeonDefId });
        bed.Seconds(0.5f);
        Assert.True(bed.Screen.TimeExpiredPopup!.ActiveInHierarchy, "the ended panel did not show");

        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(bed.IsOpen(Popup.DungeonEnterFight), "the back key left the stage popup open over the ended dungeon");
        Assert.True(bed.Screen.TimeExpiredPopup.ActiveInHierarchy, "the ended panel went with the stage popup");

        bed.Host.Input.PressBack();
        bed.Seconds(1);
        Assert.False(bed.Screen.TimeExpiredPopup.ActiveInHierarchy, "the second back left the ended panel open");
        // Two presses use up the popup and the panel, so the dungeon screen itself must still be
        // active.
        Assert.True(bed.Screen.IsActive, "the back key closed the dungeon with its panel");
    }

    [Fact]
    public void Tapping_a_gem_reward_of_a_stage_shows_that_reward_and_what_gems_are_for()
    {
        using var bed = new DungeonTestbed();
        // A large balance keeps the player's total apart from the stage's reward, so the later
        // checks can tell which of the two the detail popup shows.
        bed.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 100_000);
        bed.Click(bed.StageIcon(1).Owner);
        bed.Seconds(1);
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        var gems = popup.RewardSlots.OfType<CurrencySlot>().First(s => s.CurrencyData.CurrencyId == GameCurrencyId.Gem);
        var shown = gems.AmountText!.Text;

        bed.Click(gems.Owner);
        bed.Seconds(1);
        var detail = bed.Popup<CurrencyDetailBehaviour>(Popup.CurrencyDetail);
        Assert.True(detail.IsActive);
        Assert.Equal("Gems", detail.TitleText!.Text);
        Assert.Equal(shown, detail.AmountText!.Text);
        Assert.NotEqual(Brix.Core.Framework.NumberFormatter.ToFormattedString(bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem)), detail.AmountText.Text);
        Assert.Equal("Precious gems. They buy summons, tickets, refreshes and shop offers.", detail.DescriptionText!.Text);
    }

    [Fact]
    public void Tapping_a_locked_stage_opens_nothing_and_tapping_the_current_one_opens_its_enter_fight_popup()
    {
        using var bed = new DungeonTestbed();
        // With nothing beaten, stage 1 is the current one and stage 3 is still locked.
        bed.Click(bed.StageIcon(3).Owner);
        Assert.False(bed.IsOpen(Popup.DungeonEnterFight));

        bed.Click(bed.StageIcon(1).Owner);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.DungeonEnterFight));
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        Assert.Equal(1, popup.Shown!.Order);
        Assert.True(bed.Screen.IsMaxDungeonLevel);
        Assert.Equal("Stage 1", popup.TitleText!.Text);
        Assert.True(popup.FirstTimeRewardsParent!.ActiveSelf);
        Assert.False(popup.RepeatedRewardsParent!.ActiveSelf);
        // The popup carries one slot more than the stage's one-time rewards, so three such rewards
        // make four slots.
        Assert.Equal(bed.Game.DungeonModel.GetOneTimeRewards(popup.Shown.EnemyDefData).Count + 1, popup.RewardSlots.Count);
        Assert.False(popup.SelectSquadButton!.IsLocked);
    }

    [Fact]
    public void The_enter_fight_popup_shows_the_stage_boss_as_its_rig_playing_idle_hidden_while_the_shards_tooltip_shows()
    {
        using var bed = new DungeonTestbed();
        bed.Click(bed.StageIcon(1).Owner);
        bed.Seconds(1);
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        var boss = popup.ShownBoss!;

        // The card shows an enemy of the fight it opens: its boss, else the hero the row names when fielded, else the first.
        var fighters = popup.EnemyFightTeam!.Squads.SelectMany(s => s.HeroDatas).ToList();
        var expected = popup.EnemyFightTeam.BossHeroes.FirstOrDefault() ?? fighters.Find(h => h.DefId == popup.Shown!.EnemyDefData.showed_hero) ?? fighters[0];
        // Same compares references, so the card must show the very fighter in the popup's enemy
        // team and not an equal copy.
        Assert.Same(expected, popup.ShownFighter);
        Assert.Equal(expected.DefId, boss.DefId);

        var figure = popup.HeroUiContainer!;
        var rig = figure.GetUnitAnimator()!;
        Assert.Equal(boss.GetAnimation(), rig.Id);
        // The figure gets a second to settle before its animation state is read.
        bed.Seconds(1);
        Assert.Equal("idle", rig.Animator.CurrentState);
        Assert.True(figure.Owner.ActiveInHierarchy);

        bed.Click(popup.Owner.FindDeep("ShardsInfoButton")!);
        Assert.False(figure.Owner.ActiveSelf);
        popup.OnClosePopups();
        Assert.True(figure.Owner.ActiveSelf);

        // Closing the popup takes the figure down and gives it back to the shared pools.
        var idle = figure.Pools!.PooledRigs(boss.GetAnimation());
        popup.DeactivateView(false);
        bed.Seconds(1);
        // The container must let go of its rig as well, because a pooled rig may be handed to
        // another figure.
        Assert.Null(figure.GetUnitAnimator());
        Assert.False(rig.Owner.ActiveInHierarchy);
        Assert.Equal(idle + 1, figure.Pools.PooledRigs(boss.GetAnimation()));
    }

    [Fact]
    public void The_boss_card_shows_the_fighting_bosss_stars_skills_by_level_and_its_weapons_special_skill_and_name()
    {
        // Stage 5 holds a boss with skills to show.
        using var bed = new DungeonTestbed(4);
        // Four beaten stages make the fifth the current one, so its popup can be opened.
        bed.Click(bed.StageIcon(5).Owner);
        bed.Seconds(1);
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        var boss = popup.ShownFighter!;
        Assert.Contains(boss, popup.EnemyFightTeam!.Squads.SelectMany(s => s.HeroDatas));

        var stars = popup.StarsBehaviour!;
        Assert.True(stars.Owner.ActiveInHierarchy);
        Assert.Equal(boss.GetStars(), stars.Stars.Count(s => s.ActiveSelf));
        // Repeats the rule for the icons: skills meant for the UI, lowest required level first,
        // cut to the icons there are. With six such skills and four icons, the two with the
        // highest levels are left out.
        var expected = boss.Skills.Where(s => s.show_in_ui).OrderBy(s => s.level_required).Take(popup.HeroSkillIcons.Count).Select(s => s.id).ToList();
        Assert.Equal(expected, popup.HeroSkillIcons.Where(i => i.Owner.ActiveSelf).Select(i => i.Skill!.id));
        Assert.All(popup.HeroSkillIcons.Where(i => i.Owner.ActiveSelf), i => Assert.False(i.Locked));
        var weapon = boss.WeaponData;
        Assert.NotNull(weapon);
        // A hidden icon is read as null, so a weapon without a special skill passes just when its
        // icon is hidden, whatever skill that icon may still hold.
        Assert.Equal(weapon?.SpecialSkill?.id, popup.WeaponSkillIconBehaviour!.Owner.ActiveSelf ? popup.WeaponSkillIconBehaviour.Skill!.id : null);
        Assert.Equal(weapon != null, popup.WeaponLongName!.Owner.ActiveSelf);
        if (weapon != null)
        {
            Assert.Equal(popup.TranslateName(weapon.Definition.name), popup.WeaponLongName.Text);
        }

        // A tap on a skill opens its tooltip over the popup.
        if (popup.HeroSkillIcons.FirstOrDefault(i => i.Owner.ActiveSelf) is { } first)
        {
            bed.Click(first.Owner);
            bed.Seconds(1);
            Assert.True(bed.IsOpen(Popup.WeaponSkillTooltip));
        }
    }

    /// <summary>
    /// The stages are given by order, and order - 1 of them are beaten so that the wanted stage is
    /// the current one: order 10 needs nine wins.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    public void The_boss_figure_stands_inside_its_card_and_only_the_big_bosses_are_shrunk_for_it(int order, bool shrunk)
    {
        using var bed = new DungeonTestbed(order - 1);
        bed.Click(bed.StageIcon(order).Owner);
        bed.Seconds(1);
        var figure = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight).HeroUiContainer!;
        var rig = figure.GetUnitAnimator()!;

        // The height on the card is the rig's own height times the UI factor and the figure's
        // scale. A rig 3 high with a factor of 100 and a scale of 0.5 would stand 150 tall.
        var standing = rig.Height * Brix.Client.Screens.Heroes.HeroUIContainer.UIScaleFactor * figure.GetScale();
        Assert.True(standing <= figure.Owner.Rect!.Height + 0.01f, $"a figure {standing} tall in a box {figure.Owner.Rect.Height} tall");
        // World bounds are read after a refresh, so that they reflect the current layout.
        bed.Host.Refresh();
        var box = figure.Owner.Rect.WorldBounds();
        var stars = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight).StarsBehaviour!.Owner.Rect!.WorldBounds();
        // The box may touch the stars but not pass them; the 0.01 allows for float rounding.
        Assert.True(box.YMax <= stars.Y + 0.01f, $"the figure's box {box} reaches into the stars {stars}");
        // Shrinking means a scale below the figure's default, so a small boss must keep at least
        // the default.
        Assert.Equal(shrunk, figure.GetScale() < figure.DefaultScale);
        Assert.Equal(figure.GetScale() * Brix.Client.Screens.Heroes.HeroUIContainer.UIScaleFactor, rig.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_bosss_level_is_captioned_as_a_level_beside_its_number()
    {
        using var bed = new DungeonTestbed(4);
        bed.Click(bed.StageIcon(5).Owner);
        bed.Seconds(1);
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        var level = popup.BossLevel!;
        Assert.Equal(popup.ShownFighter!.GetLevel().ToString(System.Globalization.CultureInfo.InvariantCulture), level.Text);

        // Apart from the number itself there must be exactly one active label under the level's
        // owner; a second visible one fails the test here.
        var caption = Assert.Single(level.Owner.GetComponentsInChildren<Brix.Engine.Ui.Label>(), l => l != level && l.Owner.ActiveInHierarchy);
        Assert.Equal("Lv.", caption.Text);
        var captionBox = caption.RectTransform.WorldBounds();
        var levelBox = level.RectTransform.WorldBounds();
        // The caption has to end where the number begins or earlier, and both must share the same
        // Y, each within 0.01.
        Assert.True(captionBox.XMax <= levelBox.X + 0.01f && Math.Abs(captionBox.Y - levelBox.Y) < 0.01f, $"the caption at {captionBox} is not just left of the level at {levelBox}");
    }

    [Fact]
    public void The_team_the_popup_presents_is_the_team_the_stage_picks_for_its_fight()
    {
        using var bed = new DungeonTestbed();
        var stage = DungeonDemo.FirstPlayable(bed.Context)!;
        var shown = new List<string>();
        // The popup is opened twice for one stage, since a pick that changed between openings
        // would show the player a team other than the one fought.
        for (var i = 0; i < 2; i++)
        {
            bed.Context.PopupModel.OpenPopup(Popup.DungeonEnterFight, new DungeonEnterFightBehaviour.OpenProperties { Data = stage, FightLoop = FightLoop.Dungeon, FromPrefab = true });
            bed.Seconds(1);
            var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
            // Each team becomes a text such as "12:5,14:5", definition id and level in squad
            // order, so one comparison covers who is in it, at what level and in which order.
            shown.Add(string.Join(",", popup.EnemyFightTeam!.Squads.SelectMany(s => s.HeroDatas).Select(h => h.DefId + ":" + h.GetLevel())));
            popup.DeactivateView(false);
            bed.Seconds(1);
        }

        // Builds the fight's team outside the popup from the seed that EnemyPickSeed derives from
        // the stage. Equal teams therefore depend on the popup and the fight using the same seed
        // and the same pick.
        var fought = QuillMoor.Game.GameFightUtils.GetEnemies(stage.EnemyDefData, bed.Game.DefinitionsModel, QuillMoor.Game.GameFightUtils.CreateEnemyPickRandom(DungeonEnterFightBehaviour.EnemyPickSeed(stage)))!;
        Assert.Equal(shown[0], shown[1]);
        Assert.Equal(string.Join(",", fought.Squads.SelectMany(s => s.HeroDatas).Select(h => h.DefId + ":" + h.GetLevel())), shown[0]);
    }

    [Fact]
    public void The_squad_selection_is_offered_for_one_ticket_and_a_chosen_squad_with_empty_slots_reports_only_the_filled_ones()
    {
        using var bed = new DungeonTestbed();
        var stage = DungeonDemo.FirstPlayable(bed.Context)!;
        bed.Context.PopupModel.OpenPopup(Popup.DungeonEnterFight, new DungeonEnterFightBehaviour.OpenProperties { Data = stage, FightLoop = FightLoop.Dungeon, FromPrefab = true });
        bed.Seconds(1);
        var popup = bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight);
        bed.Click(popup.SelectSquadButton!.Owner);
        bed.Seconds(1);
        Assert.True(bed.IsOpen(Popup.SquadSelection));
        var properties = popup.SquadSelectionProperties!;
        Assert.Equal(Price.GetCurrencyPrice(GameCurrencyId.DungeonTicket, 1), properties.Price);
        // A null filter and the full hero count together show that the dungeon offers the player's
        // whole collection.
        Assert.Null(properties.ElementFilter);
        Assert.Equal(bed.Game.HeroModel.PlayerHeroesReadOnly.Count, properties.AvailableHeroes.Count);
        Assert.Equal(ButtonsType.FightWithCost, properties.ShowFightButtons);

        DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent? chosen = null;
        // The handler stores the event, so a null afterwards means the popup never announced the
        // choice.
        bed.Context.EventAggregator.Register<DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent>(e => chosen = e);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly[0];
        var rows = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(DungeonModel.SquadId);
        // Instance id 0 marks an empty slot. Of the two slots sent, the first is empty and must be
        // dropped, and the second must arrive with its hero; the true comes back as Skip.
        properties.SignalSquadChosen.Dispatch([new SquadSlotData { SlotDefId = rows[0].def_id, HeroInstId = 0 }, new SquadSlotData { SlotDefId = rows[1].def_id, HeroInstId = hero.InstId }], true);
        Assert.NotNull(chosen);
        Assert.Equal(hero.InstId, Assert.Single(chosen.SquadSlotData).HeroInstId);
        Assert.True(chosen.Skip);
    }

    [Fact]
    public void A_dungeon_never_fought_offers_an_empty_squad_whose_leader_box_shows_only_the_aura_title()
    {
        using var bed = new DungeonTestbed();
        var stage = DungeonDemo.FirstPlayable(bed.Context)!;
        // This precondition matters, because a squad kept from an earlier fight would fill the
        // slots and change the leader's box.
        Assert.Empty(bed.Game.DungeonModel.GetSquad(stage.DungeonTimesId)!.GetHeroesList());
        bed.Context.PopupModel.OpenPopup(Popup.DungeonEnterFight, new DungeonEnterFightBehaviour.OpenProperties { Data = stage, FightLoop = FightLoop.Dungeon, FromPrefab = true });
        bed.Seconds(1);
        bed.Click(bed.Popup<DungeonEnterFightBehaviour>(Popup.DungeonEnterFight).SelectSquadButton!.Owner);
        bed.Seconds(1);

        var selection = bed.Popup<SquadSelectionBehaviour>(Popup.SquadSelection);
        Assert.True(selection.IsNewSquadEmpty());
        // The leader slot is found by its type and not by its index, so a new order of slot rows
        // does not break the test. Single fails if there is no leader row or more than one.
        var leaderRow = bed.Game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(DungeonModel.SquadId).Single(r => SquadSlotRows.SlotType(r) == SquadSlotType.Leader);
        var leader = selection.GetSlotByPositionId(leaderRow.position)!;
        Assert.True(leader.AuraContainer!.ActiveSelf);
        // An empty squad has no leader to describe, so the title stands alone with an empty
        // description.
        Assert.Equal((selection.Translate("ADS020"), string.Empty), (leader.AuraTitleText!.Text, leader.AuraDescriptionText!.Text));
        Assert.False(leader.AuraLockImage!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_skipped_win_on_the_frontier_pays_a_ticket_records_the_stage_grants_its_first_rewards_and_flies_to_the_next_stage()
    {
        using var bed = new DungeonTestbed();
        var game = bed.Game;
        var dungeon = game.DungeonModel;
        var stage = DungeonDemo.FirstPlayable(bed.Context)!;
        var tickets = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket);
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        // The first-win reward is read before the fight, as winning moves the stage out of the
        // frontier. Single expects exactly one gem entry in it.
        var firstWin = dungeon.GetOneTimeRewards(stage).Single(r => r.TypeId == GameCurrencyId.Gem.Id).Amount;
        var heroes = bed.ChooseStrongestSquad(stage, true);
        // This is enough simulated time for the skipped fight to reach its result.
        bed.Seconds(1.5f);

        var fight = bed.Popup<DungeonFightPopupBehaviour>(Popup.DungeonFightPopup);
        Assert.True(bed.IsOpen(Popup.Victory));
        Assert.Equal(tickets - 1, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket));
        Assert.Equal(1, dungeon.GetMaxStage(stage.DungeonTimesId));
        Assert.Equal(gems + firstWin, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // The popup's reward list must name the same gem amount that the balance grew by, so the
        // player is told what was really paid.
        Assert.Equal(firstWin, fight.Rewards!.ToList().Single(r => r.TypeId == GameCurrencyId.Gem.Id).Amount);
        // The loading cover is still up beneath the victory popup; it is checked again once the
        // reward is claimed and the map is back.
        Assert.True(bed.Screen.LoadingAnimationWidget!.ActiveSelf);
        // Both sides are sorted by instance id, because this check is about which heroes were
        // saved and not about their slots.
        Assert.Equal(heroes.Select(h => h.InstId).Order(), dungeon.GetSquad(stage.DungeonTimesId)!.GetHeroesList().Select(h => h.InstId).Order());

        bed.Popup<VictoryBehaviour>(Popup.Victory).OnClaimClicked();
        bed.Seconds(2);
        Assert.False(bed.IsOpen(Popup.DungeonFightPopup));
        Assert.False(bed.Screen.LoadingAnimationWidget!.ActiveSelf);
        Assert.Equal(DungeonStageState.Beaten, bed.StageIcon(1).StageState);
        Assert.Equal(DungeonStageState.Current, bed.StageIcon(2).StageState);
        var next = MapUnits.PositionIn(bed.StageIcon(2).Owner, bed.Screen.MapRoot!).X;
        // The camera moves to the next stage but stays within its scroll range. With a range of 0
        // to 50, a stage at -3 leaves it at 0 and one at 20 puts it at 20.
        Assert.Equal(Math.Clamp(next, bed.Screen.Scroll!.CameraMin, bed.Screen.Scroll.CameraMax), bed.Screen.Camera!.LocalPosition.X, 2);
        // Clicks must work again after the flight, or the map would stay blocked.
        Assert.True(bed.Screen.Scroll.CanClick);
    }

    [Fact]
    public void A_fight_without_a_ticket_is_refused_before_anything_is_computed_or_granted()
    {
        using var bed = new DungeonTestbed();
        var game = bed.Game;
        // Adding the negative of the current balance leaves exactly zero tickets, whatever the
        // testbed started with.
        game.CurrencyModel.CurrencyAdd(GameCurrencyId.DungeonTicket, -game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket));
        var stage = DungeonDemo.FirstPlayable(bed.Context)!;
        var gems = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        // The strongest hero is sent, so a fight that wrongly went ahead would have its best
        // chance of a win and of showing up in the checks below.
        var hero = game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).First();
        var slot = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(DungeonModel.SquadId)[0].def_id;
        // The event is raised directly, past the popup and its price, so the refusal has to come
        // from whatever handles the chosen squad.
        bed.Context.EventAggregator.Trigger(new DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(stage, [new SquadSlotData { HeroInstId = hero.InstId, SlotDefId = slot }], true));
        bed.Seconds(2);

        Assert.False(bed.IsOpen(Popup.DungeonFightPopup));
        Assert.False(bed.IsOpen(Popup.Victory) || bed.IsOpen(Popup.Defeat));
        Assert.Equal(0, game.DungeonModel.GetMaxStage(stage.DungeonTimesId));
        Assert.Equal(gems, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // A refusal must also leave the screen usable, with no loading cover and the map still
        // shown.
        Assert.False(bed.Screen.LoadingAnimationWidget!.ActiveSelf);
        Assert.True(bed.Screen.Owner.ActiveSelf);
    }

    [Fact]
    public void A_skipped_loss_keeps_the_frontier_grants_the_defeat_rewards_and_reports_both_records_as_a_loss()
    {
        using var bed = new DungeonTestbed();
        var game = bed.Game;
        var stage = DungeonDemo.FirstPlayable(bed.Context)!;
        // One hero, the weakest, fights alone so that the stage is lost.
        var weakest = game.HeroModel.PlayerHeroesReadOnly.OrderBy(h => h.Power).First();
        var slot = game.DefinitionsModel.PlayerSquadSlotsDefModel.GetSquadSlots(DungeonModel.SquadId)[0].def_id;
        var tickets = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket);
        bed.Context.EventAggregator.Trigger(new DungeonEnterFightBehaviour.OnDungeonSquadSelectedEvent(stage, [new SquadSlotData { HeroInstId = weakest.InstId, SlotDefId = slot }], true));
        var records = new RecordingTracker();
        // One frame brings up the fight popup without finishing the fight. The tracker has to be
        // put in at this point, before the result is recorded.
        bed.Host.TickFrames(1, 1f / 30f);
        var fight = bed.Popup<DungeonFightPopupBehaviour>(Popup.DungeonFightPopup);
        fight.Tracking = () => records;
        bed.Seconds(1.5f);

        Assert.True(bed.IsOpen(Popup.Defeat));
        Assert.Equal(0, game.DungeonModel.GetMaxStage(stage.DungeonTimesId));
        // The ticket is spent on a loss too, while the highest beaten stage stays at 0.
        Assert.Equal(tickets - 1, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.DungeonTicket));
        // The order matters: the fight is recorded before the reward claim, and the checks below
        // pick the data by that index.
        Assert.Equal([DungeonFightTrackEvent.EventType, DungeonClaimRewardTrackEvent.EventType], records.Names);
        var record = Assert.IsType<DungeonFightTrackEvent>(records.Data[0]);
        Assert.Equal(("loss", false, stage.def_id), (record.Action, record.BonusStage, record.DefId));
        var hero = Assert.Single(record.Hero);
        Assert.Equal((weakest.InstId, weakest.GetDefinition().def_id, weakest.GetLevel()), (hero.InstId, hero.DefId, hero.Level));
        var claim = Assert.IsType<DungeonClaimRewardTrackEvent>(records.Data[1]);
        Assert.Equal("loss", claim.Action);
        Assert.Empty(claim.OneTimeReward);
        var gold = claim.Reward.Single(r => r.ObjectDefId == GameCurrencyId.Gold.Id);
        // A loss pays half the stage's gold, rounded up: an amount of 25 gives 12.5 and so 13.
        Assert.Equal((long)Math.Ceiling(stage.currency_2_amount * 0.5), gold.Amount);
    }

    /// <summary>
    /// Stands in for the tracking model and keeps what it is given in memory. The two lists grow
    /// together, so Names[i] and Data[i] belong to the same event.
    /// </summary>
    private sealed class RecordingTracker : QuillMoor.Online.ITrackingModel
    {
        public List<string> Names { get; } = new();

        public List<object> Data { get; } = new();

        public void TrackEvent(string eventName, object eventData)
        {
            Names.Add(eventName);
            Data.Add(eventData);
        }
    }
}
