/*
 * Builds the minus button, value box and plus button in one row and assigns both buttons to the
 * InputFieldElement it returns; the value label goes back separately through the out parameter and
 * is not assigned to the field here.
 */
using System.Numerics;
using Brix.Client.Screens.Framework;
using Brix.Client.Screens.Framework.Components;
using Brix.Engine.Core;
using Brix.Engine.Mathematics;
using Brix.Engine.Ui;

namespace Brix.Client.Screens.Summons.Shards;

/// <summary>The amount row of the shard popups: minus, the value, plus.</summary>
internal static class ShardAmountField
{
    public static InputFieldElement Build(ScreenKit kit, SceneObject parent, out Label value)
    {
        var row = new SceneObject("AmountInputField", parent, rect: true).Sized(new Vector2(420, 92));
        var field = row.AddComponent<InputFieldElement>();
        var minus = kit.Button(row, "MinusButton", "-", ScreenKit.ButtonColour.Blue, new Vector2(84, 84));
        minus.Owner.At(new Vector2(0, 0.5f), new Vector2(84, 84));
        var plus = kit.Button(row, "PlusButton", "+", ScreenKit.ButtonColour.Blue, new Vector2(84, 84));
        plus.Owner.At(new Vector2(1, 0.5f), new Vector2(84, 84));
        // Insets of 100 at the sides and 4 above and below leave 220 by 84 of the 420 by 92 row,
        // as high as the buttons.
        var box = new SceneObject("Value", row, rect: true).Fill(100, 4, 100, 4);
        kit.Picture(box, kit.Widget("InputField"), Rgba.White, sliced: true);
        value = kit.Title(new SceneObject("Text", box, rect: true).Fill(), "0", 38);
        field.MinusButton = minus.EngineButton;
        field.PlusButton = plus.EngineButton;
        return field;
    }
}
