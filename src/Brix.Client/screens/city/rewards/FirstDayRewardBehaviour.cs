/*
 * Runs a popup whose state is recomputed from the game's timed reward record about once a second.
 * Activation resets the flags, joins the tick list and refreshes at once; Tick then calls Refresh
 * until the countdown reaches zero, when Refresh leaves the tick list and blocks ordinary closing.
 * A claim click starts a delayed task that lifts the block, sends the claim command and
 * deactivates the view. The heroes-added event that answers it leads to the reveal.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.City;

/// <summary>
/// The first-day hero: counts down while it is locked; once ready it can only be closed by claiming, and the
/// claim, after its short animation, grants the hero and reveals it.
/// </summary>
public sealed class FirstDayRewardBehaviour : PopupBehaviour<ScreenProperties>, ITickable
{
    public const float ClaimDelay = 1.0f;

    private float _timeToRefresh;
    /// <summary>
    /// Set by Refresh once the countdown is over and cleared by the claim task or the next
    /// activation; both the back key and the close button read it.
    /// </summary>
    private bool _closeOnlyWithClaim;
    /// <summary>
    /// Stays true from the first accepted click until the next activation, so clicks during the
    /// delay can't send a second command.
    /// </summary>
    private bool _claimClicked;

    public override PopupId PopupId => Popup.FirstDayReward;

    protected override bool IsFromPrefab => true;

    public Label? RemainingText { get; set; }

    public List<SceneObject> ShowWhenLocked { get; } = new();

    public List<SceneObject> ShowWhenUnlocked { get; } = new();

    public bool CloseOnlyWithClaim => _closeOnlyWithClaim;

    // A ready hero is put away only by claiming it, by the back key no more than by the close button.
    public override bool ProcessBackButtonClose => !_closeOnlyWithClaim;

    public void Tick()
    {
        _timeToRefresh -= FrameClock.Current.DeltaTime;
        if (_timeToRefresh <= 0)
        {
            // The counter restarts at a full second and drops any overshoot: 0.02 left minus a
            // 0.05 frame gives -0.03, then 1. Refreshes are therefore never less than a second
            // apart, which is enough for a text in whole seconds.
            _timeToRefresh = 1;
            Refresh();
        }
    }

    public void Refresh()
    {
        // Without a game or a record, or once the reward is claimed, the popup keeps its present
        // look and stays on the tick list, so the next second tries again.
        if (CityGame.Of(this) is not { } game || game.TimedRewardsModelReadOnly.GetTimedRewardsDataReadOnly(TimedRewardsModel.FirstDayDefId) is not { Claimed: false } record)
        {
            return;
        }

        // Rounding up keeps the lock until the time has really run out: 0.2 seconds left gives 1,
        // still locked, while 0 or less gives at most 0 and unlocks.
        var remaining = (int)Math.Ceiling(record.GetClaimCountdown(game.DefinitionsModel.TimedRewards, game.CurrentTickDateTime).TotalSeconds);
        foreach (var o in ShowWhenLocked)
        {
            o.SetActive(remaining > 0);
        }

        foreach (var o in ShowWhenUnlocked)
        {
            o.SetActive(remaining <= 0);
        }

        if (remaining > 0)
        {
            RemainingText.Put(FormatRemainingTime(remaining, false, true, false));
        }
        else
        {
            // Nothing is left to count, so ticking ends here; the claim button now leads on.
            PresentationContext?.RemoveTickableBehaviour(this);
            _closeOnlyWithClaim = true;
        }
    }

    public override void OnCloseButtonClicked()
    {
        if (!_closeOnlyWithClaim)
        {
            base.OnCloseButtonClicked();
        }
    }

    /// <summary>One claim however often it is pressed; the hero is granted once the claim animation has run.</summary>
    public void OnClaimClicked()
    {
        // Comparing with true also turns the click away when there is no game, since the
        // conditional call then yields null.
        if (_claimClicked || CityGame.Of(this)?.TimedRewardsModelReadOnly.IsReadyForClaim(TimedRewardsModel.FirstDayDefId) != true)
        {
            return;
        }

        _claimClicked = true;
        LocalDelayedTask(
            () =>
            {
                // The order matters: the close block goes before the view is deactivated, and the
                // handler is registered before the command is added, so the event can't come
                // before anyone listens.
                _closeOnlyWithClaim = false;
                EventAggregatorGame?.RegisterOnce<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded, HandlerPriority.Normal);
                AddCommand(new ClaimTimedRewardInput { TimedRewardDefId = TimedRewardsModel.FirstDayDefId });
                DeactivateView(false);
            },
            ClaimDelay);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        _closeOnlyWithClaim = false;
        _claimClicked = false;
        _timeToRefresh = 1;
        // Joining comes before Refresh because Refresh may leave the list again at once, when the
        // hero is ready on opening.
        PresentationContext?.AddTickableBehaviour(this);
        Refresh();
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        PresentationContext?.RemoveTickableBehaviour(this);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        // Drops the one-time handler in case the event has not arrived by then.
        EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
    }

    /// <summary>The hero is revealed on its card; a timed reward has no summon, so no summary follows.</summary>
    private void OnHeroesAdded(HeroModel.OnHeroesAddedEvent e)
    {
        if (PresentationContext is { } context && e.Heroes.Count > 0)
        {
            NewLootModel.Of(context).ShowNewHeroes(null, e.Heroes, e.Heroes, false);
        }
    }

    public static void Build(SceneObject root, ScreenKit kit)
    {
        root.Fill();
        var popup = root.AddComponent<FirstDayRewardBehaviour>();
        var animator = root.AddComponent<PopupAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(root);
        var window = kit.Window(root, "Window", new Vector2(900, 700));
        window.Centre(new Vector2(900, 700));
        animator.Content = window;
        kit.Header(window, popup.Translate("FDR001") ?? "First-day hero", code: "FDR001");
        // The kit gets an empty handler because the real one is bound here and receives its popup
        // as p instead of capturing the local one.
        popup.CloseButton = Weapons.GearKit.Bind<ButtonElement, FirstDayRewardBehaviour>(kit.CloseButton(window, static () => { }), p => p.OnCloseButtonClicked());
        var column = kit.Column(kit.Body(window, top: 120), "Column", spacing: 26);
        kit.Paragraph(column, "About", popup.Translate("FDR002") ?? string.Empty, new Vector2(760, 120), 28);
        var frame = new SceneObject("Hero", column, rect: true).Sized(new Vector2(220, 220));
        kit.Picture(frame, kit.Widget("HeroFrameEpic"), Rgba.White, sliced: true);
        kit.Icon(frame, "Unknown", kit.Sprite("icons/badges", "BadgeQuestion"), new Vector2(150, 150));
        var locked = new SceneObject("Locked", column, rect: true).Sized(new Vector2(600, 90));
        popup.RemainingText = kit.Title(locked, string.Empty, 40, ScreenKit.TextGold);
        popup.ShowWhenLocked.Add(locked);
        var claim = kit.Button(column, "ClaimButton", popup.Translate("FDR003") ?? "Claim", ScreenKit.ButtonColour.Yellow, new Vector2(360, 100));
        Weapons.GearKit.Bind<ButtonElement, FirstDayRewardBehaviour>(claim, p => p.OnClaimClicked());
        popup.ShowWhenUnlocked.Add(claim.Owner);
    }
}
