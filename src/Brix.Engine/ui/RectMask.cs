using Brix.Engine.Core;

namespace Brix.Engine.Ui;

/// <summary>Clips everything below this object to its rect (drawing and hit testing).</summary>
public sealed class RectMask : Component, IRequiresRect
{
}
