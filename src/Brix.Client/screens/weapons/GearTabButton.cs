using Brix.Client.Screens.Framework;
using Brix.Engine.Rendering;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Weapons;

/// <summary>A tab of the storage screen: yellow while selected, blue otherwise.</summary>
public sealed class GearTabButton : TabButtonElement
{
    public Image? Background { get; set; }

    public Sprite? On { get; set; }

    public Sprite? Off { get; set; }

    public override void OnSelect() => Background?.Sprite = On;

    public override void OnUnselect() => Background?.Sprite = Off;
}
