using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Squads;

/// <summary>One wave's numbered button of the enemy squad popup; the shown wave's button is marked.</summary>
public sealed class EnemyWaveTab : Behaviour
{
    public TextButtonElement? Button { get; set; }

    /// <summary>The mark over the button's face while its wave is shown.</summary>
    public SceneObject? Selected { get; set; }

    /// <summary>The wave it shows, 0 for the first.</summary>
    public int Wave { get; set; }

    public void SetSelected(bool selected) => Selected?.SetActive(selected);
}
