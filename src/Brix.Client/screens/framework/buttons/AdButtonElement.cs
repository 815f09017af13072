using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Framework;

/// <summary>
/// The button that plays a rewarded video: it shows the views left today, locks when none are left or when the
/// build shows no videos, and for a player whose VIP level skips videos takes the VIP look and grants at once.
/// </summary>
public sealed class AdButtonElement : TextButtonElement
{
    private int _limitMax;
    private int _limitRemaining;

    public SceneObject? YellowBg { get; set; }

    public SceneObject? OrangeBg { get; set; }

    public IVipBadge? VipBadgeBehaviour { get; set; }

    public SceneObject? VIPBadgeBehaviourContainer { get; set; }

    public LimitCounterWidget? LimitCounterWidget { get; set; }

    public SceneObject? VideoAdIcon { get; set; }

    /// <summary>The provider videos play through; the presentation's unless a test gives one.</summary>
    public Func<IAdsProvider?> Ads { get; set; } = () => RewardedVideos.Provider;

    /// <summary>The game whose limits and VIP level the button reads; the presentation's unless the screen has its own.</summary>
    public GameContext? Game { get; set; }

    public int LimitMax => _limitMax;

    public int LimitRemaining => _limitRemaining;

    /// <summary>The player's VIP level skips videos.</summary>
    public bool IsAdSkip => CurrentGame is { } game && VipLevels.IsAdSkip(game);

    /// <summary>Takes the placement's views left today and its daily maximum; a placement without a daily limit changes nothing.</summary>
    public void SetLimit(VideoLimitsModel.PlacementType placement)
    {
        if (CurrentGame is not { } game || !game.VideoLimitsModel.HasDailyLimit(placement))
        {
            return;
        }

        _limitRemaining = Math.Max(0, game.VideoLimitsModel.GetRemainingLimit(placement));
        _limitMax = game.VideoLimitsModel.GetMaxLimit(placement);
        Refresh();
    }

    public void Refresh()
    {
        var skip = IsAdSkip;
        if (skip)
        {
            ShowVIPBadge();
        }
        else
        {
            HideVIPBadge();
        }

        Unlock(LockType.LimitReached);
        if (_limitMax < 1)
        {
            LimitCounterWidget?.Hide();
        }
        else
        {
            LimitCounterWidget?.ShowLimit(_limitRemaining, _limitMax);
            if (_limitRemaining < 1)
            {
                Lock(LockType.LimitReached, Translate("BLD079"), false, null);
            }
        }

        // A build without videos says so on the button rather than failing after the tap.
        if (!skip && Ads() is { CanShowVideos: false })
        {
            Lock(LockType.Default, Translate("VID004"), false, null);
        }
        else
        {
            Unlock(LockType.Default);
        }
    }

    /// <summary>Plays the video for the caller's placements; the VIP skip reports it finished at once.</summary>
    public void ShowVideo(OnRewardedVideoFinished callback, string dwhPlacementId, string adPlacementId)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (IsAdSkip)
        {
            callback(VideoAdStatus.Finished);
            return;
        }

        if (Ads() is { } ads)
        {
            ads.PlayRewardedVideo(callback, dwhPlacementId, adPlacementId);
        }
        else
        {
            callback(VideoAdStatus.NotAvailable);
        }
    }

    public void ShowVIPBadge()
    {
        YellowBg?.SetActive(false);
        OrangeBg?.SetActive(true);
        VIPBadgeBehaviourContainer?.SetActive(true);
        if (CurrentGame is { } game)
        {
            VipBadgeBehaviour?.SetData(game.VIPModel.CurrentVipDefId, false);
        }

        VideoAdIcon?.SetActive(false);
    }

    public void HideVIPBadge()
    {
        YellowBg?.SetActive(true);
        OrangeBg?.SetActive(false);
        VIPBadgeBehaviourContainer?.SetActive(false);
        VideoAdIcon?.SetActive(true);
    }

    public override void Hide()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Content != null)
        {
            Content.SetActive(false);
        }
        else
        {
            base.Hide();
        }
    }

    public override void Show()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (Content != null)
        {
            Content.SetActive(true);
        }
        else
        {
            base.Show();
        }
    }

    private GameContext? CurrentGame => Game ?? GameContext as GameContext;

    protected override void StartInternal()
    {
        base.StartInternal();
        Refresh();
    }
}
