/*
 * Assembles the common dialog frame from the kit's dim layer and window, and registers builders
 * for the framework's popup and panel scenes with the host, after the shared templates.
 */
using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

public sealed partial class ScreenKit
{
    /// <summary>A dialog's dimmed background and window, animated by a growing popup animator.</summary>
    public SceneObject DialogWindow(SceneObject canvas, Behaviour popup, Vector2 size)
    {
        var animator = canvas.AddComponent<PopupAnimator>();
        animator.Animation = PopupAnimator.AnimationType.ScaleUp;
        animator.BackgroundCanvasGroup = Dim(canvas);
        var window = Window(canvas, "Window", size);
        // The animator gets the window itself, not the holder that Window wraps around it.
        animator.Content = window;
        return window;
    }

    /// <summary>Registers the scenes of the framework's own popups and panels, named by their ids.</summary>
    public void RegisterFrameworkScenes()
    {
        RegisterSharedTemplates();
        var scenes = _host.Scenes;
        void Add(string name, Action<Scene> build)
        {
            // A name already registered keeps its builder, so calling this again changes nothing
            // and a scene registered earlier under the same id wins.
            if (!scenes.IsRegistered(name))
            {
                scenes.Register(name, build);
            }
        }

        Add(Popup.InfoPopup.Id, scene => InfoPopupBehaviour.Build(scene, this));
        Add(Popup.InfoPopupWithProfessor.Id, scene => InfoPopupBehaviourWithProfessor.Build(scene, this));
        Add(Popup.ConfirmPopup.Id, scene => ConfirmPopupBehaviour.Build(scene, this));
        Add(Popup.NoInternet.Id, scene => NoInternetBehaviour.Build(scene, this));
        // The lambda is needed because the builder's optional slots parameter keeps it from
        // converting to Action<Scene>; it builds the default 4 chips.
        Add(PanelId.CurrenciesUI.Id, scene => BuildCurrenciesPanel(scene));
        Add(PanelId.FlyingTexts.Id, BuildFlyingTextsPanel);
        Add(PanelId.FlyingRewards.Id, BuildFlyingRewardsPanel);
    }
}
