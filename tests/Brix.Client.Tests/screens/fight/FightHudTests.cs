/*
 * Drives the parts of the fight's head-up display and reads back what they show: seeds, stage
 * panels, the skip button, the clock's bubble, background taps, player names and captions. Tests
 * that need no pointer use FightSceneHost and raise events directly. Those that tap use
 * FightPopupsHost, whose presentation takes real clicks and must be disposed. Most first tick
 * until FightStartedEvent, because the values they read belong to a running fight.
 */
using Brix.Client.Screens.FightView;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class FightHudTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_seed_read_out_shows_the_stage_seed_and_the_seed_of_the_fight_just_started_only_when_the_debug_switch_asks(bool showSeed)
    {
        var fight = new FightSceneHost(showSeed: showSeed);
        fight.StartCampaignStage(1, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);

        var seed = fight.Root.Parts.OfType<FightSeedComponent>().Single();
        // The text is filled in both cases; the switch decides only whether its object is visible.
        // The 12 is the stage seed passed above, while the second number is read from the fight
        // itself.
        Assert.Equal("Stage: 12\nFight: " + fight.Root.FightComponent!.CurrentFight!.FightData.Seed, seed.Text!.Text);
        Assert.Equal(showSeed, seed.Text.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(10, true)]
    public void The_stage_info_fills_the_normal_panel_or_on_a_boss_stage_the_boss_panel_and_hides_the_other(int stageId, bool boss)
    {
        var fight = new FightSceneHost(FightLoop.Campaign);
        var info = fight.Root.Parts.OfType<StageInfoComponent>().Single();
        // A boss panel is built here and handed over before the stage starts, so that both panels
        // exist when the component chooses between them.
        var bossPanel = FightUi.Fill("Boss Panel", info.Top!).AddComponent<StagePanelBehaviour>();
        bossPanel.StageValue = FightUi.Text(FightUi.Fill("Boss Stage", bossPanel.Owner), "", 28, FightUi.Cream);
        bossPanel.StageText = FightUi.Text(FightUi.Fill("Boss Word", bossPanel.Owner), "", 28, FightUi.Cream);
        bossPanel.WaveValue = FightUi.Text(FightUi.Fill("Boss Wave", bossPanel.Owner), "", 28, FightUi.Cream);
        info.BossPanel = bossPanel;

        var stage = fight.StartCampaignStage(stageId, 12);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);

        // Confirms that the stage data agrees with the case, so a changed definition fails here
        // and not in the panel checks.
        Assert.Equal(boss, fight.Data.IsBossStage);
        var shown = boss ? bossPanel : info.NormalPanel!;
        var hidden = boss ? info.NormalPanel! : bossPanel;
        Assert.Same(shown, info.ShownPanel);
        Assert.True(shown.Owner.ActiveSelf);
        Assert.False(hidden.Owner.ActiveSelf);
        Assert.Equal(stage.Title, shown.StageValue!.Text);
        // The first fight has just begun, so the wave reads 1 of the right team's total: with
        // three waves, \"1/3\".
        Assert.Equal("1/" + fight.Data.TotalWavesRight, shown.WaveValue!.Text);
        // On a normal stage the boss panel is left alone, so its word is still the empty text it
        // was created with.
        Assert.Equal(boss ? fight.Services.Translate("BLD021") : "", bossPanel.StageText.Text);
    }

    [Theory]
    [InlineData(FightLoop.Campaign, false)]
    [InlineData(FightLoop.Dungeon, true)]
    public void The_skip_button_is_locked_until_the_player_reaches_the_loops_skip_stage_and_a_locked_tap_skips_nothing(FightLoop loop, bool unlocked)
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop, loop);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var skip = fight.Root.Parts.OfType<SkipFightComponent>().Single();
        Assert.Equal(unlocked, skip.IsUnlocked);
        Assert.Equal(unlocked ? SkipFightComponent.EnabledColor : SkipFightComponent.DisabledColor, skip.Icon!.Colour);

        fight.Click(skip.Border!.Owner);
        // Two ways out: an unlocked tap sets the skip flag, while after a locked one the fight has
        // to play to its natural end. That is why the frame limit is raised to 20000.
        fight.TickUntil(() => fight.Root.FightViewDataProvider.IsStageSkipped || fight.Recorder.Count<FightEndedEvent>() == 1, 20000);
        // In the locked case this is read after a whole fight, so a skip that came late would be
        // caught too.
        Assert.Equal(unlocked, fight.Root.FightViewDataProvider.IsStageSkipped);
    }

    // A boss attack is scored by its damage: its clock running out loses nothing, so no tap tells the player it does.
    [Theory]
    [InlineData(FightLoop.BossEvent)]
    [InlineData(FightLoop.GuildDungeon)]
    public void A_tap_on_a_boss_fights_clock_shows_no_warning_that_the_time_loses_the_fight(FightLoop loop)
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop, loop);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var clock = fight.Root.Parts.OfType<TimeLeftComponent>().Single();

        // The clock's tap area is the parent of its text, so the click goes to the centre of that
        // object.
        fight.Click(clock.TimeLeftText!.Owner.Parent!);

        Assert.Null(clock.TooltipBubble);
        // Searches every root object of the scene, inactive labels included, so a warning that was
        // built but is hidden, or that hangs outside the fight's own tree, also fails the test.
        var warning = fight.Root.Owner.Scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Brix.Engine.Ui.Label>(includeInactive: true))
            .Where(l => l.Text == "When the time runs out, the fight is lost.");
        Assert.Empty(warning);
    }

    [Theory]
    [InlineData(FightLoop.Dungeon)]
    [InlineData(FightLoop.Campaign)]
    [InlineData(FightLoop.Arena)]
    public void A_tap_on_the_clock_shows_its_bubble_a_second_tap_hides_it_and_left_alone_it_goes_by_itself(FightLoop loop)
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop, loop);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var clock = fight.Root.Parts.OfType<TimeLeftComponent>().Single();
        // The bubble exists from the start and is only switched on and off, so this reference
        // stays good through all three taps.
        var bubble = clock.TooltipBubble!;
        var tap = clock.TimeLeftText!.Owner.Parent!;
        Assert.False(bubble.Owner.ActiveSelf);

        fight.Click(tap);
        Assert.True(bubble.Active);
        Assert.True(bubble.Owner.ActiveInHierarchy);
        // The same sentence is searched for in the boss clock test above. If the wording changes,
        // change both, or that test passes without checking anything.
        Assert.Equal("When the time runs out, the fight is lost.", bubble.Owner.GetComponentInChildren<Brix.Engine.Ui.Label>()!.Text);
        fight.Click(tap);
        Assert.False(bubble.Owner.ActiveSelf);

        fight.Click(tap);
        // No tap this time: the bubble must time out within 600 frames of a tenth of a second,
        // which is 60 seconds of ticked time.
        fight.TickUntil(() => !bubble.Active, 600);
        Assert.False(bubble.Owner.ActiveSelf);
    }

    // The city's return button sits under the clock's right end on every screen, the boss slider left of it.
    [Fact]
    public void The_clocks_bubble_stands_clear_of_the_boss_slider_the_help_button_and_the_button_back_to_the_city()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop, FightLoop.Campaign);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        var clock = fight.Root.Parts.OfType<TimeLeftComponent>().Single();
        fight.Click(clock.TimeLeftText!.Owner.Parent!);
        Assert.True(clock.TooltipBubble!.Active);
        // The bubble has only just appeared, so the host is refreshed before any corners are read,
        // as Click does before it aims.
        fight.Host.Refresh();

        var bubble = Bounds(clock.TooltipBubble.Owner);
        var canvas = clock.TimeLeftText.Owner.Parent!.Parent!;
        // The rectangle is worked out from the city scene's constants on the 1920 by 1080 screen
        // that the host sets. The inset counts from the right and upper edges, as y grows upwards:
        // an inset of 20 and a width of 100 would put the left edge at 1800.
        var city = new Brix.Engine.Mathematics.RectF(1920 - Brix.Client.Screens.City.CityScene.ReturnButtonInset.X - Brix.Client.Screens.City.CityScene.ReturnButtonSize.X,
            1080 - Brix.Client.Screens.City.CityScene.ReturnButtonInset.Y - Brix.Client.Screens.City.CityScene.ReturnButtonSize.Y,
            Brix.Client.Screens.City.CityScene.ReturnButtonSize.X, Brix.Client.Screens.City.CityScene.ReturnButtonSize.Y);
        Assert.False(bubble.Overlaps(city), $"the bubble at {bubble} lies under the city button at {city}");
        // These are looked up by object name under the canvas that holds the clock, so renaming
        // one in the scene breaks this test.
        foreach (var name in new[] { "Boss Bars", "Help", "Speed" })
        {
            var other = Bounds(canvas.FindDeep(name)!);
            Assert.False(bubble.Overlaps(other), $"the bubble at {bubble} covers {name} at {other}");
        }

        Assert.True(bubble.X >= 0 && bubble.XMax <= 1920 && bubble.Y >= 0, $"the bubble at {bubble} leaves the screen");
    }

    private static Brix.Engine.Mathematics.RectF Bounds(Brix.Engine.Core.SceneObject o)
    {
        var corners = o.Rect!.GetWorldCorners();
        // Corners 0 and 2 lie diagonally opposite. Taking the minimum and maximum gives a positive
        // size whichever comes first; it holds for rectangles that are not rotated.
        var min = System.Numerics.Vector2.Min(corners[0], corners[2]);
        var max = System.Numerics.Vector2.Max(corners[0], corners[2]);
        return new Brix.Engine.Mathematics.RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    [Fact]
    public void Once_the_tutorial_enables_the_full_screen_tap_every_background_tap_of_its_loop_dispatches_the_signal()
    {
        var fight = new FightSceneHost();
        var taps = 0;
        var signal = new Signal();
        signal.Add(() => taps++);

        // This tap comes before the signal is enabled and must not count.
        fight.Events.Trigger(new BgClickEvent(fight.Root.FightLoop, default));
        fight.Events.Trigger(new EnableFullScreenClickRequestedEvent(fight.Root.FightLoop, signal));
        fight.Events.Trigger(new BgClickEvent(fight.Root.FightLoop, default));
        fight.Events.Trigger(new BgClickEvent(FightLoop.Arena, default));
        fight.Events.Trigger(new BgClickEvent(fight.Root.FightLoop, default));

        // Four taps were sent: the first came too early and the Arena one belongs to another loop.
        // The two that count also show that the signal stays enabled after its first use.
        Assert.Equal(2, taps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Player_names_show_only_when_the_stage_brings_both_players(bool withPlayers)
    {
        var fight = new FightSceneHost();
        fight.StartCampaignStage(1, 12);
        // The players are set after the stage is started but before the ticks that raise
        // StageStartedEvent, so they are in place by the time the names are checked.
        if (withPlayers)
        {
            fight.Data.LeftPlayerData = new PlayerDetailData { Name = "Ada" };
            fight.Data.RightPlayerData = new PlayerDetailData { Name = "Brom" };
        }

        fight.TickUntil(() => fight.Recorder.Count<StageStartedEvent>() == 1);
        var names = fight.Root.Parts.OfType<PlayerNamesComponent>().Single();
        Assert.Equal(withPlayers, names.Owner.ActiveSelf);
        Assert.Equal(withPlayers ? "Ada" : "", names.LeftPlayerName!.Text);
    }

    [Fact]
    public void Captions_are_the_translations_of_their_codes()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);

        // Compares the code and the finished text as a pair, so a right text from a wrong code
        // fails as well.
        Assert.Equal(("FGT027", "Stage 1"), fight.Root.Parts.OfType<FullScreenTextComponent>().Single().Last);
    }
}
