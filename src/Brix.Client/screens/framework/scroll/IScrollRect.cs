using System.Numerics;

namespace Brix.Client.Screens.Framework.Scroll;

/// <summary>The owner of a <see cref="ScrollRectView"/> and its <see cref="ScrollRectScroller"/>: it vetoes drags and inertia and exposes the content position.</summary>
public interface IScrollRect
{
    /// <summary>Whether a user drag may begin, continue or end now.</summary>
    bool CanDrag();

    /// <summary>Whether the view may apply inertia and elasticity this frame.</summary>
    bool CanUpdateInertiaScroll();

    void AddLateUpdateListener(Action<ScrollRectView> listener);

    void RemoveLateUpdateListener(Action<ScrollRectView> listener);

    /// <summary>Stops inertia and auto-scroll.</summary>
    void StopMovement();

    bool IsDragging { get; }

    /// <summary>The content's anchored position; setting it moves the content directly.</summary>
    Vector2 Position { get; set; }
}
