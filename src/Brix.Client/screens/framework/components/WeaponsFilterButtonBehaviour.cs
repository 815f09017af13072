/*
 * Attaches a profession value to the inherited filter button and does no filtering itself.
 */
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Framework.Components;

/// <summary>Filters weapon lists by profession.</summary>
public sealed class WeaponsFilterButtonBehaviour : SelectedImageFilterButton
{
#pragma warning disable SA1300, IDE1006 // spelled as the weapon screens name it
    /// <summary>
    /// Setting this only stores the value; nothing refreshes.
    /// </summary>
    public ProfessionType weaponProfession { get; set; }
#pragma warning restore SA1300, IDE1006
}
