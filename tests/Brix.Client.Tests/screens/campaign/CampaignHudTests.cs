/*
 * Exercises the controls around the campaign fight: the next boss bar, the boss button, the squad
 * button, the restart after a hero improves, and the limit that HUD covers put on unit bars. The
 * tests set up a situation by writing stages into the session data and reloading the model, then
 * act by clicks or by calling a component's handler directly. Results are read from the model,
 * from counters on the demo root and the boss button, and from events collected in the test. The
 * boss tests start from ReachBossGate, which has to run before the button is asked to show itself.
 */
using System.Numerics;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignHudTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so stage edits made on this
    /// host do not reach another test.
    /// </summary>
    private readonly CampaignDemoHost _demo = new();

    private CampaignHud Hud => _demo.Root.Owner.GetComponent<CampaignHud>()!;

    private BossStageButtonComponent Boss => Hud.BossButton;

    /// <summary>The player stands one stage before the gated boss of stage 10, which was reached once.</summary>
    private void ReachBossGate()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        var data = _demo.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (9, 10, 10);
        // The tuple assignment only changes the session data; the model takes the new stages up
        // when it loads that data again.
        _demo.Model.LoadSessionData();
    }

    /// <summary>
    /// The bar is driven directly with the stages already played, from 0 to 9. Zero is a valid
    /// input: nothing is lit, yet the bar itself stays active.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 9)]
    public void The_next_boss_bar_lights_one_image_per_stage_played_in_the_block(int stage, int lit)
    {
        _demo.Tick();
        Hud.NextBossBar.Show(stage);
        Assert.Equal(lit, Hud.NextBossBar.LitCount);
        Assert.True(Hud.NextBossBar.Owner.ActiveSelf);
    }

    /// <summary>
    /// Stages 1 and 9 lie below the boss of stage 10, which has not been reached, so the bar shows.
    /// At 10 the boss is current. With stage 4 and a best of 12 the boss ahead was already reached,
    /// so the bar stays hidden although the player is below it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(9, 9, true)]
    [InlineData(10, 10, false)]
    [InlineData(4, 12, false)]
    public void The_next_boss_bar_shows_only_below_a_boss_nobody_has_reached(int stage, int maxEver, bool shown)
    {
        _demo.Tick();
        var data = _demo.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (stage, maxEver, maxEver);
        _demo.Model.LoadSessionData();
        Hud.UpdateNextBossBar();
        Assert.Equal(shown, Hud.NextBossBar.Owner.ActiveSelf);
    }

    [Fact]
    public void The_boss_button_enters_once_and_its_click_sends_the_squad_to_the_boss()
    {
        ReachBossGate();
        Assert.False(Boss.IsVisible);
        Boss.ShowStartBossStageButtonIfValid();
        Assert.True(Boss.IsVisible);
        Assert.Equal("start", Boss.LastTrigger);
        Assert.Equal(1, Boss.EntrySounds);

        // A second check while visible neither replays the entry nor plays the sound.
        Boss.ShowStartBossStageButtonIfValid();
        Assert.Equal("start", Boss.LastTrigger);
        Assert.Equal(1, Boss.EntrySounds);

        _demo.Tick();
        // The counts are taken before the click, because the fight under way has already changed
        // them by an unknown amount.
        var runs = _demo.Root.RunsStarted;
        var won = _demo.Model.CampaignStatsSessionData.StagesWonPerReset;
        var lost = _demo.Model.CampaignStatsSessionData.StagesLostPerReset;
        _demo.Click(Boss.Look!.Find("Icon")!);
        Assert.False(Boss.IsVisible);
        Assert.Equal("hide", Boss.LastTrigger);
        // The model moves to stage 10 within the click, while the fight view follows only when the
        // next run starts. That is why the view's stage is checked after waiting for RunsStarted
        // to rise.
        Assert.Equal(10, _demo.Model.CurrentStage);
        _demo.TickUntil(() => _demo.Root.RunsStarted > runs);
        Assert.Equal(10, _demo.Root.FightViewDataProvider.CurrentStageId);

        // The interrupted stage reported neither a win nor a loss.
        Assert.Equal(won, _demo.Model.CampaignStatsSessionData.StagesWonPerReset);
        Assert.Equal(lost, _demo.Model.CampaignStatsSessionData.StagesLostPerReset);
    }

    [Fact]
    public void A_boss_button_that_returns_at_the_same_stage_enters_quietly()
    {
        ReachBossGate();
        Boss.ShowStartBossStageButtonIfValid();
        // Only the stage and the best of this reset fall to 3; the best ever stays 10. The button
        // then hides, because the player no longer stands right before the boss.
        var data = _demo.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (3, 10, 3);
        _demo.Model.LoadSessionData();
        Boss.ShowStartBossStageButtonIfValid();
        Assert.Equal("hide", Boss.LastTrigger);
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (9, 10, 10);
        _demo.Model.LoadSessionData();
        Boss.ShowStartBossStageButtonIfValid();
        // Back at stage 9 the button uses the waiting trigger instead of start, and the sound
        // count stays at 1, so the entry is tied to the stage and not to becoming visible.
        Assert.Equal("waiting", Boss.LastTrigger);
        Assert.Equal(1, Boss.EntrySounds);
    }

    [Fact]
    public void With_full_loot_the_boss_click_only_tells_the_player_to_claim_it()
    {
        ReachBossGate();
        Boss.ShowStartBossStageButtonIfValid();
        _demo.Model.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 10, 1)]);
        // Moving the fill start two days back makes the loot count as full without running the
        // clock. The assertion below confirms this before the click is tried.
        _demo.Model.SetFillStartedTime(_demo.Root.Game.CurrentTickDateTime.AddDays(-2));
        Assert.True(_demo.Model.IsLootFull);
        Boss.OnBossStageButtonClicked();
        // The refusal must leave everything in place: the stage stays 9 and the button stays up,
        // so the player can try again after claiming.
        Assert.Equal(9, _demo.Model.CurrentStage);
        Assert.True(Boss.IsVisible);
        Assert.Equal("Claim your loot before you face the boss", Hud.Caption.Shown);
    }

    [Fact]
    public void The_squad_button_asks_the_popup_framework_for_the_squad_selection()
    {
        // The HUD gets an aggregator of the test's own, so the list holds just the popup requests
        // sent through it. Comparing the whole list also catches a request sent twice.
        var events = new EventAggregator();
        var asked = new List<PopupId>();
        events.Register<OnPopupOpenRequestedEvent<ScreenProperties>>(e => asked.Add(e.PopupId));
        Hud.PresentationEvents = events;
        _demo.Tick();
        _demo.Click(Hud.SquadButton.Owner);
        Assert.Equal([Popup.SquadSelection], asked);
    }

    /// <summary>
    /// Builds a hero from the first definition but with an instance id of its own, 987654, so that
    /// it stands for a hero the squad does not hold.
    /// </summary>
    private HeroData Outsider()
    {
        var defs = _demo.Root.Game.DefinitionsModel;
        var row = defs.HeroDefModel.GetDefinitions()[0];
        return new HeroData(row, new HeroSessionData { InstId = 987_654, DefId = row.def_id, Level = 1, Stars = 1 }, defs);
    }

    [Fact]
    public void A_campaign_hero_improved_twice_restarts_the_stage_once_when_the_hero_screens_close()
    {
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == FightState.Fight);
        var restart = _demo.Root.Owner.GetComponent<RestartStageOnHeroLevelupComponent>()!;
        var campaignHero = _demo.Model.Squad.GetHeroesList()[0];
        var restarts = 0;
        _demo.Root.Services.Events.Register<CampaignRestartStageRequestedEvent>(_ => restarts++);
        // The component's handlers are called directly in the order of play: two improvements,
        // then the popup closing, then the hero loop closing. The improvements must merge into one
        // pending restart, and the two closing events together must raise it only once.
        restart.OnHeroRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = (HeroData)campaignHero });
        restart.OnHeroRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = (HeroData)campaignHero });
        restart.OnPopupCloseStarted(new OnPopupCloseStartedEvent(Popup.HeroDetail));
        restart.OnLoopCloseCompleted(new OnLoopCloseCompletedEvent(CoreLoop.Heroes));
        Assert.Equal(1, restarts);

        // A hero outside the campaign squad changes nothing.
        restart.OnHeroRecalculated(new HeroModel.OnRecalculatedEvent { HeroData = Outsider() });
        // This close also shows that the earlier pending restart was used up; a leftover one would
        // raise the count to 2.
        restart.OnLoopCloseCompleted(new OnLoopCloseCompletedEvent(CoreLoop.Heroes));
        Assert.Equal(1, restarts);
    }

    // Stacked bars of the back fighters rise high on the right, where the boss button waits: they stop under it.
    [Fact]
    public void A_bar_under_the_shown_boss_button_is_lifted_no_higher_than_the_buttons_lower_edge()
    {
        ReachBossGate();
        Boss.ShowStartBossStageButtonIfValid();
        _demo.Tick();
        var units = _demo.Root.UnitsComponent!;
        var camera = _demo.Root.Camera!;
        // The canvas bounds are the whole view, so dividing by them gives fractions of it. On a
        // canvas from x 0 with width 1600, a button centred at 1200 has x 0.75.
        var space = _demo.Root.Canvas!.Owner.Rect!.WorldBounds();
        var button = HudCovers.Bounds(Boss.Look!)!.Value;
        // The button's middle and lower edge as the camera shows them (0 to 1, y up).
        var middle = new Vector2((button.Center.X - space.X) / space.Width, (button.Y - space.Y) / space.Height);
        // The footprint is placed in the button's column but at half the view's height, so the
        // button is what it would meet on the way up.
        var under = camera.ViewportToWorldPoint(middle with { Y = 0.5f });
        var open = camera.ViewportToWorldPoint(new Vector2(0.3f, 0.5f));
        // Turns a ceiling, which is a world y, back into a fraction of the view's height, so it
        // can be compared with the button's lower edge.
        float Shown(float ceiling) => camera.WorldToViewportPoint(new Vector2(under.X, ceiling)).Y;

        // Equality to three decimals absorbs the rounding of the trip from canvas to view to world
        // and back.
        Assert.Equal(middle.Y, Shown(units.Ceiling(new UnitBarStack.Footprint(under.X, under.Y, 0.2f, 0.3f))), 3);
        // Between the stage panel and the team bar nothing hangs down over the fight.
        Assert.Equal(float.PositiveInfinity, units.Ceiling(new UnitBarStack.Footprint(open.X, open.Y, 0.2f, 0.3f)));

        // Once the button goes, only the speed button above it holds the bars there, much higher up.
        _demo.Click(Boss.Look!.Find("Icon")!);
        Assert.False(Boss.IsVisible);
        _demo.Tick();
        // The new ceiling must be more than a tenth of the view's height above the old one, so a
        // ceiling still held by the hidden button fails.
        Assert.True(Shown(units.Ceiling(new UnitBarStack.Footprint(under.X, under.Y, 0.2f, 0.3f))) > middle.Y + 0.1f);
    }
}
