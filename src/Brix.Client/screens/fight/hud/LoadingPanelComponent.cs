/*
 * Toggles one scene object from two fight events: it starts hidden, and each handler acts only on
 * events that IsOwn accepts, so other requests leave the panel as it is; with no Panel set,
 * nothing happens.
 */
using Brix.Engine.Core;

namespace Brix.Client.Screens.FightView;

/// <summary>The panel shown while a stage's art loads.</summary>
public sealed class LoadingPanelComponent : FightComponentBehaviour
{
    public SceneObject? Panel { get; set; }

    protected override void InitInternal() => Panel?.SetActive(false);

    protected override void RegisterEvents()
    {
        Follow<LoadingPanelShowRequested>(OnShow);
        Follow<LoadingPanelHideRequested>(OnHide);
    }

    private void OnShow(LoadingPanelShowRequested evt)
    {
        if (IsOwn(evt))
        {
            Panel?.SetActive(true);
        }
    }

    private void OnHide(LoadingPanelHideRequested evt)
    {
        if (IsOwn(evt))
        {
            Panel?.SetActive(false);
        }
    }
}
