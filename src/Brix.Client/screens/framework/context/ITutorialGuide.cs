using Brix.Engine.Core;

namespace Brix.Client.Screens.Framework;

/// <summary>What screens may ask of the running tutorial, without knowing its steps.</summary>
public interface ITutorialGuide
{
    /// <summary>Whether the player is being led through guided steps now, so nothing should open on its own.</summary>
    bool IsGuiding { get; }

    /// <summary>
    /// Whether a pointer of the tutorial is on screen now, and the one thing it leaves to press (null for a pointer that
    /// blocks nothing). The back key presses only that thing, so it cannot step around the guided tap.
    /// </summary>
    bool IsPointing(out SceneObject? onlyPressable);
}
