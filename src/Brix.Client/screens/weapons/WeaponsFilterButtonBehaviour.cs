using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using QuillMoor.FightCore;

namespace Brix.Client.Screens.Weapons;

/// <summary>A profession toggle of the weapon lists' filter bar; its mark shows while it is on.</summary>
public sealed class WeaponsFilterButtonBehaviour : FilterButtonElement
{
#pragma warning disable IDE1006 // the editor value's own name
    public ProfessionType weaponProfession { get; set; }
#pragma warning restore IDE1006

    public SceneObject? SelectedImage { get; set; }

    public override void RefreshSelected() => SelectedImage?.SetActive(IsOn);
}
