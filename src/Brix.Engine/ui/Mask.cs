using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>
/// Clips the children to the graphic on the same object. Clipping is by the graphic's rect (a scissor), not by its
/// pixels; <see cref="ShowMaskGraphic"/> off hides that graphic itself.
/// </summary>
public sealed class Mask : Component, IRequiresRect
{
    public bool ShowMaskGraphic { get; set { field = value; TreeChanged(); } } = true;
}
