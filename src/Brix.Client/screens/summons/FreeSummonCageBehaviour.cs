/*
 * Runs a summon machine's panel with paid single and ten summons and a timed free one. A click
 * passes its checks and calls StartSummon; when the animation ends, OnCageSummonAnimationFinished
 * picks the definition id and issues the command, and the added heroes come back through
 * OnHeroesArrived. The cached seconds to the next free summon decide which buttons show:
 * InvalidateButtons rereads them on events, and Tick does so between OnActivateView and
 * OnDeactivateView. While the twin is switched on, its prices and id replace the machine's own.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.BrixApplication;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Summons;

/// <summary>
/// The basic and golden cages: paid one and ten summons checked for price then storage, a free summon with its
/// countdown refreshed about once a second while the summon screen is shown, and a scripted tutorial twin.
/// </summary>
public abstract class FreeSummonCageBehaviour : CageBehaviour, ITickable
{
    /// <summary>
    /// Zero or less means the free summon is due. Tick then stops asking the model until
    /// InvalidateButtons reads a positive value again.
    /// </summary>
    private double _secondsToFreeSummon;
    private double _lastUpdate;
    /// <summary>
    /// Both prices are read once in Init and belong to the regular machine; the twin's are fetched
    /// at the click.
    /// </summary>
    private Price _oneSummonPrice;
    private Price _tenSummonPrice;
    private GachaDefData? _definition;

    public Image? NotificationIcon { get; set; }

    public double SecondsToFreeSummon => _secondsToFreeSummon;

    /// <summary>The machine's scripted twin, used while its override is on.</summary>
    protected abstract Gacha Twin { get; }

    protected abstract GameCurrency Currency { get; }

    /// <summary>Whether the free summon may be shown and counted down (the golden cage follows its free-summon lock).</summary>
    protected virtual bool FreeSummonEnabled => true;

    /// <summary>
    /// A missing context or a twin without an entry counts as not overridden.
    /// </summary>
    protected bool IsOverridden => PresentationContext is { } c && SummonSwitches.Overrider(c).GachaOverrided.GetValueOrDefault((int)Twin);

    public override void OnActivateView()
    {
        base.OnActivateView();
        PresentationContext?.AddTickableBehaviour(this);
    }

    public override void OnDeactivateView() => PresentationContext?.RemoveTickableBehaviour(this);

    public void Tick()
    {
        var now = FrameClock.Current.RealtimeSinceStartup;
        // Lets a refresh through only when more than one second has passed: after an update at
        // 10.0, a tick at 10.9 returns and one at 11.1 goes on.
        if (_secondsToFreeSummon <= 0 || now - _lastUpdate <= 1.0 || !FreeSummonEnabled || Gachas == null)
        {
            return;
        }

        _lastUpdate = now;
        var before = _secondsToFreeSummon;
        _secondsToFreeSummon = Gachas.SecondsToFreeGacha(Machine);
        InvalidateTime();
        // Buttons are switched only on the refresh where the countdown runs out, for example from
        // 0.6 to 0; other refreshes change just the text.
        if (before > 0 && _secondsToFreeSummon <= 0)
        {
            InvalidateButtons();
        }
    }

    public void OnFreeSummonClicked()
    {
        if (!IsInteractable)
        {
            return;
        }

        if (!HasStorageFor(1))
        {
            ShowInsufficientStoragePopup();
            return;
        }

        // Asks the model again at the click, since the cached seconds may be up to about a second
        // old.
        if (Gachas?.CheckFreeGacha(Machine) != true)
        {
            return;
        }

        StartSummon(SummonOption.Free, true);
    }

    public override void OnOneSummonClicked() => OnPaidSummonClicked(false);

    public override void OnTenSummonClicked() => OnPaidSummonClicked(true);

    public void InvalidateButtons()
    {
        if (Gachas == null)
        {
            return;
        }

        _secondsToFreeSummon = Gachas.SecondsToFreeGacha(Machine);
        // The free button and the single paid button exclude each other. With zero seconds left
        // but FreeSummonEnabled false, the paid one stays.
        var free = _secondsToFreeSummon <= 0 && FreeSummonEnabled;
        ReleaseFreeButton?.Owner.SetActive(free);
        NotificationIcon?.Owner.SetActive(free);
        Release1Button?.Owner.SetActive(!free);
        FreeText?.Owner.SetActive(!free);
        if (!free)
        {
            InvalidateTime();
        }
    }

    protected override void Init()
    {
        base.Init();
        SetCurrencyType(Currency);
        InvalidateButtons();
        // Zero lets the first tick refresh without waiting, once the clock itself is past one
        // second.
        _lastUpdate = 0;
        _definition = DefinitionsModel?.GachaDefModel.GetDefinition(Machine.ToString());
        if (Gachas != null)
        {
            _oneSummonPrice = Gachas.GetPriceForOneGacha(Machine);
            _tenSummonPrice = Gachas.GetPriceForTenGacha(Machine);
        }

        Release1Button?.DrawPrice(_oneSummonPrice, false);
        Release10Button?.DrawPrice(_tenSummonPrice, false);
    }

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<GachasModel.OnFreeGachaUsedEvent>(OnFreeGachaUsed, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<GachasModel.OnFreeGachaUsedEvent>(OnFreeGachaUsed);
    }

    protected override void OnCurrencyChangedHandler(CurrencyModel.OnCurrencyChangedEvent e)
    {
        InvalidateButtons();
        Release1Button?.InValidateLock();
        Release10Button?.InValidateLock();
    }

    protected override void OnCageSummonAnimationFinished()
    {
        // Falls back to the enum's number when no definition is found under the machine's name.
        var defId = _definition?.def_id ?? (int)Machine;
        // Read once before the command, so the id sent and the follow-up below agree even if the
        // override changes meanwhile.
        var scripted = IsOverridden;
        if (scripted)
        {
            defId = DefinitionsModel?.GachaDefModel.GetDefinition(Twin.ToString())?.def_id ?? (int)Twin;
        }

        // StartSummon stored this option before the animation; the last arm takes the free summon.
        IssueSummon(_selectedSummonOption switch
        {
            SummonOption.Ten => new GachaSummonCommandInputData { IsTen = true, GachaDefId = defId },
            SummonOption.One => new GachaSummonCommandInputData { IsTen = false, GachaDefId = defId },
            _ => new FreeGachaSummonCommandInputData { GachaDefId = defId },
        });
        if (scripted)
        {
            // The regular machine's free summon counts as used by the scripted one.
            AddCommand(new StartGachaTimerInput { GachaDefId = _definition?.def_id ?? (int)Machine });
            EventAggregator?.Trigger(new GachaOverriderModel.GachaOverrideRequestedEvent(Twin, false));
        }
    }

    protected override void OnHeroesArrived(HeroModel.OnHeroesAddedEvent added)
    {
        if (_selectedSummonOption == SummonOption.Ten)
        {
            Reveal(added);
        }
        else
        {
            // A single or free summon is revealed one frame later, and the cage stays locked until
            // then because Reveal unlocks it. In a scripted summon the timer command and override
            // event therefore go out before this reveal, whereas a ten summon is revealed before
            // them.
            LocalNextFrameTask(() => Reveal(added));
        }
    }

    protected virtual void InvalidateTime()
    {
        if (FreeText == null)
        {
            return;
        }

        // The cast drops the fraction, so 59.9 seconds shows as 59.
        FreeText.Text = FreeSummonEnabled
            ? Translate("BLD020", FormatRemainingTime((int)_secondsToFreeSummon, false, false, false)) ?? string.Empty
            : string.Empty;
    }

    private void OnFreeGachaUsed(GachasModel.OnFreeGachaUsedEvent e)
    {
        // The event is raised for other machines too, so only this cage's own id redraws the
        // buttons.
        if (e.GachaId == Machine)
        {
            InvalidateButtons();
        }
    }

    private void OnPaidSummonClicked(bool ten)
    {
        if (!IsInteractable || Gachas == null || GameContext == null)
        {
            return;
        }

        var price = IsOverridden
            ? ten ? Gachas.GetPriceForTenGacha(Twin) : Gachas.GetPriceForOneGacha(Twin)
            : ten ? _tenSummonPrice : _oneSummonPrice;
        // Price comes before storage, so a player short of both gets the currency request, not the
        // storage popup. Nothing is locked yet, so returning needs no undoing.
        if (!GameContext.PriceModelReadOnly.CheckAmount(price))
        {
            EventAggregator?.Trigger(new CurrencyBehaviour.CurrencyAddRequestedEvent(GameCurrency.Get(price.Id), false));
            return;
        }

        if (!HasStorageFor(ten ? 10 : 1))
        {
            ShowInsufficientStoragePopup();
            return;
        }

        // The second argument means a single summon, hence the negation.
        StartSummon(ten ? SummonOption.Ten : SummonOption.One, !ten);
    }
}
