/*
 * Shows one chest and runs its purchase. Build creates the widgets, SetData fills in the icon,
 * price and rewards, and Refresh redraws only what a purchase changes: the count and the sold-out
 * state. OnBuy sends the buy command at once, then waits RewardDelay before it opens the reward
 * popup and releases the button. The _buying flag spans that wait and keeps a second press from
 * sending another command.
 */
using System.Numerics;
using Brix.Client.Screens.City;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Text;
using Brix.Engine.Ui;
using QuillMoor.Game;

namespace Brix.Client.Screens.Events;

/// <summary>
/// One chest of a sale: its picture, rewards, the price button with the purchases made against the limit, and
/// the sold-out mark. The price button stays locked from a purchase until its reward popup opens.
/// </summary>
public sealed class ChestEventDetailItemBehaviour : Behaviour
{
    /// <summary>
    /// The wait between sending the buy command and opening the reward popup; the button stays
    /// locked for as long.
    /// </summary>
    public const float RewardDelay = 0.5f;

    private IChestEventItemReadOnly? _chestEventItem;
    private bool _buying;

    public Image? ChestIcon { get; set; }

    public SceneObject? RewardsContainer { get; set; }

    public PriceButtonElement? PriceButton { get; set; }

    /// <summary>The purchases made against the chest's limit, and the price button's lock at the limit.</summary>
    public PriceButtonWithLimitElement? PriceButtonWithLimitElement { get; set; }

    public SceneObject? Bought { get; set; }

    public ScreenKit? Kit { get; set; }

    public IChestEventItemReadOnly? Item => _chestEventItem;

    /// <summary>
    /// The item is stored before the checks, so Refresh and OnBuy work with the new chest even when
    /// the drawing below is skipped. Old reward slots are destroyed first, so calling this again
    /// does not pile them up.
    /// </summary>
    public void SetData(IChestEventItemReadOnly item)
    {
        _chestEventItem = item;
        if (Kit == null || CityGame.Of(this) is not { } game || RewardsContainer == null)
        {
            return;
        }

        if (ChestIcon != null)
        {
            ChestIcon.Sprite = Kit.CurrencyIcon(item.DefData.chest_icon);
        }

        PriceButton?.DrawPrice(ChestEventRows.GetPrice(item.DefData, game.PriceModel), false);
        foreach (var child in RewardsContainer.Children.ToList())
        {
            child.Destroy(now: true);
        }

        foreach (var reward in ChestEventRows.GetRewards(item.DefData, game.RewardsModel))
        {
            var slot = new SceneObject("Reward", RewardsContainer, rect: true).Sized(new Vector2(240, 60));
            Kit.Picture(new SceneObject("Icon", slot, rect: true).At(new Vector2(0, 0.5f), new Vector2(60, 60), new Vector2(20, 0)), CityGame.RewardIcon(Kit, game, reward), Rgba.White);
            Kit.Text(new SceneObject("Amount", slot, rect: true).At(new Vector2(0, 0.5f), new Vector2(140, 60), new Vector2(96, 0)), Brix.Core.Framework.NumberFormatter.ToFormattedString(reward.Amount), 30, ScreenKit.TextDark, TextAlignment.MiddleLeft, ScreenKit.BodyBoldFont);
        }

        Refresh();
    }

    public void Refresh()
    {
        if (_chestEventItem is not { } item)
        {
            return;
        }

        // With a buy_count of 3, a count of 2 still shows the price button; at 3 it gives way to
        // the sold-out mark. A buy_count of 0 is sold out from the start.
        var soldOut = item.Count >= item.DefData.buy_count;
        PriceButtonWithLimitElement?.SetLimit(item.Count, item.DefData.buy_count);
        Bought?.SetActive(soldOut);
        PriceButton?.Owner.SetActive(!soldOut);
    }

    /// <summary>Buys the chest when the player can pay; a second press before the rewards show sends nothing.</summary>
    public void OnBuy()
    {
        // The limit and the player's funds are checked again at the press, since the card may have
        // been drawn before either changed.
        if (_chestEventItem is not { } item || _buying || CityGame.Of(this) is not { } game || PresentationContext is not { } context
            || item.Count >= item.DefData.buy_count || !game.PriceModel.CheckAmount(ChestEventRows.GetPrice(item.DefData, game.PriceModel)))
        {
            return;
        }

        _buying = true;
        PriceButton?.Lock(LockType.Default, null, false, null);
        // Worked out before the command is sent, so the popup shows the rewards as they stood at
        // the press, whatever the purchase changes.
        var rewards = ChestEventRows.GetRewards(item.DefData, game.RewardsModel);
        AddCommand(new BuyChestEventCommandInput { EventDefId = item.DefData.event_id, ChestEventDefId = item.DefData.def_id });
        context.DelayedCall.To(() =>
        {
            // Cleared before the destroyed check, so the flag is reset on both paths.
            _buying = false;
            // The panel destroys its cards when its data is set again, which can happen during the
            // wait. The purchase has been sent by then, but no popup opens for a card that is
            // gone.
            if (Owner.IsDestroyed)
            {
                return;
            }

            context.PopupModel.OpenPopup(Popup.RewardPopup, new RewardPopupBehaviour.Properties { FromPrefab = true, Rewards = rewards });
            PriceButton?.Unlock(LockType.Default);
            Refresh();
        }, RewardDelay);
    }

    /// <summary>
    /// Shared by the price button and the sold-out mark, which also have the same anchor and
    /// offset, so one takes the other's exact place.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(340, 90);

    /// <summary>
    /// The index only goes into the object's name; the row that holds the card decides its
    /// position.
    /// </summary>
    public static ChestEventDetailItemBehaviour Build(SceneObject parent, ScreenKit kit, int index)
    {
        var row = new SceneObject("Chest" + index, parent, rect: true).Sized(new Vector2(400, 560));
        kit.Picture(row, kit.Widget("Panel"), Rgba.White, sliced: true);
        var item = row.AddComponent<ChestEventDetailItemBehaviour>();
        item.Kit = kit;
        item.ChestIcon = kit.Picture(new SceneObject("ChestIconContainer", row, rect: true).At(new Vector2(0.5f, 1), new Vector2(140, 140), new Vector2(0, -60)), null, Rgba.White);
        item.RewardsContainer = kit.Column(new SceneObject("RewardsContainer", row, rect: true).Fill(40, 160, 40, 215), "Slots", spacing: 4);
        // Wide enough that the price pill shows a three-digit price at a readable size past its coin.
        var button = kit.PriceButton(row, "PriceButton", item.Translate("EVT006") ?? "Buy", ScreenKit.ButtonColour.Green, ButtonSize);
        button.Owner.At(new Vector2(0.5f, 0), ButtonSize, new Vector2(0, 70));
        button.OnClickEvent.AddListener(item.OnBuy);
        item.PriceButton = button;
        var counter = new SceneObject("Counter", row, rect: true).At(new Vector2(1, 1), new Vector2(110, 50), new Vector2(-24, -24));
        kit.Picture(counter, kit.Widget("PricePill"), Rgba.White, sliced: true);
        // The limit element sits on the price button's object, but its counter hangs from the
        // card's top right corner, so the count stays visible after Refresh hides the button.
        var limit = button.Owner.AddComponent<PriceButtonWithLimitElement>();
        limit.LimitCounterWidget = counter.AddComponent<Framework.Components.LimitCounterWidget>();
        limit.LimitCounterWidget.LimitText = kit.Title(new SceneObject("Text", counter, rect: true).Fill(), string.Empty, 26);
        item.PriceButtonWithLimitElement = limit;
        var bought = new SceneObject("Bought", row, rect: true).At(new Vector2(0.5f, 0), ButtonSize, new Vector2(0, 70));
        kit.Picture(bought, kit.Widget("PricePill"), Rgba.White, sliced: true);
        kit.Title(new SceneObject("Text", bought, rect: true).Fill(), item.Translate("EVT007") ?? "Sold out", 32);
        item.Bought = bought;
        return item;
    }
}
