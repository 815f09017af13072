/*
 * Tests how RefreshPanel swaps between its paid and its free refresh button as a countdown runs.
 * Each test gets a panel from NewPanel, which builds it by hand inside a fresh ScreensTestbed,
 * calls Reset, then feeds seconds to UpdateRefreshTime and compares the result with the tuple that
 * State reads. No real time needs to pass, since the countdown value is handed in directly.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using QuillMoor.Game;

namespace Brix.Client.Tests.Screens.Framework;

[Collection(ScreensCollection.Name)]
public sealed class RefreshPanelTests
{
    [Fact]
    public void The_countdown_reaching_zero_switches_to_the_free_refresh_once_and_a_new_countdown_switches_back()
    {
        using var bed = new ScreensTestbed();
        var panel = NewPanel(bed);
        panel.Reset();
        panel.UpdateRefreshTime(90);
        Assert.Equal((true, false, false), State(panel));
        Assert.NotEqual(string.Empty, panel.NextFreeRefreshTime!.Text);

        // Zero is the switch point: the paid button hides, the free one shows, the ready flag
        // rises and the time text is emptied.
        panel.UpdateRefreshTime(0);
        Assert.Equal((false, true, true), State(panel));
        Assert.Equal(string.Empty, panel.NextFreeRefreshTime.Text);

        // A second zero changes nothing: the owner may have shown the countdown meanwhile.
        panel.NextFreeRefreshTime.Text = "kept";
        // A value below zero counts as still being at zero, so the marker text written just above
        // must survive the call.
        panel.UpdateRefreshTime(-3);
        Assert.Equal("kept", panel.NextFreeRefreshTime.Text);
        Assert.Equal((false, true, true), State(panel));

        panel.UpdateRefreshTime(3600);
        Assert.Equal((true, false, false), State(panel));
        Assert.NotEqual("kept", panel.NextFreeRefreshTime.Text);
    }

    [Fact]
    public void With_auto_refresh_the_panel_stays_in_its_paid_state_at_zero()
    {
        using var bed = new ScreensTestbed();
        var panel = NewPanel(bed);
        panel.AutoRefresh = true;
        // AutoRefresh is the only difference from the first test, where the same zero gives
        // (false, true, true).
        panel.Reset();
        panel.UpdateRefreshTime(0);
        Assert.Equal((true, false, false), State(panel));
    }

    [Fact]
    public void Both_buttons_raise_the_one_click_event_and_the_price_goes_to_the_paid_button()
    {
        using var bed = new ScreensTestbed();
        var panel = NewPanel(bed);
        var clicks = 0;
        panel.OnClickedEvent += () => clicks++;
        panel.Reset();
        panel.DrawPrice(new Price(PriceType.Currencies, GameCurrencyId.Gem.Id, 20), false);
        Assert.Equal(20, panel.RefreshForGemsButton!.Prices[0].Amount);
        bed.Click(panel.RefreshForGemsButton.Owner);
        // The free button is shown only once the countdown has ended, so zero is passed before the
        // second tap. Both taps land in the same counter, which gives 2.
        panel.UpdateRefreshTime(0);
        bed.Click(panel.RefreshButton!.Owner);
        Assert.Equal(2, clicks);
    }

    private static (bool Paid, bool Free, bool Ready) State(RefreshPanel panel) =>
        (panel.RefreshForGemsButton!.Owner.ActiveSelf, panel.RefreshButton!.Owner.ActiveSelf, panel.IsFreeRefreshReady);

    private static RefreshPanel NewPanel(ScreensTestbed bed)
    {
        var kit = new ScreenKit(bed.Host);
        var holder = new SceneObject("RefreshHolder", bed.Find("Test", "HubCanvas"), rect: true).Centre(new System.Numerics.Vector2(900, 100));
        // The panel gets its text and buttons assigned here, and both buttons call
        // OnRefreshClicked, which is what lets one event serve either of them.
        var panel = holder.AddComponent<RefreshPanel>();
        panel.NextFreeRefreshTime = kit.Text(new SceneObject("Time", holder, rect: true), string.Empty, 30);
        panel.RefreshForGemsButton = kit.PriceButton(holder, "Paid", "Refresh", ScreenKit.ButtonColour.Green, new System.Numerics.Vector2(420, 96));
        panel.RefreshForGemsButton.OnClickEvent.AddListener(panel.OnRefreshClicked);
        panel.RefreshButton = kit.Button(holder, "Free", "Free refresh", ScreenKit.ButtonColour.Yellow, new System.Numerics.Vector2(420, 96));
        panel.RefreshButton.OnClickEvent.AddListener(panel.OnRefreshClicked);
        bed.Frames(1);
        return panel;
    }
}
