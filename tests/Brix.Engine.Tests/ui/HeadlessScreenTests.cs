/*
 * Runs a small screen through real clicks, from opening a popup to closing and reopening it.
 * Screen registers a popup template and a scene, loads the scene and ticks once, so the first
 * click finds a finished layout. The open button instantiates the template under the main canvas,
 * and the popup's close button destroys that instance.
 */
using Brix.Engine.Hosting;
using Brix.Engine.Ui;
using static Brix.Engine.Tests.UiFixture;

namespace Brix.Engine.Tests.Ui;

/// <summary>A whole screen driven like a player would: a button opens a popup from a template, its close button destroys it.</summary>
public class HeadlessScreenTests
{
    private static EngineHost Screen()
    {
        var host = Host();
        // The callback is a recipe that fills in a new object when the template is instantiated,
        // so each popup gets its own canvas, dimmer and button.
        host.Templates.Register("ShopPopup", popup =>
        {
            var canvas = popup.AddComponent<Canvas>();
            // The popup sits inside the main canvas; its own sorting order lifts it above the open
            // button.
            canvas.OverrideSorting = true;
            canvas.SortingOrder = 50;
            popup.AddComponent<GraphicRaycaster>();
            popup.Rect!.FitParent();
            var dim = popup.AddComponent<Image>(); // full-screen dimmer blocks the screen behind
            dim.Colour = new(0, 0, 0, 0.5f);
            var close = Box("Close", popup, 800, 400, 200, 100);
            // The popup is found as the button's parent, so the handler closes the instance it
            // belongs to.
            close.Owner.AddComponent<Button>().OnClick.AddListener(b => b.Owner.Parent!.Destroy());
        }, rect: true);
        host.Scenes.Register("MainScene", scene =>
        {
            var root = Canvas("MainCanvas");
            var open = Box("OpenShop", root, 100, 100, 200, 100);
            open.Owner.AddComponent<Button>().OnClick.AddListener(b =>
            {
                var popup = b.Host.Templates.Instantiate("ShopPopup", root)!;
                popup.Name = "ShopPopup1";
            });
        });
        host.Scenes.Load("MainScene");
        host.Tick(1 / 30f);
        return host;
    }

    [Fact]
    public void Button_opens_popup_that_blocks_the_screen_and_its_close_button_destroys_it()
    {
        var host = Screen();
        host.Input.Click(P(150, 150));
        host.Tick(1 / 30f);
        var popup = host.FindObject("ShopPopup1");
        Assert.NotNull(popup);
        Assert.Equal("MainScene", popup.Scene.Name);

        // The dimmer covers the open button: a second click there opens nothing.
        host.Input.Click(P(150, 150));
        host.Tick(1 / 30f);
        // A second popup would get the same name, so exactly one match proves that the click was
        // blocked.
        Assert.Single(host.FindObject("MainCanvas")!.Children, c => c.Name == "ShopPopup1");

        // The close button covers 800 to 1000 by 400 to 500, and this is its centre.
        host.Input.Click(P(900, 450));
        host.Tick(1 / 30f);
        Assert.True(popup.IsDestroyed);
        Assert.Null(host.FindObject("ShopPopup1"));

        // With the dimmer gone the open button can be reached again, and a new popup takes the old
        // name.
        host.Input.Click(P(150, 150));
        host.Tick(1 / 30f);
        Assert.NotNull(host.FindObject("ShopPopup1"));
    }
}
