using Brix.Engine.Core;
using Brix.Engine.Ui;

namespace Brix.Client.Showcase;

/// <summary>A blinking bar after the text of a focused text field (the engine's field draws none).</summary>
internal sealed class Caret : Component
{
    public TextField? Field { get; set; }

    public Image? Bar { get; set; }

    protected override void OnLateUpdate()
    {
        if (Field?.TextLabel is not { } label || Bar == null)
        {
            return;
        }

        var on = Field.IsFocused && Host.Time.UnscaledTime % 1f < 0.6f;
        Bar.Alpha = on ? 1 : 0;
        if (on)
        {
            Bar.Rect!.AnchoredPosition = new System.Numerics.Vector2(label.Layout.Width + 4, 0);
        }
    }
}
