/*
 * Keeps the selected slot's scale as a whole number of steps, writes changes to the SlotSelector
 * and reads the number back whenever it raises SlotClicked.
 */
namespace Brix.Client.Debug.AnimationViewer;

/// <summary>Scales the selected slot in whole steps up to a scale of 5; selecting a slot shows its own scale.</summary>
public sealed class ScalePanel
{
    private readonly SlotSelector _slots;

    public ScalePanel(SlotSelector slots, float stepSize)
    {
        if (stepSize <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(stepSize), "the scale step must be positive");
        }

        _slots = slots;
        StepSize = stepSize;
        // Rounded because float division may miss the whole number: 5 / 0.1 gives 50.
        MaxValue = (int)MathF.Round(5 / stepSize);
        Value = OnSlotSelected(slots.Selected);
        // ShowHero raises this event too, so the value is also read again when a rig is replaced.
        slots.SlotClicked += s => Value = OnSlotSelected(s);
    }

    public float StepSize { get; }

    public int MaxValue { get; }

    public int Value { get; private set; }

    public string Text => "Scale: " + (Value * StepSize).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    public void OnValueChanged(int value)
    {
        Value = Math.Clamp(value, 0, MaxValue);
        _slots.SetScale(Value * StepSize);
    }

    private int OnSlotSelected(int slot) => (int)Math.Round(_slots.Scales[slot] / StepSize, MidpointRounding.ToEven);
}
