using Brix.Client.Screens.Framework;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>The beginner pack popup "OfferLevelPackBeginner": one layout per beginner subtype, showing the offer's single pack.</summary>
public sealed class OfferLevelPackBeginnerBehaviour : TickingOfferPopupBehaviour<OfferLevelPackBeginnerBehaviour.OpenProperties>
{
    // One property per layout: component references inside tuples are not remapped when the template is copied.
    public OfferLevelPackBeginnerContentBehaviour? BeginnerContent { get; set; }

    public OfferLevelPackBeginnerContentBehaviour? Beginner2Content { get; set; }

    public OfferLevelPackBeginnerContentBehaviour? Beginner3Content { get; set; }

    /// <summary>The layout of each beginner subtype.</summary>
    public IEnumerable<(OfferSubType Subtype, OfferLevelPackBeginnerContentBehaviour? Content)> OfferContentForSubTypes =>
        [(OfferSubType.Beginner, BeginnerContent), (OfferSubType.Beginner2, Beginner2Content), (OfferSubType.Beginner3, Beginner3Content)];

    public OfferLevelPackBeginnerContentBehaviour? Shown { get; private set; }

    public override PopupId PopupId => Popup.OfferLevelPackBeginner;

    public override void Tick()
    {
        if (Shown != null && !IsInvalid && !Shown.Refresh())
        {
            StopTicking();
        }
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        Shown = null;
        foreach (var (subtype, content) in OfferContentForSubTypes)
        {
            if (content == null)
            {
                continue;
            }

            content.Owner.SetActive(false);
            if (properties?.OfferData is { } offer && subtype == properties.OfferSubtype && offer.Packs.FirstOrDefault() is { } pack)
            {
                content.Owner.SetActive(true);
                Shown = content;
                content.SetData(offer, pack, SortingOrder);
            }
        }

        if (Shown != null)
        {
            StartTicking();
        }

        Tick();
    }

    // The pack widget turns itself on the claim; the countdown line follows it a frame later.
    protected override void OnClaimOfferPack(OffersModel.OnClaimOfferPackEvent e) => LocalNextFrameTask(() => Shown?.Refresh());

    public sealed class OpenProperties : ScreenProperties
    {
        public float CameraDepth { get; set; }

        public IOfferDataReadOnly? OfferData { get; set; }

        public OfferSubType OfferSubtype { get; set; }
    }
}
