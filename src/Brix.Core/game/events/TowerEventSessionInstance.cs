namespace QuillMoor.Game;

/// <summary>The record of a tower event (its progress lives with its own model).</summary>
public sealed class TowerEventSessionInstance : EventSessionInstance
{
}
