namespace QuillMoor.Game;

/// <summary>One stat of a weapon or an item as screens draw it.</summary>
public readonly record struct StatData(StatDefData Definition, double Value, string? TextValue, bool IsPercentage);
