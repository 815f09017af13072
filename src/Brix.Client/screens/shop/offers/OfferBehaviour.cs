/*
 * Activation hides both layouts, then shows the one the subtype selects and hands it the offer
 * together with the popup's sorting order. From there the chosen layout builds the packs and runs
 * its own countdown.
 */
using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>The offer popup "Offer" of the subtypes Default (first layout) and Default2 (second layout).</summary>
public sealed class OfferBehaviour : OfferPopupBehaviour<OfferBehaviour.OpenProperties>
{
    public OfferContentBehaviour? Content1 { get; set; }

    public OfferContentBehaviour? Content2 { get; set; }

    public OfferContentBehaviour? Shown { get; private set; }

    public override PopupId PopupId => Popup.Offer;

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        // Both go dark before the null check, so opening without an offer leaves neither layout
        // visible.
        Content1?.Owner.SetActive(false);
        Content2?.Owner.SetActive(false);
        if (properties?.OfferData is not { } offer)
        {
            return;
        }

        // Only Default picks the first layout; any other subtype falls to the second.
        Shown = properties.OfferSubtype == OfferSubType.Default ? Content1 : Content2;
        Shown?.Owner.SetActive(true);
        Shown?.SetData(offer, SortingOrder);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public float CameraDepth { get; set; }

        public IOfferDataReadOnly? OfferData { get; set; }

        public OfferSubType OfferSubtype { get; set; }
    }
}
