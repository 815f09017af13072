using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;
using QuillMoor.Online.Ads;

namespace Brix.Client.Screens.Guild;

/// <summary>
/// Asks whether to finish a running guild quest now: free once the price has come down to nothing, otherwise for gems
/// or a rewarded video within the daily limit. It only reports the choice, once, through the caller's callback.
/// </summary>
public sealed class GuildQuestSpeedupBehaviour : PopupBehaviour<GuildQuestSpeedupBehaviour.OpenProperties>, IScreenWithCurrencies
{
    public override PopupId PopupId => Popup.GuildQuestSpeedup;

    public TextButtonElement? FreeButton { get; set; }

    public PriceButtonElement? PriceButton { get; set; }

    public AdButtonElement? AdButton { get; set; }

    public Label? DescriptionText { get; set; }

    /// <summary>Plays a rewarded video for the analytics and ad placements; unset, the ad button plays it (or grants it to a VIP).</summary>
    public Action<string, string, Action<VideoAdStatus>>? ShowVideo { get; set; }

    public override void DeactivateView(bool withAnimation) => base.DeactivateView(false);

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (properties == null || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var row = game.GuildModel.QuestRow(properties.QuestDefId);
        DescriptionText.Put(Translate("GLD161", Translate(row.name) ?? row.name));
        var free = properties.Price.Amount < 1;
        FreeButton?.Owner.SetActive(free);
        PriceButton?.Owner.SetActive(!free);
        AdButton?.Owner.SetActive(!free);
        if (free)
        {
            return;
        }

        PriceButton?.DrawPrice(properties.Price, false);
        AdButton?.SetLimit(properties.VideoLimitPlacementType);
    }

    public void ReDrawCurrencies()
    {
        if (_openProperties is { } properties)
        {
            PresentationContext?.CurrenciesPresentationModel.ShowCurrenciesFromPrice(this, [properties.Price], TextAlignment.UpperCentre);
        }
    }

    /// <summary>The free or the paid speed-up; the gems are checked first, since the command pays without checking.</summary>
    public void OnSpeedupConfirmed()
    {
        if (_openProperties is not { } properties || CityGame.Of(this) is not { } game)
        {
            return;
        }

        if (properties.Price.Amount >= 1 && (PriceButton is { IsLocked: true } || !game.PriceModelReadOnly.CheckAmount(properties.Price)))
        {
            PriceButton?.ShowNegativeResponse(null);
            return;
        }

        Activate(properties, false);
        OnCloseButtonClicked();
    }

    public void OnSpeedupCanceled() => OnCloseButtonClicked();

    public void OnClickedVideoAd()
    {
        if (!IsInteractable || AdButton is { IsLocked: true } || _openProperties is not { } properties)
        {
            return;
        }

        IsInteractable = false;
        if (ShowVideo != null)
        {
            ShowVideo(properties.DwhPlacement, properties.AdPlacement, OnRewardedVideoFinished);
        }
        else
        {
            AdButton?.ShowVideo(OnRewardedVideoFinished, properties.DwhPlacement, properties.AdPlacement);
        }
    }

    public void OnRewardedVideoFinished(VideoAdStatus status)
    {
        if (!IsActive)
        {
            return;
        }

        IsInteractable = true;
        if (status != VideoAdStatus.Finished)
        {
            AdButton?.ShowNegativeResponse(Translate("BLD082"));
            return;
        }

        if (_openProperties is { } properties)
        {
            Activate(properties, true);
        }

        OnCloseButtonClicked();
    }

    // The callback goes at most once, so a second confirm or a late video cannot speed the quest up twice.
    private static void Activate(OpenProperties properties, bool withVideo)
    {
        var callback = properties.OnSpeedupActivated;
        properties.OnSpeedupActivated = null;
        callback?.Invoke(properties.QuestId, withVideo, properties.SpeedUpAt);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        public delegate void SpeedupActivatedDelegate(int questId, bool withVideo, DateTime speedUpAt);

        public int QuestId { get; set; }

        public int QuestDefId { get; set; }

        public Price Price { get; set; } = Price.GetGemPrice(0);

        public DateTime SpeedUpAt { get; set; }

        public string DwhPlacement { get; set; } = string.Empty;

        public string AdPlacement { get; set; } = string.Empty;

        public VideoLimitsModel.PlacementType VideoLimitPlacementType { get; set; }

        public SpeedupActivatedDelegate? OnSpeedupActivated { get; set; }
    }
}
