using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Common;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// The market building's loop. It has no view of its own: opening it opens the "Market" popup on its market, and
/// it counts as open once that popup has opened; the popup closes it again.
/// </summary>
public sealed class MarketLoopBehaviour : LoopBehaviour<MarketLoopScreenProperties>
{
    [NotCopied] private bool _registered;
    [NotCopied] private bool _popupOpened;
    [NotCopied] private bool _completionPending;

    public override CoreLoop LoopId => CoreLoop.Market;

    public override bool UnloadSceneWhenScreenIsClosed => false;

    /// <summary>The market the loop asked its popup to show.</summary>
    public Market Requested { get; private set; } = MarketId.Base;

    /// <summary>A link or a currency bar may name the market to show ("market:4" or a "Markets" text id).</summary>
    public override void OpenWithUnknownProperties(UnknownPopupProperties properties)
    {
        ActivateView(new MarketLoopScreenProperties
        {
            MarketId = MarketsBehaviour.MarketFromLink(properties, DefinitionsModel),
            FromPrefab = properties.FromPrefab,
            ParentTransform = properties.ParentTransform,
            WithoutOpenAnimation = true,
        });
    }

    protected override void OnActivateStarted(MarketLoopScreenProperties? properties)
    {
        base.OnActivateStarted(properties);
        Requested = properties?.MarketId ?? MarketId.Base;
        if (properties != null)
        {
            properties.WithoutOpenAnimation = true;
        }

        if (!_registered)
        {
            _registered = true;
            EventAggregator?.Register<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted, HandlerPriority.Normal);
        }

        _popupOpened = false;
        _completionPending = false;
        PresentationContext?.PopupModel.OpenPopup(Popup.Market, new MarketsBehaviour.MarketOpenProperties { MarketId = Requested, FromPrefab = true });
    }

    protected override void OnLoopOpenCompleted()
    {
        if (_popupOpened)
        {
            base.OnLoopOpenCompleted();
        }
        else
        {
            _completionPending = true;
        }
    }

    protected override void OnDestroyHook()
    {
        if (_registered)
        {
            EventAggregator?.Unregister<OnPopupOpenCompletedEvent>(OnPopupOpenCompleted);
        }

        base.OnDestroyHook();
    }

    private void OnPopupOpenCompleted(OnPopupOpenCompletedEvent e)
    {
        if (e.PopupId != Popup.Market || !IsActive)
        {
            return;
        }

        _popupOpened = true;
        if (_completionPending)
        {
            _completionPending = false;
            base.OnLoopOpenCompleted();
        }
    }
}
