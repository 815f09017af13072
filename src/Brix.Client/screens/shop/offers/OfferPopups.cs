using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>The one entry point that opens an offer in the popup of its subtype.</summary>
public static class OfferPopups
{
    /// <summary>Offer popups are made from their templates.</summary>
    public const bool IsFromPrefab = true;

    public static void OpenOfferPopup(PopupModel popupModel, IPopupProcessor? processor, float cameraDepth, IOfferDataReadOnly offer)
    {
        ArgumentNullException.ThrowIfNull(popupModel);
        ArgumentNullException.ThrowIfNull(offer);
        var subtype = offer.DefData.Subtype();
        switch (subtype)
        {
            case OfferSubType.Default or OfferSubType.Default2:
                popupModel.OpenPopup(Popup.Offer, new OfferBehaviour.OpenProperties { CameraDepth = cameraDepth, OfferData = offer, OfferSubtype = subtype, FromPrefab = IsFromPrefab }, processor);
                break;
            case OfferSubType.Beginner or OfferSubType.Beginner2 or OfferSubType.Beginner3:
                popupModel.OpenPopup(Popup.OfferLevelPackBeginner, new OfferLevelPackBeginnerBehaviour.OpenProperties { CameraDepth = cameraDepth, OfferData = offer, OfferSubtype = subtype, FromPrefab = IsFromPrefab }, processor);
                break;
            default:
                popupModel.OpenPopup(Popup.OfferTimed, new OfferTimedBehaviour.OpenProperties { CameraDepth = cameraDepth, OfferData = offer, FromPrefab = IsFromPrefab }, processor);
                break;
        }
    }

    /// <summary>The offer's remaining time in the standard form.</summary>
    public static string RemainingText(Behaviour screen, IOfferDataReadOnly offer) =>
        City.CityGame.Remaining(screen.PresentationContext, Seconds(screen, offer));

    /// <summary>Whole seconds left at the game's current time; negative once over.</summary>
    public static int Seconds(Behaviour screen, IOfferDataReadOnly offer) =>
        screen.GameContext is { } game ? (int)Math.Floor(offer.GetRemainingTime(game.CurrentTickDateTime).TotalSeconds) : 0;
}
