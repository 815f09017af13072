/*
 * Checks the rewarded-video button inside a shell that has been started as far as the home screen,
 * so the daily limits come from the game's own model. Each test takes its shell, button and game
 * context from Make, then changes the limit model or the button's Ads delegate, and calls SetLimit
 * or Refresh before it reads the locks. The test owns the shell and holds it in a using variable,
 * which disposes it at the end.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Tests.App;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Tests.Screens.Framework.Ads;

/// <summary>The rewarded-video button in the running game: the views left, the limit lock and the lock of a build without videos.</summary>
[Collection("Shell")]
public sealed class AdButtonElementTests
{
    /// <summary>
    /// The canvas goes into the persistent scene, and one step runs after the button is built so
    /// that callers receive it with a frame behind it.
    /// </summary>
    private static (ShellHarness Shell, AdButtonElement Button, GameContext Game) Make()
    {
        var shell = new ShellHarness();
        shell.StartToHome();
        var canvas = new ScreenKit(shell.Host).Canvas(shell.Host.Scenes.PersistentScene, "AdButtonTest", 100);
        var button = new ScreenKit(shell.Host).AdButton(canvas, "Ad", "Double", new Vector2(340, 110));
        shell.Step();
        return (shell, button, (GameContext)shell.App.GameContext);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_counter_shows_the_views_left_and_the_last_one_locks_the_button_with_its_reason(int watched)
    {
        var (shell, button, game) = Make();
        using var owned = shell;
        var placement = VideoLimitsModel.PlacementType.CampaignLoot;
        Assert.True(game.VideoLimitsModel.HasDailyLimit(placement));
        var max = game.VideoLimitsModel.GetMaxLimit(placement);
        // A count of -1 stands for the whole limit, so the locked case holds whatever maximum the
        // game data gives. With a maximum of 5, -1 becomes 5 views and leaves 0, while 1 leaves 4.
        watched = watched < 0 ? max : watched;
        for (var i = 0; i < Math.Min(watched, max); i++)
        {
            game.VideoLimitsModel.AddToLimit(placement);
        }

        var left = Math.Max(0, max - Math.Min(watched, max));
        button.SetLimit(placement);
        Assert.Equal(left, button.LimitRemaining);
        Assert.True(button.LimitCounterWidget!.Owner.ActiveSelf);
        Assert.Equal(left + "/" + max, button.LimitCounterWidget.LimitText!.Text);
        Assert.Equal(left == 0, button.IsLockedBy(LockType.LimitReached));
        Assert.Equal(left > 0, button.Interactable);
        Assert.True(button.YellowBg!.ActiveSelf);
        Assert.False(button.OrangeBg!.ActiveSelf);
    }

    [Fact]
    public void A_button_given_no_daily_limit_shows_no_counter_and_never_locks()
    {
        var (shell, button, _) = Make();
        using var owned = shell;
        button.Refresh();
        Assert.False(button.LimitCounterWidget!.Owner.ActiveSelf);
        Assert.False(button.IsLocked);
    }

    [Fact]
    public void A_build_without_videos_locks_the_button_with_the_reason_and_a_tap_plays_nothing()
    {
        var (shell, button, _) = Make();
        using var owned = shell;
        var off = new DesktopAdsProvider();
        button.Ads = () => off;
        button.Refresh();
        Assert.True(button.IsLockedBy(LockType.Default));
        Assert.False(button.Interactable);
        Assert.Equal("Videos are not available", button.Owner.GetComponentInChildren<ButtonLock>()!.Reason);

        button.Ads = () => RewardedVideos.Provider;
        // Swapping the delegate is followed by Refresh here as above, because the lock is read
        // straight afterwards and has to reflect the new provider.
        button.Refresh();
        Assert.False(button.IsLockedBy(LockType.Default));
        VideoAdStatus? ended = null;
        button.ShowVideo(s => ended = s, "campaign_claim_double", "double_loot");
        shell.Step();
        Assert.True(shell.Find<RewardedClipPanel>()!.IsPlaying);
        // The callback reports the end of the video, so it must still be silent while the clip
        // plays.
        Assert.Null(ended);
    }
}
