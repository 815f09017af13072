/*
 * Builds price buttons, icon buttons and price pills in a testbed scene and checks two things:
 * when a button locks and with what reason, and whether its label, icon and pill stay clear of
 * each other. The locking tests read the wallet first and derive their prices from it, so they do
 * not depend on the starting balance. The layout tests run a frame before they measure, then
 * compare world corners, where corner 0 gives the left edge and corner 2 the right. RoomBeforePill
 * turns such a measurement back into the button's own units and is shared with the tests of whole
 * screens.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class PriceButtonTests
{
    [Fact]
    public void A_price_the_player_cannot_pay_locks_the_button_naming_the_currency()
    {
        using var bed = new ScreensTestbed();
        var button = NewPriceButton(bed);
        var gold = bed.App.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);

        // One more than the player owns is the smallest price that cannot be paid, and the exact
        // balance further down is the largest that can. The same button is drawn twice, so the
        // second call must also remove the lock left by the first.
        button.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gold.Id, gold + 1), false);
        Assert.True(button.IsLockedBy(LockType.NoCurrencies));
        Assert.Equal("Not enough Gold", button.Owner.GetComponentInChildren<ButtonLock>()!.Reason);
        Assert.Equal(ScreenKit.Negative, button.PriceListBehaviour!.PriceList[0].AmountText!.Colour);

        button.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gold.Id, gold), false);
        Assert.False(button.IsLocked);
        Assert.Equal(NumberFormatterText(gold), button.PriceListBehaviour.PriceList[0].AmountText!.Text);
    }

    [Fact]
    public void The_lock_follows_the_wallet()
    {
        using var bed = new ScreensTestbed();
        var button = NewPriceButton(bed);
        var gold = bed.App.Game.CurrencyModel.GetCurrencyAmount(GameCurrencyId.Gold);
        button.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gold.Id, gold + 100), false);
        Assert.True(button.IsLocked);
        // The price was the balance plus 100, so this brings the wallet exactly up to it. The
        // button is neither redrawn nor given a frame, so the lock has to react to the currency
        // change itself.
        bed.App.Game.CurrencyModel.CurrencyAdd(GameCurrencyId.Gold, 100);
        Assert.False(button.IsLocked);
    }

    [Fact]
    public void Several_prices_one_of_them_unpaid_lock_with_the_general_reason()
    {
        using var bed = new ScreensTestbed();
        var button = NewPriceButton(bed);
        button.DrawPrice([new Price(PriceType.Currencies, GameCurrencyId.Gold.Id, 1), new Price(PriceType.Currencies, GameCurrencyId.Gem.Id, 1_000_000)], false);
        // With more than one price the reason names no currency, even though only the gems are
        // short here.
        Assert.Equal("Not enough resources", button.Owner.GetComponentInChildren<ButtonLock>()!.Reason);
    }

    [Fact]
    public void Gems_ask_for_a_second_click_when_the_player_wants_the_warning()
    {
        using var bed = new ScreensTestbed();
        var button = NewPriceButton(bed);
        button.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gem.Id, 1), false);
        // Compared with the player's option and not with true, so the test holds whichever way the
        // option is set. Drawing a gold price afterwards must clear the request for a second click
        // again.
        Assert.Equal(bed.App.Game.OptionsModelReadOnly.WarnBeforeGemSpend, button.ConfirmRequired);
        button.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gold.Id, 1), false);
        Assert.False(button.ConfirmRequired);
    }

    [Theory]
    [InlineData(320, 90)]
    [InlineData(420, 96)]
    [InlineData(560, 110)]
    public void The_label_ends_before_the_price_pill_begins(float width, float height)
    {
        using var bed = new ScreensTestbed();
        var kit = new ScreenKit(bed.Host);
        var holder = new SceneObject("PriceHolder", bed.Find("Test", "HubCanvas"), rect: true).Centre(new System.Numerics.Vector2(width, height));
        var button = kit.PriceButton(holder, "Buy", "Buy", ScreenKit.ButtonColour.Green, new System.Numerics.Vector2(width, height));
        bed.Frames(1);
        var label = button.Text!.Owner.Rect!.GetWorldCorners();
        var pill = button.PriceListBehaviour!.PriceList[0].Owner.Rect!.GetWorldCorners();
        // This compares the label's whole rectangle with the pill, which is stricter than looking
        // at the drawn text alone.
        Assert.True(label[2].X <= pill[0].X, $"the label reaches {label[2].X - pill[0].X} past the pill's left edge");
    }

    /// <summary>How far a price button's drawn label ends before its first pill, in the button's own units.</summary>
    internal static float RoomBeforePill(PriceButtonElement button)
    {
        var label = button.Text!;
        // The right end of the text is worked out from the middle of its rectangle, which is only
        // correct for centred text.
        Assert.Equal(Brix.Engine.Text.TextAlignment.MiddleCentre, label.Alignment);
        var corners = label.Owner.Rect!.GetWorldCorners();
        // World units per unit of the label. With corners at 100 and 300 and a local width of 100
        // the scale is 2; a text 60 wide then ends at 200 + 60 = 260, and a pill starting at 280
        // leaves (280 - 260) / 2 = 10. The result is negative when the text runs into the pill.
        var scale = (corners[2].X - corners[0].X) / label.RectTransform.LocalRect.Width;
        var textRight = ((corners[0].X + corners[2].X) / 2) + (label.Layout.Width * scale / 2);
        var pill = button.PriceListBehaviour!.PriceList[0].Owner.Rect!.GetWorldCorners();
        return (pill[0].X - textRight) / scale;
    }

    [Theory]
    [InlineData(400, 90, "Buy healing", true)]
    [InlineData(320, 100, "Speed up", true)]
    [InlineData(340, 110, "Donate x10", false)]
    [InlineData(520, 96, "Summon x10", false)]
    public void A_long_label_keeps_as_much_room_before_the_pill_as_the_pill_keeps_before_the_edge(float width, float height, string text, bool oneLine)
    {
        using var bed = new ScreensTestbed();
        var kit = new ScreenKit(bed.Host);
        var holder = new SceneObject("PriceHolder", bed.Find("Test", "HubCanvas"), rect: true).Centre(new System.Numerics.Vector2(width, height));
        var button = kit.PriceButton(holder, "Buy", text, ScreenKit.ButtonColour.Green, new System.Numerics.Vector2(width, height));
        if (oneLine)
        {
            ScreenKit.OneLine(button.Text!);
        }

        bed.Frames(1);
        var frame = button.Owner.Rect!.GetWorldCorners();
        var pill = button.PriceListBehaviour!.PriceList[0].Owner.Rect!.GetWorldCorners();
        // Converts the gap right of the pill to button units, so that it can be compared with
        // RoomBeforePill. A 400-wide button that spans 800 in the world has 2 world units to each
        // of its own, so a gap of 20 counts as 10.
        var edgeRoom = (frame[2].X - pill[2].X) / ((frame[2].X - frame[0].X) / width);
        Assert.True(RoomBeforePill(button) >= edgeRoom - 0.5f, $"\"{text}\" ends {RoomBeforePill(button)} before the pill, which ends {edgeRoom} before the edge");
    }

    [Theory]
    [InlineData(240, 110, "ButtonPlus", "Heroes")]
    [InlineData(300, 100, "ButtonShop", "Market")]
    [InlineData(540, 100, "Hearts", "Claim and send all")]
    [InlineData(200, 60, "ButtonInfo", "Info")]
    public void A_buttons_icon_stays_clear_of_its_label(float width, float height, string icon, string text)
    {
        using var bed = new ScreensTestbed();
        var kit = new ScreenKit(bed.Host);
        var holder = new SceneObject("IconHolder", bed.Find("Test", "HubCanvas"), rect: true).Centre(new System.Numerics.Vector2(width, height));
        var button = kit.Button(holder, "Go", text, ScreenKit.ButtonColour.Blue, new System.Numerics.Vector2(width, height), icon);
        bed.Frames(1);
        var picture = button.Icons[0].Owner.Rect!.GetWorldCorners();
        var label = button.Text!.Owner.Rect!.GetWorldCorners();
        var frame = button.Owner.Rect!.GetWorldCorners();
        // Without a sprite the position checks would pass on an invisible icon, so the icon name
        // must first have led to a picture.
        Assert.NotNull(button.Icons[0].Sprite);
        Assert.True(picture[0].X >= frame[0].X, "the icon sticks out of the button");
        Assert.True(picture[2].X <= label[0].X, $"the icon reaches {picture[2].X - label[0].X} into the label");
    }

    [Theory]
    [InlineData(150, 2714)]
    [InlineData(200, 2714)]
    [InlineData(170, 999_999)]
    public void A_pill_keeps_its_amount_clear_of_the_icon(float width, long amount)
    {
        using var bed = new ScreensTestbed();
        var kit = new ScreenKit(bed.Host);
        var holder = new SceneObject("PillHolder", bed.Find("Test", "HubCanvas"), rect: true).Centre(new System.Numerics.Vector2(width, 52));
        var pill = kit.PricePill(holder, width);
        pill.Owner.Centre(new System.Numerics.Vector2(width, 52));
        pill.AmountText!.Text = NumberFormatterText(amount);
        bed.Frames(1);
        var icon = pill.CurrencyIcon!.Owner.Rect!.GetWorldCorners();
        var text = pill.AmountText.Owner.Rect!.GetWorldCorners();
        Assert.True(icon[2].X <= text[0].X, "the amount starts under the icon");
        // Both widths are in the label's local units, so no scaling is needed. Together with the
        // check above this keeps the amount clear of the icon: the field starts after the icon,
        // and the text fits in the field.
        Assert.True(pill.AmountText.Layout.Width <= pill.AmountText.RectTransform.LocalRect.Width, "the amount runs out of its pill");
    }

    /// <summary>
    /// Expected amounts go through the game's own formatter, so a change of number format does not
    /// break the tests that compare or measure them.
    /// </summary>
    private static string NumberFormatterText(long amount) => Brix.Core.Framework.NumberFormatter.ToFormattedString(amount);

    /// <summary>
    /// The lock begins when current equals max, and a count beyond it is shown as it is: 6 of 5
    /// reads "6/5".
    /// </summary>
    [Theory]
    [InlineData(2, 5, false)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, true)]
    public void A_limit_counter_shows_current_of_max_and_locks_the_button_once_the_limit_is_reached(int current, int max, bool locked)
    {
        using var bed = new ScreensTestbed();
        var button = NewPriceButton(bed);
        // The limit element sits on the button's own object, and its counter widget and text are
        // wired by hand here because SetLimit is checked through them.
        var limited = button.Owner.AddComponent<PriceButtonWithLimitElement>();
        var counter = new SceneObject("Limit", button.Owner, rect: true);
        limited.LimitCounterWidget = counter.AddComponent<Brix.Client.Screens.Framework.Components.LimitCounterWidget>();
        limited.LimitCounterWidget.LimitText = counter.AddComponent<Brix.Engine.Ui.Label>();
        // A price of a single gold keeps the currency lock out of the way, so that the limit alone
        // decides whether the button is locked.
        button.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gold.Id, 1), false);

        limited.SetLimit(current, max);
        Assert.Equal(current + "/" + max, limited.LimitCounterWidget.LimitText.Text);
        Assert.Equal(locked, button.IsLockedBy(LockType.LimitReached));
        if (locked)
        {
            Assert.Equal("Limit reached", button.Owner.GetComponentInChildren<ButtonLock>()!.Reason);
        }

        // A limit raised again frees the button.
        limited.SetLimit(0, max);
        // Checks for any lock at all, not just the limit's, so nothing may be left on the button
        // once the count is back to 0.
        Assert.False(button.IsLocked);
    }

    /// <summary>
    /// Gives the locking tests a button with no price drawn yet. The frame is run before it is
    /// handed over, so the tests can draw a price and read the result straight away.
    /// </summary>
    private static PriceButtonElement NewPriceButton(ScreensTestbed bed)
    {
        var kit = new ScreenKit(bed.Host);
        var holder = new SceneObject("PriceHolder", bed.Find("Test", "HubCanvas"), rect: true).Centre(new System.Numerics.Vector2(420, 100));
        var button = kit.PriceButton(holder, "Buy", "Buy", ScreenKit.ButtonColour.Green, new System.Numerics.Vector2(420, 96));
        bed.Frames(1);
        return button;
    }
}
