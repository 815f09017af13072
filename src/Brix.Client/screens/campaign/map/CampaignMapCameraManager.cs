using Brix.Client.Screens.Framework.Scroll;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Campaign.Map;

/// <summary>Moves the map's scroll view so a marker or a point of the road sits in the middle of the window.</summary>
public sealed class CampaignMapCameraManager : Component
{
    public ScrollRectEnsureVisible ScrollRectEnsureVisible { get; set; } = null!;

    public void ScrollTo(RectTransform target) => ScrollRectEnsureVisible.CenterOnItem(target);
}
