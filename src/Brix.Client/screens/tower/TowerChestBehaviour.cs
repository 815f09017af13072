/*
 * Shows or hides a floor button's chest by switching its own object and the optional lock picture
 * together, so neither is left behind.
 */
using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Tower;

/// <summary>The locked chest picture of a floor button.</summary>
public sealed class TowerChestBehaviour : Behaviour
{
    public SceneObject? Locked { get; set; }

    public void Show()
    {
        Owner.SetActive(true);
        Locked?.SetActive(true);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        Locked?.SetActive(false);
    }
}
