namespace Brix.Client.Screens.Framework.Components;

/// <summary>Filters hero lists by star count.</summary>
public sealed class StarsFilterButtonBehaviour : SelectedImageFilterButton
{
    public int Stars { get; set; }
}
