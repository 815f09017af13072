using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>Lets the pointer hit the graphics of the canvas on the same object; without an enabled one they are not hit.</summary>
public sealed class GraphicRaycaster : Component, IRequiresRect
{
}
