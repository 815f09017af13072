/*
 * Plays the loot popup's rewarded clip through the headless shell, checking what a watched,
 * skipped or backed-out clip does to the gold paid. OpenLoot must run first: it brings the shell
 * home, adds a 40-gold reward and waits until the double button can take a tap. The tests then
 * click through ShellSteps and advance frames by Step or RunUntil, reading the popup, the clip
 * panel and the currency model. A finished clip pays 80 on claiming, a skipped one 40. The last
 * test measures the layout of the clip's controls instead.
 */
using Brix.Client.App;
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.Framework;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Tests.App;

/// <summary>The loot double of the running game by taps: the clip plays over everything and only a watched clip doubles.</summary>
[Collection("Shell")]
public sealed class RewardedVideoShellTests
{
    /// <summary>
    /// Matches the harness tick of 1/30 s, so a time in seconds multiplied by this gives a frame
    /// limit for RunUntil.
    /// </summary>
    private const int FramesPerSecond = 30;

    /// <summary>
    /// The returned gold amount is read after the reward is added but before it is claimed, so the
    /// tests' later difference is what claiming pays out.
    /// </summary>
    private static (CampaignLootBehaviour View, RewardedClipPanel Clip, long Before) OpenLoot(ShellHarness shell)
    {
        shell.StartToHome();
        var game = (GameContext)shell.App.GameContext;
        var rewards = shell.Find<RewardsComponent>()!;
        game.CampaignModel.AddRewards([new Reward(RewardType.Currencies, GameCurrencyId.Gold.Id, 40, 1)]);
        var before = game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        rewards.OnLootClicked();
        shell.RunUntil(() => rewards.LootView!.IsShown);

        // The preloader fades out over the first screen; taps reach the popup once it is gone.
        shell.RunUntil(() => IsUnderPointer(shell, rewards.LootView!.DoubleClaimButton.Owner));
        return (rewards.LootView!, shell.Find<RewardedClipPanel>()!, before);
    }

    /// <summary>
    /// Hit-tests the middle of the target and accepts a hit on the target or on something nested in
    /// it. An object drawn over it, such as the fading preloader, makes this false.
    /// </summary>
    private static bool IsUnderPointer(ShellHarness shell, Brix.Engine.Core.SceneObject target)
    {
        shell.Host.Refresh();
        var corners = target.Rect!.GetWorldCorners();
        // Half the sum of two opposite corners is the centre. Its Y is flipped below because the
        // pointer counts from the other edge: at height 1000, a centre at 200 is tapped at 800.
        var centre = (corners[0] + corners[2]) / 2;
        // The hit may be a child such as the button's label, so the walk climbs the parents until
        // it meets the target or runs out.
        for (var hit = shell.Host.Input.HitTest(new System.Numerics.Vector2(centre.X, shell.Host.Screen.Height - centre.Y)).Hit; hit != null; hit = hit.Parent)
        {
            if (hit == target)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void A_clip_watched_to_its_end_doubles_the_loot_and_is_tracked_from_request_to_finish()
    {
        using var shell = new ShellHarness();
        var (view, clip, before) = OpenLoot(shell);
        var presentation = QuillEngineBehavior<PresentationContext>.Context!;
        Assert.IsType<RewardedClipAdsProvider>(presentation.AdsProvider);
        var statuses = new List<VideoAdStatus>();
        // Subscribed before the click, since the request and the start are both expected within
        // the click and the single step after it.
        presentation.AdsProvider!.VideoAdEvent += (_, e) => statuses.Add(e.Status);
        var noRestart = 0;
        shell.MainEvents.Register<ApplicationPauseModel.NoResetartRequestedEvent>(_ => noRestart++);

        ShellSteps.Click(shell, view.DoubleClaimButton.Owner);
        shell.Step();
        Assert.True(clip.IsPlaying);
        Assert.True(clip.Owner.ActiveInHierarchy);
        Assert.False(clip.CanSkip);
        Assert.Equal([VideoAdStatus.Requested, VideoAdStatus.Started], statuses);
        Assert.Equal(1, noRestart);

        // The limit is the clip's own length in frames plus 60 spare, so a 10-second clip would
        // get 360 frames before RunUntil fails.
        shell.RunUntil(() => !clip.IsPlaying, (int)(clip.ClipSeconds * FramesPerSecond) + 60);
        shell.Step();
        // Looks at the last status alone, which leaves room for progress events between start and
        // finish.
        Assert.Equal(VideoAdStatus.Finished, statuses[^1]);
        Assert.True(view.IsVideoAdDouble);
        // The popup shows the doubled amount, 2 x 40, before the claim; the balance is checked
        // separately after it.
        Assert.Equal(["80"], view.AmountTexts);
        ShellSteps.Click(shell, view.ClaimAfterDoubleButton.Owner);
        var game = (GameContext)shell.App.GameContext;
        Assert.Equal(before + 80, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
    }

    /// <summary>
    /// Clicks the skip button twice, before and after its delay. The early click must leave the
    /// clip running; the later one ends it without a reward, so the claim pays the plain 40.
    /// </summary>
    [Fact]
    public void The_skip_comes_only_after_its_delay_and_a_skipped_clip_leaves_the_loot_single()
    {
        using var shell = new ShellHarness();
        var (view, clip, before) = OpenLoot(shell);
        ShellSteps.Click(shell, view.DoubleClaimButton.Owner);
        shell.Step();
        ShellSteps.Click(shell, clip.SkipButton.Owner);
        Assert.True(clip.IsPlaying);

        // Ten frames of slack on top of the delay: a 5-second delay would allow 160 frames.
        shell.RunUntil(() => clip.CanSkip, (int)(clip.SkipAfterSeconds * FramesPerSecond) + 10);
        ShellSteps.Click(shell, clip.SkipButton.Owner);
        shell.Step();
        Assert.False(clip.IsPlaying);
        Assert.False(view.IsVideoAdDouble);
        Assert.Equal("The video did not finish", view.DoubleCaption);
        ShellSteps.Click(shell, view.ClaimButton.Owner);
        var game = (GameContext)shell.App.GameContext;
        Assert.Equal(before + 40, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
    }

    /// <summary>
    /// Two things could take the back key here, the clip and the loot popup beneath it. The popup
    /// must stay shown in both phases, so the key may not fall through to it.
    /// </summary>
    [Fact]
    public void The_back_key_during_a_clip_leaves_the_screen_under_it_open_and_skips_only_once_skipping_is_offered()
    {
        using var shell = new ShellHarness();
        var (view, clip, before) = OpenLoot(shell);
        ShellSteps.Click(shell, view.DoubleClaimButton.Owner);
        shell.Step();

        // Before the skip is offered the back key does nothing: the clip plays on over the loot.
        shell.Host.Input.PressBack();
        shell.Step();
        shell.Step();
        Assert.True(clip.IsPlaying);
        Assert.True(view.IsShown);

        // Once it is offered the back key skips the clip like its button; the loot stays, single.
        shell.RunUntil(() => clip.CanSkip, (int)(clip.SkipAfterSeconds * FramesPerSecond) + 10);
        shell.Host.Input.PressBack();
        shell.Step();
        shell.Step();
        Assert.False(clip.IsPlaying);
        Assert.True(view.IsShown);
        Assert.False(view.IsVideoAdDouble);
        ShellSteps.Click(shell, view.ClaimButton.Owner);
        var game = (GameContext)shell.App.GameContext;
        Assert.Equal(before + 40, game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold));
    }

    /// <summary>
    /// Compares world rectangles pairwise, so moving or resizing one of these controls can fail the
    /// test though the clip still plays.
    /// </summary>
    [Fact]
    public void The_skip_button_and_the_countdown_stand_clear_of_the_clip_progress_bar()
    {
        using var shell = new ShellHarness();
        var (view, clip, _) = OpenLoot(shell);
        ShellSteps.Click(shell, view.DoubleClaimButton.Owner);
        // Measures once the skip is offered, the state in which the button has to share the window
        // with the countdown and the bar.
        shell.RunUntil(() => clip.CanSkip, (int)(clip.SkipAfterSeconds * FramesPerSecond) + 10);
        shell.Host.Refresh();
        var bar = clip.Owner.FindDeep("Progress")!.Rect!.WorldBounds();
        var skip = clip.SkipButton.Owner.Rect!.WorldBounds();
        var countdown = clip.Owner.FindDeep("Countdown")!.Rect!.WorldBounds();
        Screens.Framework.WindowBounds.AssertApart(skip, bar, "the skip button against the progress bar");
        Screens.Framework.WindowBounds.AssertApart(countdown, bar, "the countdown against the progress bar");
        Screens.Framework.WindowBounds.AssertApart(countdown, skip, "the countdown against the skip button");
        var window = clip.Owner.FindDeep("ClipWindow")!.Rect!.WorldBounds();
        // World Y grows upwards, so a control whose lower edge has a smaller Y than the window's
        // would stick out at the bottom.
        Assert.True(skip.Y >= window.Y && countdown.Y >= window.Y, "the skip button or the countdown hangs below the clip's window");
    }
}
