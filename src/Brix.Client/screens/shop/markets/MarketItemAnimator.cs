using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Shop.Markets;

/// <summary>
/// The flight of a bought market item's copy, frame by frame at 60 frames a second: the content squashes in,
/// swells, flashes its frame, hops up and shoots off sideways, with a boom for the last unit.
/// </summary>
public sealed class MarketItemAnimator : IconAnimator
{
    public SceneObject? ItemIconContainer { get; set; }

    public SceneObject? BuyPanel { get; set; }

    public SceneObject? ContentContainer { get; set; }

    public Image? FrameFlashImage { get; set; }

    public Image? BoomImage { get; set; }

    /// <summary>Direction 1 flies right (a cell on the left half), 2 flies left.</summary>
    public void PlayBuy(int direction, bool withBoom)
    {
        Reset();
        if (ContentContainer == null)
        {
            return;
        }

        BuyPanel?.SetActive(false);
        BuyTimeline.Play(this, ContentContainer, FrameFlashImage, BoomImage, direction, withBoom);
    }

    /// <summary>Flash and boom hidden, the buy panel back, the content at its place; tweens killed.</summary>
    public void Reset()
    {
        KillTweens();
        FrameFlashImage?.Owner.SetActive(false);
        BoomImage?.Owner.SetActive(false);
        BuyPanel?.SetActive(true);
        if (ContentContainer?.Transform is { } content)
        {
            content.LocalPosition = Vector3.Zero;
            content.LocalScale = Vector3.One;
        }
    }
}
