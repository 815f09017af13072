/*
 * Times the cage animation of a summon and reports when it has ended and when its heroes have been
 * claimed. A play event leads to Play, which schedules OpenAnimation, which in turn schedules
 * FinishAnimation; the two task fields show which step is pending. A tap seen by Tick cuts the
 * wait short but still goes through FinishAnimation, so OnSummonAnimationFinished is sent either
 * way. The cage then stays open until Claimed settles it.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using QuillMoor.Common;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// Plays a summon on the summon screen: the cage rattles, opens after <see cref="OpenDelay"/> and the summon
/// ends <see cref="SummonDelay"/> later, then the cage issues its command; a tap skips to the end at once.
/// </summary>
public sealed class SummonAnimationBehaviour : Behaviour, ITickable
{
    private bool _isSingleSummon;
    /// <summary>
    /// The cage of the latest summon. It is kept after the claim, so null means that no cage has
    /// been played yet.
    /// </summary>
    private CageView? _currentCage;
    private IDelayedTask? _delayedCallStart;
    private IDelayedTask? _delayedCallOpen;
    /// <summary>
    /// Set by the first tap and cleared in FinishAnimation. While it is set, Tick ignores further
    /// taps and OpenAnimation takes its short path.
    /// </summary>
    private bool _isSkipRequested;

    /// <summary>The summon scene's own effect (its flash behind the cages).</summary>
    public SummonFlash? Animator { get; set; }

    public CageView? BasicCage { get; set; }

    public CageView? GoldenCage { get; set; }

    public CageView? FriendCage { get; set; }

    /// <summary>
    /// Seconds of rattling before the cage opens. With the defaults an untouched summon lasts 0.9 +
    /// 0.6 = 1.5 seconds.
    /// </summary>
    public float OpenDelay { get; set; } = 0.9f;

    public float SummonDelay { get; set; } = 0.6f;

    /// <summary>
    /// True from Play until FinishAnimation. It is already false while the heroes are being
    /// revealed, when the summon screen is still locked.
    /// </summary>
    public bool IsAnimating => _delayedCallStart != null || _delayedCallOpen != null;

    public void Tick()
    {
        if (_isSkipRequested || !Host.Input.PressedThisFrame)
        {
            return;
        }

        _isSkipRequested = true;
        if (_delayedCallStart != null)
        {
            // The pending task is stopped and its step called directly, so the step does not run
            // again when the delay is over. OpenAnimation sees the skip flag and finishes at once,
            // leaving _delayedCallOpen null, so the block below does not finish a second time.
            _delayedCallStart.Kill(false);
            OpenAnimation();
        }

        // Reached with a task pending only when the tap comes after the cage has opened. For
        // example, a tap at 1.2 seconds drops the last 0.3, without the skip triggers.
        if (_delayedCallOpen != null)
        {
            _delayedCallOpen.Kill(false);
            FinishAnimation();
        }
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregator;
        events?.Register<PlayBasicSummonAnimationEvent>(PlayBasicAnimation, HandlerPriority.Normal);
        events?.Register<PlayGoldenSummonAnimationEvent>(PlayGoldenAnimation, HandlerPriority.Normal);
        events?.Register<PlayFriendSummonAnimationEvent>(PlayFriendAnimation, HandlerPriority.Normal);
        events?.Register<OnPopupCloseStartedEvent>(OnPopupCloseStarted, HandlerPriority.Normal);
        events?.Register<City.NewHeroesBehaviour.ClaimClickedEvent>(OnRevealClaimed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregator;
        events?.Unregister<PlayBasicSummonAnimationEvent>(PlayBasicAnimation);
        events?.Unregister<PlayGoldenSummonAnimationEvent>(PlayGoldenAnimation);
        events?.Unregister<PlayFriendSummonAnimationEvent>(PlayFriendAnimation);
        events?.Unregister<OnPopupCloseStartedEvent>(OnPopupCloseStarted);
        events?.Unregister<City.NewHeroesBehaviour.ClaimClickedEvent>(OnRevealClaimed);
    }

    private void PlayBasicAnimation(PlayBasicSummonAnimationEvent e) => Play(BasicCage, "summonBasic", e.IsSingleSummon);

    private void PlayGoldenAnimation(PlayGoldenSummonAnimationEvent e) => Play(GoldenCage, "summonGolden", e.IsSingleSummon);

    private void PlayFriendAnimation(PlayFriendSummonAnimationEvent e) => Play(FriendCage, "summonFriend", e.IsSingleSummon);

    private void Play(CageView? cage, string trigger, bool isSingleSummon)
    {
        _currentCage = cage;
        _isSingleSummon = isSingleSummon;
        Animator?.SetTrigger(trigger);
        cage?.SetTrigger("cageLoop");
        // Ticks are needed only while a summon plays; FinishAnimation removes the behaviour again,
        // so later taps are not read as skips.
        PresentationContext?.AddTickableBehaviour(this);
        _delayedCallStart = LocalDelayedTask(OpenAnimation, OpenDelay);
    }

    private void OpenAnimation()
    {
        if (IsInvalid)
        {
            return;
        }

        // Cleared before the branch so that only one of the two tasks counts as pending.
        _delayedCallStart = null;
        if (_isSkipRequested)
        {
            Animator?.SetTrigger("summonSkip");
            _currentCage?.SetTrigger("cageSkip");
            FinishAnimation();
            return;
        }

        _currentCage?.SetTrigger("cageOpen");
        _delayedCallOpen = LocalDelayedTask(FinishAnimation, SummonDelay);
    }

    private void FinishAnimation()
    {
        PresentationContext?.RemoveTickableBehaviour(this);
        // Without this reset Tick would return early in the next summon and it could not be
        // skipped.
        _isSkipRequested = false;
        _delayedCallOpen = null;
        EventAggregator?.Trigger(new OnSummonAnimationFinished());
    }

    private void OnPopupCloseStarted(OnPopupCloseStartedEvent e)
    {
        // Closing the summary counts as the claim, whichever button closed it. This happens at the
        // start of the close, before the summary sends any request for ten more.
        if (e.PopupId == Popup.SummaryHeroes && _currentCage != null)
        {
            Claimed();
        }
    }

    /// <summary>The summon's heroes were taken: the cage settles and the screen unlocks.</summary>
    public void Claimed()
    {
        // Cage and effect are optional here, but the event is sent regardless, because the summon
        // screen waits for it to unlock.
        _currentCage?.SetTrigger("cageClaimed");
        Animator?.SetTrigger("summonClaimed");
        EventAggregator?.Trigger(new OnSummonedHeroClaimedEvent());
    }

    private void OnRevealClaimed(City.NewHeroesBehaviour.ClaimClickedEvent e) => OnClaimClicked();

    /// <summary>A single summon's reveal was claimed (the new-heroes popup's claim button).</summary>
    public void OnClaimClicked()
    {
        // After a ten summon this claim is ignored and the cage waits for the summary popup to
        // close instead.
        if (_isSingleSummon && _currentCage != null)
        {
            Claimed();
        }
    }

    public sealed record PlayBasicSummonAnimationEvent(bool IsSingleSummon) : IEvent;

    public sealed record PlayGoldenSummonAnimationEvent(bool IsSingleSummon) : IEvent;

    public sealed record PlayFriendSummonAnimationEvent(bool IsSingleSummon) : IEvent;

    public sealed record OnSummonAnimationFinished : IEvent;

    public sealed record OnSummonedHeroClaimedEvent : IEvent;
}
