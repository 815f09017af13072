using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Rendering;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Common;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Squads;

/// <summary>
/// Offers a power boost for the squad of the coming fight, for gems or for a rewarded video. It neither pays nor
/// stores anything: it announces the choice, and the screen that prepared the offer issues its boost command.
/// </summary>
public sealed class SquadBoostPopupBehaviour : PopupBehaviour<SquadBoostPopupBehaviour.OpenProperties>, IScreenWithCurrencies
{
    [NotCopied] private OpenProperties? _properties;

    public Camera? Camera { get; set; }

    public PriceButtonElement? GemButton { get; set; }

    public AdButtonElement? AdButtonElement { get; set; }

    public Label? SquadPowerCurrent { get; set; }

    public Label? SquadPowerBoosted { get; set; }

    /// <summary>Plays a rewarded video for the analytics and ad placements; unset, the ad button plays it (or grants it to a VIP).</summary>
    public Action<string, string, Action<VideoAdStatus>>? ShowVideo { get; set; }

    public override PopupId PopupId => Popup.SquadBoostPopup;

    protected override bool IsFromPrefab => true;

    public void ReDrawCurrencies()
    {
        if (_properties?.Price is { } price)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, [price], TextAlignment.UpperCentre);
        }
    }

    public void OnClickedGems()
    {
        if (GemButton is { IsLocked: true })
        {
            return;
        }

        EventAggregator?.Trigger(new BoostActivatedEvent { WithVideo = false });
        DeactivateView(true);
    }

    public void OnClickedVideoAd()
    {
        if (_properties == null || AdButtonElement is { IsLocked: true })
        {
            return;
        }

        void Done(VideoAdStatus status)
        {
            if (status == VideoAdStatus.Finished)
            {
                EventAggregator?.Trigger(new BoostActivatedEvent { WithVideo = true });
                DeactivateView(true);
            }
            else
            {
                AdButtonElement?.ShowNegativeResponse(Translate("BLD082"));
            }
        }

        if (ShowVideo != null)
        {
            ShowVideo(_properties.DwhPlacement, _properties.AdPlacement, Done);
        }
        else if (AdButtonElement != null)
        {
            AdButtonElement.ShowVideo(Done, _properties.DwhPlacement, _properties.AdPlacement);
        }
    }

    public void OnClose() => DeactivateView(true);

    protected override void Init()
    {
        base.Init();
        CloseButton?.OnClickEvent.AddListener(OnClose);
        GemButton?.OnClickEvent.AddListener(OnClickedGems);
        AdButtonElement?.OnClickEvent.AddListener(OnClickedVideoAd);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        PopupLayering.LiftAboveParent(Owner);
        _properties = properties ?? new OpenProperties();
        if (_properties.Price is { } price)
        {
            GemButton?.DrawPrice(price, false);
        }

        var game = GameContext as GameContext;
        var remaining = game?.VideoLimitsModel.GetRemainingLimit(_properties.VideoLimitPlacementType) ?? 0;
        AdButtonElement?.SetText(Translate("SQD013") ?? "SQD013");
        AdButtonElement?.SetLimit(_properties.VideoLimitPlacementType);
        AdButtonElement?.Refresh();
        if (remaining <= 0)
        {
            AdButtonElement?.Lock(LockType.LimitReached, Translate("SQD014"), false, null);
        }

        if (Camera != null && PopupModel != null)
        {
            Camera.Depth = PopupModel.GetTopMostCameraDepth() + 1;
        }

        SquadPowerCurrent?.Text = NumberFormatter.ToFormattedString(_properties.SquadPowerCurrent);
        SquadPowerBoosted?.Text = NumberFormatter.ToFormattedString(_properties.SquadPowerBoosted);
    }

    /// <summary>The offer: its price, its video placements and the squad power before and after.</summary>
    public sealed class OpenProperties : ScreenProperties
    {
        public Price? Price { get; set; }

        public string DwhPlacement { get; set; } = string.Empty;

        public string AdPlacement { get; set; } = string.Empty;

        public VideoLimitsModel.PlacementType VideoLimitPlacementType { get; set; }

        public double SquadPowerCurrent { get; set; }

        public double SquadPowerBoosted { get; set; }
    }

    /// <summary>The player took the boost, with a video or for the price.</summary>
    public sealed class BoostActivatedEvent : IEvent
    {
        public bool WithVideo { get; init; }
    }
}
