/*
 * Plays the expedition screen as a player would and compares what it shows with the game's
 * expedition model. The tests share a path: Bed makes a game with a filled squad, Open switches to
 * the expedition loop, and a run is then started either by the start button or by sending the
 * start command directly. Node popups are reached by walking the map or by OpenNodePopup, which
 * moves the session onto a node of the wanted kind. Frames must pass after each action before its
 * result is read, because popups, layout and fights advance with the ticks.
 */
using Brix.Client.Screens.Expedition;
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.Screens.Framework;
using Brix.Client.Tests.Screens.Heroes;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Expedition;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests don't overlap with
/// the other screen tests.
/// </summary>
[Collection(ScreensCollection.Name)]
public sealed class ExpeditionScreenTests
{
    /// <summary>
    /// The squad is filled before the screen opens, so the fights have heroes to send. The caller
    /// owns the bed and disposes it.
    /// </summary>
    private static HeroesTestbed Bed()
    {
        var bed = new HeroesTestbed(heroes: 12, screens: true);
        ExpeditionDemo.FillCampaignSquad(bed.Game);
        return bed;
    }

    /// <summary>
    /// The loop's behaviour is fetched only after 40 frames, which give the screen time to open.
    /// </summary>
    private static ExpeditionBehaviour Open(HeroesTestbed bed)
    {
        bed.Context.CoreLoopModel.OpenLoop(CoreLoop.Expedition, null);
        bed.Frames(40);
        return (ExpeditionBehaviour)bed.Context.CoreLoopModel.GetLoopBehaviour(CoreLoop.Expedition);
    }

    // A started run standing on the first node of the kind, with that node's popup open.
    private static ExpeditionChoicesBasePopup OpenNodePopup(HeroesTestbed bed, ExpeditionNodeType type)
    {
        var screen = Open(bed);
        // The command goes straight to the game and not through the screen's button, so the screen
        // has to be refreshed below before it knows of the run.
        bed.Game.CommandProcessor.Process(new StartExpeditionInput(), false);
        var model = bed.Game.ExpeditionModel;
        var node = model.Nodes.First(n => n.Type == type);
        // The session data is changed in place to put the player on the node without walking
        // there. The node is marked unresolved, since its choice is still to be made.
        var data = model.SessionModel.GetData();
        (data.CurrentNodeId, data.IsCurrentResolved) = (node.Id, false);
        screen.Refresh();
        screen.OpenNodePopup(node);
        bed.Frames(30);
        // Single also fails when a second choices popup is active, so the popup returned is the
        // only one open.
        return bed.Canvas.GetComponentsInChildren<ExpeditionChoicesBasePopup>(false).Single();
    }

    /// <summary>
    /// The constraint limits this to popups opened for a map node, whose properties carry that
    /// node.
    /// </summary>
    private static T Shown<T>(HeroesTestbed bed)
        where T : PopupBehaviour<ExpeditionNodePopupProperties> => bed.Popup<T>();

    /// <summary>
    /// One run from the intro panel to the second node; each step leans on the state the one before
    /// it left, so their order can't change.
    /// </summary>
    [Fact]
    public void A_player_sets_out_wins_the_start_fight_walks_on_and_takes_a_nodes_offer()
    {
        using var bed = Bed();
        var screen = Open(bed);
        var model = bed.Game.ExpeditionModel;
        Assert.True(screen.IsActive);
        Assert.True(screen.IntroPanel!.ActiveSelf);

        bed.Click(screen.StartButton!.Owner);
        bed.Frames(30);
        Assert.True(model.HasRun);
        Assert.False(screen.StartButton.Owner.ActiveSelf);
        var map = screen.ExpeditionMapBehaviour!;
        // Columns count from zero: with a largest X of 5 the map has six columns.
        Assert.Equal(model.Nodes.Max(n => n.X) + 1, map.Columns.Count);
        Assert.True(map.PlayerMarker!.ActiveSelf);

        // The start node's fight popup opened by itself; settling it at once shows the victory.
        var fight = Shown<ExpeditionBossBehaviour>(bed);
        Assert.Equal(model.CurrentNode!.Id, ((ExpeditionNodePopupProperties)fight.GetOpenProperties()!).Node!.Id);

        // Both sides' power read in the short form power has everywhere, never as a long raw figure.
        var enemyPower = ExpeditionFight.Enemies(model.GetStageRow(model.CurrentNode.Type)!, bed.Game.DefinitionsModel, 0).Power;
        Assert.Contains(Brix.Core.Framework.NumberFormatter.ToFormattedString(enemyPower), fight.PowerText!.Text, StringComparison.Ordinal);
        // Five digits in a row fail anywhere in the text, before or after a decimal point: 12345
        // is refused and 1234 passes.
        Assert.DoesNotMatch(@"\d{5}|\.\d{5}", fight.PowerText.Text);
        // Read before the skip, because the reward is only known as a difference.
        var gold = bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        bed.Click(fight.SkipButton!.Owner);
        bed.Frames(30);
        Assert.True(model.IsCurrentResolved, "the start squad of twelve demo heroes wins the first fight");
        Assert.True(bed.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold) > gold);
        var victory = bed.Popup<VictoryBehaviour>();
        // The victory has to be closed before the map is used again, and the 40 frames also cover
        // the later frame in which the lines are laid out.
        victory.OnCloseButtonClicked();
        bed.Frames(40);

        // The lines were laid out on a later frame: each ends at its target's left edge.
        var start = map.GetNode(0, 1)!;
        Assert.Equal(model.CurrentNode.Connections.Count, start.Connections.Count);
        Assert.All(start.Connections, c => Assert.True(c.Line.Rect!.SizeDelta.X > 0));

        var reachable = model.GetReachableNodes();
        Assert.NotEmpty(reachable);
        // The target is kept from before the click: once the player has moved, the reachable nodes
        // are counted from the new place.
        var target = reachable[0];
        var widget = map.GetNode(target.X, target.Y)!;
        Assert.True(widget.ReachableMark!.ActiveSelf);
        widget.OnClicked();
        bed.Frames(30);
        Assert.Equal(target.Id, model.CurrentNode!.Id);
        Assert.True(widget.CurrentMark!.ActiveSelf);
        // The order matters here as well: the start node comes first, and each node appears once.
        Assert.Equal(new[] { start.Data!.Id, target.Id }, model.Visited);
    }

    /// <summary>
    /// Checks the marker in two places, at the start node and at a node with a neighbour right
    /// above it, where an overlap is likeliest.
    /// </summary>
    [Fact]
    public void The_player_marker_leaves_every_place_name_on_the_map_readable()
    {
        using var bed = Bed();
        var screen = Open(bed);
        bed.Click(screen.StartButton!.Owner);
        bed.Frames(30);
        bed.Click(Shown<ExpeditionBossBehaviour>(bed).SkipButton!.Owner);
        bed.Frames(30);
        bed.Popup<VictoryBehaviour>().OnCloseButtonClicked();
        bed.Frames(40);
        var map = screen.ExpeditionMapBehaviour!;
        var model = bed.Game.ExpeditionModel;
        // A node with another one above it in its column: that one's name sits just over the marker's place.
        var below = model.GetReachableNodes().First(n => model.Nodes.Any(o => o.X == n.X && o.Y == n.Y - 1));
        foreach (var target in new[] { model.CurrentNode!, below })
        {
            // The first target is where the player already stands, so only the second one needs a
            // move.
            if (target.Id != model.CurrentNode!.Id)
            {
                map.GetNode(target.X, target.Y)!.OnClicked();
                bed.Frames(30);
                // Back is pressed after the arrival so that a popup opened by the node doesn't
                // stay over the map.
                bed.Host.Input.PressBack();
                bed.Frames(30);
            }

            // Measured anew for each target, because the marker has moved in between.
            var marker = map.PlayerMarker!.Rect!.WorldBounds();
            // Labels with no text cover nothing and are left out. The check that some remain keeps
            // the one after it from passing on an empty list.
            var names = map.Columns.Values.SelectMany(c => c.Owner.GetComponentsInChildren<Brix.Engine.Ui.Label>(false)).Where(l => l.Text.Length > 0).ToList();
            Assert.NotEmpty(names);
            Assert.All(names, l => Assert.False(l.RectTransform.WorldBounds().Overlaps(marker), $"the marker covers \"{l.Text}\""));
        }
    }

    /// <summary>
    /// The campaign keeps fighting behind the city and its stage ends reach every screen: the expedition's
    /// result waits for its own fight, through the back key and the double speed tapped on the way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fight_played_on_the_scene_shows_its_result_only_once_its_own_last_wave_is_over(bool campaignWon)
    {
        using var bed = Bed();
        var screen = Open(bed);
        bed.Click(screen.StartButton!.Owner);
        bed.Frames(30);
        // The fight is not looked for below the screen itself: the walk climbs to the topmost
        // parent, so that the search covers the whole tree the screen belongs to.
        var root = screen.Owner;
        while (root.Parent != null)
        {
            root = root.Parent;
        }

        // Inactive objects are included, because the fight view is looked up before its fight has
        // started.
        var fight = root.GetComponentsInChildren<ExpeditionFightBehaviour>(true).Single().FightBehaviour!;
        // The fight button plays the fight out on the scene, where the skip button in the other
        // tests settles it at once.
        bed.Click(Shown<ExpeditionBossBehaviour>(bed).FightButton!.Owner);
        bed.Frames(90);
        bed.Host.Input.PressBack();
        bed.Frames(10);
        fight.Owner.GetComponentsInChildren<FastForwardComponent>(true).Single().OnClicked();
        var data = fight.FightViewDataProvider;
        // Guards the test itself: if the fight were already over, the campaign's event below would
        // prove nothing.
        Assert.False(data.LastStageFinished, "the expedition's fight still plays");
        // Either event names the campaign's loop, so neither its victory nor its defeat may end
        // the expedition's fight.
        if (campaignWon)
        {
            bed.Context.EventAggregator.Trigger(new StageWonEvent(FightLoop.Campaign, 100));
        }
        else
        {
            bed.Context.EventAggregator.Trigger(new StageLostEvent(FightLoop.Campaign, 100));
        }

        bool Result() => bed.Context.PopupModel.IsPopupActive(Popup.Victory) || bed.Context.PopupModel.IsPopupActive(Popup.Defeat);
        // Steps one frame at a time, so the checks below see the state of the very frame in which
        // a result appeared. The limit of 7200 frames stops a fight that never ends from hanging
        // the test.
        for (var frame = 0; frame < 30 * 240 && !Result(); frame++)
        {
            bed.Frames(1);
        }

        Assert.True(Result(), "the fight ends with its result");
        Assert.True(data.LastStageFinished, $"the result showed at wave {data.CurrentWaveRight} of {data.TotalWavesRight} with the fight still playing");
        // Either outcome is accepted, as long as the popup and the model agree: a victory when the
        // node is resolved, a defeat when it is not.
        Assert.Equal(bed.Game.ExpeditionModel.IsCurrentResolved, bed.Context.PopupModel.IsPopupActive(Popup.Victory));
    }

    /// <summary>
    /// The three kinds share one popup base, so one test covers them; what differs is the offers,
    /// which come from the model.
    /// </summary>
    [Theory]
    [InlineData(ExpeditionNodeType.Shop)]
    [InlineData(ExpeditionNodeType.Shrine)]
    [InlineData(ExpeditionNodeType.Chest)]
    public void A_node_popup_shows_one_card_per_offer_and_its_choice_is_the_games(ExpeditionNodeType type)
    {
        using var bed = Bed();
        var model = bed.Game.ExpeditionModel;
        var popup = OpenNodePopup(bed, type);
        var offers = ExpeditionModel.GetOffers(type);
        Assert.Equal(offers, popup.Offers);
        // The popup holds a fixed set of cards and hides the spare ones, so only the active cards
        // are counted.
        Assert.Equal(offers.Count, popup.ChoicesBehaviour!.All.Count(c => c.Owner.ActiveSelf));
        var first = popup.ChoicesBehaviour.Choice1!;
        // Only the healing has a price. When it is the first offer the card shows the yellow price
        // button, otherwise the green text button, and never both.
        var priced = offers[0] == ExpeditionOffer.BuyHealing;
        Assert.Equal(priced, first.PriceButtonYellow!.Owner.ActiveSelf);
        Assert.Equal(!priced, first.TextButtonGreen!.Owner.ActiveSelf);
        // Gathers the text of whichever button each visible card shows. A label fits when it takes
        // one line no wider than its own rectangle.
        var labels = popup.ChoicesBehaviour.All.Where(c => c.Owner.ActiveSelf)
            .SelectMany(c => new TextButtonElement?[] { c.TextButtonGreen, c.TextButtonYellow, c.PriceButtonGreen, c.PriceButtonYellow })
            .Where(b => b!.Owner.ActiveInHierarchy).Select(b => b!.Text!).ToList();
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.True(l.Layout.Lines.Count == 1 && l.Layout.Width <= l.RectTransform.LocalRect.Width, $"\"{l.Text}\" does not fit its button"));

        bed.Click((priced ? first.PriceButtonYellow : first.TextButtonGreen).Owner);
        bed.Frames(30);
        Assert.True(model.IsCurrentResolved);
        // The search covers active popups only, so a popup that was closed but kept for later use
        // passes too.
        Assert.DoesNotContain(popup, bed.Canvas.GetComponentsInChildren<ExpeditionChoicesBasePopup>(false));
    }

    [Fact]
    public void The_shop_s_buy_healing_label_keeps_room_before_its_price()
    {
        using var bed = Bed();
        var popup = OpenNodePopup(bed, ExpeditionNodeType.Shop);
        // Assert.Single with a condition demands exactly one visible price button over all the
        // active cards, so the label measured below can't be another offer's.
        var button = Assert.Single(popup.ChoicesBehaviour!.All.Where(c => c.Owner.ActiveSelf)
            .SelectMany(c => new[] { c.PriceButtonGreen, c.PriceButtonYellow }), b => b!.Owner.ActiveInHierarchy)!;
        Assert.Equal("Buy healing", button.Text!.Text);
        Assert.Single(button.Text.Layout.Lines);
        // The room is measured by the price button tests' own helper; half a unit is allowed for
        // rounding in the layout.
        Assert.True(PriceButtonTests.RoomBeforePill(button) >= ScreenKit.PriceLabelRoom - 0.5f, $"the label ends {PriceButtonTests.RoomBeforePill(button)} before its price");
    }

    /// <summary>
    /// A link may bring properties the screen doesn't know. It must stay open and keep its map.
    /// </summary>
    [Fact]
    public void Opening_by_link_ignores_its_properties_and_shows_the_same_map_again()
    {
        using var bed = Bed();
        var screen = Open(bed);
        bed.Game.CommandProcessor.Process(new StartExpeditionInput(), false);
        screen.Refresh();
        var first = screen.ExpeditionMapBehaviour!.GetNode(0, 1);
        screen.OpenWithUnknownProperties(new UnknownPopupProperties());
        bed.Frames(20);
        Assert.True(screen.IsActive);
        // Compares the widget object and not its data: a map built again would show the same node
        // through another widget.
        Assert.Same(first, screen.ExpeditionMapBehaviour.GetNode(0, 1));
    }

    /// <summary>
    /// Counts of runs at the bottom, in between and higher up, so that the lock is tried at several
    /// distances from the rows' thresholds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(9)]
    public void The_anomalies_and_blessings_show_their_skills_locked_until_their_runs_and_a_tap_opens_the_skill_tooltip(int runs)
    {
        using var bed = Bed();
        // Set before the screen opens, since the icons take their lock state from the number of
        // runs started.
        bed.Game.ExpeditionModel.SessionModel.GetData().RunsStarted = runs;
        var screen = Open(bed);
        var definitions = bed.Game.DefinitionsModel;
        var anomalies = definitions.ExpeditionAnomaliesDefModel.GetDefinitions();
        var blessings = definitions.ExpeditionBlessingsDefModel.GetDefinitions();
        Assert.NotEmpty(anomalies);
        Assert.NotEmpty(blessings);
        Check(screen.AnomalyIcons, anomalies.Select(r => (r.skills, r.min_runs)).ToList());
        Check(screen.BlessingIcons, blessings.Select(r => (r.skills, r.min_runs)).ToList());

        // A locked row still explains itself: the tooltip opens, marked locked.
        var icon = screen.BlessingIcons[^1];
        bed.Click(icon.Owner);
        bed.Frames(20);
        var tooltip = bed.Popup<Brix.Client.Screens.Heroes.SkillTooltipBehaviour>();
        var shown = (Brix.Client.Screens.Heroes.SkillTooltipBehaviour.OpenProperties)tooltip.GetOpenProperties()!;
        Assert.Same(icon.Skill, shown.SkillDefinition);
        // The last icon is paired with the last blessing row, which holds only while the icon list
        // has no spare icon behind the rows.
        Assert.Equal(runs < int.Parse(blessings[^1].min_runs, System.Globalization.CultureInfo.InvariantCulture), shown.Locked);

        // Icons and rows are compared by position, so their order must match. A row is locked
        // while the runs are fewer than its min_runs, which is stored as text: with a value of 3,
        // two runs leave it locked and nine open it. The lock picture has to follow the same
        // state.
        void Check(List<AnomalyIconBehaviour> icons, List<(string Skill, string MinRuns)> rows)
        {
            Assert.Equal(rows.Count, icons.Count(i => i.Owner.ActiveSelf));
            for (var i = 0; i < rows.Count; i++)
            {
                Assert.Equal(rows[i].Skill, icons[i].Skill!.id);
                Assert.Equal(runs < int.Parse(rows[i].MinRuns, System.Globalization.CultureInfo.InvariantCulture), icons[i].Locked);
                Assert.Equal(icons[i].Locked, icons[i].LockImage!.Owner.ActiveSelf);
            }
        }
    }

    /// <summary>
    /// Only a finished video may run the choice; the other three outcomes must leave the counter at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(QuillMoor.Online.Ads.VideoAdStatus.Finished, 1)]
    [InlineData(QuillMoor.Online.Ads.VideoAdStatus.Skipped, 0)]
    [InlineData(QuillMoor.Online.Ads.VideoAdStatus.Failed, 0)]
    [InlineData(QuillMoor.Online.Ads.VideoAdStatus.NotAvailable, 0)]
    public void A_video_choice_card_shows_only_its_video_button_and_runs_its_choice_after_a_finished_video(QuillMoor.Online.Ads.VideoAdStatus outcome, int runs)
    {
        using var bed = Bed();
        var screen = Open(bed);
        bed.Game.CommandProcessor.Process(new StartExpeditionInput(), false);
        screen.OpenNodePopup(bed.Game.ExpeditionModel.Nodes.First(n => n.Type == ExpeditionNodeType.Shrine));
        bed.Frames(30);
        var card = bed.Canvas.GetComponentsInChildren<ExpeditionChoicesBasePopup>(false).Single().ChoicesBehaviour!.Choice1!;
        var chosen = 0;
        // Replaces the shrine's own choice with a counter, so the test sees how often the card
        // runs its callback without changing the expedition.
        card.SetData(new(null, "Header", "Description", "Watch", default, ExpeditionUISingleChoiceBehaviour.ButtonTypeEnum.Ad, "expedition_choice"), () => chosen++);
        var ads = new ScriptedAds(outcome);
        // The provider is handed over after the card has its data, so the button must be refreshed
        // to show itself by what this provider says.
        card.AdButton!.Ads = () => ads;
        card.AdButton.Refresh();
        Assert.True(card.AdButton.Owner.ActiveSelf);
        Assert.All(new TextButtonElement?[] { card.TextButtonGreen, card.TextButtonYellow, card.PriceButtonGreen, card.PriceButtonYellow }, b => Assert.False(b!.Owner.ActiveSelf));

        bed.Click(card.AdButton.Owner);
        bed.Frames(5);
        // The video is asked for exactly once under the card's placement, whatever its outcome.
        Assert.Equal(["expedition_choice"], ads.Played);
        Assert.Equal(runs, chosen);
    }

    /// <summary>
    /// The options are only patterns to make lines from: they must stay hidden and empty while the
    /// ordinary choice cards carry the offers.
    /// </summary>
    [Fact]
    public void The_events_popup_carries_its_three_options_as_hidden_templates_beside_its_working_choices()
    {
        using var bed = Bed();
        var screen = Open(bed);
        bed.Game.CommandProcessor.Process(new StartExpeditionInput(), false);
        screen.OpenNodePopup(bed.Game.ExpeditionModel.Nodes.First(n => n.Type == ExpeditionNodeType.Event));
        bed.Frames(30);
        var popup = bed.Popup<ExpeditionEventsBehaviour>();
        Assert.Equal(ExpeditionModel.GetOffers(ExpeditionNodeType.Event).Count, popup.ChoicesBehaviour!.All.Count(c => c.Owner.ActiveInHierarchy));
        var options = new[] { popup.OptionA!, popup.OptionB!, popup.OptionC! };
        Assert.All(options, o => Assert.False(o.Owner.ActiveInHierarchy));
        // Checked before a line is made below, which puts the first child into the first option's
        // holder.
        Assert.All(options, o => Assert.Empty(o.OptionHolder!.Children));

        // Each template makes a line with its mark, text and icon under the given parent.
        var part = options[0].BlessingOptionPrefab!(options[0].OptionHolder!);
        Assert.Same(options[0].OptionHolder, part.Owner.Parent);
        Assert.Equal("+", part.PlusText!.Text);
        Assert.NotNull(part.Text);
        Assert.NotNull(part.Icon);
    }

    /// <summary>A video provider whose every video ends the given way.</summary>
    private sealed class ScriptedAds(QuillMoor.Online.Ads.VideoAdStatus outcome) : QuillMoor.Online.Ads.IAdsProvider
    {
        public event EventHandler<QuillMoor.Online.Ads.VideoAdEventArgs>? VideoAdEvent;

        public List<string> Played { get; } = new();

        /// <summary>
        /// Stays true for the failing outcomes too, so the button is offered and the outcome is
        /// decided only by playing.
        /// </summary>
        public bool CanShowVideos => true;

        /// <summary>
        /// Ends the video before returning, first through the event and then through the callback,
        /// so a few frames after the click are enough to see the effect.
        /// </summary>
        public void PlayRewardedVideo(QuillMoor.Online.Ads.OnRewardedVideoFinished callback, string dwhPlacementId, string adPlacementId)
        {
            Played.Add(adPlacementId);
            VideoAdEvent?.Invoke(this, new QuillMoor.Online.Ads.VideoAdEventArgs(outcome, adPlacementId));
            callback(outcome);
        }

        /// <summary>
        /// Nothing is ever pending between frames, because each video ends inside the call that
        /// starts it.
        /// </summary>
        public void Tick()
        {
        }
    }
}
