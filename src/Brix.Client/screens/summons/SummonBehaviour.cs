/*
 * Hosts the three cages and keeps the screen locked from the start of a summon until its heroes
 * are claimed. Init files the cages by type, and activation and deactivation are passed on to
 * each. A play event from a cage locks the screen through OnSummonStarted, while
 * SummonAnimationBehaviour handles the same event to run the animation. OnSummonedHeroClaimedEvent
 * unlocks it through OnSummonFinished, and a refused summon takes the same way through Claimed.
 * The summary's request for ten more is handed to the matching cage as if its button had been
 * clicked.
 */
using Brix.Client.App.Audio;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Text;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The summon loop: the three cages, the summon animation, the chances help and the summon currencies. While
/// a summon is presented the screen is locked behind its click blocker and its close and help buttons rest.
/// </summary>
public sealed class SummonBehaviour : LoopBehaviour<ScreenProperties>, IScreenWithCurrencies
{
    /// <summary>
    /// Filled once in Init from the cage properties; a cage assigned later is not picked up.
    /// </summary>
    private readonly Dictionary<SummonType, CageBehaviour> _summonBehaviour = new();
    /// <summary>
    /// Lasts longer than the animation itself: it stays true through the reveal and the summary,
    /// until the heroes are claimed or the summon is refused.
    /// </summary>
    private bool _playingAnimation;

    public CageBehaviour? BasicSummon { get; set; }

    public CageBehaviour? GoldenSummon { get; set; }

    public CageBehaviour? FriendshipSummon { get; set; }

    public SceneObject? ClickBlockingBackground { get; set; }

    public ButtonElement? HelpButton { get; set; }

    public SummonAnimationBehaviour? SummonAnimation { get; set; }

    public Shop.Vip.VIPEnergyBar? EnergyBar { get; set; }

    public override CoreLoop LoopId => CoreLoop.Summon;

    public bool PlayingAnimation => _playingAnimation;

    /// <summary>
    /// The setter changes only the base value, so setting true during a summon still reads false
    /// until the summon is finished.
    /// </summary>
    public override bool IsInteractable
    {
        get => base.IsInteractable && !_playingAnimation;
        set => base.IsInteractable = value;
    }

    /// <summary>
    /// Gives null for a type without a cage, such as Shard, which Init does not add.
    /// </summary>
    public CageBehaviour? Cage(SummonType type) => _summonBehaviour.GetValueOrDefault(type);

    /// <summary>
    /// The prices of zero only name the currencies to show: basic keys, golden keys and hearts.
    /// </summary>
    public void ReDrawCurrencies() =>
        PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(
            this,
            [Price.GetCurrencyPrice(GameCurrencyId.BasicKey, 0), Price.GetCurrencyPrice(GameCurrencyId.GoldenKey, 0), Price.GetCurrencyPrice(GameCurrencyId.Hearts, 0)],
            TextAlignment.UpperCentre,
            1780);

    /// <summary>
    /// Closing is ignored during a summon, so the screen cannot be left through this button before
    /// the heroes are claimed.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        if (!_playingAnimation)
        {
            base.OnCloseButtonClicked();
        }
    }

    public void OnShowHelpClicked()
    {
        // IsInteractable also covers a running summon, so the help popup cannot open over one.
        if (IsInteractable)
        {
            PresentationContext?.PopupModel.OpenPopup(Popup.SummonTooltip, new SummonTooltipBehaviour.OpenProperties { FromPrefab = true });
        }
    }

    /// <summary>
    /// The cage properties must be assigned before this runs. A missing cage is left out, and the
    /// loops and lookups then pass over it.
    /// </summary>
    protected override void Init()
    {
        base.Init();
        Add(SummonType.Basic, BasicSummon);
        Add(SummonType.Golden, GoldenSummon);
        Add(SummonType.Friendship, FriendshipSummon);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        var events = EventAggregator;
        events?.Register<SummaryBehaviour.OnTenSummonClickedEvent>(OnTenSummonClickedHandler, HandlerPriority.Normal);
        events?.Register<SummonAnimationBehaviour.PlayBasicSummonAnimationEvent>(OnPlayBasicAnimation, HandlerPriority.Normal);
        events?.Register<SummonAnimationBehaviour.PlayGoldenSummonAnimationEvent>(OnPlayGoldenAnimation, HandlerPriority.Normal);
        events?.Register<SummonAnimationBehaviour.PlayFriendSummonAnimationEvent>(OnPlayFriendAnimation, HandlerPriority.Normal);
        events?.Register<SummonAnimationBehaviour.OnSummonedHeroClaimedEvent>(OnSummonedHeroClaimed, HandlerPriority.Normal);
        events?.Register<CageBehaviour.SummonRefusedEvent>(OnSummonRefused, HandlerPriority.Normal);
        // Hero additions come from the game's aggregator, not the screen's, so UnregisterEvents
        // has to remove this handler from the same one.
        EventAggregatorGame?.Register<HeroModel.OnHeroesAddedEvent>(OnHeroesAddedEvent, HandlerPriority.Normal);
    }

    /// <summary>
    /// Mirrors RegisterEvents line by line; a handler added there needs its counterpart here, or it
    /// stays registered after the screen lets go of its events.
    /// </summary>
    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        var events = EventAggregator;
        events?.Unregister<SummaryBehaviour.OnTenSummonClickedEvent>(OnTenSummonClickedHandler);
        events?.Unregister<SummonAnimationBehaviour.PlayBasicSummonAnimationEvent>(OnPlayBasicAnimation);
        events?.Unregister<SummonAnimationBehaviour.PlayGoldenSummonAnimationEvent>(OnPlayGoldenAnimation);
        events?.Unregister<SummonAnimationBehaviour.PlayFriendSummonAnimationEvent>(OnPlayFriendAnimation);
        events?.Unregister<SummonAnimationBehaviour.OnSummonedHeroClaimedEvent>(OnSummonedHeroClaimed);
        events?.Unregister<CageBehaviour.SummonRefusedEvent>(OnSummonRefused);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAddedEvent);
    }

    protected override void OnActivateStarted(ScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        foreach (var cage in _summonBehaviour.Values)
        {
            cage.OnActivateView();
        }
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        foreach (var cage in _summonBehaviour.Values)
        {
            cage.OnDeactivateView();
        }
    }

    private void Add(SummonType type, CageBehaviour? cage)
    {
        if (cage != null)
        {
            _summonBehaviour[type] = cage;
        }
    }

    private void OnPlayBasicAnimation(SummonAnimationBehaviour.PlayBasicSummonAnimationEvent e) => OnSummonStarted(SoundType.HeroSummon);

    private void OnPlayGoldenAnimation(SummonAnimationBehaviour.PlayGoldenSummonAnimationEvent e) => OnSummonStarted(SoundType.HeroHighLevelSummon);

    private void OnPlayFriendAnimation(SummonAnimationBehaviour.PlayFriendSummonAnimationEvent e) => OnSummonStarted(SoundType.HeroSummon);

    /// <summary>
    /// Shared start of the three machines, which differ only in sound: golden has its own, basic
    /// and friendship use the same one. The lock set here is released only by OnSummonFinished, so
    /// every summon must end in a claim or a refusal.
    /// </summary>
    private void OnSummonStarted(SoundType sound)
    {
        HideCurrencies();
        _playingAnimation = true;
        ClickBlockingBackground?.SetActive(true);
        EventAggregator?.Trigger(new MusicManager.RequestSoundTypeEvent { SoundType = sound });
    }

    private void OnSummonedHeroClaimed(SummonAnimationBehaviour.OnSummonedHeroClaimedEvent e) => OnSummonFinished();

    // A refused summon shows nothing: the cage settles and the screen unlocks at once.
    private void OnSummonRefused(CageBehaviour.SummonRefusedEvent e) => SummonAnimation?.Claimed();

    private void OnSummonFinished()
    {
        // A claim can arrive with no summon running, since the animation reports one whenever the
        // summary popup starts to close after an earlier summon. Such a claim must not bring the
        // currencies back a second time.
        if (!_playingAnimation)
        {
            return;
        }

        ClickBlockingBackground?.SetActive(false);
        _playingAnimation = false;
        ShowCurrencies();
    }

    /// <summary>
    /// By now the closing summary has already unlocked the screen through Claimed, so the cage can
    /// start afresh. The request is dropped if the screen is no longer active, or if the type has
    /// no cage.
    /// </summary>
    private void OnTenSummonClickedHandler(SummaryBehaviour.OnTenSummonClickedEvent e)
    {
        if (IsActive)
        {
            Cage(e.SummonType)?.OnTenSummonClicked();
        }
    }

    private void OnHeroesAddedEvent(HeroModel.OnHeroesAddedEvent e)
    {
        // Only heroes from the energy bar are revealed here, presented as a golden summon. Other
        // sources are ignored, as the cages reveal what they summoned through their own
        // OnHeroesArrived.
        if (e.HeroSource == HeroModel.HeroSource.EnergyBar)
        {
            SummonReveal.ShowNewHeroes(PresentationContext, SummonType.Golden, e, true, true);
        }
    }
}
