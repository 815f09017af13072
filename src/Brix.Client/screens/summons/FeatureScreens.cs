using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Demo;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;

namespace Brix.Client.Screens.Summons;

/// <summary>What the summon, shard and altar screens and their developer scenes build alike.</summary>
public static class FeatureScreens
{
    /// <summary>
    /// A full-screen loop's frame: the loop animator over a dimmed canvas, the backdrop with its title and the close
    /// button. The backdrop is sized, not stretched: rows lay out against a fixed size before the canvas has its own.
    /// </summary>
    public static SceneObject LoopFrame<T>(SceneObject canvas, ScreenKit kit, LoopBehaviour<T> loop, string title)
        where T : ScreenProperties, new()
    {
        var animator = canvas.AddComponent<LoopAnimator>();
        animator.BackgroundCanvasGroup = kit.Dim(canvas);
        var content = new SceneObject("Content", canvas, rect: true).Fill();
        animator.Content = content;
        var backdrop = new SceneObject("Backdrop", content, rect: true).Centre(new Vector2(1840, 930), new Vector2(0, -55));
        kit.Picture(backdrop, kit.Widget("PanelDark"), Rgba.White, sliced: true);
        kit.Header(backdrop, title, 560);
        loop.CloseButton = kit.CloseButton(backdrop, loop.OnCloseButtonClicked);
        return backdrop;
    }

    /// <summary>The developer scenes' popups container and currency strip.</summary>
    public static void DemoPanels(DemoApplication application, ScreenKit kit, Scene scene)
    {
        var popups = new SceneObject("PopupsContainer", kit.Canvas(scene, "PopupsCanvas", 0), rect: true).Fill();
        popups.AddComponent<PopupsBehaviour>().PopupsContainer = popups;
        application.Presentation.PanelModel.LoadScene(PanelId.CurrenciesUI.Id);
    }

    /// <summary>Plays the steps at their times after the scene started.</summary>
    public static DemoApplication Tour(DemoApplication application, params (float Seconds, Action<PresentationContext> Step)[] steps)
    {
        var tour = application.RootObject.AddComponent<DemoTour>();
        tour.Steps.AddRange(steps);
        return application;
    }
}
