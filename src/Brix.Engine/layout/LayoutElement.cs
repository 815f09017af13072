using System.Numerics;
using Brix.Engine.Core;

namespace Brix.Engine.Layout;

/// <summary>Overrides how a child takes part in its parent's layout: preferred sizes, or left out entirely.</summary>
public sealed class LayoutElement : Component, ILayoutSize, IRequiresRect
{
    /// <summary>Negative = not set.</summary>
    public float PreferredWidth { get; set; } = -1;

    /// <summary>Negative = not set.</summary>
    public float PreferredHeight { get; set; } = -1;

    /// <summary>The parent group neither places nor counts this child.</summary>
    public bool IgnoreLayout { get; set; }

    public Vector2 PreferredSize => new(PreferredWidth, PreferredHeight);
}
