using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Weapons;

/// <summary>Builders shared by the weapon and item screens: template-safe button bindings and filter toggles.</summary>
public static class GearKit
{
    /// <summary>
    /// Binds a click to the screen component above the button; listeners of templates reach the clicked copy this
    /// way, never the template itself.
    /// </summary>
    public static TButton Bind<TButton, TScreen>(TButton button, Action<TScreen> action)
        where TButton : ButtonElement
        where TScreen : Component
    {
        button.OnClickEvent.RemoveAllListeners();
        button.OnClickEvent.AddListener(b =>
        {
            if (b.Owner.GetComponentInParent<TScreen>(includeInactive: true) is { } screen)
            {
                action(screen);
            }
        });
        return button;
    }

    /// <summary>A popup's close button that closes the copy it belongs to.</summary>
    public static ButtonElement CloseButton<TPopup>(ScreenKit kit, SceneObject window)
        where TPopup : Behaviour => Bind<ButtonElement, TPopup>(kit.CloseButton(window, () => { }), CloseScreen);

    /// <summary>A round filter toggle with its icon; the returned mark is shown while the toggle is on.</summary>
    public static (T Button, SceneObject Mark) FilterToggle<T>(ScreenKit kit, SceneObject row, string name, Brix.Engine.Rendering.Sprite? icon, float size)
        where T : FilterButtonElement, new()
    {
        var o = new SceneObject(name, row, rect: true).Sized(new Vector2(size, size));
        kit.Picture(o, kit.Widget("ButtonRound"), Rgba.White);
        var mark = WeaponTemplates.Layer(kit, o, "Selected", kit.Widget("GlowWhite"), -8, ScreenKit.TextGold).Owner;
        mark.SetAsFirstSibling();
        mark.SetActive(false);
        kit.Icon(o, "Icon", icon, new Vector2(size * 0.62f, size * 0.62f));
        var toggle = o.AddComponent<Toggle>();
        toggle.Interactable = false;
        var button = o.AddComponent<T>();
        button.Toggle = toggle;
        o.AddComponent<Button>().OnClick.AddListener(OnFilterPressed);
        return (button, mark);
    }

    /// <summary>A filter toggle was pressed: it flips, the bar's others go off, and the bar reports it.</summary>
    public static void OnFilterPressed(Button button)
    {
        if (button.Owner.GetComponent<FilterButtonElement>() is not { } pressed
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

    private static void CloseScreen(Behaviour screen)
    {
        switch (screen)
        {
            case IPopupBehaviour popup:
                screen.PresentationContext?.PopupModel.ClosePopup(popup.GetPopupId());
                break;
        }
    }
}
