namespace Brix.Client.Screens.Squads;

/// <summary>The answer of a slot group to a drop: what happens, what the target slot held before (for a swap) and the target slot.</summary>
public readonly record struct DropResult(DropType Result, object? Content, Slot? Slot)
{
    public static DropResult Nothing { get; } = new(DropType.None, null, null);
}
