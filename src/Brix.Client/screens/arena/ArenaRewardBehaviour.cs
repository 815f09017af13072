/*
 * Shows one currency amount as an icon with a formatted number to its right. Build creates the
 * slot and connects the kit's sprite lookup; SetData then fills the slot and makes it visible.
 * Hiding a slot is left to the row that owns it.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Core.Framework;
using Brix.Engine.Core;
using Brix.Engine.Text;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Arena;

/// <summary>One reward of a reward row: the currency's icon and its amount in the short number format.</summary>
public sealed class ArenaRewardBehaviour : Behaviour
{
    public Image? IconImage { get; set; }

    public Label? AmountText { get; set; }

    public Func<string, Brix.Engine.Rendering.Sprite?> Icon { get; set; } = _ => null;

    public void SetData(string iconAssetName, double amount)
    {
        // The owning row deactivates slots it has no reward for, so a reused slot must be switched
        // on again.
        Owner.SetActive(true);
        IconImage?.Sprite = Icon(iconAssetName);
        AmountText?.Text = NumberFormatter.ToFormattedString(amount);
    }

    /// <summary>The slot at <paramref name="index"/> from the left of the rewards panel.</summary>
    public static ArenaRewardBehaviour Build(SceneObject rewards, ScreenKit kit, int index)
    {
        var icon = kit.Icon(rewards, "Reward" + (index + 1), null, new Vector2(56, 56));
        icon.Owner.At(new Vector2(0, 0.5f), new Vector2(56, 56), new Vector2(index * 110, 0));
        var behaviour = icon.Owner.AddComponent<ArenaRewardBehaviour>();
        behaviour.IconImage = icon;
        behaviour.AmountText = kit.Text(new SceneObject("AmountText", icon.Owner, rect: true).At(new Vector2(1, 0.5f), new Vector2(60, 50), new Vector2(-4, 0)), "", 28, ScreenKit.TextDark, TextAlignment.MiddleLeft);
        // Moving the pivot to the left edge makes the text start 4 units right of the icon. At
        // index 1 the icon covers 110 to 166 and the text begins at 170.
        behaviour.AmountText.Owner.Rect!.Pivot = new Vector2(0, 0.5f);
        behaviour.AmountText.Owner.Rect!.AnchoredPosition = new Vector2(4, 0);
        behaviour.Icon = kit.CurrencyIcon;
        return behaviour;
    }
}
