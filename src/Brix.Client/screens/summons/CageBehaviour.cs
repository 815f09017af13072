using Brix.Client.Screens.Framework;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// One summon machine's panel: its currency, the one and ten buttons and, for the basic and golden machines, the
/// free button with its countdown. A press checks price and storage, plays the summon animation and only then
/// issues the summon; the added heroes go to the reveal.
/// </summary>
public abstract class CageBehaviour : Behaviour
{
    private HeroModel.OnHeroesAddedEvent? _added;
    private bool _heroesPending;

    public CurrencyBehaviour? CurrencyBehaviour { get; set; }

    public PriceButtonElement? Release1Button { get; set; }

    public PriceButtonElement? Release10Button { get; set; }

    public ButtonElement? ReleaseFreeButton { get; set; }

    public Label? FreeText { get; set; }

    public CageView? View { get; set; }

    protected SummonOption _selectedSummonOption;

    /// <summary>The machine this cage draws from.</summary>
    public abstract Gacha Machine { get; }

    public abstract SummonType SummonType { get; }

    public SummonOption SelectedSummonOption => _selectedSummonOption;

    protected IGachasModel? Gachas => GameContext?.GachasModelReadOnly;

    public virtual void OnActivateView()
    {
        IsInteractable = true;
    }

    public virtual void OnDeactivateView()
    {
    }

    public abstract void OnOneSummonClicked();

    public abstract void OnTenSummonClicked();

    public void SetCurrencyType(GameCurrency currency)
    {
        if (GameContext is { } game)
        {
            CurrencyBehaviour?.SetCurrencyData(game.CurrencyModelReadOnly.GetCurrencyData(currency), false, true, null);
        }
    }

    public void ShowInsufficientStoragePopup() =>
        PresentationContext?.PopupModel.OpenPopup(Popup.InfoPopup, new InfoPopupBehaviour.OpenProperties { Title = Translate("BLD138"), Message = Translate("BLD140") });

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChangedHandler, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<CurrencyModel.OnCurrencyChangedEvent>(OnCurrencyChangedHandler);
        EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
        EventAggregator?.Unregister<SummonAnimationBehaviour.OnSummonAnimationFinished>(OnAnimationFinished);
    }

    protected virtual void OnCurrencyChangedHandler(CurrencyModel.OnCurrencyChangedEvent e)
    {
    }

    protected bool HasStorageFor(int heroes) => GameContext is { } game && SummonGame.Heroes(game).IsEnoughStorageCapacity(heroes);

    /// <summary>Locks the cage, raises its animation request and waits for the animation's end.</summary>
    protected void StartSummon(SummonOption option, bool isSingleSummon)
    {
        IsInteractable = false;
        _selectedSummonOption = option;
        EventAggregator?.RegisterOnce<SummonAnimationBehaviour.OnSummonAnimationFinished>(OnAnimationFinished, HandlerPriority.Normal);
        RaiseAnimationRequest(isSingleSummon);
    }

    protected abstract void RaiseAnimationRequest(bool isSingleSummon);

    /// <summary>The animation ended: the cage issues its summon command.</summary>
    protected abstract void OnCageSummonAnimationFinished();

    /// <summary>
    /// Issues the command with the heroes-added handler subscribed first. A refused command adds no heroes:
    /// the cage is then made usable again and the presentation ends, instead of leaving the screen locked.
    /// </summary>
    protected void IssueSummon(ICommandInputData input)
    {
        _added = null;
        _heroesPending = true;
        EventAggregatorGame?.RegisterOnce<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded, HandlerPriority.Normal);
        AddCommand(input);
        if (_heroesPending)
        {
            _heroesPending = false;
            EventAggregatorGame?.Unregister<HeroModel.OnHeroesAddedEvent>(OnHeroesAdded);
            IsInteractable = true;
            EventAggregator?.Trigger(new SummonRefusedEvent(SummonType));
            return;
        }

        OnHeroesArrived(_added!);
    }

    /// <summary>The heroes of the summon have been added.</summary>
    protected abstract void OnHeroesArrived(HeroModel.OnHeroesAddedEvent added);

    protected void Reveal(HeroModel.OnHeroesAddedEvent added)
    {
        IsInteractable = true;
        SummonReveal.ShowNewHeroes(PresentationContext, SummonType, added, _selectedSummonOption == SummonOption.Ten, false);
    }

    private void OnHeroesAdded(HeroModel.OnHeroesAddedEvent added)
    {
        _heroesPending = false;
        _added = added;
    }

    private void OnAnimationFinished(SummonAnimationBehaviour.OnSummonAnimationFinished _) => OnCageSummonAnimationFinished();

    /// <summary>A cage's summon command was refused and added no heroes.</summary>
    public sealed record SummonRefusedEvent(SummonType SummonType) : IEvent;
}
