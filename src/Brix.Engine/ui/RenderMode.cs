namespace Brix.Engine.Ui;

/// <summary>Where a root canvas lives.</summary>
public enum RenderMode
{
    /// <summary>Over everything, in window pixels scaled by the canvas scaler; drawn after all cameras.</summary>
    ScreenOverlay,

    /// <summary>Fills the view of <see cref="Canvas.WorldCamera"/> and sorts with that camera's world renderers.</summary>
    ScreenCamera,

    /// <summary>An ordinary object in world space, drawn by every camera that sees its layer.</summary>
    World,
}
