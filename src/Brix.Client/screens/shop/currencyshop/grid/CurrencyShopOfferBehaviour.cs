/*
 * Shows one offer and keeps its countdown current while it runs. SetData stores the offer,
 * registers the cell for ticks and draws once; Tick then compares the offer's end with the game
 * clock. At zero Tick unregisters the cell and sets the expired flag, which makes OnClick ignore
 * taps. Calling SetData again starts the cycle afresh.
 */
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Offers;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.BrixApplication;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>An active offer in the grid: its picture, name and the time left; a tap opens the offer's popup until it runs out.</summary>
public sealed class CurrencyShopOfferBehaviour : Behaviour, ITickable
{
    [NotCopied] private IOfferDataReadOnly? _offerData;
    [NotCopied] private float _cameraDepth;
    [NotCopied] private bool _expired;
    [NotCopied] private bool _ticking;

    public Image? OfferIcon { get; set; }

    public Label? RemainingTime { get; set; }

    public Label? Title { get; set; }

    /// <summary>The offer's picture by its icon id; the screen supplies it from its art.</summary>
    public Func<string, Brix.Engine.Rendering.Sprite?>? IconLookup { get; set; }

    public IOfferDataReadOnly? OfferData => _offerData;

    public bool Expired => _expired;

    public void SetData(IOfferDataReadOnly offer, float depth)
    {
        ArgumentNullException.ThrowIfNull(offer);
        (_offerData, _cameraDepth) = (offer, depth + 1);
        if (!string.IsNullOrEmpty(offer.DefData.icon) && OfferIcon != null && IconLookup?.Invoke(offer.DefData.icon) is { } sprite)
        {
            OfferIcon.Sprite = sprite;
        }

        Title?.Put(Translate(offer.DefData.name));
        // The flag is cleared and ticking started before the first Tick, because that Tick may
        // find the offer already over and must be able to set the flag and unregister the cell.
        _expired = false;
        StartTicking();
        Tick();
    }

    public void Tick()
    {
        if (_offerData == null || GameContext is not { } game)
        {
            return;
        }

        var remaining = _offerData.GetRemainingTime(game.CurrentTickDateTime).TotalSeconds;
        // Exactly zero counts as over, while 0.4 seconds left still draws a countdown.
        if (remaining <= 0)
        {
            StopTicking();
            RemainingTime?.Put(Translate("BLD071"));
            _expired = true;
            return;
        }

        RemainingTime?.Put(Translate("PCK007", OfferPopups.RemainingText(this, _offerData)));
    }

    public void OnClick()
    {
        if (_expired || _offerData == null || PresentationContext is not { } context)
        {
            return;
        }

        OfferPopups.OpenOfferPopup(context.PopupModel, null, _cameraDepth, _offerData);
    }

    private void StartTicking()
    {
        // The flag keeps repeated SetData calls from registering the cell twice. Without a
        // presentation context it stays false, so a later SetData can try again.
        if (!_ticking && PresentationContext is { } context)
        {
            _ticking = true;
            context.AddTickableBehaviour(this);
        }
    }

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            PresentationContext?.RemoveTickableBehaviour(this);
        }
    }
}
