/*
 * Drives the popups that close a fight, namely victory, defeat and fight statistics, through a
 * real fight scene. A FightPopupsHost starts in a demo mode, and the test ticks it until the
 * wanted popup is active before reading or clicking anything. Several tests then close that first
 * popup and open another with properties of their own, to reach cases the demo stage does not
 * give. Because opening and closing take effect over ticks, the waits between the steps are part
 * of each test and can't be dropped.
 */
using Brix.Client.Screens.FightView;
using Brix.Client.Screens.Framework;
using QuillMoor.FightCore;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Fight;

[Collection(FightSceneCollection.Name)]
public sealed class ResultPopupsTests
{
    [Fact]
    public void A_won_stage_opens_the_victory_popup_with_the_stage_rewards_and_the_statistics_of_every_fight()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Statistics);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.FightStats));

        var victory = fight.Popup<VictoryBehaviour>(Popup.Victory);
        var row = fight.Director.Current!.Row;
        // The slots must follow the column order of the stage row, first currency and then second,
        // as the sequences are compared in order.
        Assert.Equal([row.currency_1_amount, row.currency_2_amount], victory.RewardSlots.Cast<IRewardSlot>().Select(s => s.Amount));
        Assert.True(victory.ClaimDoubleButton!.Owner.ActiveSelf);
        Assert.Equal("Claim", victory.ClaimButton!.Text!.Text);
        var stats = fight.Popup<FightStatsBehaviour>(Popup.FightStats);
        var fights = fight.Root.FightViewDataProvider.FightDatas;
        // Blocks are reused and hidden when not needed, so the active ones are counted rather than
        // the whole list.
        Assert.Equal(fights.Count, stats.LeftWaves.Count(w => w.Owner.ActiveSelf));
        Assert.Equal(fights[0].Team0.Count, stats.LeftWaves[0].Rows.Count);
        // Bars are scaled to the largest value, so the fighter who dealt the most damage fills its
        // bar to exactly 1. Either side may hold that fighter, hence the search through both.
        Assert.Contains(stats.LeftWaves.Concat(stats.RightWaves).SelectMany(w => w.Rows), r => r.Bars.Damage == 1f);
        Assert.True(stats.LeftWinnerPanel!.ActiveSelf);
        Assert.False(stats.RightWinnerPanel!.ActiveSelf);
    }

    [Fact]
    public void The_victory_popup_says_a_line_of_the_sheet_and_shows_its_speaker()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Victory);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        var victory = fight.Popup<VictoryBehaviour>(Popup.Victory);
        var rows = FightSceneHost.Definitions.VictoryTextDefModel.GetDefinitions();
        var said = victory.BubbleText!.Text;
        // The popup exposes the translated line, not its row, so the row is found by translating
        // every candidate. Single also fails when two rows translate to the same text.
        var row = rows.Single(r => fight.Presentation.Localization!.Translate(r.loca) == said);
        // Guards against a missing translation, where the raw key would be shown and still match
        // its own row.
        Assert.NotEqual(row.loca, said);
        if (row.animation == "")
        {
            Assert.Null(victory.Professor);
        }
        else
        {
            Assert.Equal(row.animation, victory.Professor!.Id);
            Assert.True(victory.Professor.Owner.ActiveInHierarchy);

            // The speaker is a copy of the rig template the asset model keeps for that id.
            var template = fight.Presentation.AssetModel!.GetAnimator(row.animation)!;
            Assert.NotSame(template.Owner, victory.Professor.Owner);
            Assert.Equal(template.Owner.Name, victory.Professor.Owner.Name);
        }

        Assert.Equal("Victory!", victory.TitleText!.Text);
    }

    [Fact]
    public void A_victory_popup_for_a_squad_that_fell_is_titled_a_defeat_without_a_cheer_and_the_next_victory_cheers_again()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Victory);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        var popups = fight.Presentation.PopupModel;
        // The demo's own victory popup has to be gone first, or the wait inside the loop would be
        // met by it instead of by the popup opened there.
        popups.CloseAllPopups();
        fight.Root.Unpause();
        fight.TickUntil(() => !popups.IsPopupActive(Popup.Victory));

        // The defeat comes first on purpose: a title or a hidden bubble left over from it would
        // show up in the victory that follows.
        foreach (var fell in new[] { true, false })
        {
            popups.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties { FromPrefab = true, SquadFell = fell, BossEventDamage = 500 });
            fight.TickUntil(() => popups.IsPopupActive(Popup.Victory));
            var victory = fight.Popup<VictoryBehaviour>(Popup.Victory);
            Assert.Equal(fell ? "Defeat" : "Victory!", victory.TitleText!.Text);
            // The text's parent is the bubble itself, so a defeat must hide the whole bubble and
            // not just its words.
            Assert.Equal(!fell, victory.BubbleText!.Owner.Parent!.ActiveSelf);
            if (fell)
            {
                Assert.Null(victory.Professor);
            }

            victory.OnCloseButtonClicked();
            fight.Root.Unpause();
            // The next round may open the popup again only after this one has fully closed.
            fight.TickUntil(() => victory.PopupState == PopupState.Unactive);
        }
    }

    [Fact]
    public void A_skipped_stage_waits_under_its_victory_popup_until_the_claim_button_is_pressed()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Loop);
        fight.TickUntil(() => fight.Recorder.Count<FightStartedEvent>() == 1);
        // The skip is requested once the first fight runs, so the stage is settled without being
        // watched to its end.
        fight.Root.Services.Events.Trigger(new SkipFightComponent.SkipRequestedEvent(fight.Root.FightLoop));
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        // Thirty further frames give the stage the chance to run on by itself, which the next two
        // checks rule out.
        for (var i = 0; i < 30; i++)
        {
            fight.Host.Tick(FightSceneHost.Frame);
        }

        Assert.Equal(FightState.SingleStageWon, fight.State);
        Assert.Equal(0, fight.Recorder.Count<StageEndedEvent>());

        fight.Click(fight.Popup<VictoryBehaviour>(Popup.Victory).ClaimButton!.Owner);
        fight.TickUntil(() => fight.Recorder.Count<StageEndedEvent>() == 1);
        // A popup that is still closing is accepted here; it just may not be active any more.
        Assert.NotEqual(PopupState.Active, fight.Popup<VictoryBehaviour>(Popup.Victory).PopupState);
        // In loop mode the end of the first stage starts the next, so the count reaches 2 only
        // because the claim released the first.
        Assert.Equal(2, fight.Director.StagesStarted);
    }

    [Fact]
    public void Claiming_twice_grants_the_rewards_once_more_before_the_popup_closes()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Victory);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        var wallet = fight.Presentation.GameContext.CurrencyModelReadOnly;
        var gold = fight.Director.Current!.Rewards(fight.Presentation.GameContext.RewardsModelReadOnly).ToList()[0];
        // The balance is read while the popup is already open, so the difference measured below is
        // what the click alone adds. With a balance of 500 and a reward of 100 the click must lead
        // to 600.
        var before = wallet.GetCurrencyAmount(GameCurrency.Get(gold.TypeId));
        fight.Root.Unpause();

        fight.Click(fight.Popup<VictoryBehaviour>(Popup.Victory).ClaimDoubleButton!.Owner);
        // Checked before any further tick: the click itself has to grant the reward, not the
        // closing of the popup.
        Assert.Equal(before + gold.Amount, wallet.GetCurrencyAmount(GameCurrency.Get(gold.TypeId)));
        fight.TickUntil(() => !fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, true)]
    public void The_victory_window_fits_the_rows_it_shows_without_an_empty_box_and_keeps_its_buttons_inside(bool rewards, bool elo, bool boss)
    {
        using var fight = new FightPopupsHost(FightDemoMode.Victory);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        var stageRewards = fight.Director.Current!.Rewards(fight.Presentation.GameContext.RewardsModelReadOnly);
        fight.Root.Unpause();
        var victory = fight.Popup<VictoryBehaviour>(Popup.Victory);
        // The demo's popup is closed so that the window can be opened again with the chosen mix of
        // rows.
        victory.OnCloseButtonClicked();
        fight.TickUntil(() => !fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));

        // A friend fight opens it with an empty rewards dictionary.
        fight.Presentation.PopupModel.OpenPopup(Popup.Victory, new VictoryBehaviour.VictoryPopupProperties
        {
            FromPrefab = true,
            Rewards = rewards ? stageRewards : new RewardsDictionary(),
            ShowEloPoints = elo,
            EloPoints = 12,
            BossEventDamage = boss ? 12_345 : 0,
            ButtonText = "Close",
        });
        // Being listed as active is not enough here; the popup's own state must be Active too, so
        // that nothing is measured while it is still opening. The refresh that follows comes
        // before the bounds are read.
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory) && fight.Popup<VictoryBehaviour>(Popup.Victory).PopupState == PopupState.Active);
        fight.Host.Refresh();
        victory = fight.Popup<VictoryBehaviour>(Popup.Victory);

        var window = victory.Window!.Rect!.WorldBounds();
        // World size of one design unit: the measured window width divided by its design width. It
        // lets the limits below be written in design units whatever the screen scale.
        var unit = window.Width / FightPopupTemplates.ResultWindow.X;
        // Listed from top to bottom, because the loop below compares each row with the one before
        // it. Hidden rows drop out, so their neighbours must close up.
        var rows = new[] { victory.Window.FindDeep("Badge")!, victory.RewardsScroll!, victory.EloPanel!, victory.BossEventPanel!, victory.Window.FindDeep("Buttons")! }
            .Where(o => o.ActiveSelf)
            .Select(o => (o.Name, Bounds: o.Rect!.WorldBounds()))
            .ToList();
        // The badge and the buttons show in every case and each option adds one row: rewards with
        // elo make 4, and boss alone makes 3.
        Assert.Equal(2 + (rewards ? 1 : 0) + (elo ? 1 : 0) + (boss ? 1 : 0), rows.Count);

        // Top to bottom (y up), each row inside the window, no row on another and no empty band between them.
        for (var i = 0; i < rows.Count; i++)
        {
            var (name, b) = rows[i];
            Assert.True(b.X >= window.X - 0.01f && b.XMax <= window.XMax + 0.01f && b.Y >= window.Y - 0.01f && b.YMax <= window.YMax + 0.01f, $"{name} {b} leaves the window {window}");
            if (i > 0)
            {
                // With y pointing up, the gap is the bottom of the upper row minus the top of this
                // one. A negative gap means they overlap, and more than 40 design units counts as
                // an empty band.
                var gap = rows[i - 1].Bounds.Y - b.YMax;
                Assert.True(gap >= 0 && gap <= 40 * unit, $"{name} keeps {gap / unit} from {rows[i - 1].Name}");
            }
        }

        var claim = victory.ClaimButton!.Owner.Rect!.WorldBounds();
        Assert.True(claim.Y >= window.Y && claim.YMax <= window.YMax, $"the claim button {claim} leaves the window {window}");
        // The bottom of the claim button may lie at most 60 design units above the bottom of the
        // window.
        Assert.True(window.Y + (60 * unit) >= claim.Y, "the window runs on below its buttons");

        // The speech bubble stays above its speaker, who stands on the window's bottom edge.
        if (victory.Professor is { } speaker)
        {
            var feet = victory.ProfessorHolder!.Rect!.WorldBounds().Y;
            var bubble = victory.BubbleText!.Owner.Parent!.Rect!.WorldBounds();
            // The speaker's height is in its own units, so it is multiplied by the popup's
            // character scale and then by the world size of a design unit before it is added to
            // the feet.
            Assert.True(bubble.Y >= feet + (speaker.Height * ResultPopupCharacter.Scale * unit) - 0.01f, $"the bubble at {bubble.Y} covers the speaker from {feet}, {speaker.Height} tall");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_defeat_popup_shows_kept_rewards_or_else_the_hints(bool withRewards)
    {
        using var fight = new FightPopupsHost(FightDemoMode.Victory);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        // Null stands for a defeat that keeps nothing, which is the case that must bring up the
        // hints.
        var rewards = withRewards ? fight.Director.Current!.Rewards(fight.Presentation.GameContext.RewardsModelReadOnly) : null;
        fight.Root.Unpause();

        fight.Presentation.PopupModel.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties { FromPrefab = true, Rewards = rewards });
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Defeat));
        var defeat = fight.Popup<DefeatBehaviour>(Popup.Defeat);
        Assert.Equal(withRewards, defeat.ScrollPanel!.ActiveSelf);
        Assert.Equal(!withRewards, defeat.HelpPanel!.ActiveSelf);
        Assert.Equal(!withRewards, defeat.NoRewardsPanel!.ActiveSelf);
        // The two icons are the two rewards of the demo stage.
        Assert.Equal(withRewards ? 2 : 0, defeat.Icons.Count);

        // Each shown hint's label stays on one line beside its icon, whole words inside its button.
        var hints = new[] { defeat.Help1Panel!, defeat.Help2Panel!, defeat.Help3Panel! }.Where(h => h.ActiveInHierarchy).ToList();
        Assert.Equal(withRewards, hints.Count == 0);
        foreach (var hint in hints)
        {
            var label = hint.GetComponentInChildren<Brix.Engine.Ui.Label>()!;
            Assert.Single(label.Layout.Lines);
            // A single line could still run past the button, so the width is checked separately.
            Assert.True(label.Layout.Width <= label.Owner.Rect!.Size.X + 0.01f, $"'{label.Text}' needs {label.Layout.Width} of {label.Owner.Rect.Size.X}");

            // The icon stays clear of the label.
            var icon = hint.FindDeep("Icon")!.Rect!.WorldBounds();
            Assert.True(icon.XMax <= label.Owner.Rect.WorldBounds().X + 0.01f, $"the icon of '{label.Text}' reaches {icon.XMax} over its label at {label.Owner.Rect.WorldBounds().X}");
        }
    }

    [Fact]
    public void The_defeat_popup_figure_hangs_its_head_when_the_popup_opens_and_holds_the_pose_above_the_popup()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Victory);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Victory));
        fight.Root.Unpause();
        fight.Presentation.PopupModel.OpenPopup(Popup.Defeat, new DefeatBehaviour.OpenProperties { FromPrefab = true });
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.Defeat));
        var defeat = fight.Popup<DefeatBehaviour>(Popup.Defeat);
        // The figure is looked at once the popup has finished opening.
        fight.TickUntil(() => defeat.PopupState == PopupState.Active);

        var figure = defeat.ProfessorAnimator!;
        Assert.NotNull(figure);
        Assert.Equal(FightPopupTemplates.DefeatFigure, figure.Id);
        Assert.True(figure.Owner.ActiveInHierarchy);
        // The animator takes up a trigger while ticking, so one frame passes before its state is
        // read.
        fight.Host.Tick(FightSceneHost.Frame);
        Assert.Equal(DefeatBehaviour.DefeatTrigger, figure.Animator.CurrentState);

        // The clip plays: the figure starts back, then its head sinks and shakes, and the last pose is held.
        var head = figure.Part("head").Transform;
        var angles = new List<float>();
        // Three seconds of head angles are sampled, one per frame, to judge the movement as a
        // whole rather than a single pose.
        for (var t = 0f; t < 3f; t += FightSceneHost.Frame)
        {
            fight.Host.Tick(FightSceneHost.Frame);
            angles.Add(head.LocalRotation);
        }

        Assert.True(angles.Max() - angles.Min() > 15, $"the head turned only {angles.Max() - angles.Min()} degrees");
        // Lowering the head makes its angle smaller, so the last angle must lie more than 15
        // degrees under the highest one. A head that only shook and came back up would pass the
        // check on the range but fail here.
        Assert.True(angles[^1] < angles.Max() - 15, "the head does not end lowered");
        Assert.Equal(DefeatBehaviour.DefeatTrigger, figure.Animator.CurrentState);
        // A normalized time of 1 or more means the clip has played through, while the unchanged
        // state shows that the figure did not fall back to another animation.
        Assert.True(figure.Animator.NormalizedTime >= 1);
        Assert.All(angles.TakeLast(10), a => Assert.Equal(angles[^1], a, 3));

        // Drawn above the popup's own canvas, so nothing of the popup covers it.
        var canvas = defeat.Owner.GetComponentInParent<Brix.Engine.Ui.Canvas>()!;
        // Each renderer is compared, since one body part sorted under the canvas would be hidden
        // by the popup.
        Assert.All(figure.Renderers.Values, r => Assert.True(r.SortingOrder > canvas.SortingOrder));

        fight.Click(defeat.CloseButton!.Owner);
        fight.TickUntil(() => !fight.Presentation.PopupModel.IsPopupActive(Popup.Defeat));
    }

    [Fact]
    public void The_statistics_reuse_their_blocks_hiding_those_past_the_stage_and_caption_only_several_fights()
    {
        using var fight = new FightPopupsHost(FightDemoMode.Statistics);
        fight.TickUntil(() => fight.Presentation.PopupModel.IsPopupActive(Popup.FightStats));
        var stats = fight.Popup<FightStatsBehaviour>(Popup.FightStats);
        var one = fight.Root.FightViewDataProvider.FightDatas[0];
        var left = fight.Root.FightComponent!.LeftTeams[0];
        var right = fight.Root.FightComponent.RightTeams[0];

        // The same fight is passed three times, as only the number of blocks and their captions
        // matter here.
        stats.SetData(Properties([one, one, one], left, right));
        Assert.Equal(["Wave 1", "Wave 2", "Wave 3"], stats.LeftWaves.Select(w => w.Caption!.Text));
        Assert.All(stats.LeftWaves, w => Assert.True(w.WavePanel!.ActiveSelf));
        var first = stats.LeftWaves[0];

        stats.SetData(Properties([one], left, right));
        // Going from three fights to one must keep the first block and hide the other two, not
        // rebuild the list.
        Assert.Same(first, stats.LeftWaves[0]);
        Assert.Equal([true, false, false], stats.LeftWaves.Select(w => w.Owner.ActiveSelf));
        // With a single fight there is nothing to tell apart, so its caption panel is hidden
        // although the block itself stays visible.
        Assert.False(stats.LeftWaves[0].WavePanel!.ActiveSelf);
    }

    /// <summary>
    /// Repeats the same two teams for every fight, so that both team lists are as long as the list
    /// of fights.
    /// </summary>
    private static FightStatsBehaviour.FightStatsProperties Properties(List<FightData> fights, List<IHeroDataReadOnly> left, List<IHeroDataReadOnly> right) => new()
    {
        Victory = true,
        FightsData = fights,
        LeftTeams = fights.Select(_ => left).ToList(),
        RightTeams = fights.Select(_ => right).ToList(),
    };
}
