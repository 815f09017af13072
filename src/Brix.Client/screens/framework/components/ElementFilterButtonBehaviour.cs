using QuillMoor.FightCore;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Filters hero lists by element.</summary>
public sealed class ElementFilterButtonBehaviour : SelectedImageFilterButton
{
    public ElementType ElementType { get; set; }
}
