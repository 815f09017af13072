/*
 * Registers a scene factory with the host and builds the scene's canvas when that factory runs.
 * Build adds the behaviour to the canvas first, then the sky, glow, machine, texts and go button,
 * because the behaviour supplies the translations and the click handler. Timing and scene loading
 * stay in the behaviour; only layout is decided here.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Hosting;
using Brix.Engine.Mathematics;
using Brix.Engine.Tweens;

namespace Brix.Client.Screens.Campaign.FakeReset;

/// <summary>The scene "FakeResetCampaign": the time machine over a night sky, a word on what happened, and the way to the city.</summary>
public static class FakeResetCampaignScene
{
    public const string Name = "FakeResetCampaign";
    public const string GoButtonName = "GoButton";

    /// <summary>Above the intro fight's screen (45), below the popups.</summary>
    public const int CanvasSorting = 50;

    public static void Register(EngineHost host)
    {
        // Lets Register be called again for the same host without registering the name twice.
        if (!host.Scenes.IsRegistered(Name))
        {
            host.Scenes.Register(Name, scene => Build(scene, new ScreenKit(host)));
        }
    }

    public static FakeResetCampaignBehaviour Build(Scene scene, ScreenKit kit)
    {
        // Assigned inside the callback below, so the return relies on kit.Screen running that
        // callback before it returns.
        FakeResetCampaignBehaviour? screen = null;
        kit.Screen(scene, "FakeResetCampaignCanvas", CanvasSorting, canvas =>
        {
            screen = canvas.AddComponent<FakeResetCampaignBehaviour>();
            var sky = new SceneObject("Sky", canvas, rect: true).Fill();
            // Fills the canvas and takes pointer hits, so clicks beside the button land on the
            // sky.
            kit.Picture(sky, null, new Rgba(0.08f, 0.05f, 0.18f, 1)).RaycastTarget = true;
            var glow = kit.Icon(canvas, "Glow", kit.Widget("GlowWhite"), new Vector2(640, 640));
            glow.Colour = new Rgba(0.6f, 0.5f, 1f, 0.8f);
            glow.Owner.At(new Vector2(0.5f, 0.5f), new Vector2(640, 640), new Vector2(0, 90));
            var machine = kit.Icon(canvas, "Machine", kit.Sprite("icons/buildings", "ResetCampaign"), new Vector2(380, 380));
            // Same anchor and offset as the glow, so the spinning machine stays centred in it.
            machine.Owner.At(new Vector2(0.5f, 0.5f), new Vector2(380, 380), new Vector2(0, 90));
            machine.Owner.Transform.SpinForever(6f);
            kit.Title(new SceneObject("Title", canvas, rect: true).At(new Vector2(0.5f, 1), new Vector2(1400, 120), new Vector2(0, -110)),
                screen.Translate("FRC001") ?? "Time travel!", 86, ScreenKit.TextGold);
            // A missing translation leaves this text blank, whereas the title and button fall back
            // to English.
            kit.Title(new SceneObject("Text", canvas, rect: true).At(new Vector2(0.5f, 0), new Vector2(1300, 160), new Vector2(0, 300)),
                screen.Translate("FRC002") ?? "", 40);
            var go = kit.Button(canvas, GoButtonName, screen.Translate("FRC003") ?? "Go", ScreenKit.ButtonColour.Green, new Vector2(340, 120), "ButtonPlay");
            // Low enough that the tutorial's pointer over it, at the top of its bob, stays below the story.
            go.Owner.At(new Vector2(0.5f, 0), new Vector2(340, 120), new Vector2(0, 40));
            // The click closes this screen and schedules the city load and the currency bars.
            go.OnClickEvent.AddListener(screen.OnGoClicked);
        });
        return screen!;
    }
}
