using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Vip;
using Brix.Engine.Core;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.Offers;

/// <summary>
/// The subscription detail popup "SubscriptionDetail": the subscription's title, its daily reward at VIP 0,
/// the description, the renewal period, the VIP experience of its product and the state the backend reported.
/// </summary>
public sealed class CurrencyShopSubscriptionDetailBehaviour : PopupBehaviour<CurrencyShopSubscriptionDetailBehaviour.OpenProperties>
{
    public Label? TitleText { get; set; }

    public Label? DescriptionText { get; set; }

    public Label? PeriodText { get; set; }

    public Label? StateText { get; set; }

    public VIPCurrencyShopPanelBehaviour? VipCurrencyShopPanelBehaviour { get; set; }

    public SceneObject? FreeCornerPanel { get; set; }

    public RewardSlotsRow? Reward { get; set; }

    public override PopupId PopupId => Popup.SubscriptionDetail;

    protected override bool IsFromPrefab => true;

    /// <summary>The text of a reported state; none while the subscription was never bought.</summary>
    public static string StateName(int state) => state switch
    {
        SubscriptionSessionData.ACTIVE => "Active",
        SubscriptionSessionData.CANCELLED => "Cancelled",
        SubscriptionSessionData.EXPIRED => "Expired",
        SubscriptionSessionData.IN_GRACE => "In grace",
        SubscriptionSessionData.PROCESSING => "Processing",
        _ => string.Empty,
    };

    protected override void Init()
    {
        base.Init();
        Reward = OfferRewardSlots.Rebind(Reward, Owner);
        CloseButton?.OnClickEvent.RemoveAllListeners();
        CloseButton?.OnClickEvent.AddListener(OnCloseButtonClicked);
    }

    protected override void OnActivateStarted(OpenProperties? properties)
    {
        base.OnActivateStarted(properties);
        if (properties?.SubscriptionPack is not { } subscription || CityGame.Of(this) is not { } game)
        {
            return;
        }

        var row = subscription.Definition;
        var product = game.DefinitionsModel.ProductsDefModel.GetDefinition(row.product_id)!;
        TitleText.Put(Translate(row.name));
        var amount = properties.Reward.Amount;
        DescriptionText.Put(row.type == "Gem" ? Translate(row.description, amount) : amount.ToString(CultureInfo.InvariantCulture) + "x " + Translate(row.description));
        PeriodText.Put(Translate(row.period == "Weekly" ? "PCK020" : "PCK021"));
        VipCurrencyShopPanelBehaviour?.SetData(product.vip_xp);
        StateText.Put(StateName(subscription.State));
        FreeCornerPanel?.SetActive(row.free_badge && subscription.NeverBought && subscription.State != SubscriptionSessionData.ACTIVE);
        Reward?.Show(game, properties.Reward.Amount > 0 ? [properties.Reward] : []);
    }

    public sealed class OpenProperties : ScreenProperties
    {
        /// <summary>0 or less keeps the popup camera's own depth.</summary>
        public float OverrideCameraDepth { get; set; }

        public Price Price { get; set; }

        public Reward Reward { get; set; }

        public ISubscriptionDataReadOnly? SubscriptionPack { get; set; }
    }
}
