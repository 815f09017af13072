namespace Brix.Engine.Core;

/// <summary>
/// A component that places or sizes rects (layout groups, content-size fitters). The host calls
/// <see cref="RebuildLayout"/> in the layout pass when the object or its children changed size, order or activity.
/// </summary>
public interface ILayoutController
{
    /// <summary>Lower numbers run first on one object (fitters before groups need the children's sizes).</summary>
    int LayoutOrder { get; }

    void RebuildLayout();
}
