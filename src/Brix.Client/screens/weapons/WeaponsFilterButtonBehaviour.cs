using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Ui;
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

    /// <summary>A press: this toggle flips, the bar's others go off, and the bar reports it.</summary>
    public static void OnPressed(Button button)
    {
        if (button.Owner.GetComponent<WeaponsFilterButtonBehaviour>() is not { } pressed
            || button.Owner.GetComponentInParent<FilterWidget>() is not { } bar)
        {
            return;
        }

        var on = !pressed.IsOn;
        foreach (var other in bar.Buttons)
        {
            other.IsOn = false;
            other.RefreshSelected();
        }

        pressed.IsOn = on;
        bar.OnFilterClick(pressed);
    }
}
