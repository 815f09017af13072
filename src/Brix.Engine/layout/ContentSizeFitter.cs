using Brix.Engine.Core;

namespace Brix.Engine.Layout;

/// <summary>Sizes its own rect to the preferred size of the other components on the object (a layout group, a label).</summary>
public sealed class ContentSizeFitter : Component, ILayoutController, IRequiresRect
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    /// <summary>Before the group on the same object, which then places the children in the fitted rect.</summary>
    public int LayoutOrder => 0;

    public void RebuildLayout()
    {
        var rect = (RectTransform)Transform;
        var preferred = LayoutSizes.Preferred(Owner);
        if (HorizontalFit == FitMode.PreferredSize && MathF.Abs(rect.Width - preferred.X) > 0.001f)
        {
            rect.SetSize(0, preferred.X);
        }

        if (VerticalFit == FitMode.PreferredSize && MathF.Abs(rect.Height - preferred.Y) > 0.001f)
        {
            rect.SetSize(1, preferred.Y);
        }
    }

    protected internal override void OnEnabled() => Host.Layout.ForceRebuildLater(Owner);
}
