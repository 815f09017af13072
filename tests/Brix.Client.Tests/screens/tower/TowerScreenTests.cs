/*
 * Plays through the tower screen in a headless client: the floor list, the enemy popup, squad
 * choice, the fight, the chest and secret floors. OpenTower and OpenSecretFloor bring up the
 * screen, Cell finds a floor's row, and ChooseSquad goes from that row to an applied squad, which
 * starts the fight. TowerFightBehaviour sits beside the screen and holds the fight, its seed and
 * its tracking. The tests advance frames between steps, because popups, delays and click locks
 * need time, and then compare the screen with the game models, which share one state.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Squads;
using Brix.Client.Screens.Tower;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Guild;
using Brix.Client.Tests.Screens.Heroes;
using QuillMoor.Game;
using QuillMoor.Online;

namespace Brix.Client.Tests.Screens.Tower;

[Collection(ScreensCollection.Name)]
public sealed class TowerScreenTests
{
    /// <summary>
    /// Keeps tracking events in memory in the order sent, so a test can check what a fight
    /// reported.
    /// </summary>
    private sealed class Records : ITrackingModel
    {
        public List<(string Name, object Data)> Seen { get; } = new();

        public void TrackEvent(string eventName, object eventData) => Seen.Add((eventName, eventData));
    }

    /// <summary>
    /// Forty frames give the loop time to open before its behaviour is fetched. Other tower tests
    /// use this as well.
    /// </summary>
    internal static TowerBehaviour OpenTower(HeroesTestbed bed)
    {
        bed.Context.CoreLoopModel.OpenLoop(CoreLoop.Tower, null);
        bed.Frames(40);
        return (TowerBehaviour)bed.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Tower);
    }

    /// <summary>The tower opened on the first secret floor of the sheet, open from now on.</summary>
    private static TowerBehaviour OpenSecretFloor(HeroesTestbed bed)
    {
        var model = bed.Game.TowerModel;
        var secret = bed.Game.DefinitionsModel.TowerSecretDefModel.GetDefinitions().First();
        var data = model.SessionModel.GetData();
        // A secret floor comes after its trigger floor, so the regular tower has to stand one
        // higher: trigger 12 means current floor 13. All of this is set before the screen opens,
        // because the list is built from the model at that point.
        model.SetCurrentFloor(secret.trigger_floor + 1);
        (data.SecretFloorDefId, data.SecretAfterFloor) = (secret.def_id, secret.trigger_floor);
        model.SetCurrentSecret(bed.Game.CurrentTickDateTime);
        return OpenTower(bed);
    }

    /// <summary>
    /// Looks only among active cells with data, so a floor scrolled out of view is not found and
    /// First throws.
    /// </summary>
    private static TowerButton Cell(TowerBehaviour tower, Func<TowerFloorData, bool> which) =>
        tower.ScrollWidget!.Owner.GetComponentsInChildren<TowerButton>(false).First(b => b.Data != null && which(b.Data));

    [Fact]
    public void The_help_and_ranking_buttons_stay_above_the_floor_list()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var tower = OpenTower(bed);
        var floors = tower.ScrollWidget!.Owner;
        var buttons = tower.Owner.GetComponentsInChildren<ButtonElement>(false).Where(b => b.Owner.Name is "HelpButton" or "LeaderBoardButton").ToList();

        Assert.Equal(2, buttons.Count);
        Assert.All(buttons, b => LayoutChecks.Apart(b.Owner, floors));
    }

    [Fact]
    public void The_tower_opens_on_its_floors_and_the_current_floor_offers_its_enemies_for_a_ticket()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var tower = OpenTower(bed);
        var list = tower.ListDataModel!;

        Assert.True(tower.IsActive);
        Assert.Equal(bed.Game.TowerModel.GetCurrentFloor(0, 0), list.GetCurrentFloor());
        // Compares by reference with the model's current row, so this is the very row object that
        // the cell was given.
        var current = Cell(tower, d => d == list.CurrentFloor);
        Assert.Equal("Floor " + list.GetCurrentFloor(), current.StageText!.Text);

        // Counts the click events that reach the screen, to tell them apart from the popups they
        // open: two events here, but one popup.
        var clicks = bed.Record<TowerButton.TowerButtonClickedEvent>();
        bed.Click(current.Owner);

        // A second tap inside the click lock reaches the screen and is absorbed there.
        current.OnClicked();
        Assert.Equal(2, clicks.Count);
        bed.Frames(20);
        var popups = bed.Canvas.GetComponentsInChildren<EnemySquadPopup>(false);
        var popup = Assert.Single(popups);
        var p = popup.Properties!;
        Assert.False(p.ReadOnly);
        // The fight costs one tower ticket, and the buttons offered are those of a fight with a
        // price.
        Assert.Equal((FightLoop.Tower, ButtonsType.FightWithCost, GameCurrencyId.TowerTicket.Id, 1L), (p.FightLoop, p.ShowFightButtons, p.Price!.Value.Id, p.Price.Value.Amount));
        // The popup edits the tower's own squad object and not a copy, so a choice made there
        // reaches the model.
        Assert.Same(bed.Game.TowerModel.Squad, p.Squad);
        Assert.True(p.SquadBoostParams!.IsBoostAvailable);
        Assert.Contains(popup.SquadSlots, s => s.HeroData != null);
    }

    [Fact]
    public void The_floor_fight_draws_above_the_campaign_fight_whose_bar_and_buttons_would_cover_it()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        var tower = OpenTower(bed);
        // The fight already exists when the tower opens, with its view switched off until a floor
        // is played.
        var fight = tower.Owner.GetComponent<TowerFightBehaviour>()!.FightBehaviour!;

        // Inactive cameras are included, because no fight is running yet.
        var cameras = fight.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Rendering.Camera>(true)).ToList();
        Assert.NotEmpty(cameras);
        Assert.All(cameras, c => Assert.Equal(Brix.Client.Screens.FightView.OverlayFightScene.CameraDepth, c.Depth));
        Assert.False(fight.IsViewActive);
    }

    /// <summary>Opens the current floor's enemy popup, puts the five strongest heroes into the squad and applies it.</summary>
    private static EnemySquadPopup.OnSquadChosenEvent ChooseSquad(HeroesTestbed bed, TowerBehaviour tower)
    {
        // The recorder must be in place before the squad is applied, as the event is sent from
        // within OnApplyClicked.
        var chosen = bed.Record<EnemySquadPopup.OnSquadChosenEvent>();
        var list = tower.ListDataModel!;
        Cell(tower, d => d == list.CurrentFloor).OnClicked();
        bed.Frames(30);
        var enemy = bed.Popup<EnemySquadPopup>();
        bed.Click(enemy.SelectSquadButton!.Owner);
        bed.Frames(30);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        foreach (var hero in bed.Game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).Take(5))
        {
            // The next free position is asked for again after each hero, since filling a slot
            // changes it. When no slot is left the remaining heroes are passed over.
            var slot = selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero));
            if (slot != null)
            {
                selection.FillSlot(hero, slot);
            }
        }

        // The slots were filled directly and not by taps, so power and buttons are brought up to
        // date by hand before applying.
        selection.UpdatePowerAndButtons();
        selection.OnApplyClicked();
        bed.Frames(30);
        return Assert.Single(chosen);
    }

    [Fact]
    public void A_played_floor_is_announced_as_the_floor_its_hud_names()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        // Gives the account means to pay, as a played floor costs a ticket.
        bed.App.Fund();
        var tower = OpenTower(bed);
        var driver = tower.Owner.GetComponent<TowerFightBehaviour>()!;
        var floor = bed.Game.TowerModel.GetCurrentFloor(0, 0);

        ChooseSquad(bed, tower);
        var fight = driver.FightBehaviour!;
        var captions = fight.Parts.OfType<Brix.Client.Screens.FightView.FullScreenTextComponent>().Single();
        // Waits frame by frame, at most 300, for the caption to appear. If it never does, the text
        // stays null and the comparison below fails.
        for (var i = 0; i < 300 && captions.Last.Text == null; i++)
        {
            bed.Frames(1);
        }

        var hud = fight.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Client.Screens.FightView.StagePanelBehaviour>(false)).First();
        Assert.Equal("Floor " + floor, hud.StageValue!.Text);
        Assert.Equal("Floor " + floor, captions.Last.Text);
    }

    [Fact]
    public void A_floor_whose_row_lists_several_backgrounds_is_fought_in_front_of_the_first()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        bed.App.Fund();
        // Takes a real row whose backgrounds are a comma-separated list; with "a,b" the fight must
        // show "a".
        var row = bed.Game.DefinitionsModel.TowerDefModel.GetDefinitions().First(f => f.Backgrounds.Contains(',', StringComparison.Ordinal));
        bed.Game.TowerModel.SetCurrentFloor(row.Floor);
        var tower = OpenTower(bed);
        var driver = tower.Owner.GetComponent<TowerFightBehaviour>()!;

        ChooseSquad(bed, tower);
        bed.Frames(30);

        var backgrounds = driver.FightBehaviour!.Parts.OfType<BackgroundComponent>().Single();
        Assert.Equal(row.Backgrounds.Split(',')[0], backgrounds.ShownBackgroundId);
        // The id alone could be set without anything being drawn, so the loaded background object
        // is checked too.
        Assert.NotNull(backgrounds.Owner.GetComponentInChildren<ParallaxBackground>());
    }

    [Fact]
    public void A_played_floor_reports_start_and_win_hides_the_screen_and_its_chest_moves_the_tower_up()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        bed.App.Fund();
        var tower = OpenTower(bed);
        var driver = tower.Owner.GetComponent<TowerFightBehaviour>()!;
        var records = new Records();
        // Set before the squad is chosen, so that nothing the fight reports from its start on is
        // missed.
        driver.Tracking = records;
        var model = bed.Game.TowerModel;
        var floor = model.GetCurrentFloor(0, 0);
        // Read before the fight starts, because the ticket is taken at the start and not at the
        // end.
        var tickets = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.TowerTicket);

        var choice = ChooseSquad(bed, tower);
        Assert.False(choice.Skip);
        Assert.Equal(tickets - 1, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.TowerTicket));
        // The model's squad must hold the chosen heroes in the same order as the slots of the
        // event.
        Assert.Equal(choice.SquadSlotsData.Select(s => s.HeroInstId), model.Squad.GetHeroesList().Select(h => h.InstId));
        Assert.False(tower.Owner.ActiveSelf);
        Assert.True(driver.FightUI!.ActiveSelf);
        // The view runs on the driver's seed, so what is shown and what is computed come from the
        // same random sequence.
        Assert.Equal(driver.Seed, driver.FightBehaviour!.FightViewDataProvider.StageSeed);

        // The stage ends on the fight scene; the outcome goes out at once, the result 1.8 s later.
        driver.FightBehaviour.Services.Events.Trigger(new Brix.Client.Screens.FightView.StageWonEvent(FightLoop.Tower, floor));
        Assert.True(model.IsCurrentFloorBeaten(0, 0));
        // Single also proves that the win is the only record since the fight began.
        var (name, data) = records.Seen.Single();
        var record = (TowerFightTrackEvent)data;
        Assert.Equal((TowerFightTrackEvent.EventType, "win", "regular", floor), (name, record.Action, record.Type, record.DefId));
        // Forty frames fall short of the 1.8 seconds, so no result is shown yet; the 30 frames
        // that follow carry the clock past it.
        bed.Frames(40);
        Assert.Empty(bed.Canvas.GetComponentsInChildren<Brix.Client.Screens.FightView.VictoryBehaviour>(false));
        bed.Frames(30);
        var victory = bed.Popup<Brix.Client.Screens.FightView.VictoryBehaviour>();
        bed.Frames(60);
        victory.OnClaimClicked();
        bed.Frames(40);
        Assert.True(tower.IsActive, "screen active");
        Assert.False(victory.IsActive, "victory closed");
        Assert.True(tower.Owner.ActiveSelf);
        Assert.False(driver.FightUI.ActiveSelf);

        var beaten = Cell(tower, d => d == tower.ListDataModel!.CurrentFloor);
        // Winning alone does not move the tower up: the row turns to beaten and offers its chest,
        // and the tap on it is what claims the floor.
        Assert.Equal(TowerButton.State.Beaten, beaten.Data!.State);
        Assert.True(beaten.ChestImage!.Owner.ActiveSelf);
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        bed.Frames(50);
        beaten.OnClicked();
        bed.Frames(30);
        var chest = bed.Popup<Brix.Client.Screens.City.ChestPopup>();
        Assert.Equal(TowerButton.State.Claimed, beaten.Data.State);
        // The model moves on as soon as the chest is opened, while the list below still shows the
        // old floor as current. It follows only once the chest popup has been claimed.
        Assert.Equal(floor + 1, model.GetCurrentFloor(0, 0));
        Assert.Equal(beaten.Data.Chest + "ChestUI", chest.CurrentChestId);
        Assert.Equal(chest.Translate("BLD008"), chest.Description!.Text);
        Assert.NotEmpty(chest.Slots);
        bed.Frames(60);
        Assert.Equal(floor, tower.ListDataModel!.GetCurrentFloor());
        bed.Click(chest.ClaimButton!.Owner);
        bed.Frames(40);
        Assert.Equal(floor + 1, tower.ListDataModel!.GetCurrentFloor());
        Assert.Equal(TowerButton.State.Unlocked, tower.ListDataModel.CurrentFloor!.State);
        // Not strictly greater, since a chest need not contain gold.
        Assert.True(bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) >= gold);
    }

    [Fact]
    public void A_skipped_floor_is_computed_at_once_with_the_same_seed_and_leaves_the_screen_shown()
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        bed.App.Fund();
        var tower = OpenTower(bed);
        var driver = tower.Owner.GetComponent<TowerFightBehaviour>()!;
        var records = new Records();
        driver.Tracking = records;
        // A fixed seed in place of a drawn one, so the test can recognise it on the computed run.
        driver.DrawSeed = () => 4242;
        var model = bed.Game.TowerModel;
        var floor = model.GetCurrentFloor(0, 0);
        var choice = ChooseSquad(bed, tower);
        bed.Frames(60);
        // Clears what the played start may have reported, so that Single below counts the rerun
        // alone.
        records.Seen.Clear();
        Assert.Empty(bed.Canvas.GetComponentsInChildren<Brix.Client.Screens.FightView.VictoryBehaviour>(false));

        // The played start above took a ticket; now a computed rerun of the same floor with the same squad.
        driver.FightBehaviour!.DeactivateView(false);
        driver.FightUI!.SetActive(false);
        tower.OnFightDeactivated();
        // An extra entry with hero id 0 is passed along with the chosen ones, so the start has to
        // cope with a slot that names no hero.
        var slots = choice.SquadSlotsData.Concat([new SquadSlotData { SlotDefId = 0, HeroInstId = 0 }]).ToArray();
        driver.StartFight(slots, skip: true);
        bed.Frames(20);

        Assert.Equal(4242, driver.Seed);
        Assert.True(tower.Owner.ActiveSelf);
        var (name, data) = records.Seen.Single();
        var record = (TowerFightTrackEvent)data;
        Assert.Equal((TowerFightTrackEvent.EventType, "regular", floor), (name, record.Type, record.DefId));
        // The test does not fix who wins. It takes the reported result and requires the model and
        // the popup shown to agree with it: a win means beaten and one victory popup, anything
        // else one defeat popup.
        var won = record.Action == "win";
        Assert.Equal(won, model.IsCurrentFloorBeaten(0, 0));
        Assert.Equal(won ? 1 : 0, bed.Canvas.GetComponentsInChildren<Brix.Client.Screens.FightView.VictoryBehaviour>(false).Count);
        Assert.Equal(won ? 0 : 1, bed.Canvas.GetComponentsInChildren<Brix.Client.Screens.FightView.DefeatBehaviour>(false).Count);
    }

    [Fact]
    public void The_open_secret_floor_counts_down_and_is_skipped_only_after_confirmation()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var model = bed.Game.TowerModel;
        var tower = OpenSecretFloor(bed);
        var list = tower.ListDataModel!;
        Assert.Equal(TowerFloorType.Secret, list.CurrentFloorType);
        var row = Cell(tower, d => d.Type == TowerFloorType.Secret);
        Assert.True(row.TimeAndSkipPanel!.ActiveSelf);
        Assert.True(row.SecretPanel!.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(row.ExpireText!.Text));

        // Clock, time and skip button side by side, none over another.
        bed.Host.Refresh();
        var clock = row.TimeAndSkipPanel.FindDeep("Clock")!.Rect!.WorldBounds();
        var time = row.ExpireText.RectTransform.WorldBounds();
        // The text's box can be wider than the text, so its right edge is worked out from the
        // preferred width, scaled to world units. A text of 60 in a box of 100 that is 150 wide in
        // the world ends 60 * 150 / 100 = 90 to the right of its left edge.
        var timeRight = time.X + row.ExpireText.PreferredSize.X * time.Width / row.ExpireText.RectTransform.Width;
        var skipBox = row.SkipButton!.Owner.Rect!.WorldBounds();
        Assert.True(clock.XMax <= time.X && timeRight <= skipBox.X, $"clock {clock}, time {time.X}..{timeRight}, skip {skipBox}");

        bed.Click(row.SkipButton!.Owner);
        bed.Frames(30);
        var confirm = (TowerSkipConfirmBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.TowerSkipConfirm);
        Assert.True(confirm.IsActive);
        // Closing the question counts as a no, so the secret floor must still be open in both the
        // model and the list.
        confirm.OnCloseButtonClicked();
        bed.Frames(30);
        Assert.True(model.IsCurrentSecret());
        Assert.Equal(TowerFloorType.Secret, list.CurrentFloorType);

        // Recording starts after the first click on the button, so the single event counted below
        // is the second one.
        var skips = bed.Record<TowerButton.SkipSecretFloorClickedEvent>();
        bed.Frames(30);
        bed.Click(row.SkipButton.Owner);
        bed.Frames(30);
        Assert.Single(skips);
        confirm = (TowerSkipConfirmBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.TowerSkipConfirm);
        Assert.True(confirm.IsActive);
        confirm.OnSkipClicked();
        bed.Frames(30);
        Assert.False(model.IsCurrentSecret());
        // A confirmed skip clears the stored floor as well, and the list drops the secret row and
        // returns to the regular floor.
        Assert.Equal(0, model.GetAfterFloor());
        Assert.DoesNotContain(list.GetFilteredData(), d => d.Type == TowerFloorType.Secret);
        Assert.Equal(TowerFloorType.Regular, list.CurrentFloorType);
    }

    [Fact]
    public void The_back_key_on_the_skip_question_cancels_as_its_close_button_does_and_skips_nothing()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var model = bed.Game.TowerModel;
        var tower = OpenSecretFloor(bed);
        var row = Cell(tower, d => d.Type == TowerFloorType.Secret);
        bed.Click(row.SkipButton!.Owner);
        bed.Frames(30);
        var confirm = (TowerSkipConfirmBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.TowerSkipConfirm);
        Assert.True(confirm.IsActive);
        // Both answers are recorded, because a closed popup alone would not tell whether the key
        // cancelled or confirmed.
        var cancels = bed.Record<TowerSkipConfirmBehaviour.OnSkipCanceledEvent>();
        var confirms = bed.Record<TowerSkipConfirmBehaviour.OnSkipConfirmedEvent>();

        bed.Host.Input.PressBack();
        bed.Frames(30);
        Assert.False(bed.Context.PopupModel.IsPopupOpeningOrActive(Popup.TowerSkipConfirm), "the question is still open");
        Assert.Single(cancels);
        Assert.Empty(confirms);
        Assert.True(model.IsCurrentSecret());
        Assert.Equal(TowerFloorType.Secret, tower.ListDataModel!.CurrentFloorType);
        // The key must be used up by the question; passed on, it would also close the screen
        // underneath.
        Assert.True(tower.Owner.ActiveInHierarchy, "the back key closed the tower as well");
    }

    [Fact]
    public void The_secret_floor_shows_every_wave_of_its_enemies_up_to_its_boss()
    {
        using var bed = new HeroesTestbed(heroes: 4, screens: true);
        var tower = OpenSecretFloor(bed);
        bed.Click(Cell(tower, d => d.Type == TowerFloorType.Secret).Owner);
        bed.Frames(30);
        var popup = bed.Popup<EnemySquadPopup>();
        var team = popup.Properties!.FightTeam!;
        // Guards the test itself: with a single wave the loop below would prove nothing about
        // switching.
        Assert.True(team.Squads.Count > 1);
        Assert.True(popup.WavesPanel!.ActiveSelf);
        Assert.Equal(team.Squads.Count, popup.WaveTabs.Count(t => t.Owner.ActiveSelf));
        var power = popup.PowerText!.Text;

        // Each wave's button stands that wave's enemies in their places; the last one holds the floor's boss.
        for (var wave = 0; wave < team.Squads.Count; wave++)
        {
            bed.Click(popup.WaveTabs[wave].Button!.Owner);
            var squad = team.Squads[wave];
            Assert.Equal(wave, popup.ShownWave);
            Assert.All(popup.WaveTabs.Where(t => t.Owner.ActiveSelf), t => Assert.Equal(t.Wave == wave, t.Selected!.ActiveSelf));
            // Both sides are sorted by id, since heroes stand in slots by position and not in the
            // order of the squad's list.
            var shown = popup.SquadSlots.Where(s => s.HeroData != null).Select(s => s.HeroData!.InstId).OrderBy(i => i);
            Assert.Equal(squad.HeroDatas.Select(h => h.InstId).OrderBy(i => i), shown);
            // The power was read before any wave was chosen and must not change with the wave, so
            // it does not stand for the shown wave alone.
            Assert.Equal(power, popup.PowerText.Text);
        }

        // The loop has ended on the last wave, so this looks at its slots, where exactly one
        // carries the boss mark.
        var boss = Assert.Single(popup.SquadSlots, s => s.BossIconImage!.Owner.ActiveSelf);
        bed.Host.Refresh();
        var mark = boss.BossIconImage!.Owner.Rect!.WorldBounds();
        Assert.All(new[] { boss.HeroIcon!.ElementImage!, boss.HeroIcon.ProfessionIcon! }, badge => Assert.False(mark.Overlaps(badge.Owner.Rect!.WorldBounds()), "the boss mark covers a badge of the tile"));
    }

    /// <summary>
    /// A video grants the boost only when its status is Finished; a skipped one or a closed popup
    /// leaves the squad as it was. "closed" has no case of its own below and takes the default
    /// branch.
    /// </summary>
    [Theory]
    [InlineData("video-skipped", false)]
    [InlineData("closed", false)]
    [InlineData("video", true)]
    [InlineData("gems", true)]
    public void The_boost_is_bought_only_by_gems_or_a_finished_video_and_the_squad_fights_boosted(string how, bool boosted)
    {
        using var bed = new HeroesTestbed(heroes: 10, screens: true);
        bed.App.Fund();
        var tower = OpenTower(bed);
        var model = bed.Game.TowerModel;
        var list = tower.ListDataModel!;
        Cell(tower, d => d == list.CurrentFloor).OnClicked();
        bed.Frames(30);
        bed.Click(bed.Popup<EnemySquadPopup>().SelectSquadButton!.Owner);
        bed.Frames(30);
        var selection = (SquadSelectionBehaviour)bed.Context.PopupModel.GetPopupBehaviour(Popup.SquadSelection);
        var hero = bed.Game.HeroModel.PlayerHeroesReadOnly.OrderByDescending(h => h.Power).First();
        selection.FillSlot(hero, selection.GetSlotByPositionId(selection.GetNextFreeSlotPosition(SquadHeroType.Hero))!);
        selection.UpdatePowerAndButtons();
        Assert.True(selection.BoostButton!.Owner.ActiveSelf);

        bed.Click(selection.BoostButton.Owner);
        bed.Frames(30);
        var boost = selection.Owner.GetComponentsInChildren<SquadBoostPopupBehaviour>(false).Single();
        var koef = bed.Game.DefinitionsModel.ConstantDefModel.Constants.tower_boost_koef;
        // The popup must announce the same boosted power that the selection computes with the
        // constant's percentage.
        Assert.Equal(Brix.Core.Framework.NumberFormatter.ToFormattedString(selection.GetPower(true, koef)), boost.SquadPowerBoosted!.Text);
        var gems = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        switch (how)
        {
            case "video-skipped":
                boost.ShowVideo = (_, _, done) => done(QuillMoor.Online.Ads.VideoAdStatus.Skipped);
                boost.OnClickedVideoAd();
                break;
            case "video":
                boost.ShowVideo = (_, _, done) => done(QuillMoor.Online.Ads.VideoAdStatus.Finished);
                boost.OnClickedVideoAd();
                break;
            case "gems":
                boost.OnClickedGems();
                break;
            default:
                boost.OnClose();
                break;
        }

        bed.Frames(30);
        Assert.Equal(boosted, model.IsBoosted(0, 0));
        Assert.Equal(boosted, selection.IsBoosted);
        // The boost button disappears once the boost is bought, so it cannot be paid for twice.
        Assert.Equal(boosted, !selection.BoostButton.Owner.ActiveSelf);
        // Only the gem route costs gems; the amount is unchanged after a video or a closed popup.
        Assert.Equal(how == "gems" ? gems - bed.Game.DefinitionsModel.ConstantDefModel.Constants.tower_boost_gem_price : gems, bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
        // A skipped video leaves the popup open for another choice, while a purchase or the close
        // button ends it.
        Assert.Equal(how == "video-skipped", boost.IsActive);

        // The fight takes the boost: every unit's hit points rise by the boost's percentage.
        var driver = tower.Owner.GetComponent<TowerFightBehaviour>()!;
        selection.OnApplyClicked();
        bed.Frames(30);
        // The reference is built from the model's squad without a boost, and the first unit stands
        // for the squad.
        var plain = SquadFightTeam.FromSquad(model.Squad, bed.Game.DefinitionsModel).Squads[0].UnitDatas[0].HpMax;
        var fought = driver.PlayerTeam!.Squads[0].UnitDatas[0].HpMax;
        // The constant is a percentage: with 20, a unit of 1000 hit points fights with 1000 + 1000
        // * 0.2 = 1200. Without the boost both values must match, to six decimals.
        Assert.Equal(boosted ? plain + (plain * (koef / 100f)) : plain, fought, 6);
    }
}
