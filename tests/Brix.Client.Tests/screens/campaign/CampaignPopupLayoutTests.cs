/*
 * Checks the time-travel popup and the stage caption in windows of different shapes: both must be
 * centred across the window, and the popup's close button must work. Each case builds its own demo
 * host and sets the window size before the first tick. Refresh comes before the bounds are read,
 * so they belong to the current state.
 */
using Brix.Client.Screens.Campaign;
using Brix.Client.Screens.FightView;
using Brix.Client.Tests.Screens.Fight;

namespace Brix.Client.Tests.Screens.Campaign;

/// <summary>The campaign's popups are given on the 1920 x 1080 reference and stand at the centre of a window of any shape.</summary>
[Collection(FightSceneCollection.Name)]
public sealed class CampaignPopupLayoutTests
{
    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_time_travel_popup_stands_at_the_window_centre_and_its_close_button_takes_the_click(int width, int height)
    {
        var demo = new CampaignDemoHost();
        demo.Host.Screen.Set(width, height);
        demo.Tick();
        var view = demo.Root.Owner.GetComponent<CampaignHud>()!.ResetScreen;
        view.Open();
        demo.Tick();
        demo.Host.Refresh();

        var panel = view.Owner.FindDeep("Panel")!.Rect!.WorldBounds();
        // The centre is the left edge plus half the width; in a 960 x 600 window the panel's
        // centre must be at 480, 300.
        Assert.Equal(width / 2f, panel.X + (panel.Width / 2), 1);
        Assert.Equal(height / 2f, panel.Y + (panel.Height / 2), 1);
        var close = view.CloseButton.Owner.Rect!.WorldBounds();
        Framework.WindowBounds.AssertInside(close, width, height, "close");

        demo.Click(view.CloseButton.Owner);
        Assert.False(view.IsShown);
    }

    [Theory]
    [InlineData(960, 600)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_stage_caption_stands_over_the_window_centre_above_its_middle(int width, int height)
    {
        var demo = new CampaignDemoHost();
        demo.Host.Screen.Set(width, height);
        // The caption is measured once the text with this code is the last one shown. Single
        // throws unless exactly one text component exists.
        demo.TickUntil(() => demo.Root.Parts.OfType<FullScreenTextComponent>().Single().Last.Code == "FGT027");
        demo.Host.Refresh();

        var caption = demo.Root.Parts.OfType<FullScreenTextComponent>().Single().Container!.FindDeep("Caption")!.Rect!.WorldBounds();
        Assert.Equal(width / 2f, caption.X + (caption.Width / 2), 1);
        // Y grows upwards, so the upper half of a 600 pixel window runs from 300 to 600.
        Assert.InRange(caption.Y + (caption.Height / 2), height / 2f, height);
        Framework.WindowBounds.AssertInside(caption, width, height, "the caption");
    }
}
