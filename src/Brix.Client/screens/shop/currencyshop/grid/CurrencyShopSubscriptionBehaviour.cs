/*
 * Fills a subscription card from its pack and opens the detail popup on a tap. SetSubscriptionPack
 * reads price and basic reward from the products model, keeps them in fields and draws everything
 * from them and the definition row. OnDetailClicked hands the same stored values to the popup, so
 * it does nothing until a pack has been set. Nothing here listens for changes: a new state shows
 * only after another SetSubscriptionPack call.
 */
using System.Globalization;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Shop.Offers;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Shop.CurrencyShops;

/// <summary>
/// A subscription card: its basic reward (VIP level 0), the kind's colours (green for gems, blue for shards),
/// the period, the state the backend reported and the free corner while the free one was never bought.
/// </summary>
public sealed class CurrencyShopSubscriptionBehaviour : Behaviour
{
    public static readonly Rgba GemPeriodColour = new(0, 76 / 255f, 42 / 255f, 1);
    public static readonly Rgba ShardPeriodColour = new(0, 38 / 255f, 76 / 255f, 1);

    [NotCopied] private Price _price;
    [NotCopied] private ISubscriptionDataReadOnly? _subscriptionPack;
    [NotCopied] private Reward _reward;
    [NotCopied] private float _cameraDepth;

    public Image? Icon { get; set; }

    public Image? HeaderImage { get; set; }

    public Label? Text { get; set; }

    public Label? ShardsText { get; set; }

    public Label? StateText { get; set; }

    public Label? PeriodText { get; set; }

    public SceneObject? ActivePanel { get; set; }

    public SceneObject? ShardsPanel { get; set; }

    public SceneObject? GemsPanel { get; set; }

    public SceneObject? FreeCornerPanel { get; set; }

    public ButtonElement? DetailButton { get; set; }

    /// <summary>Header colours by kind: gems and shards; light tints, so the period's dark green and dark blue ink reads on them.</summary>
    public (Rgba Gem, Rgba Shard) HeaderColours { get; set; } = (new Rgba(0.62f, 0.95f, 0.7f), new Rgba(0.66f, 0.82f, 1f));

    public Func<Reward, Brix.Engine.Rendering.Sprite?>? IconLookup { get; set; }

    public ISubscriptionDataReadOnly? SubscriptionPack => _subscriptionPack;

    public Reward Reward => _reward;

    public void SetSubscriptionPack(ISubscriptionDataReadOnly subscription, float depth)
    {
        ArgumentNullException.ThrowIfNull(subscription);
        // A game context must exist by now; unlike the tap handler, this method has no quiet way
        // out without one.
        var products = ShopGame.Of(GameContext!).ProductsModel;
        (_subscriptionPack, _cameraDepth) = (subscription, depth + 1);
        _price = products.GetSubscriptionPackPrice(subscription.DefId);
        _reward = products.GetSubscriptionPackBasicReward(subscription.DefId);
        var row = subscription.Definition;
        if (Icon != null)
        {
            // With no lookup or no picture found, the sprite becomes null, so a reused card does
            // not keep the previous reward's icon.
            Icon.Sprite = IconLookup?.Invoke(_reward);
        }

        // The same amount goes to both labels, for example "500" and "500x"; the invariant culture
        // keeps the digits the same on every device.
        Text.Put(_reward.Amount.ToString(CultureInfo.InvariantCulture));
        ShardsText.Put(_reward.Amount.ToString(CultureInfo.InvariantCulture) + "x");
        // All panels are set back first, since a card filled a second time may have had the other
        // kind's panel or the active mark showing.
        ActivePanel?.SetActive(false);
        ShardsPanel?.SetActive(false);
        GemsPanel?.SetActive(false);
        FreeCornerPanel?.SetActive(row.free_badge && subscription.NeverBought);
        // Only the exact text "Gem" selects the gem look; any other type is drawn as shards.
        var gem = row.type == "Gem";
        if (HeaderImage != null)
        {
            HeaderImage.Colour = gem ? HeaderColours.Gem : HeaderColours.Shard;
        }

        if (PeriodText != null)
        {
            PeriodText.Colour = gem ? GemPeriodColour : ShardPeriodColour;
        }

        (gem ? GemsPanel : ShardsPanel)?.SetActive(true);
        // This must follow the free corner's own rule above: an active subscription hides the
        // corner even when the pack counts as never bought.
        if (subscription.State == SubscriptionSessionData.ACTIVE)
        {
            ActivePanel?.SetActive(true);
            FreeCornerPanel?.SetActive(false);
        }

        // The range test relies on the numeric order of the state constants, so a state inserted
        // between these two would also get its name shown here.
        if (subscription.State is >= SubscriptionSessionData.PROCESSING and <= SubscriptionSessionData.IN_GRACE)
        {
            StateText.Put(CurrencyShopSubscriptionDetailBehaviour.StateName(subscription.State));
        }

        // Other period values leave the label's text untouched; only its colour has been set.
        if (row.period is "Weekly" or "Monthly")
        {
            PeriodText.Put(Translate(row.period == "Weekly" ? "PCK009" : "PCK010"));
        }
    }

    /// <summary>The subscription's detail over the shop.</summary>
    public void OnDetailClicked()
    {
        if (_subscriptionPack != null && PresentationContext is { } context)
        {
            // Price and reward are those read when the card was filled, not looked up again at the
            // tap.
            context.PopupModel.OpenPopup(Popup.SubscriptionDetail, new CurrencyShopSubscriptionDetailBehaviour.OpenProperties
            {
                Price = _price,
                Reward = _reward,
                SubscriptionPack = _subscriptionPack,
                OverrideCameraDepth = _cameraDepth,
                FromPrefab = true,
            });
        }
    }
}
