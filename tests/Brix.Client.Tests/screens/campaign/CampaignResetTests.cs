/*
 * Drives the campaign's time travel reset through a demo host: what the screen offers for a given
 * stage, raw prestige and cooldown, and what a confirmed, doubled or refused reset does to stage
 * and currencies. Each test first calls Stand, which waits for a running fight and then writes the
 * wanted state into the model. Most then open the screen, directly or by a click on the HUD's
 * reset button, and read its properties; the refusal test sends the confirm event itself. The
 * animation and the reward come later than the reset, so those tests tick the host before looking
 * for them.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Campaign.Reset;
using Brix.Client.Tests.Screens.Fight;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Tests.Screens.Campaign;

[Collection(FightSceneCollection.Name)]
public sealed class CampaignResetTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row starts with
    /// its own host and no stage, balance or cooldown carries over from the row before.
    /// </summary>
    private readonly CampaignDemoHost _demo = new();

    private CampaignHud Hud => _demo.Root.Owner.GetComponent<CampaignHud>()!;

    private ResetCampaignBehaviour Screen => Hud.ResetScreen;

    private GameContext Game => _demo.Root.Game;

    /// <summary>The player stands at <paramref name="stage"/> holding <paramref name="raw"/> raw prestige; optionally the free reset cools down.</summary>
    private void Stand(int stage, long raw, bool cooling = false)
    {
        // The state is written only once a fight runs, so the setup does not land in the middle of
        // the scene's start.
        _demo.TickUntil(() => _demo.Root.StateMachine.GetCurrentState() == Brix.Client.Screens.FightView.FightState.Fight);
        // All three stage values are set alike, so a higher maximum cannot make a screen at stage
        // 9 behave as if stage 10 had been reached. LoadSessionData must follow the edit for the
        // model to take it up.
        var data = _demo.Model.SessionModel.GetData();
        (data.Stage, data.MaxStage, data.MaxStagePerReset) = (stage, stage, stage);
        _demo.Model.LoadSessionData();
        // Adding the difference makes the balance end at exactly raw, whatever was held: with 3
        // held and raw 5 it adds 2, with 7 held it adds -2.
        Game.CurrencyModel.CurrencyAdd(GameCurrencyId.RawPrestige, raw - Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige));
        // A reset ten minutes ago leaves the cooldown running; null stands for no earlier reset,
        // so the free reset is available.
        _demo.Model.SaveLastResetTime(cooling ? Game.CurrentTickDateTime.AddMinutes(-10) : null);
    }

    /// <summary>
    /// Stages 9 and 12 lie on either side of the minimum of 10. A lock by stage or by missing raw
    /// prestige keeps the reset button visible but locked, and hides the other two buttons and the
    /// cooldown panel; row two shows that this holds even while cooling. Only with both conditions
    /// met does the cooldown matter, swapping the reset button for the video button.
    /// </summary>
    [Theory]
    [InlineData(9, 5, false, true, true, false, false, "Reach stage 10 to time travel", false)]
    [InlineData(9, 5, true, true, true, false, false, "Reach stage 10 to time travel", false)]
    [InlineData(12, 0, false, true, true, false, false, "Collect raw prestige in the campaign before you time travel", false)]
    [InlineData(12, 5, false, true, false, true, false, "Travel back to stage 1 and turn your raw prestige into prestige", false)]
    [InlineData(12, 5, true, false, false, true, true, "Travel back to stage 1 and turn your raw prestige into prestige", true)]
    public void The_reset_screen_offers_what_the_stage_the_raw_prestige_and_the_cooldown_allow(
        int stage, long raw, bool cooling, bool reset, bool locked, bool doubled, bool video, string warning, bool cooldownPanel)
    {
        Stand(stage, raw, cooling);
        Screen.Open();
        Assert.Equal(reset, Screen.ResetButton.Owner.ActiveSelf);
        Assert.Equal(locked, Screen.IsResetLocked);
        Assert.Equal(doubled, Screen.DoubleButton.Owner.ActiveSelf);
        Assert.Equal(video, Screen.AdButton.Owner.ActiveSelf);
        Assert.Equal(warning, Screen.WarningText);
        Assert.Equal(cooldownPanel, Screen.CooldownPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(9, 5, false, 1)]
    [InlineData(12, 0, false, 1)]
    [InlineData(12, 5, false, 2)]
    [InlineData(12, 5, true, 2)]
    public void The_offered_buttons_stand_side_by_side_centred_under_the_panel_a_lone_one_in_the_middle(int stage, long raw, bool cooling, int offered)
    {
        Stand(stage, raw, cooling);
        Screen.Open();
        // The bounds are read after a tick and a refresh, so that the layout has caught up with
        // the buttons Open turned on or off.
        _demo.Tick();
        _demo.Host.Refresh();

        // Hidden buttons are dropped and the rest sorted by left edge, so the first entry is the
        // leftmost and the last the rightmost. The centre and overlap checks below rely on that
        // order.
        var shown = new[] { Screen.ResetButton.Owner, Screen.AdButton.Owner, Screen.DoubleButton.Owner }.Where(o => o.ActiveInHierarchy)
            .Select(o => o.Rect!.WorldBounds()).OrderBy(b => b.X).ToList();
        Assert.Equal(offered, shown.Count);
        var panel = Screen.Owner.FindDeep("Panel")!.Rect!.WorldBounds();
        // Halfway between the left edge of the first button and the right edge of the last. Two
        // buttons 200 wide at 100 and 320 give (100 + 320 + 200) / 2 = 310; a lone one at 100
        // gives its own middle, 200.
        var rowCentre = (shown[0].X + shown[^1].X + shown[^1].Width) / 2;
        Assert.Equal(panel.X + (panel.Width / 2), rowCentre, 1);
        // Touching edges pass. With a single button the loop does not run.
        for (var i = 1; i < shown.Count; i++)
        {
            Assert.True(shown[i].X >= shown[i - 1].X + shown[i - 1].Width, "the offered buttons overlap");
        }
    }

    [Fact]
    public void The_cooldown_counts_down_and_a_finished_video_offers_the_free_reset_at_once()
    {
        Stand(12, 5, cooling: true);
        Screen.Open();
        // Stand put the last reset ten minutes back, so 50 minutes left means a cooldown of one
        // hour.
        Assert.Equal("Free in 00h:50m:00s", Screen.FreeText);
        Screen.ShowVideo = done => done(VideoAdStatus.Skipped);
        Screen.OnAdClicked();
        Assert.Equal("The video did not finish", Screen.WarningText);
        Assert.True(Screen.AdButton.Owner.ActiveSelf);

        Screen.ShowVideo = done => done(VideoAdStatus.Finished);
        Screen.OnAdClicked();
        // A finished video lifts the cooldown but does not reset by itself: the player still has
        // to press the free reset, or may close the screen.
        Assert.True(Screen.ResetButton.Owner.ActiveSelf);
        Assert.False(Screen.AdButton.Owner.ActiveSelf);
        Assert.False(Screen.CooldownPanel.ActiveSelf);
        Assert.True(Screen.CloseButton.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(100)]
    public void The_video_button_counts_todays_views_and_locks_when_none_are_left(int watched)
    {
        Stand(12, 5, cooling: true);
        var placement = VideoLimitsModel.PlacementType.TimeMachine;
        var max = Game.VideoLimitsModel.GetMaxLimit(placement);
        // Capping at max lets the row with 100 use up the whole allowance without knowing its
        // size. The views are booked before the screen opens, so its counter starts from the final
        // number.
        for (var i = 0; i < Math.Min(watched, max); i++)
        {
            Game.VideoLimitsModel.AddToLimit(placement);
        }

        _demo.Tick();
        _demo.Click(Hud.ResetButton.Owner);
        // With a limit of 5, one view watched gives "4/5", and 100 watched count as 5 and give
        // "0/5", which locks the button.
        var left = max - Math.Min(watched, max);
        var button = Screen.AdButton;
        Assert.True(button.Owner.ActiveInHierarchy);
        Assert.Equal(left + "/" + max, button.LimitCounterWidget!.LimitText!.Text);
        Assert.Equal(left < 1, button.IsLockedBy(Brix.Client.Screens.Framework.LockType.LimitReached));
        Assert.True(button.YellowBg!.ActiveSelf);
        Assert.True(button.VideoAdIcon!.ActiveSelf);

        // A view left plays the video on a tap; with none left the tap does nothing.
        var played = 0;
        // This player only counts and never calls done, so no video finishes and the cooldown
        // panel must still be up at the end.
        Screen.ShowVideo = done => played++;
        _demo.Click(button.YellowBg);
        Assert.Equal(left > 0 ? 1 : 0, played);
        Assert.True(Screen.CooldownPanel.ActiveSelf);
    }

    [Fact]
    public void A_confirmed_reset_grants_the_prestige_plays_the_time_travel_and_shows_the_reward()
    {
        Stand(12, 5);
        // Kept as a baseline, because the reset adds to whatever prestige the host started with.
        var prestige = Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Prestige);
        _demo.Tick();
        _demo.Click(Hud.ResetButton.Owner);
        Assert.True(Screen.IsShown);
        Assert.Equal("5", Screen.PrestigeText);
        var started = new List<int>();
        // Registered before the click, so that no stage start after the reset can be missed. The
        // handler notes which stage is current when the event arrives.
        _demo.Root.Services.Events.Register<Brix.Client.Screens.FightView.StageStartedEvent>(_ => started.Add(_demo.Root.FightViewDataProvider.CurrentStageId));
        _demo.Click(Screen.ResetButton.Owner);
        Assert.False(Screen.IsShown);
        // Stage and currencies have changed as soon as the click is handled; only the animation
        // and the reward take time.
        Assert.Equal(1, _demo.Model.CurrentStage);
        Assert.Equal(prestige + 5, Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Prestige));
        Assert.Equal(0, Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige));
        Assert.False(Hud.ResetBadge.ActiveSelf);

        // Inactive objects are included because these views may be hidden when looked up. First
        // throws if no root object holds one, so a missing view fails here.
        var animation = _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<CampaignResetAnimationBehaviour>(includeInactive: true)).First(v => v != null)!;
        var reward = _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<ResetRewardBehaviour>(includeInactive: true)).First(v => v != null)!;
        Assert.True(animation.IsShown);
        _demo.TickUntil(() => reward.IsShown, 200);
        Assert.False(animation.IsShown);
        Assert.Equal(["5"], reward.AmountTexts);

        // The running stage gives way to stage 1, even when the reset came while a run was loading.
        _demo.TickUntil(() => started.Contains(1));
        _demo.Click(reward.ClaimButton.Owner);
        Assert.False(reward.IsShown);
    }

    [Fact]
    public void The_double_reset_pays_its_price_and_lists_the_doubled_prestige()
    {
        // The cooldown is running, so this also shows that the paid double reset does not wait for
        // it.
        Stand(12, 5, cooling: true);
        // Adding the full price of 300 makes the reset affordable at any starting balance. The
        // baseline is read afterwards, so the final check sees the payment alone.
        Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gem, 300);
        var gems = Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem);
        Screen.Open();
        Screen.OnDoublePrestigeClicked();
        var reward = _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<ResetRewardBehaviour>(includeInactive: true)).First(v => v != null)!;
        _demo.TickUntil(() => reward.IsShown, 200);
        Assert.Equal(["10"], reward.AmountTexts);
        Assert.Equal(gems - 300, Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gem));
    }

    [Fact]
    public void A_refused_reset_shows_no_reward()
    {
        Stand(9, 5);
        var reward = _demo.Root.Owner.Scene.RootObjects.Select(o => o.GetComponentInChildren<ResetRewardBehaviour>(includeInactive: true)).First(v => v != null)!;

        // Below the minimum stage the campaign model refuses the free reset.
        _demo.Root.Services.Events.Trigger(new OnResetCampaignConfirmedEvent(false));
        // The event skipped the screen and its lock, leaving the refusal to the model. The ticks
        // give a reward time to appear; a check straight away would pass even if one were on its
        // way.
        for (var i = 0; i < 100; i++)
        {
            _demo.Tick();
        }

        Assert.False(reward.IsShown);
        Assert.Equal(5, Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.RawPrestige));
    }
}
