using QuillMoor.BrixApplication;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// An offer popup with a countdown: it ticks every frame from <see cref="StartTicking"/> until it stops itself,
/// starts closing or is destroyed, and hears every pack claim while it shows.
/// </summary>
public abstract class TickingOfferPopupBehaviour<TProperties> : OfferPopupBehaviour<TProperties>, ITickable
    where TProperties : Framework.ScreenProperties, new()
{
    private bool _ticking;

    /// <summary>Every frame between <see cref="StartTicking"/> and <see cref="StopTicking"/>.</summary>
    public abstract void Tick();

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        EventAggregatorGame?.Register<OffersModel.OnClaimOfferPackEvent>(OnClaimOfferPack, HandlerPriority.Normal);
    }

    protected override void UnregisterEvents()
    {
        base.UnregisterEvents();
        EventAggregatorGame?.Unregister<OffersModel.OnClaimOfferPackEvent>(OnClaimOfferPack);
    }

    /// <summary>Some pack was claimed; the popup decides whether it was its own.</summary>
    protected abstract void OnClaimOfferPack(OffersModel.OnClaimOfferPackEvent e);

    /// <summary>Starts the frame ticks; a second call while ticking adds nothing.</summary>
    protected void StartTicking()
    {
        if (!_ticking)
        {
            _ticking = true;
            PresentationContext?.AddTickableBehaviour(this);
        }
    }

    protected void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableBehaviour(this);
        }
    }

    protected override void OnDeactivateStarted()
    {
        base.OnDeactivateStarted();
        StopTicking();
    }

    protected override void OnDestroyHook()
    {
        StopTicking();
        base.OnDestroyHook();
    }
}
