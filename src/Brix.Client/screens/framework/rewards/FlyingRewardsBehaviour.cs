using System.Numerics;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Framework;

/// <summary>The always-loaded panel that pops a claimed reward at the spot it was claimed and throws it away.</summary>
public sealed class FlyingRewardsBehaviour : PanelBehaviour<FlyingRewardsBehaviour.FlyingRewardsBehaviourProperties, PanelProperties>
{
    public const string AnimatorTemplate = "RewardItemAnimator";

    /// <summary>Seconds after which the animator goes away (frame 72 of its 75).</summary>
    public const float ReturnSeconds = 1.2f;

    private readonly List<RewardItemAnimator> _playing = new();

    public RectTransform? CanvasRect { get; set; }

    public float ScreenXOffset { get; private set; }

    public float ScreenYOffset { get; private set; }

    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    public IReadOnlyList<RewardItemAnimator> Playing => _playing;

    protected override void Init()
    {
        base.Init();
        PanelId = Framework.PanelId.FlyingRewards;
        MeasureCanvas();
    }

    // The canvas is fitted to the window after it was made; measure it again whenever a reward is shown.
    private void MeasureCanvas()
    {
        if (CanvasRect != null)
        {
            var size = CanvasRect.Size;
            ScreenXOffset = size.X * CanvasRect.Pivot.X;
            ScreenYOffset = size.Y * CanvasRect.Pivot.Y;
            ScreenWidth = size.X;
            ScreenHeight = size.Y;
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregator?.Register<ShowFlyingRewardEvent>(OnShowFlyingReward, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregator?.Unregister<ShowFlyingRewardEvent>(OnShowFlyingReward);
    }

    private void OnShowFlyingReward(ShowFlyingRewardEvent e)
    {
        var context = PresentationContext;
        var animator = Host.Templates.Instantiate(AnimatorTemplate, CanvasRect?.Owner ?? Owner)?.GetComponent<RewardItemAnimator>();
        if (context == null || animator == null)
        {
            Log.Warning("No reward animator template " + AnimatorTemplate);
            return;
        }

        MeasureCanvas();
        animator.SetRewardSlot(context.RewardIconModel.CreateRewardSlot(animator.ContentContainer ?? animator.Owner, e.Reward, e.PopupId, false));
        var x = ScreenWidth * e.PositionFrom.X - ScreenXOffset;
        animator.Transform.LocalPosition = new Vector3(x, (e.PositionFrom.Y - 1) * ScreenHeight + ScreenYOffset, 0);
        animator.PlayBuy(x < 0.5f ? 1 : 2, e.WithBoom);
        _playing.Add(animator);
        var guard = context.Host.RestartGuard;
        var restartCounter = guard.RestartCounter;
        LocalDelayedTask(
            () =>
            {
                _playing.Remove(animator);
                // After a restart the old presentation's pools are gone: nothing is returned into them.
                if (!guard.IsSessionInvalid(restartCounter) && !animator.IsInvalid)
                {
                    animator.Return();
                }
            },
            ReturnSeconds);
    }

    public sealed record FlyingRewardsBehaviourProperties : PanelProperties;

    /// <summary>A reward was claimed at a viewport position (0 to 1 from the bottom left).</summary>
    public sealed record ShowFlyingRewardEvent(Vector3 PositionFrom, Reward Reward, PopupId PopupId, bool WithBoom) : IEvent;
}
