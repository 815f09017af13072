using Brix.Client.Screens.Framework;
using Brix.Engine.Core;

namespace Brix.Client.Screens.Heroes;

/// <summary>A tab button of the hero detail popup with a selected and an unselected look.</summary>
public sealed class HeroTabButtonElement : TabButtonElement
{
    public SceneObject? SelectedPanel { get; set; }

    public SceneObject? UnSelectedPanel { get; set; }

    public override void OnSelect()
    {
        SelectedPanel?.SetActive(true);
        UnSelectedPanel?.SetActive(false);
    }

    public override void OnUnselect()
    {
        SelectedPanel?.SetActive(false);
        UnSelectedPanel?.SetActive(true);
    }
}
